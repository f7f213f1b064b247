using static Vantor.Game.HubShortcuts;
using static Vantor.Game.ScreenNames;

namespace Vantor.Game;

/// <summary>Decides who hears the back key, and halts input and the run when the window loses the focus.</summary>
public sealed class VantorBackButtonManager : PersistentSingleton<VantorBackButtonManager>
{
    public UIHomeButton? uiHomeButton;

    bool androidHasFocusBackup = true;

    static UIManager UI => UIManager.Instance;

    bool HomeButtonWorks =>
        uiHomeButton.Exists() && uiHomeButton.Owner.IsActive && uiHomeButton.Require<UIButton>().State != UIButton.StateType.Disabled;

    public void QuitGame()
    {
        PlayerPersistentData.Instance.Save(true);
        UIRoot.Instance.ShowAreYouSurePopup(UIRoot.AreYouSureType.Exit);
    }

    public void ManageAndroidHasFocusPause()
    {
        if (androidHasFocusBackup || UI.ActivePageName != IngamePage || UI.BringPopupToFront(PausePopup))
            return;

        // Over another popup, such as the continue offer, quitting from the pause would leave that popup behind.
        if (UI.FrontPopup.Exists())
            return;
        if (VantorGameplay.Instance.Exists())
            VantorGameplay.Instance.ChangeState(VantorGameplay.GameplayStates.Paused);
        UI.PushPopup(PausePopup, true);
    }

    protected override void Update()
    {
        FollowFocus();
        if (Input.WasPressed(Key.Escape) && !UI.disableInputs)
            GoBack();
    }

    static bool LeavesBackToOthers(string popup) =>
        popup is OptionsPopup or CurrencyPopup or LoadingPopup or WheelPopup or FBFriendsPopup or TutorialPopup;

    void FollowFocus()
    {
        if (AndroidUtils.HasFocus() != androidHasFocusBackup)
        {
            androidHasFocusBackup = !androidHasFocusBackup;
            UI.disableInputs = !androidHasFocusBackup || VantorUITransitionManager.Instance is { HoldsInputOff: true };
            ManageAndroidHasFocusPause();
        }
        if (!androidHasFocusBackup)
            UI.disableInputs = true;
    }

    void GoBack()
    {
        // The home button is off during a spin, and the key must not fall through to the page behind the wheel.
        if (UI.FrontPopup?.Get<UIWheelPopup>() is { IsSpinning: true })
            return;

        if (UI.FrontPopup is { } popup && !LeavesBackToOthers(popup.Owner.Name))
        {
            popup.Send(BackMessage);
            return;
        }

        // The rankings drop their requests and their list first, and then leave like any other page.
        if (UI.ActivePageName == RankingsPage)
            UI.ActivePage!.Send(BackMessage);

        if (HomeButtonWorks)
            uiHomeButton!.Send(BackMessage);
        else if (UI.ActivePageName == StartPage)
            QuitGame();
        else
            UI.ActivePage?.Send(BackMessage);
    }
}
