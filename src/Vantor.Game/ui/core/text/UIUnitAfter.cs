namespace Vantor.Game;

/// <summary>Keeps its object just after the right end of a sibling text that changes width, as a unit after a counted number.</summary>
public sealed class UIUnitAfter : Component
{
    /// <summary>The sibling whose text this follows.</summary>
    public string textName = "";

    /// <summary>World units between the text's end and this object.</summary>
    public float gap = 0.06f;

    UITextField? text;

    protected override void Start() => text = Owner.Parent!.Child<UITextField>(textName);

    protected override void LateUpdate()
    {
        if (!text.Exists() || !text.Owner.IsActive)
            return;
        Vector3 at = Transform.Position;
        Transform.Position = at with { X = text.GetRendererBounds().Max.X + gap };
    }
}
