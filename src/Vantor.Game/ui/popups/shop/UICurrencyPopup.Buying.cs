using static Vantor.Game.PriceData;
using static Vantor.Game.VantorCoinsService;

namespace Vantor.Game;

public partial class UICurrencyPopup
{
    public void Signal_OnAddCurrencyRelease(UIButton button)
    {
        Click();
        int row = Array.IndexOf(items, button.Owner.Parent!.Require<UICurrencyShopItem>());
        var (quantities, prices) = TableOf(currentPopupType);
        var (quantity, price) = (quantities[row], (int)prices[row]);

        if (currentPopupType == ShopPopupTypes.Diamonds)
            uiRoot.ShowComingSoonPopup();
        else if (currentPopupType == ShopPopupTypes.Money && row == freeCoinsIndex)
            WatchVideoForCoins();
        else if (!Profile.CanAfford(CurrencyType.SecondCurrency, price))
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
        Profile.IncrementCurrency(CurrencyType.FirstCurrency, quantity);
        Profile.IncrementCurrency(CurrencyType.SecondCurrency, -price);
        Profile.Save(true);
        ShowFeedbackPopup($"{Grouped(quantity)} {Localized("coins")}");
        string productId = VantorInAppManager.Instance.GetProcuctIdForButtonIndex(CurrencyType.FirstCurrency, row);
        ReportPurchase(productId, CurrencyType.SecondCurrency, price);
    }

    void BuyFuel(int row, int quantity, int price)
    {
        // Paid first, so that the fuel is stored with the diamonds that it cost.
        Pay(CurrencyType.SecondCurrency, price);
        VantorFuelManager.Instance.Fuel += quantity;
        ReportPurchase($"fuel_{RowCount - 1 - row}", CurrencyType.SecondCurrency, price);
        ShowFeedbackPopup($"{Grouped(quantity)} {Localized("fuel")}");
    }

    void BuyFreeze(UICurrencyShopItem item, int price)
    {
        ReportPurchase("fuel_freeze", CurrencyType.SecondCurrency, price);
        Pay(CurrencyType.SecondCurrency, price);
        VantorFuelManager.Instance.StartFuelFreeze();
        item.SetTypeText("", Grouped(price), ShopPopupTypes.FuelFreeze, 0);
        ShowFeedbackPopup(Localized("fuel_freeze"));
    }
}
