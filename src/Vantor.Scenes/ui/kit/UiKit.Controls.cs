namespace Vantor.Scenes;

// Buttons and scrollers. Handlers are method groups of components, such as popup.Signal_OnOkRelease.
public sealed partial class UiKit
{
    /// <summary>A button's face is above its lip, so what stands on it sits this much above the centre.</summary>
    public const float FaceLift = 0.035f;

    static readonly Vector2 StandardButton = new(2.1f, 0.72f);

    /// <summary>
    /// A button with the looks "Normal", "Pressed" and "Disabled" as children, then an icon if one is named, then a label unless its
    /// name is null. With a currency's icon and no key it shows a price.
    /// </summary>
    public SceneObject Button(
        string name, Look look, Vector2 at = default, Delegate? onRelease = null, string? key = null, Vector2? size = null,
        string? label = "TextField", string? icon = null, string iconName = "icon", Delegate? onPress = null, string text = "")
    {
        const float Padding = 0.14f;
        var box = size ?? StandardButton;
        var button = Blank(name, look, box, at, onRelease, onPress);
        float iconSize = icon == null ? 0 : Math.Min(box.Y * 0.66f, 0.7f);
        if (icon != null)
            button.Holding(Icon(iconName, icon, new(label == null ? 0 : Padding + (iconSize - box.X) / 2, FaceLift), iconSize));
        if (label != null)
        {
            int em = Math.Clamp((int)(box.Y * 38), 16, 42);
            float room = box.X - iconSize - 2 * Padding - 0.06f;
            button.Holding(Label(label, TextStyle.Heading, new(iconSize / 2, FaceLift), key, text, room, size: em));
        }
        return button;
    }

    /// <summary>A square button that shows only an icon.</summary>
    public SceneObject IconButton(
        string name, Look look, string icon, Vector2 at = default, Delegate? onRelease = null,
        float size = 0.72f, string iconName = "icon") =>
        Button(name, look, at, onRelease, size: new(size), label: null, icon: icon, iconName: iconName);

    /// <summary>A button with an icon over a caption, as in the bottom bars.</summary>
    public SceneObject Tile(
        string name, Look look, string icon, Vector2 at = default, Delegate? onRelease = null, string? key = null,
        string label = "tfLabel", Vector2? size = null)
    {
        var box = size ?? new(1.08f, 0.96f);
        return Blank(name, look, box, at, onRelease, null).Holding(
            Icon("icon", icon, new(0, 0.17f), box.Y * 0.6f),
            Label(label, TextStyle.CaptionSmall, new(0, 0.25f - box.Y / 2), key, width: box.X - 0.14f));
    }

    /// <summary>An area that takes touches and shows nothing. Give it children to make any picture a button.</summary>
    public SceneObject TapZone(string name, Vector2 size, Vector2 at = default, Delegate? onRelease = null, Delegate? onPress = null) =>
        Group(name).At(at.X, at.Y).With(new HitBox { Size = size }, new UIButton()).OnRelease(onRelease).OnPress(onPress);

    /// <summary>A row that snaps to the indices first to last. Index k shows the element at x = -k * spacing.</summary>
    public SceneObject Carousel(string name, Vector2 window, float spacing, int first, int last, Vector2 at = default) =>
        Scroller(name, window, at, new()
        {
            yDragSets = UIScroller.DragActions.Locked,
            mSpringRebound = 22,
            mSnapSpace = new(spacing, 0),
            snapStartXInterval = first,
            snapEndXInterval = last,
        });

    /// <summary>A list that scrolls freely. Nothing clips it: let it run off the screen, or cover its ends with InFront plates.</summary>
    public SceneObject List(string name, Vector2 window, Vector2 at = default, bool horizontal = false) => Scroller(name, window, at, new()
    {
        xDragSets = horizontal ? UIScroller.DragActions.Free : UIScroller.DragActions.Locked,
        yDragSets = horizontal ? UIScroller.DragActions.Locked : UIScroller.DragActions.Free,
        mDamping = 0.95f,

        // Any softer, and the spring at an end would shoot the list far back in.
        mSpringRebound = 32,
    });

    /// <summary>The window is centred on the object. Its children move below "offsetNode" when it wakes.</summary>
    SceneObject Scroller(string name, Vector2 window, Vector2 at, UIScroller scroller)
    {
        scroller.mScrollArea = new(-window.X / 2, -window.Y / 2, window.X, window.Y);
        (scroller.mSpringK, scroller.mSpringBounce, scroller.dampTime) = (200, 10, 0.04f);
        return Group(name).At(at.X, at.Y).With(new HitBox(), scroller);
    }

    SceneObject Blank(string name, Look look, Vector2 size, Vector2 at, Delegate? onRelease, Delegate? onPress)
    {
        var (sprite, colour) = look switch
        {
            Look.Go => ("go", Palette.Go),
            Look.Plain => ("plain", Palette.Plain),
            Look.Danger => ("danger", Palette.Danger),
            Look.Coins => ("coins", Palette.Coins),
            Look.Diamonds => ("diamonds", Palette.Diamonds),
            Look.Fuel => ("fuel", Palette.Fuel),
            _ => ("dark", Palette.Slate),
        };
        var zone = TapZone(name, size, at, onRelease, onPress);
        var button = zone.Require<UIButton>();
        button.normal = button.onHover = Plate("Normal", Surface.Button(sprite), size);
        button.onPressed = Plate("Pressed", Surface.Button("pressed"), size, tint: colour).Inactive();
        button.disabled = Plate("Disabled", Surface.Button(look == Look.Tab ? "plain" : "disabled"), size).Inactive();
        return zone.Holding(button.normal, button.onPressed, button.disabled);
    }
}
