namespace Vantor.Game;

// Sizes the parent button's panels and hit area around the text.
public sealed partial class UITextField
{
    UIButton? parentButton;
    List<UINineSlice> buttonNineSlices = [];

    void ResizeButton()
    {
        if (Owner.Parent?.Get<UIButton>() is not { } button)
            return;
        if (button != parentButton)
        {
            parentButton = button;
            buttonNineSlices = button.Owner.GetAllBelow<UINineSlice>(includeInactive: true);
        }

        var textArea = GetTextBounds();
        if (textArea.Width < VKRMath.Epsilon && textArea.Height < VKRMath.Epsilon)
            return;

        // Everything is worked out along the button's own axes, so a tilted button wraps its text all the same.
        var (margins, shift) = MarginsOf(button);
        float pixelsPerUnit = UIManager.Instance.pixelsPerUnit;
        var size = Vector2.Max(textArea.Size + margins / pixelsPerUnit, button.minSize / pixelsPerUnit);
        var centre = GetRendererBounds().Center + button.Transform.TransformDirection((shift / pixelsPerUnit).WithZ(0));

        if (button.Get<HitBox>() is { } box)
        {
            box.Center = button.Transform.InverseTransformPoint(centre).XY();
            box.Size = size;
        }
        foreach (var panel in buttonNineSlices)
        {
            panel.pivot = size / 2 - panel.Transform.InverseTransformPoint(centre).XY();
            (panel.width, panel.height) = (size.X, size.Y);
        }
        onResize.Invoke(this);
    }

    /// <summary>The room around the text in pixels, and how far uneven margins move the button's centre.</summary>
    (Vector2 Total, Vector2 Shift) MarginsOf(UIButton button)
    {
        Vector2 lower = default, upper = default;
        foreach (var panel in buttonNineSlices)
        {
            if (panel.sprite == null)
                continue;
            lower = Vector2.Max(lower, new(panel.coreRect.XMin, panel.coreRect.YMin));
            upper = Vector2.Max(upper, panel.sprite.Rect.Size - new Vector2(panel.coreRect.XMax, panel.coreRect.YMax));
        }
        lower += new Vector2(button.resizeOffset.Left, button.resizeOffset.Bottom);
        upper += new Vector2(button.resizeOffset.Right, button.resizeOffset.Top);
        return (lower + upper, (upper - lower) / 2);
    }
}
