/*
 * Joins a button's pointer events to the colour of its label and to a pair of arrow sprites built
 * at run time. Wake subscribes, remembers the plain text colour and creates the arrows; Light then
 * swaps both looks on each event, while Update keeps the arrows beside the text. Without a label
 * nothing lights up, and without an arrow sprite only the text does.
 */
namespace Vantor.Game;

/// <summary>The publisher's text button: an arrow follows its text, and both light up under the pointer.</summary>
public sealed class UIKelvoBtn : Component
{
    const float kArrowDistance = 30;

    public Sprite? arrow;
    public Sprite? arrowOver;
    public Color textColorOver = Color.White;

    UIButton button = null!;
    UITextField? textField;
    Color textColor;
    SceneObject? arrowGO;
    SceneObject? arrowOverGO;

    public void KelvoMouseOver(UIButton btn) => Light(true);

    public void KelvoMouseOut(UIButton btn) => Light(false);

    protected override void Wake()
    {
        button = Owner.Require<UIButton>();
        button.onMouseOverEvent.AddTarget(KelvoMouseOver);
        button.onMouseOutEvent.AddTarget(KelvoMouseOut);
        button.onReleaseOutsideEvent.AddTarget(KelvoMouseOut);

        textField = Owner.GetBelow<UITextField>();
        if (!textField.Exists())
            return;
        textColor = textField.color;
        if (arrow == null)
            return;

        button.resizeOffset.Right += Maths.RoundToInt(arrow.Rect.Width);
        arrowGO = AddArrow("arrow", arrow, textField);
        arrowOverGO = AddArrow("arrowOver", arrowOver, textField).Inactive();
    }

    protected override void Update()
    {
        // Both arrows exist only if Wake found a label and an arrow sprite, so the text and the
        // sprite can be taken as non-null below.
        if (!arrowGO.Exists() || !arrowOverGO.Exists())
            return;
        var text = textField!.GetTextBounds();
        float z = (button.normal ?? Owner).Transform.Position.Z;
        // The distance is in sprite pixels: at 100 pixels per unit, 30 puts the arrow 0.3 units
        // beyond the text's right edge.
        arrowGO.Transform.Position = arrowOverGO.Transform.Position =
            new(text.XMax + kArrowDistance / arrow!.PixelsPerUnit, text.Center.Y, z);
    }

    SceneObject AddArrow(string name, Sprite? sprite, UITextField beside)
    {
        var renderer = new SpriteRenderer { Sprite = sprite, SortingLayer = beside.sortingLayerID, SortingOrder = beside.sortingOrder };
        Owner.Holding(new SceneObject(name, renderer).OnLayer(Owner.Layer));
        return renderer.Owner;
    }

    void Light(bool hovered)
    {
        if (!textField.Exists())
            return;
        textField.color = hovered ? textColorOver : textColor;
        textField.ApplyParameters();
        arrowGO?.SetActive(!hovered);
        arrowOverGO?.SetActive(hovered);
    }
}
