namespace Vantor.Scenes;

/// <summary>A sprite that stretches to any size. The borders and the bleed (shadow beyond the box) are in base pixels.</summary>
public sealed record Surface(string Sprite, float Sides, float Top, float Bottom, float Bleed = 0)
{
    /// <summary>Ink with a light rim and a shadow: dialogs and big panels.</summary>
    public static readonly Surface Panel = new("ui/panel", 48, 48, 48, Bleed: 20);

    /// <summary>A lighter tile that stands on a panel or on the backdrop.</summary>
    public static readonly Surface Card = new("ui/card", 28, 28, 28, Bleed: 8);

    /// <summary>A dark hollow: behind lists, pictures and bars.</summary>
    public static readonly Surface Well = new("ui/well", 12, 12, 12);

    /// <summary>A see-through capsule for counters and the HUD.</summary>
    public static readonly Surface Pill = new("ui/pill", 20, 18, 18);

    /// <summary>A slanted banner for a heading. White: tint it.</summary>
    public static readonly Surface Ribbon = new("ui/ribbon", 32, 10, 14);

    /// <summary>The glossy filling of a bar. White: tint it.</summary>
    public static readonly Surface Fill = new("ui/fill", 7, 6, 6);

    /// <summary>A glowing outline around what is chosen. White: tint it.</summary>
    public static readonly Surface Frame = new("ui/frame", 32, 32, 32, Bleed: 12);

    /// <summary>Flat with round corners. White: tint it.</summary>
    public static readonly Surface Flat = new("ui/flat", 12, 12, 12);

    /// <summary>Flat with square corners. White: tint it.</summary>
    public static readonly Surface Solid = new("ui/solid", 1, 1, 1);

    /// <summary>A strip across the screen, with a lit line and a shadow along both its edges.</summary>
    public static readonly Surface Band = new("ui/band", 1, 24, 24, Bleed: 16);

    public static Surface Button(string colour) => new("ui/button_" + colour, 22, 18, 24, Bleed: 4);

    /// <summary>A nine-slice of this surface whose visible box has the given size, centred on its object.</summary>
    public UINineSlice Stretched(Vector2 size, Color tint)
    {
        var sprite = Assets.Sprite(Sprite);
        float density = sprite.PixelsPerUnit / UiKit.PixelsPerUnit;
        var box = size + new Vector2(2 * Bleed / UiKit.PixelsPerUnit);
        return new()
        {
            sprite = sprite,
            color = tint,
            coreRect = Rect.FromEdges(
                Sides * density, Bottom * density, sprite.Rect.Width - Sides * density, sprite.Rect.Height - Top * density),
            width = box.X,
            height = box.Y,
            pivot = box / 2,
        };
    }
}
