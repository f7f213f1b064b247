/*
 * Handles a press on a shop row's purchase button. The row's position picks its quantity and price
 * from the table of the open shop, and the shop and row kind then decide between a notice, a video
 * and a purchase paid in diamonds. A purchase that succeeds opens a feedback popup naming what was
 * bought.
 */
using static Vantor.Game.PriceData;
using static Vantor.Game.VantorCoinsService;

namespace Vantor.Game;

public partial class UICurrencyPopup
{
    public void Signal_OnAddCurrencyRelease(UIButton button)
    {
        Click();
        // The button must sit directly under its row's object; a row missing from items would give
        // -1, and the lookups below would throw.
        int row = Array.IndexOf(items, button.Owner.Parent!.Require<UICurrencyShopItem>());
        var (quantities, prices) = TableOf(currentPopupType);
        var (quantity, price) = (quantities[row], (int)prices[row]);

        // The order matters: diamonds and the free-coins row leave before the balance check,
        // because their table prices are not paid in diamonds. The freeze is told by the row's
        // itemType, as currentPopupType is Fuel for it too.
        if (currentPopupType == ShopPopupTypes.Diamonds)
            uiRoot.ShowComingSoonPopup();
        else if (currentPopupType == ShopPopupTypes.Money && row == freeCoinsIndex)
            WatchVideoForCoins();
        else if (!Purchase.CanAfford(CurrencyType.SecondCurrency, price))
            uiRoot.ShowWarningPopup(ShopPopupTypes.Diamonds);
        else if (currentPopupType == ShopPopupTypes.Money)
            BuyCoins(row, quantity, price);
        else if (items[row].itemType == ShopPopupTypes.FuelFreeze)
            BuyFreeze(items[row], price);
        else
            BuyFuel(row, quantity, price);

        uiRoot.UpdateCurrenciesItem();
    }

    public void ShowFeedbackPopup(string text)
    {
        Transitions.OpenPopup(ScreenNames.SingleButtonPopup);
        // The popup just opened must already be in front here, as its content is reached through
        // FrontPopup.
        var content = uiManager.FrontPopup!.Owner.Child("content");
        content.Child<UITextField>("popupTextField").Write($"{Localized("you_bought")} {text}");
        content.Child("OkButton").SetActive(true);
    }

    static void WatchVideoForCoins()
    {
        Analytics?.TrackWatchVideoAds(
            isFromNotEnoughCoins ? WatchVideoPlacement.NotEnoughCoinsVideoAdsPlacement : WatchVideoPlacement.ShopCoinsVideoAdsPlacement);
        VantorInAppManager.Instance.PurchaseFreeCoins();
    }

    void BuyCoins(int row, int quantity, int price)
    {
        string productId = VantorInAppManager.Instance.GetProcuctIdForButtonIndex(CurrencyType.FirstCurrency, row);
        if (Purchase.BuyCoins(quantity, price, productId))
            ShowFeedbackPopup($"{Grouped(quantity)} {Localized("coins")}");
    }

    void BuyFuel(int row, int quantity, int price)
    {
        // Rows run largest first, so the id counts backwards: row 0 gives fuel_5 and row 4 gives
        // fuel_1. Row 5 is the freeze and goes to BuyFreeze.
        if (Purchase.BuyFuel(quantity, price, $"fuel_{RowCount - 1 - row}"))
            ShowFeedbackPopup($"{Grouped(quantity)} {Localized("fuel")}");
    }

    void BuyFreeze(UICurrencyShopItem item, int price)
    {
        if (!Purchase.BuyFuelFreeze(price))
            return;
        // Redraws the row at once, so that SetFreezeState can disable the button and show the
        // countdown if the freeze is now running.
        item.SetTypeText("", Grouped(price), ShopPopupTypes.FuelFreeze, 0);
        ShowFeedbackPopup(Localized("fuel_freeze"));
    }
}
