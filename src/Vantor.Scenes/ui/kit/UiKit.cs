namespace Vantor.Scenes;

/// <summary>
/// The words that screens are written in. The screen is 6.4 units high and 8.5 (4:3) to 15 (21:9) wide, with its origin in the
/// middle; everything lies at z = 0. Within a screen, what is written later draws over what is written earlier.
/// </summary>
public sealed partial class UiKit
{
    public const float PixelsPerUnit = 100;

    /// <summary>The base screen, for which anchors are laid out.</summary>
    public static readonly Vector2 Screen = new(9.6f, 6.4f);

    /// <summary>Covers any window.</summary>
    public static readonly Vector2 Everywhere = new(40, 8);

    /// <summary>Drawing orders go up in steps, so that code can slip something just behind or before a neighbour.</summary>
    internal const int OrderStep = 2;

    const int FirstTemplateOrder = 10_000;

    /// <summary>A blocker lies under even the lowered buttons of its popup.</summary>
    const int BlockerInputLayer = -2;

    readonly HashSet<SceneObject> settled = [];

    public SceneObject Page<T>(string name, Func<T, IEnumerable<SceneObject>> content) where T : Component, new() =>
        Page(name, new T(), content);

    public SceneObject Page<T>(string name, T behaviour, Func<T, IEnumerable<SceneObject>> content) where T : Component
    {
        var page = Group(name).With(new UIPage(), behaviour);
        return Settle(Tier.Page, page.Holding(content(behaviour)));
    }

    /// <inheritdoc cref="Popup{T}(string, T, Func{T, IEnumerable{SceneObject}}, PopupStyle?)"/>
    public SceneObject Popup<T>(string name, Func<T, IEnumerable<SceneObject>> content, PopupStyle? style = null)
        where T : Component, new() => Popup(name, new T(), content, style);

    /// <summary>A popup over a shade that fades and a blocker that takes every touch. Its child "content" slides in and out.</summary>
    public SceneObject Popup<T>(string name, T behaviour, Func<T, IEnumerable<SceneObject>> content, PopupStyle? style = null)
        where T : Component
    {
        style ??= PopupStyle.Dialog;
        var stacking = new UIPopup { pausesGame = style.PausesGame };
        var popup = Group(name).With(stacking, behaviour);
        if (style.ShadePath != null)
            popup.Holding(Shade(style.ShadePath, style.Darkness));
        if (style.BlockerName != null)
            popup.Holding(TapZone(style.BlockerName, Everywhere).Raised(BlockerInputLayer));
        popup.Holding(content(behaviour));

        if (popup.Find("content") is { } body && !body.Get<UIEnterExitAnimations>().Exists())
            body.Slides(Motion.Popup, Side.Top).Slides(Motion.Page, Side.Top);
        foreach (var animations in popup.GetAllBelow<UIEnterExitAnimations>(includeInactive: true))
            stacking.onShow.AddTarget(animations.RestOnScreen);
        return Settle(style.Tier, popup);
    }

    /// <summary>Gives a finished tree its place in depth and in the order of touches. Pages and popups get this by themselves.</summary>
    public SceneObject Settle(Tier tier, SceneObject root) => Settle(tier, root, firstOrder: 0);

    /// <summary>Settles a tree that code clones into a screen of that tier. The clones draw over all of it but what is InFront.</summary>
    public SceneObject Template(Tier tier, SceneObject root) => Settle(tier, root, FirstTemplateOrder);

    public SceneObject Group(string name, params IEnumerable<SceneObject> children) =>
        new SceneObject(name).OnLayer(GameLayers.UI).Holding(children);

    /// <summary>
    /// A group whose origin is a point of the screen's border. It may slide up or down; to slide sideways, slide its children.
    /// </summary>
    public SceneObject Anchor(string name, Edge edge, params IEnumerable<SceneObject> children)
    {
        var (row, column) = Math.DivRem((int)edge, 3);
        var anchor = Group(name, children).At((column - 1) * Screen.X / 2, (1 - row) * Screen.Y / 2);
        return column == 1 ? anchor : anchor.KeepsToEdge();
    }

    /// <summary>The empty points at which fireworks go off, spread evenly over an area.</summary>
    public SceneObject Fireworks(string name = "fireworks", int points = 25, Vector2? area = null)
    {
        const float GoldenAngle = 2.399963f;
        var reach = (area ?? new(7.6f, 5)) / 2;
        return Group(name, Enumerable.Range(0, points).Select(i =>
        {
            float radius = MathF.Sqrt(0.25f + 0.75f * (i + 1) / points);
            return Group($"point{i + 1}").At(reach.X * radius * MathF.Cos(i * GoldenAngle), reach.Y * radius * MathF.Sin(i * GoldenAngle));
        }));
    }

    static int InputLayerOf(Tier tier) => tier switch
    {
        Tier.Scenery or Tier.Page or Tier.Flyer => 0,
        Tier.BottomBar => 1,
        Tier.Sheet => 5,
        Tier.TopBorder or Tier.TopBar => 20,
        Tier.Dialog => 40,
        _ => 100,
    };

    SceneObject Shade(string path, float darkness)
    {
        string[] names = path.Split('/');
        var shade = Sheet(names[^1], Everywhere, Palette.Night.WithAlpha(darkness)).Fades(Motion.Popup);
        return names[..^1].Reverse().Aggregate(shade, (child, name) => Group(name, child));
    }

    SceneObject Settle(Tier tier, SceneObject root, int firstOrder)
    {
        int order = firstOrder;
        Visit(root);
        settled.Add(root);
        return root;

        void Visit(SceneObject item)
        {
            if (settled.Contains(item))
                return;
            if (item.Layer == GameLayers.Default)
                item.Layer = GameLayers.UI;
            if (item.Layer == GameLayers.UI)
            {
                Depth.Shift(item, (int)tier, order += OrderStep);
                Depth.Raise(item, InputLayerOf(tier));
            }
            foreach (var child in item.Children)
                Visit(child);
        }
    }
}
