/*
 * Shows whether the location on show is open, and sells it if it is not. FindLocationPanel looks
 * up the panels and must run first; FillCarInfo then calls FillLocationLock and FillLocationIcons
 * on each refresh. LocationLock chooses one of three panels: coming soon, a player level still to
 * be reached, or a plain purchase. Both buy buttons end in BuyLocation, which refreshes the page
 * through FillCarInfo, so that the lock gives way to the stats.
 */
namespace Vantor.Game;

public sealed partial class UIGaragePage
{
    public SceneObject[] comingSoonObjects = [];

    SceneObject locationButtons = null!;
    SceneObject comingSoonPanel = null!;
    SceneObject parkingLotLocker = null!;
    SceneObject parkingLotLockerXP = null!;
    SceneObject parkingLotLockedButton = null!;
    SceneObject parkingLotBuyForButton = null!;

    static float[] playerLevelToUnlockTiers => Config.tiersXPThreshold;

    /// <summary>The panel that stands in for the stats while the location on show is locked.</summary>
    SceneObject LocationLock => comingSoonActive[currentSetIndex] ? comingSoonPanel
        : IsTierBlockedByXP(currentSetIndex) && !CheckTierLockedByXP(currentSetIndex) ? parkingLotLockerXP
        : parkingLotLocker;

    /// <summary>Whether reaching some level unlocks the location.</summary>
    public static bool IsTierBlockedByXP(int index) => playerLevelToUnlockTiers[index] > 0;

    /// <summary>True once that level has been reached.</summary>
    public static bool CheckTierLockedByXP(int index) => playerLevelToUnlockTiers[index] <= Profile.playerLevel;

    public void Signal_OnBuyParkingLotReleased(UIButton button) =>
        BuyLocation(Config.tiersCurrencies[currentSetIndex], Profile.GetParkingLotCost(currentSetIndex));

    public void Signal_OnBuyParkingLotForDiamondsReleased(UIButton button)
    {
        // The same test hides the button in FillRankLock: a price of zero or less means that the
        // location is not sold for this currency.
        if (Config.tiersBuyFor[currentSetIndex] > 0)
            BuyLocation(PriceData.CurrencyType.SecondCurrency, (int)Config.tiersBuyFor[currentSetIndex]);
    }

    void BuyLocation(PriceData.CurrencyType currency, int price)
    {
        // When the player can't pay, nothing is bought and the page stays as it is.
        if (!PagePurchases.AffordOrShop(currency, price))
            return;
        PagePurchases.BuyLocation(currentSetIndex, currency, price);
        FillCarInfo(false);
        OpenMissionPanelSafe();
    }

    void FindLocationPanel()
    {
        SceneObject panel = Owner.Child("LeftCenterAnchor/InfoPanel");
        locationButtons = Owner.Child("AnchorCenter/Locations/locations_container");
        comingSoonPanel = panel.Child("ComingSoon");
        parkingLotLocker = panel.Child("ParkingLotLocked");
        parkingLotLockerXP = panel.Child("ParkingLotLockedXP");
        parkingLotLockedButton = parkingLotLocker.Child("BuyParkingLotButton");
        parkingLotBuyForButton = parkingLotLockerXP.Child("BuyParkingLotButton");
        parkingLotLocker.WriteLocalized("tfGarageTitle", "buy_parking_lot");
        panel.ShowChild("ParkingLotLockedWeb", false);
    }

    void FillLocationLock(bool locationOpen)
    {
        int index = currentSetIndex;
        // With a threshold of 10, a player at level 7 gets the level panel, and one at level 10
        // the purchase panel. A threshold of 0 leads straight to the purchase panel, and coming
        // soon goes before both.
        SceneObject? shown = locationOpen ? null : LocationLock;
        uiRoot.ShowArrowsButtons(locationOpen || index == 0);

        if (shown == parkingLotLockerXP)
            FillRankLock(index);
        // The first location has no buy button, even when its lock panel is shown. The price is
        // filled in only for a visible button.
        parkingLotLockedButton.SetActive(shown == parkingLotLocker && index != 0);
        if (parkingLotLockedButton.ActiveSelf)
            ShowPrice(parkingLotLockedButton, Profile.GetParkingLotCost(index), Config.tiersCurrencies[index]);
    }

    void FillRankLock(int index)
    {
        float price = Config.tiersBuyFor[index];
        parkingLotLockerXP.WriteLocalized("tfXPTitle", "unlock_tier_prefix");
        parkingLotLockerXP.Write("tfXP", playerLevelToUnlockTiers[index].ToString());
        parkingLotLockerXP.WriteLocalized("tfXPText", "unlock_tier_postfix");
        parkingLotLockerXP.WriteLocalized("tfBuyFor", "or_buy_for");
        parkingLotLockerXP.ShowChild("tfBuyFor", price > 0);
        parkingLotBuyForButton.SetActive(price > 0);
        parkingLotBuyForButton.ShowCurrencyIcon(PriceData.CurrencyType.SecondCurrency);
        parkingLotBuyForButton.Write("tfTextfield", price.ToString());
    }

    void FillLocationIcons()
    {
        // Icons are matched to locations by their position under the container, so it needs at
        // least maxCarSetsNumber children in location order.
        for (int index = 0; index < maxCarSetsNumber; index++)
        {
            SceneObject icon = locationButtons.Children[index];
            bool current = index == currentSetIndex;
            icon.Transform.LocalScale = new(current ? 0.9f : 0.7f);
            icon.Require<SpriteRenderer>().Color = Color.White.WithAlpha(current ? 1 : 0.5f);
            icon.ShowChild("lockGroup", Profile.IsParkingLotLocked(index));
            // Written for open locations too; their lockGroup is hidden, so the number does not
            // show.
            icon.Write("lockGroup/levelToUnlock", playerLevelToUnlockTiers[index].ToString());

            // The group disables its active button, so it must follow every change of location or that one is out of reach.
            if (current)
                locationButtons.Require<UIToggleButton>().SetActiveButton(icon.Require<UIButton>());
        }
    }
}
