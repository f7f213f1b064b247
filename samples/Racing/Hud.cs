/*
 * Builds a display from an orthographic camera and the items it shows, all put on a layer of their
 * own. Label makes outlined text, and Pinned ties items to a place on the screen's edge, which Pin
 * works out anew each frame.
 */
namespace Vantor.Samples;

/// <summary>A flat display over the picture. One unit is 100 pixels of a screen that is 720 high.</summary>
static class Hud
{
    const float HalfHeight = 3.6f;

    /// <summary>
    /// The camera clears only depth, so the picture beneath stays visible. OnLayer comes last, once
    /// all parts are held, since the camera draws nothing but that layer.
    /// </summary>
    public static SceneObject Build(Component content, string help, params IEnumerable<SceneObject> items)
    {
        var camera = new Camera
        {
            Orthographic = true,
            HalfHeight = HalfHeight,
            Depth = 0.5f,
            Clear = ClearMode.DepthOnly,
            LayerMask = Layers.Mask(RacingStage.HudLayer),
        };
        SceneObject helpLine = Label("Help", 19, TextAnchor.LowerCenter, out TextRenderer line, "bold").At(0, 0.12f);
        line.Text = help;
        return new SceneObject("Hud", content)
            .Holding(new SceneObject("Camera", camera).At(0, 0, -10))
            .Holding(Pinned(0, -1, helpLine))
            .Holding(items)
            .OnLayer(RacingStage.HudLayer);
    }

    /// <summary>
    /// Hands the renderer back through text, so that callers can change the words later.
    /// </summary>
    public static SceneObject Label(string name, int pixels, TextAnchor anchor, out TextRenderer text, string font = "heading") => new(
        name,
        text = new TextRenderer
        {
            Font = Assets.Font(font),
            FontSize = pixels,
            CharacterSize = 0.1f,
            Anchor = anchor,
            Outline = 0.09f,
            OutlineColor = Color.Hex("#14203C"),
        });

    /// <summary>Keeps things at a place on the screen's edge, each coordinate from -1 to 1.</summary>
    public static SceneObject Pinned(float x, float y, params IEnumerable<SceneObject> items) =>
        new SceneObject("Pin", new Pin { edge = new(x, y) }).Holding(items);

    sealed class Pin : Component
    {
        public Vector2 edge;

        /// <summary>
        /// At 16:9 the edge (1, -1) lands at (6.4, -3.6). Setting it each frame keeps items in
        /// place when the window's shape changes.
        /// </summary>
        protected override void LateUpdate() => Transform.LocalPosition = new Vector3(edge.X * Screen.Aspect, edge.Y, 0) * HalfHeight;
    }
}
