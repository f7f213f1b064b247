/*
 * Answers the game's questions about the loaded configuration. Most methods are plain reads of the
 * ConfigTables fields, and differ in what a missing key does: some throw, some return the caller's
 * fallback, and some return 0. Two hold logic of their own. GetTrafficData goes through
 * TrafficRange, which may choose a range by the player's level, and
 * ShowInappRemoveAdsFeedbackPopup counts its calls to space out an advice. Several lookups return
 * the table's own list or array, so a caller that writes to one changes the configuration for
 * everybody.
 */
using System.Globalization;
using static Vantor.Game.VantorConsumableBonusManager;
using ShopOffers = Vantor.Game.UICurrencyPopup.ShopOffers;
using ShopPopupTypes = Vantor.Game.UICurrencyPopup.ShopPopupTypes;

namespace Vantor.Game;

public sealed partial class VantorDataLoader
{
    /// <summary>Lets the player's level choose among the traffic ranges.</summary>
    public static bool ABTesting_Flag;

    /// <summary>
    /// Requests since the advice was last shown, that one included; 0 means that the next may show
    /// it. It lives in memory only, so a new loader starts over.
    /// </summary>
    int inappRemoveAdsAdviseCounter;

    // Each of these is a new array, which the caller may keep.
    public int[] GetFacebookPopupData() => [facebookInitialCounter, facebookDeltaCounter, facebookMaxTimesShown];
    public int[] GetPopupStoreData() => [popupStoreFrequency, popupStoreMaxForSession];
    public float[] GetSlipstreamRewardData() => [slipstreamBase, slipstreamStep, slipstreamExponent];
    public int[] GetCrashData() => [crashNormal, crashSpecialVehicle];
    public float[] GetHelicopterData() => [helicopterCoins, helicopterCoinsDeltaTime];
    public int[] GetExtraSpinData() => [extraSpinQuantity, extraSpinCost];
    public int[] GetSpecialCarsLockData() => [.. specialCarsLocks];
    public int[] GetSpecialCarsXPLevelsData() => [.. specialCarsXPLevels];
    public int[] GetSpecialCarsPriceData() => [.. specialCarsPrices];
    public int[] GetAlternativeSpecialCarsPriceData() => [.. alternativeSpecialCarsPrices];
    public float[] GetSpecialCarsUpgradeData() => [.. specialCarsUpgrades];

    // These throw for a key that the configuration lacks.
    public PlayerExternalData GetPlayerData(VantorGameplay.CarId car) => carsData[car];
    public float GetBoostPrice(VantorBooster.BoosterType type) => boostsData[type];
    /// <summary>
    /// This is the stored array and no copy, unlike the arrays further up; copy it before changing
    /// an element.
    /// </summary>
    public float[] GetSaveMeData(UISaveMePopup.SaveMeButtonType type) => saveMeData[type];
    public List<WheelItem> GetWheelData(string level) => wheelData[level];
    /// <summary>
    /// The level is a plain array index, so one that is negative or past the end throws
    /// IndexOutOfRangeException, as does any level while the array is still empty.
    /// </summary>
    public float GetWheelDataPercentage(int level) => wheelDataPercentages[level];
    public int GetWheelDataQuantities(int level) => wheelDataQuantities[level];
    public PlayerKinematics.PhysicParameters GetPlayerPhysicData(string type) => playerPhysicParameters[type];
    public OpponentKinematics.PhysicParameters GetOpponentPhysicData(string type) => opponentPhysicParameters[type];
    public CarsUpgradesMultipliers GetCarUpgradeMultiplierData(string carId) => carsUpgradesMultipliers[carId];
    public ShopOffers GetOffersData(ShopPopupTypes type) => offersData[type];
    public VantorDailyBonusManager.DailyBonusData GetBonusDataById(int id) => dailyBonusDatas[id];
    public ConsumableBonus GetLevelBonus(int index) => levelBonusesList[index];
    public float GetSlipstreamData(string key) => slipstreamData[key];
    /// <summary>
    /// Any name but "acceleration_list" reads the second list, a misspelt one too. With no lists
    /// loaded this throws, so ask SlipstreamAdvancedDataValid first.
    /// </summary>
    public float[] GetSlipstreamAdvancedData(string which) => slipstreamAdvancedData[which == "acceleration_list" ? 0 : 1];
    public float GetCheckpointData(string key) => checkpointTimeData[key];
    public float GetFacebookLoggedPopupData(string key) => facebookLoggedPopupData[key];
    public float GetSpecialCarData(string key) => specialCarsData[key];
    public float GetPowerUpsData(string type, string key) => powerUpsData[type][key];
    public float GetRoadworksData(string key) => roadWorksData[key];
    public float GetCentralMudData(string key) => centralMudData[key];
    public float[] GetPoliceData(string key) => policeSpawnData[key];
    public float[] GetHelicopterData(string key) => helicopterSpawnData[key];

    // A default stands in for an unknown key only: an attribute that its element left out was stored as 0 or NaN.
    public int GetLevelUpRewardData(string key, int fallback) => levelUpRewardDictionary.GetValueOrDefault(key, fallback);
    public float GetConsumableBonusesData(string key, float fallback) => consumableBonusesDictionary.GetValueOrDefault(key, fallback);
    public float GetMissionsModificationsData(string key, float fallback) =>
        missionsModificationsDictionary.GetValueOrDefault(key, fallback);
    public float GetMissionsRewardData(string key, float fallback) => missionsRewardDictionary.GetValueOrDefault(key, fallback);
    public int GetSkipPopupData(string key, int fallback) => skipMissionPopupDictionary.GetValueOrDefault(key, fallback);
    public float GetCarsUpgradesDiscount(string carId) => carsUpgradesDiscount.GetValueOrDefault(carId);
    /// <summary>
    /// An unknown product gives 0, which looks like a price; IsInappPriceAvailable tells the two
    /// apart.
    /// </summary>
    public float GetInappPriceInDollars(string productId) => inappDollarPricesByProductId.GetValueOrDefault(productId);

    public bool IsInappPriceAvailable(string productId) => inappDollarPricesByProductId.ContainsKey(productId);
    public bool HasSlipstreamData(string key) => slipstreamData.ContainsKey(key);
    public bool SlipstreamAdvancedDataValid() => slipstreamAdvancedData.Count > 0;
    /// <summary>
    /// Exactly 1 means on; any other number, 2 or -1 included, means off.
    /// </summary>
    public bool GetFirstFuelGiftEnabled() => firstFuelGiftEnabled == 1;
    public int GetLevelBonusCount() => levelBonusesList.Count;
    public int GetActiveDailyBonusesNumber() => dailyBonusDatas.Count;

    /// <summary>The share of its speed that the car keeps in a hit.</summary>
    public float GetPlayerSpeedReductionPerHit() => Maths.Clamp01(1 - speedReductionPerHit);

    /// <summary>The shop's packs, each [quantity, price].</summary>
    public List<int[]> GetShopData(ShopPopupTypes type) => type switch
    {
        ShopPopupTypes.Money => shopCoinsData,
        ShopPopupTypes.Diamonds => shopDiamondsData,
        _ => shopFuelData,
    };

    public bool GetShowShopPerc(ShopPopupTypes type) => type switch
    {
        ShopPopupTypes.Money => showShopPerc[2],
        ShopPopupTypes.Diamonds => showShopPerc[1],
        ShopPopupTypes.Fuel => showShopPerc[0],
        _ => true,
    };

    /// <summary>What a level gives when the player has its unlock already.</summary>
    public ConsumableBonus GetLevelBonusAlternative(int level) => levelBonusesAlternativedictionary.GetValueOrDefault(level) ?? new()
    {
        type = ConsumableType.OnlyDiamonds,
        level = level,
        quantity = VantorConsumableBonusManager.Instance.GetDiamondsForLevelUp(level),
    };

    /// <summary>The kinds are "init", "limit" and "increment"; any other gives -1.</summary>
    public float GetTrafficData(string kind, string key) => kind switch
    {
        "init" => TrafficRange()[0][key],
        "limit" => TrafficRange()[1][key],
        "increment" => TrafficRange()[2][key],
        _ => -1,
    };

    /// <summary>Now and then tells a player who has bought nothing that a purchase removes the ads. Returns whether it did.</summary>
    public bool ShowInappRemoveAdsFeedbackPopup()
    {
        // Leaving here keeps the counter as it is, so these requests do not use up the wait.
        if (!VantorInAppManager.Instance.Exists() || VantorInAppManager.Instance.UserIsPurchaser)
            return false;

        // With a frequency of 3, the counter runs 0, 1, 2, then reaches 3 and wraps to 0, so
        // requests 1, 4 and 7 show the advice. With 1, each request does.
        if (inappRemoveAdsAdviseFreq > 0 && inappRemoveAdsAdviseCounter >= inappRemoveAdsAdviseFreq)
            inappRemoveAdsAdviseCounter = 0;
        // A negative frequency never shows it. At 0 the wrap above is skipped, so only the first
        // request finds the counter at 0.
        bool show = inappRemoveAdsAdviseFreq >= 0 && inappRemoveAdsAdviseCounter == 0;
        inappRemoveAdsAdviseCounter++;
        // The counter is logged after its step, so a request that shows the advice logs 1.
        Log.Info($"showPopup {show} inappRemoveAdsAdviseFreq {inappRemoveAdsAdviseFreq}"
            + $" inappRemoveAdsAdviseCounter {inappRemoveAdsAdviseCounter}");

        if (show)
            PlayerEvents.TellRemoveAdsAdvised();
        return show;
    }

    /// <summary>
    /// Chosen anew at each lookup, so a player who levels up may get another range from one call to
    /// the next.
    /// </summary>
    Dictionary<string, float>[] TrafficRange()
    {
        // A single range leaves nothing to choose, so the player's level is not asked for.
        if (ABTesting_Flag && trafficData.Count > 1)
        {
            foreach ((string key, Dictionary<string, float>[] range) in trafficData)
            {
                // What follows the common prefix is the highest level that the range serves. With
                // ranges up to 10 and 20, level 10 takes the first and level 12 the second. The
                // bare prefix leaves an empty text, which does not parse, so that entry is passed
                // over here. A key shorter than the prefix would make AsSpan throw.
                if (int.TryParse(key.AsSpan(ConfigReader.TrafficKey.Length), CultureInfo.InvariantCulture, out int topLevel)
                    && topLevel >= PlayerPersistentData.Instance.Level)
                    return range;
            }
        }
        // The range under the bare prefix serves whenever no level was matched, as for level 25 in
        // that example. It must be present, or the indexer throws KeyNotFoundException.
        return trafficData[ConfigReader.TrafficKey];
    }
}
