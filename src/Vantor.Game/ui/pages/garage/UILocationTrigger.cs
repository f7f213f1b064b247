namespace Vantor.Game;

/// <summary>A button named "location1" to "location4", which tells the active page that its location was chosen.</summary>
public sealed class UILocationTrigger : ScreenComponent
{
    public void Signal_OnLocationButtonPressed(UIButton button)
    {
        int number = button.Owner.Name["location".Length] - '0';
        if (!Config.tiersComingSoon[number - 1])
            ActivePage?.Send(nameof(UIGaragePage.OnLocationReleased), number);
    }
}
