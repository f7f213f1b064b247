/*
 * Handles what the garage sells for cars: single upgrades, all upgrades at once, and the cars
 * themselves. Each handler checks the price first; upgrades send a player who can't pay to the
 * shop, while cars show a warning. The change to the profile sits in a callback passed along with
 * the purchase, and the page is refreshed through FillCarInfo. UnlockCarInternal is the common end
 * of the car purchases, whether they come straight from a button, through the confirm popup or
 * after the padlock animation.
 */
using static Vantor.Game.PlayerPersistentData;
using static Vantor.Game.PriceData;
using static Vantor.Game.VantorAchievements;

namespace Vantor.Game;

public sealed partial class UIGaragePage
{
    /// <summary>
    /// Charged as it stands, without being recomputed, so it has to match the selected car when the
    /// button is pressed.
    /// </summary>
    public int allUpgradesCost;

    /// <summary>The button that opened the popup that asks whether to buy the car.</summary>
    UIButton? lastButton;

    public void Signal_OnStatButtonPressed(UIButton button)
    {
        Click();
        // The button's parent is its bar, and the bar's position picks the stat. The cost is
        // worked out again here, not read from the label.
        int bar = Array.IndexOf(infoBars, button.Owner.Parent);
        int cost = VantorEconomy.Instance.GetCarUpgradeCost(SelectedRecord, CarStat.All[bar].PriceKey);
        if (PagePurchases.AffordOrShop(CurrencyType.FirstCurrency, cost))
            Upgrade(SelectedRecord, bar, cost);
        SaveProgress();
        FillCarInfo(false);
    }

    public void Signal_OnBuyAllUpgradesReleased(UIButton button)
    {
        if (!PagePurchases.AffordOrShop(CurrencyType.FirstCurrency, allUpgradesCost))
            return;
        PagePurchases.BuyUpgrade(allUpgradesCost, null, () =>
        {
            foreach (CarStat stat in CarStat.All)
                stat.SetLevel(SelectedRecord, stat.Range(SelectedLimits).Max);
        });
        FillCarInfo(false);
    }

    public void Signal_OnBuyCarButtonPressed(UIButton button)
    {
        // A button with "Coins" in its name sells at the alternative price in the first currency;
        // any other uses the car's main price and currency.
        PlayerData car = SelectedRecord;
        (CurrencyType currency, int price) = button.Owner.Name.Contains("Coins")
            ? (CurrencyType.FirstCurrency, car.alternativeCost)
            : (car.currency, car.cost);
        if (!AffordOrWarn(currency, price))
            return;

        // Has to be read before the next line, which hides StarObject; the other way round the
        // padlock animation would never play.
        bool withLock = car.locked && StarObject.IsActive;
        ShowEarlyOffer(false);
        if (withLock)
            StartRoutine(LockAnimTask(currency, price, car.carId));
        else
            UnlockCarInternal(currency, price, car.carId);
    }

    public void Signal_OnBuyAlternativeCarButtonPressed(UIButton button)
    {
        PlayerData car = SelectedRecord;
        if (AffordOrWarn(car.alternativeCurrency, car.alternativeCost))
            UnlockCarInternal(car.alternativeCurrency, car.alternativeCost, car.carId);
    }

    public void OnCloseConfirmPopup() => Transitions.ClosePopup(() =>
    {
        Signal_OnBuyCarButtonPressed(lastButton ?? uiPlayButton);
        uiPlayButton.Owner.SetActive(true);
    });

    /// <summary>Reports that only one of a location's cars is left to get.</summary>
    public void CheckForLastCarUnlockedTracking(SceneObject[]? list = null)
    {
        list ??= currentCarsList;
        // With five cars this holds when exactly four are owned and not locked by the daily offer.
        if (list.Length == CheckForLastCarUnlocked(list) + 1)
            Purchase.Report(ProductId(RecordOf(list[^1]).carId), CurrencyType.FirstCurrency);
    }

    static int CheckForLastCarUnlocked(SceneObject[] list) => list.Count(car => RecordOf(car) is { owned: true, lockedByDaily: false });

    /// <summary>
    /// The invariant culture keeps the ids the same on devices set to any language, such as Turkish
    /// with its own lower-case I.
    /// </summary>
    static string ProductId(VantorGameplay.CarId car) => car.ToString().ToLowerInvariant();

    static bool AffordOrWarn(CurrencyType currency, int price)
    {
        if (Purchase.CanAfford(currency, price))
            return true;
        uiRoot.ShowWarningPopupReally(PagePurchases.ShopFor(currency));
        return false;
    }

    void PlayBarElementEffect(Vector3 position) => FlashCell(position, Vector3.One);

    void Upgrade(PlayerData car, int bar, int cost)
    {
        CarStat stat = CarStat.All[bar];
        // From level 5 the purchase leads to 6: barElement6 flashes and the product id ends in the
        // stat's suffix and 6.
        int level = car.GetStatAmountByIndex(bar) + 1;
        PlayBarElementEffect(infoBars[bar].Child("Bar/barElement" + level).Transform.Position);
        PagePurchases.BuyUpgrade(cost, ProductId(car.carId) + stat.AnalyticsSuffix + level, () =>
        {
            // Set before the check below, or the upgrade that completes the car would not count as
            // maxing it out.
            stat.SetLevel(car, level);
            if (CarStat.All.Index().All(each => car.GetStatAmountByIndex(each.Index) == each.Item.Range(SelectedLimits).Max))
                PagePurchases.CountAchievement(AchievementType.MAX_OUT_CAR);
        });
        if (VantorOmniataManager.Instance.Exists())
            VantorOmniataManager.Instance.TrackCarUpdate(Localized(SelectedLimits.carName), "car", stat.PriceKey, level, currentSetIndex);
    }

    /// <summary>
    /// Currency, price and car id are fixed at the press, so the selection can change during the
    /// animation without altering what is bought.
    /// </summary>
    IEnumerator<Wait> LockAnimTask(CurrencyType currency, int cost, VantorGameplay.CarId car) =>
        PagePurchases.OpenPadlock(LockAnimationUnlock, LockAnimationBump, () => UnlockCarInternal(currency, cost, car));

    void UnlockCarInternal(CurrencyType eCurrency, int carCost, VantorGameplay.CarId currentCarId)
    {
        Purchase.Buy(
            new(eCurrency, carCost, ProductId(currentCarId))
            {
                Announced = PagePurchases.Unlocked("popup_unlocked_car", UIBuyFeedbackPopup.ItemBought.Car, VantorGameplay.GetCarName(currentCarId)),
            },
            () =>
            {
                // Ownership comes first because the counts below read it. Of five cars, the fourth
                // triggers the report and the fifth the achievement for the whole location.
                Profile.GetPlayerData(currentCarId).BuyCar();
                FillCarInfo(false);
                PagePurchases.CountAchievement(AchievementType.BUY_CAR);
                CheckForLastCarUnlockedTracking();
                if (CheckForLastCarUnlocked(currentCarsList) == currentCarsList.Length)
                    PagePurchases.CountAchievement(AchievementType.ALL_SCENARIO_CARS);
            });
    }

    void ReportWonCar()
    {
        if (lastWonCarId == VantorGameplay.CarId.None)
            return;

        // Prizes are always one of a location's three middle cars.
        SceneObject[][] lists = [Cars_JP, Cars_NY, Cars_USA];
        // Three locations are searched by their middle cars; if none has the prize, it is taken to
        // be Europe's. Clearing the id afterwards keeps the same prize from being reported twice.
        CheckForLastCarUnlockedTracking(lists.FirstOrDefault(list => list[1..^1].Any(car => RecordOf(car).carId == lastWonCarId), Cars_EU));
        lastWonCarId = VantorGameplay.CarId.None;
    }
}
