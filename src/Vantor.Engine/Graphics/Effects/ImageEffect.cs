namespace Vantor.Engine;

/// <summary>A component beside a camera that reworks its picture. Several run in the order of adding.</summary>
public abstract class ImageEffect : Component
{
    /// <summary>Called when the camera has drawn, before any effect is processed.</summary>
    protected virtual void AfterRender() { }

    /// <summary>Fills <paramref name="target"/> from <paramref name="source"/>, with <see cref="Graphics.Blit"/>.</summary>
    protected abstract void Process(RenderTexture source, RenderTexture target);

    internal void NotifyRendered() => AfterRender();

    internal void Apply(RenderTexture source, RenderTexture target) => Process(source, target);
}
