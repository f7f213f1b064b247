/*
 * Gives the rest of the game read access to the settings that the loader inherits from
 * ConfigTables and that ConfigReader fills from the configuration. A getter only returns its field
 * and never starts the reading: that happens in Instance, so callers should come through it. A
 * caller that arrives while the reading is under way sees whatever has been filled so far. An
 * array or list comes back by reference, so writing to it changes the setting for the other
 * callers too.
 */
namespace Vantor.Game;

// Values handed out as they stand; arrays and lists are the loader's own.
public sealed partial class VantorDataLoader
{
    public float GetPercentageForceSpecialVehicle() => percentageForceSpecialVehicle;
    public float GetSaveMeDuration() => saveMePopupDuration;
    public float[] GetSaveMeCost() => saveMePopupCost;
    public float GetNearMissPercentage() => nearMissPercentage;
    public List<VantorDailyBonusManager.DailyBonusData> GetDailyBonusMisteryReward() => dailyBonusMisteryRewards;
    public int GetRecoverStreakCost() => recoverStreakCost;

    /// <summary>
    /// Is -1 when the document has the element without its value.
    /// </summary>
    public int GetMaxPlayerLevel() => maxPlayerLevel;
    public int GetInitialCoins() => initCoins;
    public int GetInitialDiamonds() => initDiamonds;
    public int GetAvgCoinsForRun() => avgCoinsPerRun;
    public int GetAvgXPForRun() => avgXPPerRun;
    public int GetTimeToWaitToShowTrucksAdvise() => timeToWaitToShowTrucksAdvise;
    public int GetTimeToWaitToShowReachRankAdvise() => timeToWaitToShowReachRank;

    /// <summary>
    /// Comes from its own element, with 4 as the fallback, and not from the lengths of the tier
    /// arrays below.
    /// </summary>
    public int GetTiersCount() => tiersCount;
    /// <summary>
    /// The thresholds are XP amounts, read from the same element as the buy-for values.
    /// </summary>
    public float[] GetTiersPlayerLevelThreshold() => tiersXPThreshold;
    public float[] GetTiersBuyFor() => tiersBuyFor;
    public float[] GetTiersPrices() => tiersPrices;
    public PriceData.CurrencyType[] GetTiersCurrencies() => tiersCurrencies;
    public bool[] GetTiersComingSoon() => tiersComingSoon;

    public int GetMissionsXpData() => missionsXPIncrement;
    public int GetMissionsCostData() => missionsCostIncrement;
    public int GetWeeklyChallengeReward() => weeklyChallengeReward;

    public int GetFuelVisibleInBar() => fuelVisibleInBar;
    /// <summary>
    /// In hours, whereas the notification time below is in seconds and the single refill time in
    /// minutes; the caller must convert before combining them.
    /// </summary>
    public float GetFuelFreezeTime() => fuelFreezeDuration;
    public float GetFuelFreezeNotificationTime() => fuelFreezeNotificationAdvance;
    public float GetFuelSingleRefillTime() => fuelSingleRefillTime;
    public int GetFirstFuelGift() => firstFuelGift;

    public int GetCheckpointDistance() => checkpointDistance;
    public float[] GetCheckpointTimes() => checkpointTimes;
    public int GetEnemiesMinDistanceFromCheckpoint() => enemiesMinDistanceFromCheckpoint;
    public float GetPoliceSpawnPercentage() => policeSpawnPercentage;
    public float GetCollisionProtectionTime() => protectFromCollisionTime;
    public float GetTurboDuration() => turboDuration;
    public float GetSlipStreamFromTruckDuration() => slipstreamEffectDuration;
    /// <summary>
    /// Slots 0 to 2 hold active, enter speed and exit speed, as in the two camera arrays below.
    /// </summary>
    public float[] GetSlideshowData() => slideshowData;
    public float[] GetTurboCameraData() => turboCameraData;
    public float[] GetFinalCameraData() => finalCameraData;
    public bool GetFpsIsEnabled() => fpsIsEnabled;

    public int GetDaysResetGifts() => resetGiftAfterDays;
    public int GetMaxGifts() => maxGifts;
    public int GetDaysResetInvites() => resetInvitesAfterDays;
    public int GetMaxInvites() => maxInvites;
    public int GetInviteDiamondsReward() => diamondsReward;
    public int GetNumScoresOffgameRanks() => numScoresOffgameRanks;
    public int GetNumScoresIngameRanks() => numScoresIngameRanks;
    public float GetFBAdviseDuration() => fbAdviseDurationIngame;
    public string GetFacebookPageLink() => facebookPageLink;
    public float[] GetFacebookReward() => facebookLoginReward;
    /// <summary>
    /// Belongs to the login reward above, despite the name of the field: both are read from the
    /// facebook_login element.
    /// </summary>
    public PriceData.CurrencyType[] GetFacebookRewardCurrency() => facebookPageCurrency;
    public int GetFacebookRewardAppearAfter() => facebookLoginRewardAfter;
    public int GetFacebookDiamondsForInvite() => facebookDiamondsForInvite;

    public bool GetChartboostEnabled() => enableChartboost;
    public int GetChartboostLimitPerDay() => chartboostLimitPerDay;
    public int GetAndroidFlurryAdsPriority() => androidFlurryAdsPriority;
    public int GetAndroidAdcolonyPriority() => androidAdcolonyPriority;
}
