/*
 * Holds the texts that analytics events are built from: event names, parameter keys, and fixed
 * values for currencies, products, tutorial steps and shares. The texts are what the service
 * receives, so changing one starts a new series there instead of renaming the old one. The
 * constants are compiled into the code that uses them, so other assemblies must be rebuilt after a
 * change. The two arrays at the end are looked up by position, so their order carries meaning:
 * fuel slot 0 is fuel_5 and slot 5 is fuel_0.
 */
namespace Vantor.Game;

/// <summary>The vocabulary of the analytics events, as agreed with the analytics service.</summary>
public static class OmniataIds
{
    /// <summary>
    /// This name, the next one and the advertising id's key begin with om_, as the session event
    /// om_load does; the other event names begin with kv_.
    /// </summary>
    public const string Evt_Purchase = "om_revenue";
    public const string Evt_User = "om_user";
    public const string Evt_Info = "kv_info";
    public const string Evt_SessionEnd = "kv_session_finished";
    public const string Evt_VirtualPurchase = "kv_virtual_purchase";
    public const string Evt_Run = "kv_run";
    public const string Evt_Tutorial = "kv_tutorial";
    public const string Evt_LevelUp = "kv_level";
    public const string Evt_VideoAds = "kv_watch_video_ads";
    public const string Evt_CarUpgrade = "kv_car_upgrade";
    public const string Evt_FacebookShare = "kv_fb_share";
    public const string Evt_FacebookInvite = "kv_fb_invite";
    public const string Evt_FuelSent = "kv_fuel_sent";
    public const string Evt_FuelReceived = "kv_fuel_received";
    public const string Evt_EndRun_Mission = "kv_endrun_mission";
    /// <summary>
    /// A skipped mission has an event name of its own and is not a flag on kv_endrun_mission.
    /// </summary>
    public const string Evt_EndRun_Mission_Skip = "kv_endrun_mission_skip";
    public const string Evt_DailyBonus = "kv_dailybonus";
    public const string Evt_SpinGame = "kv_spingame";
    public const string Evt_SaveMe = "kv_save_me";

    public const string Param_iOS_Idfa = "om_ios_idfa";
    public const string Param_TotalPlayTime = "total_play_time";
    public const string Param_MissionCompleted = "completed";
    /// <summary>
    /// The text speaks of runs where the constant speaks of a mission, so search the reports for
    /// total_runs.
    /// </summary>
    public const string Param_MissionLast = "total_runs";
    public const string Param_MissionHelperPopup = "helper_popup";
    public const string Param_MissionSkipBtnClicked = "btn_clicked";
    /// <summary>
    /// Same text as Currency_Coins, but this one is a key and that one a value. The same goes for
    /// gems.
    /// </summary>
    public const string Param_Coins = "coins";
    public const string Param_Gems = "gems";
    public const string Param_PromotionId = "promotion_id";
    public const string Param_ProductId = "product_id";
    /// <summary>
    /// Same text as Param_SaveMeType, so one event cannot carry both: the parameters are kept by
    /// key, and the second would clash with the first or replace it.
    /// </summary>
    public const string Param_Type = "type";
    public const string Param_UpgradeType = "upgrade_id";
    public const string Param_UpgradeLevel = "upgrade_level";
    public const string Param_CurrencyCode = "currency_code";
    public const string Param_Tier = "tier";
    /// <summary>
    /// The text is car_id, whatever the constant's name suggests.
    /// </summary>
    public const string Param_CardId = "car_id";
    public const string Param_Dob = "dob";
    public const string Param_FacebookId = "facebook_id";
    public const string Param_FacebookFriendsNumber = "friends";
    public const string Param_Gender = "gender";
    public const string Param_LoginType = "login_type";
    public const string Param_GameVersion = "game_version";
    public const string Param_PlayerLevel = "player_level";
    public const string Param_SpinPrize = "spin_prize_id";
    public const string Param_SessionLength = "session_length";
    public const string Param_MissionId = "mission_id";
    /// <summary>
    /// This and the next constant differ from their texts: the threshold is sent as mission_value
    /// and what the player reached as mission_result.
    /// </summary>
    public const string Param_MissionThreshold = "mission_value";
    public const string Param_MissionPlayerReach = "mission_result";
    public const string Param_MissionType = "mission_type";
    public const string Param_Day = "day";
    public const string Param_DailyCompletedCount = "daily_completed_count";
    public const string Param_LastMenu = "last_menu";
    public const string Param_VideoAdsPlacement = "placement";
    /// <summary>
    /// Two separate keys, streak and streak_days, which are easily taken for each other.
    /// </summary>
    public const string Param_Streak = "streak";
    public const string Param_StreakDays = "streak_days";
    public const string Param_SaveMeCounter = "counter";
    public const string Param_SaveMeClicked = "clicked";
    public const string Param_SaveMeType = "type";
    public const string Param_SaveMeTimePassed = "time_passed";
    public const string Param_SaveMeTimeRemaining = "time_remaining";
    public const string Param_SoftCurrency = "soft_currency";
    public const string Param_Total = "total";
    public const string Param_CoinsWon = "coins_won";
    public const string Param_Distance = "distance";
    public const string Param_Vehicle = "vehicle_used";
    public const string Param_RunTime = "run_time";
    public const string Param_SlipstreamCount = "slipstream_count";
    public const string Param_MaxCombo = "max_combo";
    public const string Param_HitsCount = "hits";
    public const string Param_TutorialStep = "step";
    public const string Param_FacebookShareType = "share_type";

    public const string Currency_Coins = "coins";
    /// <summary>
    /// Diamonds in the code are gems in the reports.
    /// </summary>
    public const string Currency_Diamonds = "gems";

    public const string Product_ExtraSpin = "extra_spin";
    public const string Product_FuelFreeze = "fuel_freeze";
    /// <summary>
    /// The three Product_Type values are plain words without a product's name, so they say nothing
    /// of which product is meant.
    /// </summary>
    public const string Product_Type_Standard = "standard";
    public const string Product_Type_Upgrade = "upgrade";
    public const string Product_Type_Unlock = "unlock";
    public const string Product_Special = "special";
    public const string Product_SpecialDuration = "duration";
    public const string Product_SaveMe = "save_me";
    public const string Product_Booster = "booster";
    public const string Product_RestoreBonusStreak = "restore_bonus_streak";
    public const string Product_Mission = "mission";

    /// <summary>
    /// The leading number makes the steps sort in the order of play. A step put in between would
    /// change the texts of those after it, and so break their series.
    /// </summary>
    public const string TutorialStep_AvoidTraffic = "1_avoid_traffic";
    public const string TutorialStep_Slipstream = "2_slipstream";
    public const string TutorialStep_Bolts = "3_bolts";
    public const string TutorialStep_Trucks = "4_trucks";

    public const string FacebookShare_Car = "new_car";
    public const string FacebookShare_ParkingLot = "new_parking_lot";
    public const string FacebookShare_SpecialVehicle = "new_special_vehicle";
    public const string FacebookShare_LevelUp = "level_up";
    public const string FacebookShare_DistanceReached = "distance_reached";
    /// <summary>
    /// Says wheel_prize, while the spin's own event is kv_spingame and its prize key spin_prize_id.
    /// </summary>
    public const string FacebookShare_SpinPrize = "wheel_prize";

    /// <summary>By the slot of the fuel shop.</summary>
    public static readonly string[] Product_Fuel = ["fuel_5", "fuel_4", "fuel_3", "fuel_2", "fuel_1", "fuel_0"];

    /// <summary>By the location's place in the garage.</summary>
    public static readonly string[] Product_ParkingLot =
        ["parking_lot_europe", "parking_lot_oriental", "parking_lot_american", "parking_lot_muscle"];
}
