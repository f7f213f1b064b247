/*
 * Shows one popup for the whole course of a purchase: first the processing text with an icon and
 * no button, then an outcome with a button and no icon. Both go through OpenFeedback, which reuses
 * the popup if it is already in the stack, so an outcome replaces the processing text in place.
 */
namespace Vantor.Game;

// The popup that tells the player how a purchase is going.
public sealed partial class VantorInAppManager
{
    const string FeedbackPopup = "InAppFeedbackPopup";

    UIInAppFeedbackPopup? inappFeedbackPopup;

    public void ShowProcessingPopup()
    {
        var popup = OpenFeedback("purchase_processing");
        popup.ShowPurchaseIcon();
        popup.HideOkButton();
    }

    public void ShowPurchaseSuccessfulPopup() => ShowOutcome("purchase_successful");

    public void ShowPurchaseFailedPopup() => ShowOutcome("purchase_failed");

    public void ShowPurchaseAbortedPopup() => ShowOutcome("purchase_aborted");

    public void HideProcessingPopup()
    {
        if (UIManager.Instance.IsPopupInStack(FeedbackPopup))
            UIManager.Instance.RemovePopupFromStack(FeedbackPopup);
    }

    void ShowOutcome(string textKey)
    {
        // Icon and button are both set again because the popup may still look as
        // ShowProcessingPopup left it.
        var popup = OpenFeedback(textKey);
        popup.HidePurchaseIcon();
        popup.ShowOkButton();
    }

    UIInAppFeedbackPopup OpenFeedback(string textKey)
    {
        if (UIManager.Instance.IsPopupInStack(FeedbackPopup))
            UIManager.Instance.BringPopupToFront(FeedbackPopup);
        else
            VantorUITransitionManager.Instance.OpenPopup(FeedbackPopup);

        // The store's own screens take the focus away, which leaves the clock paused.
        if (TimeManager.Instance.MasterSource.IsPaused)
            TimeManager.Instance.MasterSource.Resume();

        // The lookup takes the active popup, so it must come after the popup was opened or brought
        // to the front. A reference that no longer exists is looked up again.
        if (!inappFeedbackPopup.Exists())
            inappFeedbackPopup = ActiveScreen.Popup!.Require<UIInAppFeedbackPopup>();
        inappFeedbackPopup.SetText(ServiceText.Localised(textKey));
        return inappFeedbackPopup;
    }
}
