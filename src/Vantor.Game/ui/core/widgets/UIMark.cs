namespace Vantor.Game;

/// <summary>One page mark: shows its child "active" for the current page and "inactive" for the others.</summary>
public sealed class UIMark : Component
{
    public void SetMarkActive(bool active)
    {
        Owner.Child("active").SetActive(active);
        Owner.Child("inactive").SetActive(!active);
    }
}
