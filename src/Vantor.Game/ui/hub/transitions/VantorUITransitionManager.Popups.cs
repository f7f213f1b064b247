using static Vantor.Game.ScreenNames;
using static Vantor.Game.UIEnterExitAnimations.AnimationType;

namespace Vantor.Game;

// Opens and closes dialogs with their animations.
public sealed partial class VantorUITransitionManager
{
    /// <summary>As the popup to open next, this stands for the diamond shop.</summary>
    public const string NoMoreDiamonds = "NoMoreDiamonds";

    const string FollowUpWithoutText = "SaveMe";
    const string BuyPopupButtonPath = "content/ResumeButton";

    UIPopup? modalPopup;
    int popupsClosing;

    /// <summary>Ends when the modal popup leaves the stack, by whichever way.</summary>
    bool popupOpened => modalPopup.Exists() && UI.IsPopupInStack(modalPopup);

    public void OpenPopup(string popupName)
    {
        if (IsModal(popupName))
            modalPopup = UI.GetPopup(popupName);
        PlayEnterPanelSound();
        UIEnterExitAnimations.activeAnimationsCounter = 0;
        UI.PushPopup(popupName, deactivatePrevious: popupName is not (WheelFeedbackPopup or SingleButtonPopup));

        // The popup could not move under a paused clock.
        if (TimeManager.Instance.MasterSource.IsPaused)
            TimeManager.Instance.MasterSource.Resume();
        Play(UI.FrontPopup, EnterPopup);
        Play(UI.FrontPopup, FadeInPopup);
    }

    public void ClosePopup(Action? callback = null)
    {
        string name = UI.FrontPopupName;
        if (IsModal(name))
            modalPopup = null;
        if (name == SingleButtonPopup && DailyBonus.ShowFirstTimeMissionPopup)
        {
            DailyBonus.ShowFirstTimeMissionPopup = false;
            Hub.lastPageShown = GaragePage;
        }

        UI.disableInputs = true;
        PlayExitPanelSound();
        UIEnterExitAnimations.activeAnimationsCounter = Math.Max(UIEnterExitAnimations.activeAnimationsCounter, 0);
        Play(UI.FrontPopup, ExitPopup);
        Play(UI.FrontPopup, FadeOutPopup);
        StartRoutine(FinishClosing(UI.FrontPopup, callback));
    }

    public void ClosePopupAndOpen(string nextPopup, string nextPopupText, bool startfireworks) =>
        ClosePopup(() => OpenFollowUp(nextPopup, nextPopupText, startfireworks));

    public void OpenBuyPopup(string titleText, string descriptionText)
    {
        OpenPopup(SingleButtonFeedbackPopup);
        var popup = UI.FrontPopup!.Owner;
        popup.Write("content/titletText", titleText);
        popup.Write("content/descriptionTextField", descriptionText);
        popup.Child(BuyPopupButtonPath).FirstLabel().Write(HubShortcuts.Localized("ok"));
        popup.Child<UIButton>(BuyPopupButtonPath).Rebind(Owner, nameof(OnBuyPopupClosed));
    }

    public void OnBuyPopupClosed(UIButton button)
    {
        // The button's own handler may have removed the popup already, and the one beneath it must stay.
        if (UI.FrontPopupName == SingleButtonFeedbackPopup)
            ClosePopup();
        button.onReleaseEvent.RemoveTarget(Owner);
    }

    /// <summary>Clears a popup's background, ready for its fade-in.</summary>
    public void InitializeBackground(Transform obj) => UIEnterExitAnimations.SetAlpha(obj.Owner, 0);

    static bool IsModal(string popupName) => popupName is SingleButtonPopup or OptionsPopup or SinglePopup or HelpPopup;

    IEnumerator<Wait> FinishClosing(UIPopup? popup, Action? callback)
    {
        popupsClosing++;

        // Another popup may open meanwhile. That one stays, and the animations of the one it hides would never end.
        while (UIEnterExitAnimations.ExitsAreRunning && popup is { Owner.IsActive: true })
            yield return Wait.NextFrame;
        if (popup.Exists() && popup == UI.FrontPopup)
            UI.PopPopup();
        else if (popup is { } closed)
            UI.RemovePopupFromStack(closed); // destroyed meanwhile or not, it leaves the stack

        popupsClosing--;
        UI.disableInputs = HoldsInputOff;
        Reset(UI.FrontPopup, FadeInPopup);
        callback?.Invoke();
    }

    void OpenFollowUp(string popupName, string text, bool fireworks)
    {
        if (popupName == NoMoreDiamonds)
        {
            Hub.ShowWarningPopup(UICurrencyPopup.ShopPopupTypes.Diamonds);
            return;
        }
        if (popupName == "")
            return;

        OpenPopup(popupName);
        if (popupName == FollowUpWithoutText || UI.FrontPopup is not { } popup)
            return;
        popup.Owner.Write("content/popupTextField", text);
        if (fireworks)
            popup.Send(nameof(UISingleButtonPopup.StartFireworks));
    }
}
