/*
 * Holds the configuration as public fields, whose initialisers give the values that stand until
 * something fills them. VantorDataLoader reads the fields by their bare names, and its lookups
 * either copy a collection or hand out the table itself. ResetTables builds a fresh instance and
 * copies its fields over by reflection, so starting values are written in one place only, and a
 * public instance field added here is reset without further work.
 */
using System.Reflection;
using static Vantor.Game.VantorDailyBonusManager;
using ConsumableBonus = Vantor.Game.VantorConsumableBonusManager.ConsumableBonus;

namespace Vantor.Game;

/// <summary>Everything that config.xml and translations.xml fill, with the values that hold where they are silent.</summary>
public class ConfigTables : Component
{
    public const string DefaultLocale = "en";

    // Texts
    public Dictionary<string, Dictionary<string, string>> strings = [];
    public string localeToUse = DefaultLocale;

    // Cars
    public Dictionary<VantorGameplay.CarId, PlayerExternalData> carsData = [];
    public Dictionary<string, VantorDataLoader.CarsUpgradesMultipliers> carsUpgradesMultipliers = [];
    public Dictionary<string, float> carsUpgradesDiscount = [];
    public Dictionary<string, PlayerKinematics.PhysicParameters> playerPhysicParameters = [];
    public Dictionary<string, OpponentKinematics.PhysicParameters> opponentPhysicParameters = [];
    /// <summary>
    /// The share of speed that is lost, not kept: GetPlayerSpeedReductionPerHit returns one minus
    /// this, clamped to between 0 and 1. At 0.8 the car keeps 0.2; at 1.5 it keeps nothing.
    /// </summary>
    public float speedReductionPerHit = 0.5f;

    // Special vehicles; the lists go by TrasformType
    public Dictionary<string, float> specialCarsData = [];
    public List<int> specialCarsLocks = [], specialCarsXPLevels = [], specialCarsPrices = [], alternativeSpecialCarsPrices = [];
    public List<float> specialCarsUpgrades = [];
    public float percentageForceSpecialVehicle = 70;

    // Shops; a pack is [quantity, price]
    public List<int[]> shopCoinsData = [], shopDiamondsData = [], shopFuelData = [];
    /// <summary>
    /// Goes in the order fuel, diamonds, coins, the reverse of the pack lists above;
    /// GetShowShopPerc does the mapping.
    /// </summary>
    public bool[] showShopPerc = [true, true, true];
    public Dictionary<UICurrencyPopup.ShopPopupTypes, UICurrencyPopup.ShopOffers> offersData = [];
    public Dictionary<string, float> inappDollarPricesByProductId = [];
    public Dictionary<VantorBooster.BoosterType, float> boostsData = [];
    public int popupStoreFrequency = -1, popupStoreMaxForSession = -1;
    public int inappRemoveAdsAdviseFreq;

    // The continue offer
    public Dictionary<UISaveMePopup.SaveMeButtonType, float[]> saveMeData = [];
    public float saveMePopupDuration;
    public float[] saveMePopupCost = [];

    // The prize wheel; the arrays go by WheelItem.Level
    public Dictionary<string, List<WheelItem>> wheelData = [];
    public float[] wheelDataPercentages = [];
    public int[] wheelDataQuantities = [];
    public int extraSpinQuantity, extraSpinCost;
    public float nearMissPercentage;

    // The daily bonus
    public Dictionary<int, DailyBonusData> dailyBonusDatas = [];
    public List<DailyBonusData> dailyBonusMisteryRewards = [];
    public int recoverStreakCost;

    // Levels and the economy
    public int maxPlayerLevel = -1;
    public int initCoins, initDiamonds, avgCoinsPerRun, avgXPPerRun;
    public Dictionary<string, int> levelUpRewardDictionary = [];
    public Dictionary<string, float> consumableBonusesDictionary = [];
    public List<ConsumableBonus> levelBonusesList = [];
    /// <summary>
    /// Keyed by level, while levelBonusesList goes by position. A level without an entry is no
    /// error: GetLevelBonusAlternative makes a diamonds-only bonus for it.
    /// </summary>
    public Dictionary<int, ConsumableBonus> levelBonusesAlternativedictionary = [];
    public int timeToWaitToShowTrucksAdvise = 3, timeToWaitToShowReachRank = 3;

    // Locations, in the order Europe, Asia, NY, USA
    public int tiersCount = -1;
    public float[] tiersXPThreshold = [], tiersBuyFor = [], tiersPrices = [];
    public PriceData.CurrencyType[] tiersCurrencies = [];
    public bool[] tiersComingSoon = [];

    // Missions
    public Dictionary<string, float> missionsModificationsDictionary = [], missionsRewardDictionary = [];
    public Dictionary<string, int> skipMissionPopupDictionary = [];
    public int missionsXPIncrement, missionsCostIncrement, weeklyChallengeReward;

    // Fuel; a freeze is in hours, its notice in seconds, a refill in minutes
    public int fuelVisibleInBar = 6;
    public float fuelFreezeDuration, fuelFreezeNotificationAdvance, fuelSingleRefillTime;
    public int firstFuelGift, firstFuelGiftEnabled;

    // What is placed on the road
    public int checkpointDistance = -1;
    public float[] checkpointTimes = [];
    public Dictionary<string, float> checkpointTimeData = [];
    /// <summary>
    /// Each value is [init, limit, increment]. Insertion order matters: TrafficRange takes the
    /// first key whose number reaches the player's level, so the ranges must be added from the
    /// lowest top level to the highest. A plain Dictionary promises no such order.
    /// </summary>
    public OrderedDictionary<string, Dictionary<string, float>[]> trafficData = [];
    public Dictionary<string, Dictionary<string, float>> powerUpsData = [];
    public Dictionary<string, int> roadWorksData = [], centralMudData = [];
    public Dictionary<string, float[]> policeSpawnData = [], helicopterSpawnData = [];
    public int enemiesMinDistanceFromCheckpoint = -1;
    public float policeSpawnPercentage = 100;

    // Driving; a camera is [active, enter speed, exit speed]
    public float protectFromCollisionTime = 1;
    public float turboDuration, slipstreamEffectDuration, slipstreamBase, slipstreamStep, slipstreamExponent;
    public Dictionary<string, float> slipstreamData = [];
    /// <summary>
    /// Entry 0 answers to "acceleration_list" and entry 1 to any other name, so the lists must be
    /// added in that order.
    /// </summary>
    public List<float[]> slipstreamAdvancedData = [];
    public int crashNormal, crashSpecialVehicle;
    public float helicopterCoins, helicopterCoinsDeltaTime;
    public float[] slideshowData = [0, 3, 1.5f], turboCameraData = [0, 3, 1.5f], finalCameraData = [0, 3, 1.5f];
    public bool fpsIsEnabled;

    // Friends
    public int resetGiftAfterDays = 1, maxGifts = 5, resetInvitesAfterDays = 1, maxInvites = 5, diamondsReward = 1;
    public int numScoresOffgameRanks = 50, numScoresIngameRanks = 100;
    public float fbAdviseDurationIngame;
    public string facebookPageLink = "";
    public float[] facebookLoginReward = [];
    public PriceData.CurrencyType[] facebookPageCurrency = [];
    public int facebookLoginRewardAfter = 2, facebookDiamondsForInvite = 1;
    public int facebookInitialCounter = 1, facebookDeltaCounter = 1, facebookMaxTimesShown = 3;
    public Dictionary<string, float> facebookLoggedPopupData = [];

    // Ads
    public bool enableChartboost;
    public int chartboostLimitPerDay, androidFlurryAdsPriority, androidAdcolonyPriority;

    /// <summary>Puts every value above back to how it starts.</summary>
    protected void ResetTables()
    {
        // The initialisers run anew here, so the collections copied below are new objects that
        // nothing else holds. A caller that kept a list from before the reset still has the old
        // one.
        var fresh = new ConfigTables();
        // Only public instance fields declared in this very class are copied. Those that
        // VantorDataLoader declares itself, such as its advice counter, keep their values through
        // a reset, and so would a private field added here.
        foreach (FieldInfo table in typeof(ConfigTables).GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly))
            table.SetValue(this, table.GetValue(fresh));
    }
}
