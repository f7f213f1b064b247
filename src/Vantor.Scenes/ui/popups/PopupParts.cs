namespace Vantor.Scenes;

/// <summary>The pieces that many popups are made of.</summary>
static class PopupParts
{
    /// <summary>The size of a button that stands beside another.</summary>
    public static readonly Vector2 Paired = new(2.2f, 0.78f);

    /// <summary>The size of a button that stands alone.</summary>
    public static readonly Vector2 Wide = new(2.8f, 0.82f);

    /// <summary>The standard panel, named "content", with a banner across its top edge.</summary>
    public static SceneObject Dialog(this UiKit ui, Vector2 size, Banner banner, params IEnumerable<SceneObject> children) =>
        ui.Panel("content", size, [.. ui.Banner(size, banner), .. children]);

    public static IEnumerable<SceneObject> Banner(this UiKit ui, Vector2 panel, Banner banner)
    {
        List<SceneObject> parts =
            [.. ui.Header(banner.Name, new(0, panel.Y / 2), Math.Min(panel.X - 0.8f, 5.4f), banner.Key, banner.Color)];
        banner.Bind?.Invoke(parts[^1].Require<UITextField>());
        return parts;
    }

    /// <summary>A soft light and turning rays, to stand behind a prize.</summary>
    public static SceneObject Halo(this UiKit ui, Vector2 at, float size, Color color, string name = "halo") =>
        ui.Group(name, ui.Glow("glow", size, color.WithAlpha(0.55f)), ui.Rays("rays", size, color.WithAlpha(0.5f))).At(at.X, at.Y);

    /// <summary>A light that fills the screen behind a popup which has no page in view.</summary>
    public static SceneObject Backlight(this UiKit ui, Color color) => ui.Group("backlight",
        ui.Glow("glow", 17, color.WithAlpha(0.6f)).Fades(Motion.Popup),
        ui.Rays("rays", 19, color.WithAlpha(0.3f)).Fades(Motion.Popup));

    /// <summary>Points for fireworks in two columns that flank a dialog, so that they leave its text and buttons readable.</summary>
    public static SceneObject Celebration(this UiKit ui, int points = PopupBehaviour.FireworksCount) =>
        ui.Group("fireworks", Enumerable.Range(0, points).Select(index =>
            ui.Group($"point{index + 1}").At((index % 2 == 0 ? -1 : 1) * (3.4f + 0.55f * (index % 3)), 5.2f * index / points - 2.3f)));

    /// <summary>One of "prizes/", by its short name.</summary>
    public static SceneObject Prize(this UiKit ui, string name, string prize, Vector2 at, float size) =>
        ui.Picture(name, null, at).Set<SpriteRenderer>(picture => picture.Sprite = Sized("prizes/" + prize, size));

    /// <summary>A sprite that is this wide at scale 1, for pictures whose scale the code sets.</summary>
    public static Sprite Sized(string name, float width)
    {
        var sprite = Assets.Sprite(name);
        return new(sprite.Texture, sprite.Rect, sprite.Pivot, sprite.Rect.Width / width);
    }

    /// <summary>The picture of the car at one place, from 1, of each location.</summary>
    public static List<UIWheelPopup.CarSprite> CarPictures(int place, float width) =>
    [
        .. from set in (string[])["europe", "oriental", "american", "muscle"]
           select new UIWheelPopup.CarSprite(Enum.Parse<VantorGameplay.CarId>($"Car_{place}_{set}"),
               Sized($"portraits/{set}_{place}", width)),
    ];

    /// <summary>A share button whose logo, and the logo's greyed twin, code places and swaps.</summary>
    public static SceneObject ShareButton(
        this UiKit ui, Vector2 at, Delegate onRelease, out UITextField label, out SceneObject logo, out SceneObject ghost)
    {
        var button = ui.Button("ShareButton", Look.Plain, at, onRelease, size: Paired).WithRoomForLogo(out var logoAt).Holding(
            ui.Icon("logo", "share", logoAt, 0.4f).As(out logo),
            ui.Icon("ghost", "share", logoAt, 0.4f, Color.Gray).As(out ghost).Inactive());
        return button.Labelled(out label);
    }

    /// <summary>Code places a logo by the width of the button's hit box, so a narrower box keeps the logo off the rim.</summary>
    public static SceneObject WithRoomForLogo(this SceneObject button, out Vector2 logoAt)
    {
        var box = button.Require<HitBox>();
        box.Size = new(box.Size.X - 0.3f, box.Size.Y);
        logoAt = new(FacebookSharing.LogoOffset * box.Size.X, UiKit.FaceLift);
        button.FirstLabel().Owner.At(0.27f, UiKit.FaceLift).Require<UITextField>().width = box.Size.X - 0.6f;
        return button;
    }

    /// <summary>Hands out a button's label.</summary>
    public static SceneObject Labelled(this SceneObject button, out UITextField label)
    {
        label = button.FirstLabel();
        return button;
    }

    /// <summary>Gives a button whose icon is a "coin" a "diamond" in the same place, for code to choose between.</summary>
    public static SceneObject WithDiamond(this SceneObject button, UiKit ui, out SceneObject coin, out SceneObject diamond)
    {
        coin = button.Child("coin");
        diamond = ui.Icon("diamond", "diamond", coin.Transform.LocalPosition.XY());
        diamond.Transform.LocalScale = coin.Transform.LocalScale;
        return button.Holding(diamond);
    }

    public static SceneObject OnShow(this SceneObject popup, Delegate handler) => popup.Set<UIPopup>(it => it.onShow.AddTarget(handler));

    public static SceneObject OnHide(this SceneObject popup, Delegate handler) => popup.Set<UIPopup>(it => it.onHide.AddTarget(handler));

    /// <summary>Binds a tap on anything but the popup's own buttons.</summary>
    public static SceneObject OnTapAround(this SceneObject popup, Delegate handler)
    {
        popup.Child("BlockButton").OnRelease(handler);
        return popup;
    }

    /// <summary>Springs open whenever it is shown, even while the game is paused: for what is pushed without a transition.</summary>
    public static SceneObject PopsIn(this SceneObject item) => item.With(
        new ClipPlayer(new Clip("PopIn", 0.24f, ClipMode.Once).Scale("", (0, 0.7f), (0.15f, 1.04f), (0.24f, 1f)))
        {
            PlayOnActivation = true,
            UseRealTime = true,
        });
}

/// <summary>A popup's title: the name of its label, its text if that is fixed, and who wants the label.</summary>
sealed record Banner(string Name = "title", string? Key = null, Color? Color = null, Action<UITextField>? Bind = null);
