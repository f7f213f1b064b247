/*
 * Fills the garage's view of the selected car: stat bars, prices, captions and locks. FillCarInfo
 * is the entry point, and runs again after purchases and upgrades; it refreshes the status of the
 * location's cars first, then draws everything from the selected record and whether the location
 * is open. FindCarPanel has to run before it, since it looks up the objects that the other methods
 * write to. ActivatePanel switches the level lock, the stats or the purchase panel by name, and
 * the stats give way to a location lock when the location is closed.
 */
using static Vantor.Game.PlayerPersistentData;

namespace Vantor.Game;

public sealed partial class UIGaragePage
{
    /// <summary>The only place in a location's list whose car may wait for a player level.</summary>
    const int LevelLockedSlot = 2;

    const string LockedPanel = "LockedPanel", InfoPanel = "InfoPanel", PurchasePanel = "PurchasePanel";

    public UITextField buyCarText = null!;
    public UITextField unlockCarText = null!;
    public SceneObject StarObject = null!;

    SceneObject carStatsGroup = null!;
    SceneObject[] infoBars = [];
    SceneObject purchaseCar = null!;
    SceneObject lockedPanel = null!;
    SceneObject purchaseCarLocked = null!;
    SceneObject purchaseCarUnlocked = null!;
    VantorGameplay.CarId m_eOldCarID = VantorGameplay.CarId.None;

    /// <summary>
    /// Looked up anew on each read, so it follows the selection; code that must stick to one car
    /// keeps the result in a local.
    /// </summary>
    PlayerData SelectedRecord => RecordOf(currentCarsList[SelectedIndex]);

    PlayerGameData SelectedLimits => currentCarsList[SelectedIndex].Require<PlayerGameData>();

    public void OnRefreshRentedCars()
    {
        if (Owner.IsActive)
            FillCarInfo(false);
    }

    /// <summary>
    /// A call for a changed car is dropped while a page transition runs, whereas a refresh of the
    /// same car, with false, goes through even then. That is why purchases pass false.
    /// </summary>
    public void FillCarInfo(bool carChanged)
    {
        if (carChanged && Transitions.isInTransition)
            return;

        if (carChanged)
            ClearSteppers();
        SetupParkingLot();
        // Brings the status of the location's cars up to date before the locked and owned flags
        // are read below.
        foreach (SceneObject other in currentCarsList)
            RecordOf(other).UpdateStatus();

        PlayerData car = SelectedRecord;
        bool locationOpen = !Profile.IsParkingLotLocked(currentSetIndex);
        ActivatePanel(InfoPanel, locationOpen);
        // Has to follow the panel switch above, which makes buttons in the normal state usable;
        // FillInfoBar then settles each button by its own car and stat.
        FillStats(car);
        FillPrices(car, locationOpen);
        FillCaptions(car, locationOpen);
        FillLocationLock(locationOpen);
        FillLocationIcons();
        uiRoot.UpdateCurrenciesItem();
        // An open location is enough, even if the car is not owned: pressing play then asks
        // whether to buy it.
        uiPlayButton.SetUsable(locationOpen);
        uiPlayButton.ShowPlayArrow();
    }

    public void ActivatePanel(string panelName, bool active)
    {
        switch (panelName)
        {
            case LockedPanel:
                ShowLevelLock(active);
                break;
            case InfoPanel:
                ShowStatsOrLocationLock(active);
                break;
            case PurchasePanel:
                purchaseCar.SetActive(active);
                // A panel standing beyond x = 5 is brought back to 1.3; one at 5 or less stays
                // where it is.
                if (purchaseCar.Transform.LocalPosition.X > 5)
                    purchaseCar.PlaceAtX(1.3f);
                break;
        }
    }

    void FillInfoBar(
        SceneObject bar, int value, int minValue, int maxValue, bool carOwned, bool carLockedByDaily, bool forceEmpty, float upgradeCost)
    {
        DestroyBarElements();
        SceneObject cells = bar.Child("Bar");
        cells.FillCells(value, minValue, maxValue, forceEmpty);
        bar.WriteLocalized("tfMaxed", "maxed");
        bar.ShowChild("tfMaxed", value >= maxValue);

        UIButton button = bar.Child<UIButton>("GreenButtonSquare");
        // FillStats passes the car's locked flag as carLockedByDaily. The cell count matters
        // because an upgrade flashes the cell of the next level, which must exist. With 10 cells,
        // level 10 and a maximum of 12, the button stays visible but disabled; at the maximum it
        // is hidden by the last line.
        bool available = carOwned && !carLockedByDaily && value < maxValue && value < cells.Children.Count;
        button.Owner.SetActive(true);
        button.Owner.Write("tfPrice", Grouped((int)upgradeCost));
        button.SetUsable(available);
        string recolor = available
            ? nameof(UIButtonsColorModified.UIButtonTextColor_OnEnable)
            : nameof(UIButtonsColorModified.UIButtonTextColor_OnDisable);
        button.Send(recolor, button);
        button.Owner.SetActive(value < maxValue);
    }

    /// <summary>The flashes of one car's upgrades must not play on over another car's bars.</summary>
    void DestroyBarElements()
    {
        // Runs for each bar, but clears only on the first one after the car changed, because the
        // id is stored right after.
        if (SelectedRecord.carId != m_eOldCarID)
            ClearSteppers();
        m_eOldCarID = SelectedRecord.carId;
    }

    void FindCarPanel()
    {
        carStatsGroup = Owner.Child("LeftCenterAnchor/InfoPanel/StatsPanel");
        // CarInfoItem1 to CarInfoItem4 follow the order of CarStat.All, so one index serves the
        // bar, its CarStat and GetStatAmountByIndex. Reordering one of them alone would show or
        // upgrade the wrong stat.
        infoBars = [.. CarStat.All.Select((_, index) => carStatsGroup.Child("CarInfoItem" + (index + 1)))];
        purchaseCar = Owner.Child("AnchorCenter/purchaseCar");
        lockedPanel = Owner.Child("AnchorCenter/LockedPanel");
        purchaseCarLocked = lockedPanel.Child("purchaseLockedCar");
        purchaseCarUnlocked = Owner.Child("AnchorCenter/purchaseUnlockedCar");
        purchaseCarLocked.WriteLocalized("tfBuyLabel", "or");
        purchaseCarUnlocked.WriteLocalized("tfOrLabel", "or");
        Owner.ShowChild("AnchorCenter/CarRentTimer", false);
    }

    void ShowStatsOrLocationLock(bool stats)
    {
        for (int i = 0; i < comingSoonObjects.Length; i++)
            comingSoonObjects[i].SetActive(comingSoonActive[i]);
        // At most one of the three panels ends up active, and none while the stats are shown.
        foreach (SceneObject panel in (SceneObject[])[comingSoonPanel, parkingLotLocker, parkingLotLockerXP])
            panel.SetActive(!stats && panel == LocationLock);

        carStatsGroup.SetActive(stats);
        foreach (UIButton button in infoBars.Select(bar => bar.Child<UIButton>("GreenButtonSquare")))
        {
            if (button.State == UIButton.StateType.Normal)
                button.SetUsable(stats);
        }
    }

    void FillStats(PlayerData car)
    {
        carStatsGroup.WriteLocalized("tfCarName", SelectedLimits.carName);
        for (int i = 0; i < infoBars.Length; i++)
        {
            CarStat stat = CarStat.All[i];
            infoBars[i].WriteLocalized("tfDescription", stat.DescriptionKey);
            int cost = VantorEconomy.Instance.GetCarUpgradeCost(car, stat.PriceKey);
            (int min, int max) = stat.Range(SelectedLimits);
            FillInfoBar(infoBars[i], car.GetStatAmountByIndex(i), min, max, car.owned, car.locked, forceEmpty: false, cost);
        }
    }

    void FillPrices(PlayerData car, bool locationOpen)
    {
        // No two of the three offers show together. In the level-locked slot of an open location,
        // a locked car gets the locked panel, and an unlocked, unowned one that can be bought gets
        // two prices. Other unlocked, unowned cars get the single price, unless their cost is
        // negative, which means no offer.
        bool special = locationOpen && SelectedIndex == LevelLockedSlot;
        bool twoPrices = special && !car.locked && car.canBeBought && !car.owned;

        ActivatePanel(PurchasePanel, locationOpen && !twoPrices && !car.owned && !car.locked && car.cost >= 0);
        ShowPrice(purchaseCar.Child("PurchaseButton"), car.cost, car.currency);

        purchaseCarUnlocked.SetActive(twoPrices);
        ShowPrice(purchaseCarUnlocked.Child("PurchaseButton"), car.alternativeCost, car.alternativeCurrency);
        ShowPrice(purchaseCarUnlocked.Child("PurchaseButton2"), car.cost, car.currency);

        ActivatePanel(LockedPanel, special && car.locked);
        ShowPrice(purchaseCarLocked.Child("PurchaseButton"), car.cost, car.currency);
        purchaseCarLocked.Write("Star/tfLevelValue", car.unlockAtLevel.ToString());
        purchaseCarLocked.Write("PurchaseButtonCoins/tfTextfield", Grouped(car.alternativeCost));
    }

    void ShowLevelLock(bool shown)
    {
        lockedPanel.SetActive(shown);
        lockedPanel.Send(nameof(UIEnterExitAnimations.ResetEnterExitAnimation), UIEnterExitAnimations.AnimationType.EnterPage);
        purchaseCarLocked.SetActive(shown);
        LockAnimationUnlock.SetActive(false);
        if (!shown)
            return;

        LockAnimationBump.Reactivate();
        // Pressing buy hides the offer, so it has to be put back whenever the lock is shown again.
        ShowEarlyOffer(true);
    }

    /// <summary>The offer to buy a level-locked car before its level.</summary>
    void ShowEarlyOffer(bool shown)
    {
        StarObject.SetActive(shown);
        purchaseCarLocked.ShowChild("PurchaseButton", shown);
        purchaseCarLocked.ShowChild("tfBuyLabel", shown);
    }

    void FillCaptions(PlayerData car, bool locationOpen)
    {
        buyCarText.Write(Localized("buy_car"));
        unlockCarText.Write(UIBuyPopup.EarlyOfferText(car.cost, car.unlockAtLevel, "buy_with_coins_postfix"));
        buyCarText.Owner.SetActive(locationOpen && !car.owned && !car.locked);
        // The two captions exclude each other through car.locked, and an owned car gets neither.
        unlockCarText.Owner.SetActive(locationOpen && !car.owned && car.locked);
    }
}
