namespace Vantor.Game;

/// <summary>The handlers that the general-purpose dialogs share; a scene binds whichever its buttons need.</summary>
public abstract class DialogPopup : PopupBehaviour
{
    public virtual void Signal_OnCancelRelease(UIButton? button) => ClickAndClose();

    /// <summary>Ends a celebration, and lets the level bar that waited for it go on.</summary>
    public virtual void Signal_OnOkSingleButtonRelease(UIButton button)
    {
        VantorFireworks.Instance.ClearFireworks();
        uiRoot.PauseExperienceBarAnimation(false);
        ClickAndClose();
    }

    public void Signal_OnOkTutorialButtonRelease(UIButton button)
    {
        Click();
        VantorTutorialManager.Instance.ActivateIngameArrows(true);
        uiManager.PopPopup();
    }

    /// <remarks>An exit animation would never end while the game is paused.</remarks>
    public void Signal_OnHelpButtonRelease(UIButton button)
    {
        if (MasterClock.IsPaused)
            ClickAndPop();
        else
            ClickAndClose();
    }

    public void Signal_OnOkRelease(UIButton button) { }

    public void Signal_OnShow(UIPopup popup) { }

    public void Signal_OnHide(UIPopup popup) { }

    public void StartFireworks() => LaunchFireworks();
}
