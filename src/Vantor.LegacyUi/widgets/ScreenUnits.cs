namespace VKR.UI;

/// <summary>A point in fractions of the screen, or of the custom screen rect when one is set.</summary>
public struct UIVector2(float x, float y)
{
    public float x = x, y = y;

    /// <summary>In whole pixels, as a distance rather than a place.</summary>
    public readonly Vector2 AsVector2Offset => Vector2.Round(Size * new Vector2(x, y));

    static Vector2 Size => new(UIManager_OLD.screenWidth, UIManager_OLD.screenHeight);

    static Vector2 Origin =>
        UIManager_OLD.UsesCustomScreenRect ? new(UIManager_OLD.CustomScreenRect.X, UIManager_OLD.CustomScreenRect.Y) : default;

    public static implicit operator Vector2(UIVector2 point) => Vector2.Round(Origin + Size * new Vector2(point.x, point.y));

    public static implicit operator UIVector2(Vector2 pixel)
    {
        Vector2 fraction = Vector2.Round(pixel - Origin) / Size;
        return new UIVector2(fraction.X, fraction.Y);
    }
}

/// <summary>A rect in fractions of the screen, or of the custom screen rect when one is set.</summary>
public struct UIRect(float x, float y, float width, float height)
{
    public float xMin = x, yMin = y, xMax = x + width, yMax = y + height;

    public float x { readonly get => xMin; set => (xMin, xMax) = (value, value + xMax - xMin); }
    public float y { readonly get => yMin; set => (yMin, yMax) = (value, value + yMax - yMin); }
    public float width { readonly get => xMax - xMin; set => xMax = xMin + value; }
    public float height { readonly get => yMax - yMin; set => yMax = yMin + value; }

    public readonly Rect AsRectOffset => Between(Min.AsVector2Offset, Max.AsVector2Offset);

    readonly UIVector2 Min => new(xMin, yMin);

    readonly UIVector2 Max => new(xMax, yMax);

    public static implicit operator Rect(UIRect rect) => Between(rect.Min, rect.Max);

    public static implicit operator UIRect(Rect pixels)
    {
        UIVector2 min = new Vector2(pixels.XMin, pixels.YMin), max = new Vector2(pixels.XMax, pixels.YMax);
        return new UIRect { xMin = min.x, yMin = min.y, xMax = max.x, yMax = max.y };
    }

    static Rect Between(Vector2 min, Vector2 max) => Rect.FromEdges(min.X, min.Y, max.X, max.Y);
}

/// <summary>A rect in density-independent pixels.</summary>
public struct DPRect(int x, int y, int width, int height)
{
    /// <summary>The density at which one of its units is one pixel.</summary>
    public static readonly float dpi = 160;

    public int xMin = x, yMin = y, xMax = x + width, yMax = y + height;

    public int width { readonly get => xMax - xMin; set => xMax = xMin + value; }
    public int height { readonly get => yMax - yMin; set => yMax = yMin + value; }

    public static implicit operator Rect(DPRect rect)
    {
        float scale = Screen.Dpi / dpi;
        return Rect.FromEdges(rect.xMin * scale, rect.yMin * scale, rect.xMax * scale, rect.yMax * scale);
    }
}
