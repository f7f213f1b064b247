/*
 * Plays a click for each arrow press and sends the active page a message that carries the name of
 * a garage page method. The move messages go to whichever page is active, while the release
 * messages go out only on the garage page.
 */
namespace Vantor.Game;

/// <summary>Passes the presses of the shared arrow buttons on to the active page.</summary>
public sealed class UIArrowButtons : Component
{
    static bool OnGarage => UIManager.Instance.ActivePageName == ScreenNames.GaragePage;

    public void Signal_OnMoveSelectedCarLeft(UIButton button) => Forward(nameof(UIGaragePage.OnMoveSelectedCarLeft));

    public void Signal_OnMoveSelectedCarRight(UIButton button) => Forward(nameof(UIGaragePage.OnMoveSelectedCarRight));

    public void Signal_OnLeftArrowReleased(UIButton button) => Forward(OnGarage ? nameof(UIGaragePage.OnLeftArrowReleased) : null);

    public void Signal_OnRightArrowReleased(UIButton button) => Forward(OnGarage ? nameof(UIGaragePage.OnRightArrowReleased) : null);

    public void OnShowArrowButtons()
    {
        Owner.Child("ArrowLeftButton").SetActive(true);
        Owner.Child("ArrowRightButton").SetActive(true);
    }

    static void Forward(string? message)
    {
        HubShortcuts.PlayClick();
        // Null stands for a press that the active page should not hear of; the click has sounded
        // by then.
        if (message != null)
            UIManager.Instance.ActivePage?.Send(message);
    }
}
