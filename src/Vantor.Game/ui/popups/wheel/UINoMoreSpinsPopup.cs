namespace Vantor.Game;

/// <summary>Sells a pack of spins to a player who has none left. The wheel writes its texts.</summary>
public class UINoMoreSpinsPopup : PopupBehaviour
{
    public void Signal_OnBuyExtraSpinRelease(UIButton button)
    {
        Click();
        if (Purchase.BuySpins())
            Transitions.ClosePopup(null);
        else
            Transitions.ClosePopupAndOpen("NoMoreDiamonds", Localized("not_enough_diamonds"), false);
    }

    public void Signal_OnCancelRelease(UIButton button) => ClickAndClose();

    public void OnBackButtonAction() => Release("content/SkipButton");
}
