namespace Vantor.Game;

/// <summary>Closes up the HUD's mission box when the mission's wording needs no second line.</summary>
public sealed class MissionBox : Component
{
    public UINineSlice plate = null!;
    public UITextField secondLine = null!;
    public SceneObject count = null!;
    public float shortHeight, lineHeight;

    protected override void LateUpdate()
    {
        float extra = string.IsNullOrWhiteSpace(secondLine.text) ? 0 : lineHeight;
        plate.height = shortHeight + extra;
        plate.Transform.LocalPosition = plate.Transform.LocalPosition.WithY(-extra / 2);
        count.Transform.LocalPosition = count.Transform.LocalPosition.WithY(-extra);
    }
}
