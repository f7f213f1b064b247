namespace Vantor.Game;

/// <summary>Draws labels, pictures and buttons for one frame, over all else. Areas are in pixels from the screen's bottom left.</summary>
public static class ImmediateGui
{
    const int PlainFontSize = 20;

    static readonly Texture face = Texture.FromRgba(1, 1, [46, 155, 255, 255]), pressedFace = Texture.FromRgba(1, 1, [24, 100, 180, 255]);

    /// <summary>The area of the button on which the touch began. A button has nothing else to be known by.</summary>
    static Rect? heldButton;

    /// <summary>What a frame has for immediate-mode code to answer.</summary>
    public enum GuiEvent { Repaint, Mouse, Key }

    /// <summary>Multiplies whatever is drawn next.</summary>
    public static Color Tint { get; set; } = Color.White;

    public static Style PlainStyle => new(Assets.Font(), PlainFontSize);

    public static GuiEvent CurrentEvent =>
        !Input.Touches.IsEmpty ? GuiEvent.Mouse
        : Enum.GetValues<Key>().Any(key => Input.WasPressed(key) || Input.WasReleased(key)) ? GuiEvent.Key
        : GuiEvent.Repaint;

    /// <summary>The degrees turn it clockwise about the pivot.</summary>
    public static void Label(Rect area, string text, Style style, float degrees = 0, Vector2 pivot = default)
    {
        TextRenderer label = Renderer(style);
        (label.Text, label.Color) = (text, Tint);
        Show(label, area.Center, Vector2.One, degrees, pivot);
    }

    public static void Picture(Rect area, Texture texture, float degrees = 0, Vector2 pivot = default)
    {
        var whole = new Rect(0, 0, texture.Width, texture.Height);
        var picture = new SpriteRenderer { Sprite = new Sprite(texture, whole, new Vector2(0.5f), 1), Color = Tint };
        Show(picture, area.Center, area.Size / whole.Size, degrees, pivot);
    }

    /// <summary>True in the frame in which a touch that began on it ends on it.</summary>
    public static bool Button(Rect area, string text, Style style)
    {
        bool clicked = false;
        foreach (Touch touch in Input.Touches)
        {
            bool isInside = area.Contains(touch.Position);
            clicked |= touch.Phase == TouchPhase.Ended && isInside && heldButton == area;
            if (touch.Phase == TouchPhase.Began && isInside)
                heldButton = area;
            else if ((touch.IsOver || touch.Phase == TouchPhase.Began) && heldButton == area)
                heldButton = null;
        }

        Picture(area, heldButton == area ? pressedFace : face);
        Label(area, text, style);
        return clicked;
    }

    public static Vector2 Measure(string text, Style style) => Renderer(style).Measure(text);

    // At this character size one unit of the text is one pixel of its font size.
    static TextRenderer Renderer(Style style) =>
        new() { Font = style.Font, FontSize = style.FontSize, CharacterSize = 10, Anchor = TextAnchor.MiddleCenter };

    static void Show(Renderer renderer, Vector2 center, Vector2 scale, float degrees, Vector2 pivot)
    {
        if (Camera.All.Where(camera => (camera.LayerMask & Layers.Mask(GameLayers.UI)) != 0).MaxBy(camera => camera.Depth) is not { } top)
            return;

        Vector3 InWorld(Vector2 pixel) => top.ScreenToWorld(pixel.WithZ(top.Near + 0.01f));
        float unitsPerPixel = Vector3.Distance(InWorld(Vector2.Zero), InWorld(Vector2.UnitY));

        renderer.SortingLayer = short.MaxValue;
        Transform drawn = SceneObject.Create(nameof(ImmediateGui), renderer).OnLayer(GameLayers.UI).Transform;
        (drawn.Position, drawn.Rotation, drawn.LocalScale) = (InWorld(center), top.Transform.Rotation, (scale * unitsPerPixel).WithZ(1));
        drawn.RotateAround(InWorld(pivot), top.Transform.Forward, -degrees);
        renderer.StartRoutine(VanishWhenDrawn(drawn.Owner));
    }

    static IEnumerator<Wait> VanishWhenDrawn(SceneObject drawn)
    {
        yield return Wait.EndOfFrame;
        drawn.Destroy();
    }

    /// <summary>A font and its size in pixels.</summary>
    public readonly record struct Style(Font Font, int FontSize);
}
