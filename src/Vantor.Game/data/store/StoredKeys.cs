namespace Vantor.Game;

/// <summary>
/// Every key that the game keeps in the player's store, the one table of them: each row says what kind of value it holds, the range
/// that play writes, what an absent entry counts as and what owns it, and every reader and writer goes through its row. The content
/// check holds the compiled game to it, and the boot journeys plant a value beyond each row's range.
/// </summary>
/// <remarks>
/// A key made as the game runs is one row, its varying part in braces: <c>{car}</c> a car's id, <c>{mission}</c> a mission's,
/// <c>{achievement}</c> an achievement's, <c>{location}</c> a location's number or name, <c>{slot}</c>, <c>{tier}</c>,
/// <c>{vehicle}</c> and <c>{n}</c> a place in a list, <c>{booster}</c> a booster's name and <c>{version}</c> the game's version.
/// A row whose absent value is the owner's tuning, from a scene or the configuration, is given it by its reader. The table refers to
/// constants alone, since the owners' own static fields refer to it.
/// </remarks>
public static class StoredKeys
{
    const string Profile = "the profile", Garage = "the garage", Specials = "the special vehicles", Sessions = "the sessions",
        Fuel = "the fuel", Daily = "the daily bonus", Missions = "the missions", Achievements = "the achievements",
        Weekly = "the weekly challenges", Wheel = "the prize wheel", Social = "the social service", Gifts = "gifts and invitations",
        Ads = "the advertisements", Store = "the store", Popups = "the popups", Sound = "the sound", Config = "the configuration",
        Lesson = "the first run", Boosters = "the boosters";

    // How far a stored timer can have counted, either way; a little less than nothing is a timer that fell due as it was stored.
    const long LongestTimerMs = VantorSessionsManager.LongestTimerDays * TimeSpan.MillisecondsPerDay;

    // The profile: level, experience, wallet, records and locations.
    public static readonly NumberKey PlayerLevel = new("pl", Profile, PlayerPersistentData.startPlayerLevel, Default: PlayerPersistentData.startPlayerLevel);
    public static readonly NumberKey Experience = new("pep", Profile, 0);
    public static readonly DecimalKey Coins = new("coins", Profile, 0, int.MaxValue);
    public static readonly NumberKey Diamonds = new("diamonds", Profile, 0);
    public static readonly NumberKey ExtraSpins = new("extraSpin", Profile, 0);
    public static readonly NumberKey PreviousBestMeters = new("pbm_{location}", Profile, 0);
    public static readonly NumberKey BestMeters = new("bm_{location}", Profile, 0);
    public static readonly NumberKey BestScore = new("bs_{location}", Profile, 0);
    public static readonly FlagKey LocationLocked = new("lot_{tier}_locked", Profile);
    public static readonly FlagKey SlipstreamMode = new("alt_slipstream", Profile);
    public static readonly FlagKey FirstPlay = new("ft_played", Profile, Default: true);
    public static readonly FlagKey FirstEmptyTank = new("ft_fuel_finished", Profile, Default: true);
    public static readonly DateKey LastValidDate = new("lastValidDateString", Profile);

    // The garage: each car's upgrades and locks, and what is chosen.
    public static readonly NumberKey CarAcceleration = new("{car}_acc", Garage, 0);
    public static readonly NumberKey CarMaxSpeed = new("{car}_mspeed", Garage, 0);
    public static readonly NumberKey CarResistance = new("{car}_res", Garage, 0);
    public static readonly NumberKey CarTurboSpeed = new("{car}_tspeed", Garage, 0);
    public static readonly FlagKey CarOwned = new("{car}_owned", Garage);
    public static readonly FlagKey CarLockedByDaily = new("{car}_lbdaily", Garage);
    public static readonly FlagKey CarCanBeBought = new("{car}_cbbought", Garage);
    public static readonly NumberKey SelectedCategory = new("selcat", Garage, 0);
    public static readonly NumberKey SelectedCar = new("selcar{location}", Garage, 0);
    public static readonly NumberKey SelectedSpecialCar = new("scsel", Garage, 0);
    public static readonly NumberKey GarageAdvice = new("csc_advise", Garage, -1);

    // The special vehicles.
    public static readonly FlagKey SpecialLocked = new("special_{n}_locked", Specials);
    public static readonly FlagKey SpecialCanBeBought = new("special_{n}_bebought", Specials);
    public static readonly NumberKey SpecialLevel = new("special_{n}_level", Specials, 0, UnlockingManager.LastDurationLevel);
    public static readonly NumberKey ForcedSpecialSpawns = new("fsv_c", Specials, int.MinValue, Default: -1);
    public static readonly NumberKey TrucksAdvice = new("cst_advise", Specials, -1);
    public static readonly NumberKey VehicleAnnounced = new("kbsunlck_bsid_{vehicle}", Specials, 0, 1);

    // The sessions, their dates and timers.
    public static readonly FlagKey FirstLaunch = new("fl", Sessions, Default: true);
    public static readonly NumberKey SessionCount = new("session_counter_key", Sessions, -1, Default: -1);
    public static readonly DateKey FirstSessionBegin = new("fld", Sessions);
    public static readonly FlagKey FirstSessionBeginTrusted = new("fldv", Sessions);
    public static readonly DateKey LastSessionBegin = new("lsbd", Sessions);
    public static readonly FlagKey LastSessionBeginTrusted = new("lsbdv", Sessions);
    public static readonly DateKey LastSessionEnd = new("lsed", Sessions);
    public static readonly FlagKey LastSessionEndTrusted = new("lsedv", Sessions);
    public static readonly NumberKey TimerCount = new("tc", Sessions, 0);
    public static readonly TextKey TimerId = new("tid{n}", Sessions);
    public static readonly DateKey TimerDue = new("ted{n}", Sessions);
    public static readonly LongKey TimerElapsed = new("tet{n}", Sessions, -LongestTimerMs, LongestTimerMs);
    public static readonly LongKey TimerRemaining = new("trt{n}", Sessions, -LongestTimerMs, LongestTimerMs);
    public static readonly DecimalKey PlayTime = new("total_play_time", Sessions, 0) { Plain = true };

    // The fuel; a tank holds at most what its tuning and the configuration say, which its reader knows.
    public static readonly NumberKey FuelLeft = new("f", Fuel, 0);

    // The daily bonus.
    public static readonly NumberKey DailyDay = new("dck", Daily, VantorDailyBonusManager.NoStreak, VantorDailyBonusManager.MaxDailyBonusDays,
        VantorDailyBonusManager.NoStreak);
    public static readonly NumberKey DailyBrokenAt = new("pdck", Daily, 1, VantorDailyBonusManager.MaxDailyBonusDays, 1);
    public static readonly NumberKey DailyDaysInARow = new("dark", Daily, 0, VantorDailyBonusManager.MaxDailyBonusDays);
    public static readonly DateKey DailyLastDay = new("ldk", Daily);
    public static readonly FlagKey DailyLastDayTrusted = new("ldvk", Daily);
    public static readonly FlagKey DailyShowCalendar = new("sdbk", Daily);
    public static readonly FlagKey DailyShowStreakLost = new("ssk", Daily);
    public static readonly FlagKey DailyHasEvaluated = new("ftek", Daily);
    public static readonly FlagKey DailyShowMissions = new("ft_mpop", Daily);
    public static readonly FlagKey DailyDatedAhead = new("ldka", Daily);
    public static readonly TextKey DailyNextBooster = new("nextBoosterToWin", Daily);
    public static readonly TextKey DailyNextCar = new("nextCarToWin", Daily);

    // The missions: each one's state, the slots and the queues of what was unlocked.
    public static readonly FlagKey MissionDone = new("{mission}_d", Missions);
    public static readonly FlagKey MissionRewardTaken = new("{mission}_rt", Missions);
    public static readonly FlagKey MissionJustPassed = new("{mission}_jp", Missions);
    public static readonly FlagKey MissionGivesDiamond = new("{mission}_gd", Missions);
    public static readonly NumberKey MissionSlot = new("{mission}_a", Missions, -1, Default: -1);
    public static readonly NumberKey MissionGoalIndex = new("{mission}_ci", Missions, 0);
    public static readonly DecimalKey MissionProgress = new("{mission}_c", Missions, 0);
    public static readonly TextKey SlotMission = new("actm_id_{slot}", Missions);
    public static readonly NumberKey MissionsPassed = new("miss_pc", Missions, 0);
    public static readonly FlagKey FirstMissions = new("ftgs_id", Missions, Default: true);
    public static readonly FlagKey FirstStartMissions = new("ftgs_id_sp", Missions, Default: true);
    public static readonly NumberKey LocationQueueCount = new("fstc_id_count", Missions, 0) { Plain = true };
    public static readonly NumberKey LocationQueued = new("fstc_id_{n}", Missions, int.MinValue) { Plain = true };
    public static readonly NumberKey VehicleQueueCount = new("fssvc_id_count", Missions, 0) { Plain = true };
    public static readonly NumberKey VehicleQueued = new("fssvc_id_{n}", Missions, int.MinValue) { Plain = true };
    public static readonly TextKey MissionShownAt = new("koldm_id_{location}", Missions) { Plain = true };
    public static readonly NumberKey SkipMissionCount = new("skp_mss_cnt_id", Missions, -1, 0, -1) { Plain = true };

    // The achievements.
    public static readonly FlagKey AchievementDone = new("{achievement}_d", Achievements);
    public static readonly DecimalKey AchievementProgress = new("{achievement}_c", Achievements, 0);
    public static readonly FlagKey AchievementSent = new("{achievement}_s", Achievements);
    public static readonly NumberKey AchievementPercentSent = new("ach_progr_sent_{achievement}", Achievements, 0);

    // The weekly challenges.
    public static readonly NumberKey WeekMeters = new("w_mt", Weekly, 0);
    public static readonly NumberKey WeekMetersGoal = new("w_mg", Weekly, 0);
    public static readonly FlagKey WeekMetersRewardTaken = new("w_mrt", Weekly);
    public static readonly NumberKey WeekCoins = new("w_cn", Weekly, 0);
    public static readonly NumberKey WeekCoinsGoal = new("w_cg", Weekly, 0);
    public static readonly FlagKey WeekCoinsRewardTaken = new("w_crt", Weekly);
    public static readonly NumberKey WeekGrowth = new("delta_day", Weekly, int.MinValue);

    // The prize wheel's layout, kept until it is spun.
    /// <summary>Holds a date while the stored layout has not been spun, and nothing afterwards.</summary>
    public static readonly TextKey WheelLaidOut = new("wspin_date", Wheel);
    public static readonly TextKey WheelPrize = new("wspin_item_{n}", Wheel);
    public static readonly NumberKey WheelQuantity = new("wspin_item_q_{n}", Wheel, 1, Default: 1);
    public static readonly NumberKey WheelLevel = new("wspin_item_l_{n}", Wheel, 0, (int)WheelItem.Level.rich, 1);

    // The social service, gifts and invitations.
    public static readonly TextKey GuestId = new("Guest_Id", Social);
    public static readonly TextKey GuestName = new("Guset_Name", Social);
    public static readonly TextKey GuestToken = new("Guest_Token", Social);
    public static readonly TextKey GuestExpires = new("Guest_Expires", Social);
    /// <summary>Set by the login popup once its reward has been taken.</summary>
    public static readonly FlagKey LoginRewardTaken = new("fbp_rs", Social);
    public static readonly DateKey LoggedPopupShown = new("ldks_pop", Social);
    public static readonly FlagKey GarageWasEntered = new("ftek_g", Social);
    public static readonly NumberKey LoginSkipThreshold = new("fbp_c", Social, int.MinValue);
    public static readonly NumberKey LoginSkipped = new("fbp_sk", Social, 0);
    public static readonly NumberKey LoginGranted = new("fbp_tsc", Social, 0);
    public static readonly NumberKey LoginShown = new("fbp_ft", Social, 0);
    public static readonly NumberKey FriendsInvitedToday = new("fb_tinv", Gifts, 0);
    public static readonly NumberKey DaysToResetInvites = new("key_dtrrew", Gifts, int.MinValue);
    public static readonly NumberKey DaysToResetGifts = new("key_dtrg", Gifts, int.MinValue);
    public static readonly NumberKey GiftsDoneToday = new("key_gd", Gifts, 0);
    public static readonly TextKey AwaitingInviteReward = new("key_wr", Gifts);
    public static readonly TextKey AlreadyInvited = new("key_ai", Gifts);
    public static readonly TextKey ReInvited = new("key_rei", Gifts);
    public static readonly TextKey AlreadyGifted = new("key_ag", Gifts);

    // The advertisements and the store.
    public static readonly NumberKey AdDay = new("elapsed_days_at_today", Ads, -1, Default: -1);
    public static readonly NumberKey ChartboostInterstitialsToday = new("chartboost_interstitials_shown_today", Ads, 0);
    public static readonly NumberKey InterstitialsToday = new("interstitials_shown_today", Ads, 0);
    public static readonly NumberKey VideosToday = new("videos_shown_stoday", Ads, 0);
    public static readonly NumberKey BoosterVideosToday = new("booster_videos_shown_today", Ads, 0);
    public static readonly NumberKey FreeFuelVideosToday = new("freefuel_videos_shown_today", Ads, 0);
    public static readonly NumberKey FreeSaveMeVideosToday = new("freesaveme_videos_shown_today", Ads, 0);
    public static readonly FlagKey InterstitialsPurchaser = new("key_isPurchaser", Ads);
    public static readonly FlagKey Purchaser = new("user_is_purchaser", Store);

    // The popups that ask for a rating or promote the other platforms, counted for each version of the game.
    public static readonly NumberKey RatePlays = new("rip_playsCounter_{version}", Popups, 0);
    public static readonly NumberKey RateThreshold = new("rip_playsThreshold_{version}", Popups, 0);
    public static readonly NumberKey RateShown = new("rip_shownCounter_{version}", Popups, 0);
    public static readonly FlagKey RateShows = new("rip_showPopup_{version}", Popups);
    public static readonly NumberKey RateSessions = new("rip_sessionCounter_{version}", Popups, 0);
    public static readonly NumberKey PlatformsPlays = new("bip_playsCounter_{version}", Popups, 0);
    public static readonly NumberKey PlatformsThreshold = new("bip_playsThreshold_{version}", Popups, 0);
    public static readonly NumberKey PlatformsShown = new("bip_shownCounter_{version}", Popups, 0);
    public static readonly FlagKey PlatformsShows = new("bip_showPopup_{version}", Popups);

    // The rest: the lesson, the boosters, the level bonuses, the sound and the configuration.
    public static readonly FlagKey LessonActive = new("tut_act", Lesson, Default: true);
    public static readonly NumberKey AlphaFirstPlay = new("firstTimePlayAlphaVer", Lesson, 0, 0);
    public static readonly FlagKey BoosterEquipped = new("boost_{booster}", Boosters);
    public static readonly NumberKey LevelBonusCount = new("cbm_contr", Boosters, 1, Default: 1) { Plain = true };
    public static readonly FlagKey MusicOn = new("sm_mu", Sound, Default: true) { Plain = true };
    public static readonly FlagKey SoundsOn = new("sm_sf", Sound, Default: true) { Plain = true };
    public static readonly NumberKey ConfigVersion = new("last_vn", Config, 0) { Plain = true };

    /// <summary>All of them, by what owns them.</summary>
    public static StoredKey[] All =>
    [
        PlayerLevel, Experience, Coins, Diamonds, ExtraSpins, PreviousBestMeters, BestMeters, BestScore, LocationLocked, SlipstreamMode,
        FirstPlay, FirstEmptyTank, LastValidDate,
        CarAcceleration, CarMaxSpeed, CarResistance, CarTurboSpeed, CarOwned, CarLockedByDaily, CarCanBeBought, SelectedCategory,
        SelectedCar, SelectedSpecialCar, GarageAdvice,
        SpecialLocked, SpecialCanBeBought, SpecialLevel, ForcedSpecialSpawns, TrucksAdvice, VehicleAnnounced,
        FirstLaunch, SessionCount, FirstSessionBegin, FirstSessionBeginTrusted, LastSessionBegin, LastSessionBeginTrusted, LastSessionEnd,
        LastSessionEndTrusted, TimerCount, TimerId, TimerDue, TimerElapsed, TimerRemaining, PlayTime,
        FuelLeft,
        DailyDay, DailyBrokenAt, DailyDaysInARow, DailyLastDay, DailyLastDayTrusted, DailyShowCalendar, DailyShowStreakLost,
        DailyHasEvaluated, DailyShowMissions, DailyDatedAhead, DailyNextBooster, DailyNextCar,
        MissionDone, MissionRewardTaken, MissionJustPassed, MissionGivesDiamond, MissionSlot, MissionGoalIndex, MissionProgress, SlotMission,
        MissionsPassed, FirstMissions, FirstStartMissions, LocationQueueCount, LocationQueued, VehicleQueueCount, VehicleQueued,
        MissionShownAt, SkipMissionCount,
        AchievementDone, AchievementProgress, AchievementSent, AchievementPercentSent,
        WeekMeters, WeekMetersGoal, WeekMetersRewardTaken, WeekCoins, WeekCoinsGoal, WeekCoinsRewardTaken, WeekGrowth,
        WheelLaidOut, WheelPrize, WheelQuantity, WheelLevel,
        GuestId, GuestName, GuestToken, GuestExpires, LoginRewardTaken, LoggedPopupShown, GarageWasEntered, LoginSkipThreshold,
        LoginSkipped, LoginGranted, LoginShown, FriendsInvitedToday, DaysToResetInvites, DaysToResetGifts, GiftsDoneToday,
        AwaitingInviteReward, AlreadyInvited, ReInvited, AlreadyGifted,
        AdDay, ChartboostInterstitialsToday, InterstitialsToday, VideosToday, BoosterVideosToday, FreeFuelVideosToday,
        FreeSaveMeVideosToday, InterstitialsPurchaser, Purchaser,
        RatePlays, RateThreshold, RateShown, RateShows, RateSessions, PlatformsPlays, PlatformsThreshold, PlatformsShown, PlatformsShows,
        LessonActive, AlphaFirstPlay, BoosterEquipped, LevelBonusCount, MusicOn, SoundsOn, ConfigVersion,
    ];
}
