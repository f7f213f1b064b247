/*
 * Gives the player a goal in metres and one in coins under a seven-day timer. Load builds both
 * goals from the store and subscribes to timer expiry; then it begins a week if no timer is set,
 * or else holds the stored numbers to what play could have produced. BeginWeek, also reached when
 * the timer expires, derives both goals from one stored growth number and restarts the timer. The
 * goals change in memory, and reach the store when Save is called.
 */
namespace Vantor.Game;

/// <summary>Sets a goal in metres and one in coins for each week, a little higher every time, and stores them with the profile.</summary>
public class VantorWeeklyChallenges : Component
{
    public const string kWeeklyChallengeTimerId = "wct";
    const int DaysInWeek = 7;

    static readonly TimeSpan weeklyChallengeDuration = TimeSpan.FromDays(DaysInWeek);

    public int metersPerSession = 5000;
    public int coinsPerSession = 5000;
    public int baseWeeklySessionPerDay = 4;
    public int deltaWeeklySessionPerDay = 1;
    public int maxSessionPerDay = 12;

    public WeeklyChallenge? weeklyMeters;
    public WeeklyChallenge? weeklyCoins;

    public void Load()
    {
        weeklyMeters = new("meters", StoredKeys.WeekMeters, StoredKeys.WeekMetersGoal, StoredKeys.WeekMetersRewardTaken);
        weeklyCoins = new("coins", StoredKeys.WeekCoins, StoredKeys.WeekCoinsGoal, StoredKeys.WeekCoinsRewardTaken);

        var sessions = VantorSessionsManager.Instance;
        // Removing the handler before adding it keeps a repeated Load from leaving two
        // registrations, which would begin two weeks on one expiry.
        sessions.onTimerExpired.RemoveTarget(Owner, nameof(OnWeeklyChallengeTimerExpired));
        sessions.onTimerExpired.AddTarget(Owner, nameof(OnWeeklyChallengeTimerExpired));
        sessions.KeepTimerWithin(kWeeklyChallengeTimerId, weeklyChallengeDuration);
        if (!sessions.HasTimer(kWeeklyChallengeTimerId))
        {
            BeginWeek();
            return;
        }

        // A week under way holds goals that some week of play set.
        weeklyMeters.KeepWithin(metersPerSession * SessionsPerWeek(FewestExtraSessions), metersPerSession * SessionsPerWeek(maxSessionPerDay));
        // With the default values a week asks for 28 to 40 sessions, so either goal lies between
        // 140,000 and 200,000.
        weeklyCoins.KeepWithin(coinsPerSession * SessionsPerWeek(FewestExtraSessions), coinsPerSession * SessionsPerWeek(maxSessionPerDay));
    }

    int FewestExtraSessions => Math.Min(0, deltaWeeklySessionPerDay - 1);

    /// <summary>
    /// The extra sessions are added once to the week's total, not to each day: 4 * 7 + 3 gives 31.
    /// </summary>
    int SessionsPerWeek(int extraSessions) => baseWeeklySessionPerDay * DaysInWeek + extraSessions;

    public void Save()
    {
        // Before Load there is nothing to write, so the stored week stays as it is.
        if (weeklyMeters is null || weeklyCoins is null)
            return;

        weeklyMeters.Save();
        weeklyCoins.Save();
        EncryptedPlayerPrefs.Save();
    }

    public void OnWeeklyChallengeTimerExpired(VantorSessionsManager.Timer timer)
    {
        if (timer.id == kWeeklyChallengeTimerId)
            BeginWeek();
    }

    void BeginWeek()
    {
        // With the defaults the first week finds no stored growth and uses 0, giving 28 sessions
        // and goals of 140,000. It stores 1, so the next week asks for 145,000, and growth stops
        // at 12.
        int extraSessions = StoredKeys.WeekGrowth.Read(absent: deltaWeeklySessionPerDay - 1, least: FewestExtraSessions, most: maxSessionPerDay);
        int sessionsPerWeek = SessionsPerWeek(extraSessions);
        weeklyMeters?.Reset(metersPerSession, sessionsPerWeek);
        weeklyCoins?.Reset(coinsPerSession, sessionsPerWeek);
        StoredKeys.WeekGrowth.Write(Math.Clamp(extraSessions + 1, 0, maxSessionPerDay));
        VantorSessionsManager.Instance.SetTimer(kWeeklyChallengeTimerId, weeklyChallengeDuration, true);

        if (UIManager.Instance.ActivePageName == ScreenNames.RewardPage)
            UIManager.Instance.ActivePage!.Require<UIRewardPage>().UpdateWeeklyChallenges(0, 0);
    }

    /// <summary>One of the week's goals, read from the given storage keys.</summary>
    public sealed class WeeklyChallenge(string descriptionKey, NumberKey valueKey, NumberKey goalKey, FlagKey rewardTakenKey)
    {
        public readonly int diamondsReward = VantorDataLoader.Instance.GetWeeklyChallengeReward();
        public int currentValue = valueKey.Read();
        public int goalValue = goalKey.Read();
        public bool rewardTaken = rewardTakenKey.Read();

        readonly string descriptionText = VantorDataLoader.Instance.GetLocaleString(descriptionKey);
        readonly string completedText = VantorDataLoader.Instance.GetLocaleString("challenge_completed");

        public bool Passed => currentValue >= goalValue;

        public string Description => Passed ? completedText : descriptionText;

        public void Reset(int valuePerSession, int sessionsPerWeek)
        {
            rewardTaken = false;
            currentValue = 0;
            goalValue = valuePerSession * sessionsPerWeek;
        }

        /// <summary>
        /// The goal is read first because it bounds the progress, and rewardTaken must still be as
        /// the constructor read it. With a goal of 140,000, progress may be at most 139,999 before
        /// the reward is taken and 140,000 after.
        /// </summary>
        public void KeepWithin(int leastGoal, int mostGoal)
        {
            goalValue = goalKey.Read(least: leastGoal, most: mostGoal);
            // The goal is reached only as a week's play completes it, and only a completed one has its reward taken.
            currentValue = valueKey.Read(most: rewardTaken ? goalValue : goalValue - 1);
        }

        public void Save()
        {
            valueKey.Write(currentValue);
            goalKey.Write(goalValue);
            rewardTakenKey.Write(rewardTaken);
        }
    }
}
