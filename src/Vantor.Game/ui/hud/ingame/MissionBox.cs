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
        // The plate grows by as much at the top as at the bottom, and the count keeps its distance from the bottom.
        count.Transform.LocalPosition = count.Transform.LocalPosition.WithY(-extra / 2);
    }
}
