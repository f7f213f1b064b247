namespace Vantor.Game;

// Where the pops of a run may be drawn: on the road, clear of the HUD's panels and of the announcements in the sky.
public sealed partial class UIIngamePage
{
    /// <summary>What a pop keeps from a panel.</summary>
    const float PanelGap = 0.08f;

    /// <summary>The lowest edge of the announcements' rows in the sky, on the UI plane; pops keep under it.</summary>
    public float announcementsFloor = float.MaxValue;

    static readonly string[] LeftColumn = ["Time", "Ranks", "Turbo", "Hint"];
    static readonly string[] RightColumn = ["Status/metersPlate", "Status/coinsPlate", "Status/Multiplier", "Status/ComboBar", "Mission", "ButtonsBar"];
    const string SpecialBanner = "SpecialCarText";

    static readonly string[] Above = ["ProgressBar", "TutorialHorizontal", "TapToContinueText", SpecialBanner];
    static readonly string[] Below = ["MissionRows"];

    Rect popArea;
    int popAreaFrame = -1;
    bool popAreaUnderTheBanner;

    readonly List<Bounds> panelBounds = [];
    readonly List<Component> panelParts = [];

    /// <summary>
    /// The road between the side columns, under the checkpoint bar and the announcements and over the goal strip, on the UI
    /// plane. The columns are as wide on both sides, so a panel that comes later on one side, such as the combo, is kept clear of too.
    /// </summary>
    Rect PopArea(bool underTheSpecialBanner = true)
    {
        // The coins of one wreck come many to a frame.
        if (popAreaFrame == Time.Frame && popAreaUnderTheBanner == underTheSpecialBanner)
            return popArea;
        (popAreaFrame, popAreaUnderTheBanner) = (Time.Frame, underTheSpecialBanner);
        return popArea = MeasurePopArea(underTheSpecialBanner);
    }

    Rect MeasurePopArea(bool underTheSpecialBanner)
    {
        Camera camera = uiManager.UICamera;
        float halfWidth = camera.Aspect * camera.HalfHeight, halfHeight = camera.HalfHeight;
        float left = -halfWidth, right = halfWidth, top = MathF.Min(halfHeight, announcementsFloor), bottom = -halfHeight;
        foreach (string path in LeftColumn)
            left = MathF.Max(left, EdgeOf(path, Side.Right, left));
        foreach (string path in RightColumn)
            right = MathF.Min(right, EdgeOf(path, Side.Left, right));
        (left, right) = (MathF.Max(left, -right), MathF.Min(right, -left));
        foreach (string path in Above)
        {
            if (underTheSpecialBanner || path != SpecialBanner)
                top = MathF.Min(top, EdgeOf(path, Side.Bottom, top));
        }
        // The goal strip slides in from beside the screen, and takes its height from the start.
        foreach (string path in Below)
            bottom = MathF.Max(bottom, EdgeOf(path, Side.Top, bottom, float.MaxValue));
        return Rect.FromEdges(left + PanelGap, bottom + PanelGap, MathF.Max(left, right - PanelGap), MathF.Max(bottom, top - PanelGap));

        float EdgeOf(string path, Side side, float none, float across = 0)
        {
            float edge = none;
            foreach (Bounds drawn in DrawnOnScreen(Owner.Child(path), across > 0 ? across : halfWidth, halfHeight))
            {
                edge = side switch
                {
                    Side.Right => MathF.Max(edge, drawn.Max.X),
                    Side.Left => MathF.Min(edge, drawn.Min.X),
                    Side.Bottom => MathF.Min(edge, drawn.Min.Y),
                    _ => MathF.Max(edge, drawn.Max.Y),
                };
            }
            return edge;
        }
    }

    /// <summary>The box about what a panel draws now on screen, on the UI plane; null for nothing.</summary>
    Rect? BoxOnUiPlane(SceneObject panel)
    {
        Camera camera = uiManager.UICamera;
        Rect? box = null;
        foreach (Bounds drawn in DrawnOnScreen(panel, camera.Aspect * camera.HalfHeight, camera.HalfHeight))
        {
            var rect = Rect.FromEdges(drawn.Min.X, drawn.Min.Y, drawn.Max.X, drawn.Max.Y);
            box = box is { } so ? so.Union(rect) : rect;
        }
        return box;
    }

    /// <summary>The boxes of what a panel draws now and within the screen: one that has slid off it, or is hidden, takes no room.</summary>
    List<Bounds> DrawnOnScreen(SceneObject panel, float halfWidth, float halfHeight)
    {
        // Asked many times a frame: one walk down the panel finds its plates, labels and pictures alike.
        panelBounds.Clear();
        panelParts.Clear();
        panel.GetAllBelow(panelParts);
        foreach (Component part in panelParts)
        {
            switch (part)
            {
                case UINineSlice plate:
                    Keep(plate.GetBounds());
                    break;
                case UITextField { text: not "" } label:
                    Keep(label.GetRendererBounds());
                    break;
                case SpriteRenderer { Enabled: true, Sprite: not null } picture:
                    Keep(picture.Bounds);
                    break;
            }
        }
        return panelBounds;

        void Keep(Bounds drawn)
        {
            if (drawn.Max.X > -halfWidth && drawn.Min.X < halfWidth && drawn.Max.Y > -halfHeight && drawn.Min.Y < halfHeight)
                panelBounds.Add(drawn);
        }
    }

    enum Side { Left, Right, Top, Bottom }
}
