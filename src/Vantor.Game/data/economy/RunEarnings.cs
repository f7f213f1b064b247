using static Vantor.Game.VantorConsumableBonusManager;
using static Vantor.Game.VantorSingleRunMissions;

namespace Vantor.Game;

/// <summary>
/// What a run earned: its coins, the experience of its metres or of its goal with the levels that this reaches and their rewards,
/// and the goal's diamonds. All of it is paid in one save the moment the run ends, when the continue offer is declined or the game
/// is closed under it, so that closing the game on the results loses nothing; the results page and the level-up popups only show
/// it. Until they have, the bars leave out what is still to be shown, and count up to it as they always have.
/// </summary>
public static class RunEarnings
{
    /// <summary>A level reached and what it paid: its diamonds or, where it has one, its bonus.</summary>
    public sealed record LevelReward(int Level, int Diamonds, ConsumableBonus? Bonus)
    {
        public int HeldCoins { get; init; }

        public int HeldDiamonds { get; init; }

        public bool IsShown { get; set; }
    }

    static readonly List<LevelReward> levels = [];

    /// <summary>The run that ended has been paid for.</summary>
    public static bool IsSettled { get; private set; }

    public static int Coins { get; private set; }

    /// <summary>The experience of the metres, before the run's multiplier.</summary>
    public static int MetersExperience { get; private set; }

    /// <summary>The experience of the run's goal, before the multiplier, when the run completed it.</summary>
    public static int MissionExperience { get; private set; }

    public static int MissionDiamonds { get; private set; }

    /// <summary>The goal whose reward was paid, if the run completed one.</summary>
    public static DriverMission? PaidMission { get; private set; }

    /// <summary>The run's experience raises the level.</summary>
    public static bool WillRankUp { get; private set; }

    // What the bars leave out until it has been shown.
    public static int UnshownCoins { get; private set; }

    public static int UnshownDiamonds { get; private set; }

    public static int UnshownExperience { get; private set; }

    static PlayerPersistentData Profile => PlayerPersistentData.Instance;

    static VantorConsumableBonusManager Bonuses => VantorConsumableBonusManager.Instance;

    /// <summary>A run starts: whatever the last one left unshown is shown as it stands.</summary>
    public static void Forget()
    {
        IsSettled = WillRankUp = false;
        Coins = MetersExperience = MissionExperience = MissionDiamonds = 0;
        UnshownCoins = UnshownDiamonds = UnshownExperience = 0;
        PaidMission = null;
        levels.Clear();
    }

    /// <summary>Pays the run that has just ended, once, and saves.</summary>
    public static void Settle()
    {
        if (IsSettled)
            return;
        IsSettled = true;

        // The goal, the levels and their prizes store themselves on the way; held off, the whole run reaches the disk in one save.
        using Preferences.SaveHold _ = Purchase.AsOneSave();
        VantorGameplay run = VantorGameplay.Instance;
        Coins = run.coinsForSession;
        DriverMission? mission = VantorSingleRunMissions.Instance.CurrentTierMission;
        if (mission is not null)
        {
            mission.Reward.metersReward = UISharedData.Instance.interfaceDistance;
            MetersExperience = mission.Reward.expPerMeters;
            if (mission.done)
            {
                (PaidMission, MissionExperience, MissionDiamonds) = (mission, mission.Reward.expPerMission, DiamondsFor(mission));
                VantorSingleRunMissions.Instance.SetRewardTaken(mission);
            }
        }
        WillRankUp = Profile.WillRankUpAfterUpdate(mission?.Reward.quantity ?? 0);

        Profile.coins += Coins;
        Profile.diamonds += MissionDiamonds;
        (UnshownCoins, UnshownDiamonds) = (UnshownCoins + Coins, UnshownDiamonds + MissionDiamonds);
        int experience = (MetersExperience + MissionExperience) * run.expMultiplier;
        GainExperience(experience, holdBack: true);
        Log.Info($"The run earned {Coins} coins, {experience} experience and {MissionDiamonds} diamonds.");
    }

    /// <summary>
    /// Adds experience a level at a time, pays each level reached and saves. The levels' rewards are held back until their popups
    /// show them, and the experience as well when <paramref name="holdBack"/> is set. Nothing is gained at the top level.
    /// </summary>
    public static void GainExperience(int points, bool holdBack)
    {
        using Preferences.SaveHold _ = Purchase.AsOneSave();
        int top = VantorDataLoader.Instance.maxPlayerLevel;
        while (points > 0 && Profile.playerLevel < top)
        {
            int step = Math.Min(points, Profile.NextExperienceLevelThreshold - Profile.playerExperiencePoints);
            int level = Profile.playerLevel;
            Profile.UpdateExperiencePoints(step, true);
            points -= step;
            if (holdBack)
                UnshownExperience += step;
            if (Profile.playerLevel > level)
                PayLevel();
        }
        Profile.Save(true);
    }

    /// <summary>Shows up to this much of the experience held back, and returns the part of it that was not held.</summary>
    public static int ShowExperience(int points)
    {
        int shown = Math.Clamp(points, 0, UnshownExperience);
        UnshownExperience -= shown;
        return points - shown;
    }

    /// <summary>Shows up to this many of the coins held back.</summary>
    public static void ShowCoins(int coins) => UnshownCoins -= Math.Clamp(coins, 0, UnshownCoins);

    /// <summary>Shows the goal's diamonds; returns false when no run paid them, and they are still to be paid.</summary>
    public static bool ShowMissionDiamonds(DriverMission mission)
    {
        if (PaidMission != mission)
            return false;
        UnshownDiamonds -= Math.Clamp(MissionDiamonds, 0, UnshownDiamonds);
        MissionDiamonds = 0;
        return true;
    }

    /// <summary>The reward of a level that was reached, for its popup; one that no gain paid yet is paid now.</summary>
    public static LevelReward RewardOf(int level)
    {
        if (levels.FindLast(reward => reward.Level == level) is { } paid)
            return paid;

        Log.Warning($"Level {level} was reached with no reward; it is paid now.");
        using Preferences.SaveHold _ = Purchase.AsOneSave();
        LevelReward late = PayLevel(level);
        Profile.Save(true);
        return late;
    }

    /// <summary>Shows what a level paid: its popup has been collected, or it was passed over for a later one.</summary>
    public static void ShowLevel(LevelReward reward)
    {
        if (reward.IsShown)
            return;
        reward.IsShown = true;
        UnshownCoins -= Math.Clamp(reward.HeldCoins, 0, UnshownCoins);
        UnshownDiamonds -= Math.Clamp(reward.HeldDiamonds, 0, UnshownDiamonds);
    }

    /// <summary>Shows the coins and the goal's diamonds at once, as when the results are left early; levels wait for their popups.</summary>
    public static void ShowRun()
    {
        UnshownCoins = levels.Where(reward => !reward.IsShown).Sum(reward => reward.HeldCoins);
        UnshownDiamonds = levels.Where(reward => !reward.IsShown).Sum(reward => reward.HeldDiamonds);
        MissionDiamonds = 0;
    }

    /// <summary>The diamonds that a completed goal pays besides its experience.</summary>
    public static int DiamondsFor(DriverMission mission) =>
        mission.giveDiamond ? Math.Max(0, (int)VantorDataLoader.Instance.GetMissionsRewardData("diamonds", -1)) : 0;

    static void PayLevel() => levels.Add(PayLevel(Profile.playerLevel));

    /// <summary>Pays the level that the player has just reached: its bonus, or its diamonds where it has none.</summary>
    static LevelReward PayLevel(int level)
    {
        int diamonds = Bonuses.GetDiamondsForLevelUp(level);
        ConsumableBonus? bonus = Bonuses.IsConsumableBounsAvailable();
        if (bonus is null || bonus.type is ConsumableType.None or ConsumableType.OnlyDiamonds)
        {
            Profile.diamonds += diamonds;
            UnshownDiamonds += diamonds;
            return new(level, diamonds, null) { HeldDiamonds = diamonds };
        }

        // Held back before it is paid, since paying it redraws the bars.
        int coins = bonus.type == ConsumableType.CoinsPack ? bonus.quantity : 0;
        int gems = bonus.type == ConsumableType.GemsPack ? bonus.quantity : 0;
        (UnshownCoins, UnshownDiamonds) = (UnshownCoins + coins, UnshownDiamonds + gems);
        Bonuses.TakeConsumableBonusReward();
        return new(level, diamonds, bonus) { HeldCoins = coins, HeldDiamonds = gems };
    }
}
