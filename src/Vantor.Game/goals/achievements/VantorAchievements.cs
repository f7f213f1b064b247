/*
 * Owns the table of achievements and routes game events to it. Wake fills the table and must run
 * before any event, which would otherwise find no entry and be dropped. AchievementEvent advances
 * an entry, OnRunStarted and OnRunFinished set the flag that holds back partial reports, and the
 * end of a run reports whatever is unacknowledged. The platform's answer comes back through
 * OnAchievementProgressSent, which marks the entry as sent.
 */
namespace Vantor.Game;

/// <summary>Counts the player's achievements and reports their progress to the platform's game services.</summary>
public partial class VantorAchievements : Component
{
    /// <summary>
    /// The constant names do not match the achievement names throughout: mission_easy_counter is
    /// the level of MISSION_MEDIUM.
    /// </summary>
    const int mission_easy_counter = 10;
    const int mission_hard_counter = 100;
    const int level_veteran_counter = 10;
    const int checkpoint_easy_counter = 30;
    const int checkpoint_hard_counter = 500;
    const int destroy_vehicle_easy_counter = 20;
    const int destroy_vehicle_medium_counter = 200;
    const int use_boost_easy_counter = 15;
    const int use_boost_hard_counter = 100;
    const float meters_medium = 40_000;
    const float meters_hard = 1_000_000;
    const int coins_medium = 5_000;
    const int coins_hard = 50_000;

    readonly Dictionary<AchievementType, Achievement> achievements = [];

    /// <summary>During a run only completions are reported; other progress waits for the results page.</summary>
    bool isRunning;

    /// <summary>The achievements. Some game services take these names as their ids, which also prefix storage keys.</summary>
    public enum AchievementType
    {
        /// <summary>
        /// The order matters, because a fallback id holds the position plus one, as in BUY_CAR_3.
        /// Moving or inserting a name would change the ids after it and leave their stored progress
        /// behind. COUNT bounds the loop in Wake, so it stays last.
        /// </summary>
        BUY_SPECIAL_VEHICLE, MAX_OUT_SPECIAL_VEHICLE, BUY_CAR, MAX_OUT_CAR, ALL_SCENARIO_CARS, NEW_SCENARIO_UNLOCKED, SPIN_DIAMOND,
        MISSION_MEDIUM, MISSION_HARD, LEVEL_VETERAN, FB_LOGIN, COME_BACK_MEDIUM, COME_BACK_HARD, CHECKPOINT_EASY, CHECKPOINT_HARD,
        DESTROY_VEHICLE_EASY, DESTROY_VEHICLE_MEDIUM, USE_BOOST_EASY, USE_BOOST_HARD, METERS_MEDIUM, METERS_HARD, COINS_MEDIUM, COINS_HARD,
        COUNT,
    }

    public static VantorAchievements Instance { get; private set; } = null!;

    protected override void Wake()
    {
        Asserts.Assert(!Instance.Exists());
        Instance = this;
        Owner.KeepAcrossLoads();
        for (AchievementType type = 0; type < AchievementType.COUNT; type++)
        {
            // The id is needed before the achievement is built, since the constructor reads the
            // stored progress under it.
            string id = VantorSocial.Instance.GetAchievementID(type);
            achievements[type] = new(string.IsNullOrEmpty(id) ? $"{type}_{(int)type + 1}" : id, type, LevelOf(type));
        }
    }

    public Achievement? GetAchievement(AchievementType type) => achievements.GetValueOrDefault(type);

    public void AchievementEvent(AchievementType type, float amount)
    {
        // The veteran's event comes once, on reaching the level, and stands for all the levels up to it.
        GetAchievement(type)?.Advance(type == AchievementType.LEVEL_VETERAN ? level_veteran_counter : amount, isRunning);
        KeepIfIdle();
    }

    public void OnRunStarted() => isRunning = true;

    public void OnRunFinished()
    {
        // Cleared before the reports go out, so that an acknowledgement arriving meanwhile is
        // saved to disk by KeepIfIdle.
        isRunning = false;
        ResendProgressNotAcknowledged();
    }

    public void ResendProgressNotAcknowledged() => ReportWhere(achievement => !achievement.sent);

    /// <summary>
    /// Leaves partial progress alone, unlike the method above, so it keeps to the rule for reports
    /// during a run.
    /// </summary>
    public void CheckForAchievementsToSend() => ReportWhere(achievement => achievement.done && !achievement.sent);

    public void OnAchievementProgressSent(AchievementType type)
    {
        GetAchievement(type)?.Acknowledge();
        KeepIfIdle();
    }

    /// <summary>Progress made in the menus reaches the disk at once; a run's is saved with the run.</summary>
    void KeepIfIdle()
    {
        // The existence test comes before GameState is read, as there may be no gameplay object in
        // the menus.
        if (!isRunning || !VantorGameplay.Instance.Exists() || VantorGameplay.Instance.GameState == VantorGameplay.GameplayStates.Offgame)
            EncryptedPlayerPrefs.Save();
    }

    void ReportWhere(Func<Achievement, bool> isDue)
    {
        // An acknowledgement during this loop changes fields of an achievement and not the
        // dictionary, so the enumeration stays valid.
        foreach (var achievement in achievements.Values.Where(isDue))
            achievement.Report();
    }

    /// <summary>
    /// Types not listed need a single event of amount 1. A level must be above zero, because Perc
    /// divides by it and asserts as much.
    /// </summary>
    static float LevelOf(AchievementType type) => type switch
    {
        AchievementType.MISSION_MEDIUM => mission_easy_counter,
        AchievementType.MISSION_HARD => mission_hard_counter,
        AchievementType.LEVEL_VETERAN => level_veteran_counter,
        AchievementType.CHECKPOINT_EASY => checkpoint_easy_counter,
        AchievementType.CHECKPOINT_HARD => checkpoint_hard_counter,
        AchievementType.DESTROY_VEHICLE_EASY => destroy_vehicle_easy_counter,
        AchievementType.DESTROY_VEHICLE_MEDIUM => destroy_vehicle_medium_counter,
        AchievementType.USE_BOOST_EASY => use_boost_easy_counter,
        AchievementType.USE_BOOST_HARD => use_boost_hard_counter,
        AchievementType.METERS_MEDIUM => meters_medium,
        AchievementType.METERS_HARD => meters_hard,
        AchievementType.COINS_MEDIUM => coins_medium,
        AchievementType.COINS_HARD => coins_hard,
        _ => 1,
    };
}
