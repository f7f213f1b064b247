/*
 * Holds the stock layers that effects copy and vary, so a change here reaches each effect that
 * does not override the value. Fields are set in the order they are written: colour lists must
 * stay above the layers that use them, Smoke above Dust and Ripple above Shockwave, or the later
 * one would start from null. Copies share the same arrays, so no one may write into them.
 */
using static Vantor.Engine.ParticleShape;

namespace Vantor.Scenes;

/// <summary>The stock kinds of particle. Bodies are blended, not added, so that they keep their colour in full sunlight.</summary>
public static class Sprays
{
    /// <summary>
    /// Colours over a particle's life, first to last. The final 00 is its alpha, so flames fade out
    /// instead of vanishing at full strength.
    /// </summary>
    public static readonly string[] Fire = ["#FFF6C8", "#FFC529", "#FF7A1E", "#E0381EC0", "#5A2A2A00"];
    public static readonly string[] BlueFire = ["#FFFFFF", "#8FEBFF", "#2E9BFFD0", "#3A3AFF00"];
    public static readonly string[] GreenFire = ["#FFFFFF", "#C6FF7A", "#3FCF5AD0", "#0E8A6A00"];
    public static readonly string[] VioletFire = ["#FFFFFF", "#FF9CF2", "#B04DFFD0", "#4A2AD000"];
    /// <summary>
    /// White throughout, so that a layer's Tint supplies the colour and this list only shapes the
    /// fade.
    /// </summary>
    public static readonly string[] FadeInAndOut = ["#FFFFFF00", "#FFFFFF", "#FFFFFFC0", "#FFFFFF00"];

    /// <summary>
    /// One still picture: no speed and no variety, so it has the same size and length each time.
    /// </summary>
    public static readonly Spray Flash = new("particles/soft", Blend.Additive)
    {
        Burst = 1, Size = 5, Life = 0.16f, Variety = 0, Tint = "#FFE9B0", OnTop = true, Sizes = [0.6f, 1, 0.8f],
    };

    /// <summary>
    /// Named by hand, since the texture would call it "smoke". Negative gravity makes it rise.
    /// </summary>
    public static readonly Spray Fireball = new("particles/smoke")
    {
        Name = "fireball", Size = 2.2f, Speed = 9, Life = 0.5f, Radius = 0.5f, Drag = 5, Gravity = -5, Spin = 120, Colors = Fire,
        Sizes = [0.5f, 1, 1.15f, 1.2f],
    };

    /// <summary>
    /// Has neither Burst nor Rate, as with Fireball, Sparks, Debris and Stars: it throws nothing
    /// until an effect sets one.
    /// </summary>
    public static readonly Spray Smoke = new("particles/smoke")
    {
        Size = 2.4f, Speed = 5, Life = 0.9f, Radius = 0.5f, Drag = 3, Gravity = -3, Spin = 60,
        Colors = ["#14161EE0", "#23262FB0", "#9AA0AC60", "#C9D1DB00"], Sizes = [0.4f, 1, 1.4f],
    };

    /// <summary>
    /// A copy keeps Smoke's name, which is not worked out again, so it is set here.
    /// </summary>
    public static readonly Spray Dust = Smoke with { Name = "dust", Colors = ["#EFE6D6B0", "#E2D8C670", "#E2D8C600"], Gravity = -1 };

    /// <summary>
    /// A variety of 0.6 lets speeds fall from 20 to as low as 8.
    /// </summary>
    public static readonly Spray Sparks = new("particles/spark")
    {
        Size = 0.17f, Speed = 20, Life = 0.45f, Variety = 0.6f, Drag = 2, Gravity = 16, Stretch = 0.04f,
        Colors = ["#FFFFFF", "#FFE05A", "#FFA52E", "#FF6A1E00"],
    };

    /// <summary>
    /// The pieces never fade, so the last size of 0 shrinks them away.
    /// </summary>
    public static readonly Spray Debris = new("particles/debris")
    {
        Size = 0.5f, Speed = 15, Life = 0.8f, Variety = 0.55f, Shape = Cone, Aim = Spray.Upwards, Spread = 65, Radius = 0.6f,
        Gravity = 24, Spin = 700, Palette = ["#232838", "#4A5266", "#C9D1DB", "#9FE3FF"], Colors = ["#FFFFFF"], Sizes = [1, 1, 1, 0],
    };

    public static readonly Spray Stars = new("particles/star")
    {
        Size = 0.9f, Speed = 11, Life = 0.5f, Drag = 4, Spin = 200, Colors = ["#FFFFFF"], Sizes = [0.5f, 1, 0.8f, 0],
    };

    /// <summary>
    /// Burst is 1, so an effect that wants a steady stream of rings must set it to 0 along with its
    /// Rate.
    /// </summary>
    public static readonly Spray Ripple = new("effects/hoop")
    {
        Burst = 1, Size = 5, Life = 0.35f, Variety = 0, OnTop = true, Sizes = [0.15f, 0.7f, 0.92f, 1],
        Colors = ["#FFFFFF", "#FFFFFFA0", "#FFFFFF00"],
    };

    /// <summary>
    /// The ring lies flat and is depth-tested, so it is lifted 0.15 to keep the road from
    /// swallowing it.
    /// </summary>
    public static readonly Spray Shockwave = Ripple with
    {
        Name = "shockwave",
        OnTop = false,
        Facing = ParticleFacing.Up,
        At = new(0, 0.15f, 0),
    };

    /// <summary>A jet from an exhaust.</summary>
    public static readonly Spray Jet = new("particles/flame")
    {
        Rate = 200, Size = 0.6f, Speed = 13, Life = 0.17f, Variety = 0.25f, Shape = Cone, Spread = 4, Radius = 0.03f, Spin = 300,
        Colors = Fire, Sizes = [0.6f, 1, 0.8f, 0.3f],
    };

    /// <summary>Lines of air that rush past.</summary>
    public static readonly Spray Wind = new("particles/streak")
    {
        Rate = 70, Size = 0.24f, Speed = 30, Life = 0.26f, Variety = 0.3f, Shape = Ring, Radius = 1.1f, Spread = 8, Stretch = 0.09f,
        Colors = FadeInAndOut,
    };

    /// <summary>A single glow that stays put and throbs.</summary>
    public static readonly Spray Halo = new("particles/soft", Blend.Additive)
    {
        Name = "halo", Rate = 5, Size = 4, Life = 0.6f, Variety = 0, Colors = ["#FFFFFF00", "#FFFFFF70", "#FFFFFF00"],
    };
}
