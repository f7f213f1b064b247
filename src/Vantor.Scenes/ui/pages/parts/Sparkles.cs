namespace Vantor.Scenes;

/// <summary>The particle effects of the pages.</summary>
public static class Sparkles
{
    static readonly Color[] Festive = [Palette.Coins, Palette.Diamonds, Palette.Go, Palette.Danger, Palette.Fuel, Color.White];
    static readonly Color[] Golden = [Palette.Coins, Palette.PaleGold, Color.White];

    /// <summary>A ring of light, whose size the launcher sets, and a shower of sparks.</summary>
    public static SceneObject Firework()
    {
        var flash = new ParticleEmitter
        {
            SharedMaterial = Material.Blended("particles/ring", Blend.Additive),
            PlayOnActivation = false,
            Burst = 1,
            StartSpeed = 0,
            StartLife = 0.4f,
            Palette = Festive,
            SizeOverLife = [0.05f, 0.4f, 0.55f],
            ColorOverLife = [Color.White.WithAlpha(0.8f), Color.White.WithAlpha(0)],
        };
        return new SceneObject("Firework", flash).Holding(Stars("sparks", 46, speed: 3.6f, life: 1.2f, colors: Festive));
    }

    /// <summary>One burst of stars.</summary>
    public static SceneObject Stars(
        string name, int count, float speed = 2.8f, float life = 0.8f, bool playsAtOnce = false, Color[]? colors = null) => Flat(name, new()
        {
            PlayOnActivation = playsAtOnce,
            Duration = 0.1f,
            Burst = count,
            StartSpeed = speed,
            StartLife = life,
            StartSize = 0.34f,
            Drag = 2.4f,
            Gravity = 0.7f,
            Palette = colors ?? Golden,
        });

    /// <summary>A steady twinkle over an area.</summary>
    public static SceneObject Twinkle(string name, Vector2 area, float rate, float seconds = 0) => Flat(name, new()
    {
        Loop = seconds == 0,
        Duration = seconds == 0 ? 1 : seconds,
        Rate = rate,
        Shape = ParticleShape.Box,
        BoxSize = area.WithZ(0),
        Spread = 180,
        StartSpeed = 0.3f,
        StartLife = 0.7f,
        StartSize = 0.28f,
        Palette = Golden,
    });

    /// <summary>The flash on an upgrade cell that has just been bought.</summary>
    public static SceneObject CellFlash(UiKit ui) => ui.Template(Tier.Flyer, ui
        .Group("BarElementAnim", ui.Glow("flash", 0.9f, Color.White), Stars("stars", 12, speed: 1.8f, playsAtOnce: true))
        .Playing(new Clip("Flash", 0.5f).Fade("flash", (0, 1f), (0.5f, 0f))));

    /// <summary>The UI is one unit deep, so its particles are pressed into a sheet in the middle of that.</summary>
    static SceneObject Flat(string name, ParticleEmitter emitter)
    {
        emitter.SharedMaterial = Material.Blended("particles/star");
        if (emitter.Shape != ParticleShape.Box)
            emitter.Shape = ParticleShape.Sphere;
        (emitter.SizeVariation, emitter.SpeedVariation, emitter.LifeVariation, emitter.Spin) = (0.5f, 0.4f, 0.3f, 120);
        emitter.SizeOverLife = [0.5f, 1, 0.9f, 0.3f];
        return new SceneObject(name, emitter).At(0, 0, 0.5f).Scaled(1, 1, 0.05f);
    }
}
