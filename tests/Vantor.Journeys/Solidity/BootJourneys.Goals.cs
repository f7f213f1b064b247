using static Vantor.Game.VantorAchievements;

namespace Vantor.Journeys.Solidity;

/// <summary>Saves whose weekly goals, missions and achievements hold what no play can write.</summary>
public sealed partial class BootJourneys
{
    const int FirstWeeksGoal = 140_000, LastWeeksGoal = 200_000;

    static IEnumerable<Folder> GoalRows()
    {
        yield return new("the week's goals and progress, the missions' goals, slots and progress, and the achievements' progress beyond any play",
            data => StoreEntries(data, () =>
            {
                (string Key, int Value)[] whole =
                [
                    ("w_mg", 0), ("w_cg", int.MinValue), ("w_mt", int.MaxValue), ("w_cn", -1),
                    ("dm_runfor_ci", -1_000), ("dm_jump_ci", int.MaxValue), ("dm_ckp_a", 9), ("dm_onair_a", -7), ("miss_pc", -3),
                ];
                foreach ((string key, int value) in whole)
                    EncryptedPlayerPrefs.SetInt(key, value);
                (string Key, float Value)[] progress =
                [
                    ("dm_runfor_c", float.NaN), ("dm_jump_c", -5), ("dm_ckp_c", float.PositiveInfinity), ($"{AchievementType.METERS_MEDIUM}_c", float.NaN),
                    ($"{AchievementType.COINS_HARD}_c", float.NegativeInfinity), ($"{AchievementType.BUY_CAR}_c", 1e30f),
                ];
                foreach ((string key, float value) in progress)
                    EncryptedPlayerPrefs.SetFloat(key, value);
                StoreWeekUnderWay();
            }), Unsound: UnsoundGoals);

        // The queues of newly unlocked locations and vehicles are in the plain store.
        yield return new("queues of unlocked locations and vehicles beyond any play", data => StoreEntries(data, () =>
        {
            Engine.Preferences.SetInt("fstc_id_count", int.MaxValue);
            Engine.Preferences.SetInt("fssvc_id_count", 1);
            Engine.Preferences.SetInt("fssvc_id_0", 999);
        }));

        // A week that ends at this start grows from the stored step.
        yield return new("a new week that grows by a step beyond any play", data => StoreEntries(data, () =>
        {
            EncryptedPlayerPrefs.SetInt("delta_day", 1_000_000);
            EncryptedPlayerPrefs.SetInt("tc", 0);
        }), Unsound: UnsoundGoals);
    }

    /// <summary>The week's timer alone, with a day left after a session that has just ended, so that the stored goals are the week's own.</summary>
    static void StoreWeekUnderWay()
    {
        EncryptedPlayerPrefs.SetUtcDate("lsbd", DateTime.UtcNow);
        EncryptedPlayerPrefs.SetUtcDate("lsed", DateTime.UtcNow);
        EncryptedPlayerPrefs.SetInt("tc", 1);
        EncryptedPlayerPrefs.SetString("tid0", VantorWeeklyChallenges.kWeeklyChallengeTimerId);
        EncryptedPlayerPrefs.SetUtcDate("ted0", DateTime.UtcNow.AddDays(1));
        EncryptedPlayerPrefs.SetLong("tet0", (long)TimeSpan.FromDays(6).TotalMilliseconds);
        EncryptedPlayerPrefs.SetLong("trt0", (long)TimeSpan.FromDays(1).TotalMilliseconds);
    }

    /// <summary>A goal already reached or out of every week's reach, progress that is no number, a slot that does not exist.</summary>
    static string? UnsoundGoals()
    {
        List<string> unsound = [];
        var weekly = VantorGameplay.Instance.Require<VantorWeeklyChallenges>();
        foreach (var week in new[] { weekly.weeklyMeters!, weekly.weeklyCoins! })
        {
            if (week.Passed || week.goalValue is < FirstWeeksGoal or > LastWeeksGoal)
                unsound.Add($"a week at {week.currentValue} of {week.goalValue}");
        }

        foreach (var mission in VantorSingleRunMissions.Instance.missions)
        {
            if (mission.checkCounter <= 0 || !float.IsFinite(mission.counter) || mission.counter < 0 || mission.active is < -1 or > 3
                || (!mission.done && mission.IsPassed))
                unsound.Add($"the mission {mission.id} at {mission.counter} of {mission.checkCounter} in slot {mission.active}");
        }

        foreach (AchievementType type in Enum.GetValues<AchievementType>().Where(type => type != AchievementType.COUNT))
        {
            if (VantorAchievements.Instance.GetAchievement(type) is { } achievement
                && (!float.IsFinite(achievement.counter) || achievement.counter < 0 || (!achievement.done && achievement.counter >= achievement.levelToReach)))
                unsound.Add($"the achievement {type} at {achievement.counter}");
        }

        return unsound.Count > 0 ? string.Join("; ", unsound) : null;
    }
}
