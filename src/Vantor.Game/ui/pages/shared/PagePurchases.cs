namespace Vantor.Game;

/// <summary>
/// What the pages' purchases of cars, locations, special vehicles and upgrades share, and the sales of the locations and the
/// upgrades; the garage and the special vehicles' page write the sales of their cars and vehicles themselves.
/// </summary>
public static class PagePurchases
{
    const float PadlockSeconds = 1.5f;

    static PlayerPersistentData Profile => PlayerPersistentData.Instance;

    public static UICurrencyPopup.ShopPopupTypes ShopFor(PriceData.CurrencyType currency) =>
        currency == PriceData.CurrencyType.FirstCurrency ? UICurrencyPopup.ShopPopupTypes.Money : UICurrencyPopup.ShopPopupTypes.Diamonds;

    /// <summary>True if the wallet covers the price; otherwise the shop for that currency opens.</summary>
    public static bool AffordOrShop(PriceData.CurrencyType currency, float price)
    {
        if (Purchase.CanAfford(currency, price))
            return true;
        UIRoot.Instance.ShowWarningPopup(ShopFor(currency));
        return false;
    }

    /// <summary>An upgrade bought with coins, with no popup; analytics hears of it when it has a product id.</summary>
    public static bool BuyUpgrade(int price, string? productId, Action apply) =>
        Purchase.Buy(new(PriceData.CurrencyType.FirstCurrency, price, productId) { Type = "upgrade" }, apply);

    /// <summary>The popup that celebrates something new, with the text of the key given.</summary>
    public static PlayerEvents.Purchase Unlocked(string messageKey, UIBuyFeedbackPopup.ItemBought kind, string itemName)
    {
        VantorDataLoader texts = VantorDataLoader.Instance;
        return new(true, texts.GetLocaleString("popup_amazing"), texts.GetLocaleString(messageKey), kind, itemName);
    }

    /// <summary>A location; analytics hears of it in diamonds whatever it cost, before it is unlocked.</summary>
    public static void BuyLocation(int location, PriceData.CurrencyType currency, int price)
    {
        string title = VantorDataLoader.Instance.GetLocaleString(UITierItem.GetTitleCodeFromId(location));
        Purchase.Buy(
            new(currency, price, OmniataIds.Product_ParkingLot[location])
            {
                ReportedIn = PriceData.CurrencyType.SecondCurrency,
                Reported = Purchase.Reporting.OncePaid,
                Announced = Unlocked("popup_unlocked_tier", UIBuyFeedbackPopup.ItemBought.ParkingLot, title),
            },
            () => Profile.UnlockParkingLot(location));
    }

    public static void CountAchievement(VantorAchievements.AchievementType type, float amount = 1)
    {
        if (VantorAchievements.Instance.Exists())
            VantorAchievements.Instance.AchievementEvent(type, amount);
    }

    /// <summary>
    /// Opens a padlock and then makes the purchase. The price has been tested already, so input stays off in between;
    /// it is switched off every frame because a return of the focus switches it on.
    /// </summary>
    public static IEnumerator<Wait> OpenPadlock(SceneObject opening, SceneObject idle, Action purchase)
    {
        UIManager.Instance.disableInputs = true;
        opening.Reactivate();
        ClipPlayer clip = opening.Require<ClipPlayer>();
        clip.Rewind();
        clip.Play();
        yield return Wait.EndOfFrame;

        idle.SetActive(false);
        for (float end = Time.Now + PadlockSeconds; Time.Now < end;)
        {
            UIManager.Instance.disableInputs = true;
            yield return Wait.NextFrame;
        }
        UIManager.Instance.disableInputs = false;
        purchase();
    }
}
