namespace Vantor.Engine;

/// <summary>The ears that spatial sounds are heard from. The one enabled last is used.</summary>
public sealed class SoundListener : Component
{
    static readonly List<SoundListener> Running = [];

    /// <summary>The volume of everything.</summary>
    public static float Volume { get; set => field = Maths.Clamp01(value); } = 1;

    internal static Transform? Ears => Running.Count > 0 ? Running[^1].Transform : null;

    protected override void Enable() => Running.Add(this);

    protected override void Disable() => Running.Remove(this);
}
