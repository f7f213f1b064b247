namespace Vantor.Game;

/// <summary>What the purchases of cars, locations, special vehicles and boosters have in common.</summary>
public static class PagePurchases
{
    const float PadlockSeconds = 1.5f;

    static PlayerPersistentData Profile => PlayerPersistentData.Instance;

    public static UICurrencyPopup.ShopPopupTypes ShopFor(PriceData.CurrencyType currency) =>
        currency == PriceData.CurrencyType.FirstCurrency ? UICurrencyPopup.ShopPopupTypes.Money : UICurrencyPopup.ShopPopupTypes.Diamonds;

    /// <summary>True if the wallet covers the price; otherwise the shop for that currency opens.</summary>
    public static bool AffordOrShop(PriceData.CurrencyType currency, float price)
    {
        if (Profile.CanAfford(currency, price))
            return true;
        UIRoot.Instance.ShowWarningPopup(ShopFor(currency));
        return false;
    }

    /// <summary>Takes coins for an upgrade, with no popup.</summary>
    public static void PayForUpgrade(int price) =>
        Profile.BuyItem(PriceData.CurrencyType.FirstCurrency, price, false, "", "", UIBuyFeedbackPopup.ItemBought.Other, "");

    /// <summary>Takes the price of something new and opens the popup that celebrates it.</summary>
    public static void PayForUnlock(
        PriceData.CurrencyType currency, int price, string messageKey, UIBuyFeedbackPopup.ItemBought kind, string itemName)
    {
        VantorDataLoader texts = VantorDataLoader.Instance;
        Profile.BuyItem(currency, price, true, texts.GetLocaleString("popup_amazing"), texts.GetLocaleString(messageKey), kind, itemName);
    }

    public static void BuyLocation(int location, PriceData.CurrencyType currency, int price)
    {
        string title = VantorDataLoader.Instance.GetLocaleString(UITierItem.GetTitleCodeFromId(location));
        PayForUnlock(currency, price, "popup_unlocked_tier", UIBuyFeedbackPopup.ItemBought.ParkingLot, title);
        Track(OmniataIds.Product_ParkingLot[location], PriceData.CurrencyType.SecondCurrency, price, "standard");
        Profile.UnlockParkingLot(location);
        Profile.Save(true);
    }

    public static void Track(string productId, PriceData.CurrencyType currency, int total, string type)
    {
        if (VantorOmniataManager.Instance.Exists())
            VantorOmniataManager.Instance.TrackVirtualPurchase(productId, currency, total.ToString(), type);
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
