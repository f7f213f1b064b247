namespace Vantor.Art;

/// <summary>How a surface is mixed with what lies behind it.</summary>
public enum Blend { Opaque, Alpha, Additive }

/// <summary>What makes a separate material, and so a separate draw call. Colour, gloss and glow do not: they are in the vertices.</summary>
public sealed record Look(
    string? Name = null, string? Texture = null, Blend Blend = Blend.Opaque, bool IsUnlit = false, bool TwoSided = false);

/// <summary>What a face is made of. A string such as "#C8553D" is a matte surface of that colour.</summary>
public sealed record Surface(Vector4 Color, float Gloss = 0, float Glow = 0)
{
    /// <summary>
    /// From this gloss on, a mesh is shaded at every pixel. That is for vehicles and pick-ups; scenery should stay below it.
    /// </summary>
    public const float PolishedGloss = 0.9f;

    public Look Look { get; init; } = new();

    /// <summary>The metres that one copy of the texture covers; zero stretches it over each face instead.</summary>
    public Vector2 Tile { get; init; }

    public static implicit operator Surface(string color) => Matte(color);

    public static Surface Matte(string color) => new(Colors.Hex(color));

    /// <summary>Car paint.</summary>
    public static Surface Paint(string color) => new(Colors.Hex(color), Gloss: 1);

    /// <summary>Glass that mirrors the sky; it is not seen through.</summary>
    public static Surface Glass(string color = "#1B2B45") => new(Colors.Hex(color), Gloss: 0.85f);

    public static Surface Metal(string color = "#C9D1DB") => new(Colors.Hex(color), Gloss: 0.6f);

    /// <summary>Keeps its colour whatever the light: lamps, signs, night windows.</summary>
    public static Surface Glowing(string color) => new(Colors.Hex(color), Glow: 1);

    /// <summary>A texture laid on by position, so that it runs on from one shape to the next.</summary>
    public static Surface Tiled(string texture, float metres, string tint = "#FFFFFF") =>
        new(Colors.Hex(tint)) { Look = new(Texture: texture), Tile = new(metres) };

    /// <summary>A texture stretched over each face.</summary>
    public static Surface Pictured(string texture, string tint = "#FFFFFF") => new(Colors.Hex(tint)) { Look = new(Texture: texture) };

    /// <summary>Lit, and seen through by the alpha of "#RRGGBBAA".</summary>
    public static Surface Translucent(string color) => new(Colors.Hex(color), Gloss: 0.85f) { Look = new(Blend: Blend.Alpha) };

    /// <summary>Adds its colour to what lies behind: beams and halos.</summary>
    public static Surface Light(string color, string? texture = null) =>
        new(Colors.Hex(color)) { Look = new(Texture: texture, Blend: Blend.Additive, IsUnlit: true, TwoSided: true) };

    /// <summary>Darkens what lies behind.</summary>
    public static Surface Shadow(float strength) =>
        new(new Vector4(0.03f, 0.04f, 0.12f, strength)) { Look = new(Blend: Blend.Alpha, IsUnlit: true) };

    public Surface Darker(float share) => this with { Color = Color.Times(1 - share) };

    public Surface Lighter(float share) => this with { Color = Vector4.Lerp(Color, Colors.White(Color.W), share) };

    public Surface WithAlpha(float alpha) => this with { Color = Color with { W = alpha } };

    /// <summary>In a material of its own, which a scene can find by this name to tint, scroll or replace.</summary>
    public Surface Named(string material) => this with { Look = Look with { Name = material } };
}
