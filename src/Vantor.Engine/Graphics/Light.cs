namespace Vantor.Engine;

/// <summary>A sun that shines along its object's forward axis, with sky light from above and bounce light from below.</summary>
public sealed class Light : Component
{
    static readonly Lighting daylight = new(
        Vector3.Normalize(new(-0.45f, 0.75f, -0.5f)), new(0.56f, 0.52f, 0.44f), new(0.6f, 0.65f, 0.75f), new(0.5f, 0.45f, 0.42f));

    static readonly List<Light> running = [];

    public Color Color { get; set; } = new(1, 0.95f, 0.84f);

    /// <summary>At 1, a face turned to the sun under the default sky is a little brighter than its own colour.</summary>
    public float Intensity { get; set; } = 1;

    /// <summary>The light on faces that look up, in the shade.</summary>
    public Color SkyColor { get; set; } = daylight.Sky;

    /// <summary>The light on faces that look down.</summary>
    public Color BounceColor { get; set; } = daylight.Bounce;

    public int LayerMask { get; set; } = Layers.All;

    /// <summary>The last enabled light that covers the layer; plain daylight without one.</summary>
    internal static Lighting On(int layer)
    {
        const float SunShare = 0.55f;
        for (int i = running.Count - 1; i >= 0; i--)
        {
            var light = running[i];
            if ((light.LayerMask & (1 << layer)) != 0)
                return new Lighting(
                    -light.Transform.Forward, light.Color * (light.Intensity * SunShare), light.SkyColor, light.BounceColor);
        }
        return daylight;
    }

    protected override void Enable() => running.Add(this);

    protected override void Disable() => running.Remove(this);
}
