namespace Vantor.Engine;

/// <summary>A named recipe for root objects.</summary>
public sealed record Scene(string Name, Func<IEnumerable<SceneObject>> Build);

/// <summary>A scene on its way in.</summary>
public sealed class SceneLoad
{
    internal SceneLoad(Scene scene, bool isAdditive) => (Scene, IsAdditive) = (scene, isAdditive);

    public float Progress { get; internal set; }

    public bool IsDone => Progress >= 1;

    internal Scene Scene { get; }

    internal bool IsAdditive { get; }

    internal SceneObject[]? Roots { get; set; }
}
