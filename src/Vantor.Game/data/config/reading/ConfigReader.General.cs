/*
 * Maps the tag of a general setting to an action that copies its attributes into the tables.
 * ReadGeneral looks the tag up and runs the action on the reader's own tables. The actions are
 * static and get their tables as an argument, so one map serves both the trial reading of an
 * archive and the real one. A setting that the document leaves out keeps the value its field
 * already had. Adding a setting takes a field in ConfigTables and an entry here.
 */
namespace Vantor.Game;

public sealed partial class ConfigReader
{
    /// <summary>The children of the general section, by tag.</summary>
    static readonly Dictionary<string, Action<ConfigTables, XMLNode>> GeneralSettings = new()
    {
        ["tiers_count"] = (t, e) => t.tiersCount = e.Int("value", 4),
        ["tiers_xp_threshold"] = (t, e) => (t.tiersXPThreshold, t.tiersBuyFor) = (e.DecimalList("value"), e.DecimalList("buy_for")),
        ["tiers_price"] = (t, e) => (t.tiersPrices, t.tiersCurrencies) = (e.DecimalList("value"), e.CurrencyList("currency")),
        ["tiers_coming_soon"] = (t, e) => t.tiersComingSoon = e.FlagList("value"),

        ["max_player_level"] = (t, e) => t.maxPlayerLevel = e.Int("value", -1),
        ["initial_currencies"] = (t, e) => (t.initDiamonds, t.initCoins) = (e.Int("diamonds"), e.Int("coins")),
        ["avg_coins_per_run"] = (t, e) => t.avgCoinsPerRun = e.Int("value"),
        ["avg_xp_per_run"] = (t, e) => t.avgXPPerRun = e.Int("value"),
        ["time_to_wait_to_trucks_advise"] = (t, e) => t.timeToWaitToShowTrucksAdvise = e.Int("value"),
        ["time_to_wait_to_reach_rank"] = (t, e) => t.timeToWaitToShowReachRank = e.Int("value"),
        ["inapp_remove_ads_advisefreq"] = (t, e) => t.inappRemoveAdsAdviseFreq = e.Int("value"),
        ["popup_store"] = (t, e) => (t.popupStoreFrequency, t.popupStoreMaxForSession) = (e.Int("frequency"), e.Int("max_for_session")),

        ["mission_related_modifications"] = (t, e) =>
            t.missionsModificationsDictionary = e.DecimalMap("helicopter_distance_multiplier", "police_distance_multiplier"),
        ["mission_reward"] = (t, e) =>
            t.missionsRewardDictionary = e.DecimalMap("base_value", "increase_per_level", "meters_multiplier", "diamonds", "diamond_perc"),
        ["skip_mission_popup"] = (t, e) =>
            t.skipMissionPopupDictionary = e.IntMap("first_time", "shown_every", "diamonds_to_skip_multiplier"),
        ["missions_xp"] = (t, e) => t.missionsXPIncrement = e.Int("increment"),
        ["missions_cost"] = (t, e) => t.missionsCostIncrement = e.Int("increment"),
        ["weekly_challemge_reward"] = (t, e) => t.weeklyChallengeReward = e.Int("quantity"),

        ["visible_fuel"] = (t, e) => t.fuelVisibleInBar = e.Int("value"),
        ["fuel_refill"] = (t, e) => t.fuelSingleRefillTime = e.Decimal("duration_minutes"),
        ["fuel_freeze"] = (t, e) =>
        {
            // Stored in the unit of the attribute, with no conversion: a freeze of 2 hours is kept
            // as 2, while a notice one hour ahead is kept as 3600 on the next line.
            t.fuelFreezeDuration = e.Decimal("duration_hours");
            t.fuelFreezeNotificationAdvance = e.Decimal("notification_advance_seconds");
        },
        ["first_fuel_gift"] = (t, e) => (t.firstFuelGift, t.firstFuelGiftEnabled) = (e.Int("quantity"), e.Int("enabled")),

        ["checkpoints"] = ReadCheckpoints,
        ["special_cameras"] = ReadCameras,
        ["slipstream"] = ReadSlipstream,
        ["slipstreamReward"] = (t, e) =>
            (t.slipstreamBase, t.slipstreamStep, t.slipstreamExponent) = (e.Decimal("base"), e.Decimal("step"), e.Decimal("exponent")),
        ["slipstream_from_truck_duration"] = (t, e) => t.slipstreamEffectDuration = e.Decimal("seconds"),
        ["turbo_duration"] = (t, e) => t.turboDuration = e.Decimal("seconds"),
        ["collision_protection_time"] = (t, e) => t.protectFromCollisionTime = e.Decimal("value"),
        ["percentage_force_special_vehicle"] = (t, e) => t.percentageForceSpecialVehicle = e.Decimal("value"),
        ["opponent_crash"] = (t, e) => (t.crashNormal, t.crashSpecialVehicle) = (e.Int("normal"), e.Int("special")),
        ["helicopter_cone"] = (t, e) =>
            (t.helicopterCoins, t.helicopterCoinsDeltaTime) = (e.Decimal("coins_for_delta"), e.Decimal("delta_time")),
        ["show_fps"] = (t, e) => t.fpsIsEnabled = e.IsTrue("value"),

        ["num_scores_offgame_ranks"] = (t, e) => t.numScoresOffgameRanks = e.Int("value", 50),
        ["num_scores_ingame_ranks"] = (t, e) => t.numScoresIngameRanks = e.Int("value", 100),
        ["facebook_page_link"] = (t, e) => t.facebookPageLink = e.GetAttributeAsString("value", GameSettings.FacebookPage.Read()),
        ["facebook_login"] = ReadFacebookLogin,
        ["facebook_logged_popup"] = (t, e) => t.facebookLoggedPopupData = e.DecimalMap("days", "minutes", "friends"),
    };

    /// <summary>
    /// Replaces all three checkpoint settings together. The list holds times by position, while the
    /// map holds the three named values under their attribute names.
    /// </summary>
    static void ReadCheckpoints(ConfigTables tables, XMLNode checkpoints)
    {
        tables.checkpointDistance = checkpoints.Int("distance");
        tables.checkpointTimes = checkpoints.DecimalList("time_list");
        tables.checkpointTimeData = checkpoints.DecimalMap("init_time", "decrease_time", "min_time");
    }

    /// <summary>
    /// Fills the camera arrays that the tables already hold instead of assigning new ones, so a
    /// reference handed out earlier sees the new numbers.
    /// </summary>
    static void ReadCameras(ConfigTables tables, XMLNode cameras)
    {
        foreach (XMLNode view in cameras.children)
        {
            // A child with any other tag gives null and is passed over, so an unknown view does
            // not stop the reading.
            float[]? data = view.tagName switch
            {
                "slideshow" => tables.slideshowData,
                "turbo" => tables.turboCameraData,
                "final" => tables.finalCameraData,
                _ => null,
            };
            // The order of the names fixes the slots: active 1, enter_speed 80 and exit_speed 60
            // become 1, 80, 60 from index 0. CopyTo throws when the target has fewer than three
            // slots, and leaves slots after the third as they were.
            if (data is not null)
                view.DecimalRow("active", "enter_speed", "exit_speed").CopyTo(data, 0);
        }
    }

    /// <summary>
    /// Adds to the existing map instead of replacing it, so a second slipstream element would fail
    /// on the repeated name "duration".
    /// </summary>
    static void ReadSlipstream(ConfigTables tables, XMLNode slipstream)
    {
        // These go into the map only when the element has them, so whoever reads the map must
        // check for the key. An element with just duration, distance and acceleration yields three
        // entries.
        string[] optional = ["wait_for_activation", "acceleration", "deltaSpeed"];
        foreach (string name in (string[])["duration", "distance", .. optional.Where(slipstream.HasAttribute)])
            tables.slipstreamData.Add(name, slipstream.Decimal(name));
        // The presence of acceleration_list alone decides that both lists are read. Index 0 holds
        // the accelerations and index 1 the speed deltas; without the attribute the field keeps
        // its earlier value.
        if (slipstream.HasAttribute("acceleration_list"))
            tables.slipstreamAdvancedData = [slipstream.DecimalList("acceleration_list"), slipstream.DecimalList("deltaSpeed_list")];
    }

    /// <summary>
    /// Rewards and currencies come from two separate lists, value and type, so an amount finds its
    /// currency only if the document keeps both in the same order.
    /// </summary>
    static void ReadFacebookLogin(ConfigTables tables, XMLNode login)
    {
        tables.facebookLoginReward = login.DecimalList("value");
        tables.facebookPageCurrency = login.CurrencyList("type");
        tables.facebookLoginRewardAfter = login.Int("with_reward_appear_after");
        tables.facebookInitialCounter = login.Int("initial_counter");
        tables.facebookDeltaCounter = login.Int("delta_counter");
        tables.facebookMaxTimesShown = login.Int("max_times_shown");
        // Stands apart from the diamondsReward field that GetInviteDiamondsReward returns;
        // changing one does not change the other.
        tables.facebookDiamondsForInvite = login.Int("diamonds_for_invite");
    }

    /// <summary>
    /// A tag without an entry is ignored without a log line, unlike a wrong tag among the cars,
    /// which throws. The match is exact, so a key must be spelled as the document spells it,
    /// "weekly_challemge_reward" included: changing only one side would silently leave the field at
    /// its earlier value.
    /// </summary>
    void ReadGeneral(XMLNode setting) => GeneralSettings.GetValueOrDefault(setting.tagName)?.Invoke(tables, setting);
}
