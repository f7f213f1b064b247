using VKR.Kelvo;

namespace Vantor.Game;

/// <summary>The streak of daily bonuses: whether a new day has come, whether the streak holds, and which popup has to say so.</summary>
public sealed partial class VantorDailyBonusManager : Manager<VantorDailyBonusManager>
{
    public const int MaxDailyBonusDays = 5;

    internal const int NoStreak = -1;
    const int SecondsPerDay = 86400;

    static readonly (DateKey, FlagKey) LastDayKeys = (StoredKeys.DailyLastDay, StoredKeys.DailyLastDayTrusted);

    /// <summary>For analytics: the streak-lost popup says here what became of the streak, and on which day.</summary>
    public string streakType = "none";
    public int streakDays;

    /// <summary>The day that the streak has reached, from 1.</summary>
    int dailyBonusDaysCounter = NoStreak;

    public static VantorDailyBonusManager Instance => Get();

    /// <summary>The day that the calendar marks as today, from 1.</summary>
    public int DaysInARow => StoredDay(StoredKeys.DailyDaysInARow, 0);

    /// <summary>The day that a broken streak would have reached.</summary>
    static void Keep(FlagKey row, bool value)
    {
        row.Write(value);
        EncryptedPlayerPrefs.Save();
    }

    public int DaysPassed => StoredDay(StoredKeys.DailyBrokenAt, dailyBonusDaysCounter);

    public int DaysRemaining => MaxDailyBonusDays - DaysPassed;

    // What is still to be shown reaches the disk as it changes, so that a start after a crash shows it, or does not, again.
    public bool DailyPopupHasToShow { get => StoredKeys.DailyShowCalendar.Read(); set => Keep(StoredKeys.DailyShowCalendar, value); }

    public bool DailyBonusSequencePopupHasToShow { get => StoredKeys.DailyShowStreakLost.Read(); set => Keep(StoredKeys.DailyShowStreakLost, value); }

    public bool ShowFirstTimeMissionPopup { get => StoredKeys.DailyShowMissions.Read(); set => Keep(StoredKeys.DailyShowMissions, value); }

    /// <summary>Raised by a new day, for the missions to clear.</summary>
    public bool ForceActiveMissionsUpdate { get; set; }

    /// <summary>Raised by a new day, for the news badges to clear.</summary>
    public bool NewsBadgdesActive { get; set; }

    public int GetDailyBonusNotificationTime() => SecondsPerDay;

    public void OnDailyBonusSessionBegin() => SetupDailyBonus(false);

    public void SetupDailyBonus(bool forceDailyBonus)
    {
        (streakType, streakDays) = ("none", 0);
        if (bonusList.Count == 0)
            Initialize();

        // The very first call, at the first start, only notes that it has been made.
        bool mayEvaluate = !PlayerEvents.IsDailyBonusShown()
            && (forceDailyBonus || StoredKeys.DailyHasEvaluated.Read());
        if (mayEvaluate && !TryBeginNewDay())
            return;

        StoredKeys.DailyHasEvaluated.Write(true);
        EncryptedPlayerPrefs.Save();
        if (forceDailyBonus)
        {
            DailyPopupHasToShow = true;
            PlayerEvents.TellDailyBonusDue();
        }
    }

    /// <summary>Goes on with a broken streak, which the player has paid for.</summary>
    public void RestoreDailyBonusStreak() => SetDay(StoredDay(StoredKeys.DailyBrokenAt, 1));

    /// <summary>Opens the calendar on any day, for trying it out.</summary>
    public void TestDailyBonus(int counter)
    {
        ForceActiveMissionsUpdate = NewsBadgdesActive = true;
        SetDay(counter);
        PlayerEvents.TellDailyBonusTried();
    }

    protected override void Wake()
    {
        base.Wake();
        SetupDailyBonus(false);
        VantorSessionsManager.Instance.onSessionBegin.AddTarget(OnDailyBonusSessionBegin);
    }

    protected override void Destroy()
    {
        if (VantorSessionsManager.Instance.Exists())
            VantorSessionsManager.Instance.onSessionBegin.RemoveTarget(Owner);
        base.Destroy();
    }

    /// <summary>A day is 24 hours from the session that gave the last bonus; midnight does not count.</summary>
    bool TryBeginNewDay()
    {
        int stored = StoredKeys.DailyDay.Read();
        dailyBonusDaysCounter = stored is >= MaxDailyBonusDays or < NoStreak ? NoStreak : stored;

        VantorSessionsManager sessions = VantorSessionsManager.Instance;
        var today = new StampedDate(sessions.GetCurrentSessionBegin(), sessions.IsCurrentSessionBeginValid());
        var lastDay = StampedDate.Load(LastDayKeys);

        // A bonus day dated ahead of today, by a clock that stood ahead or by hand, would hold the calendar until that day came.
        if (today.IsSet && lastDay.Date > today.Date)
        {
            Log.Warning($"The last bonus day, {lastDay.Date}, lies ahead of today, {today.Date}; it counts as today.");
            lastDay = today;
            lastDay.Store(LastDayKeys);
            StoredKeys.DailyDatedAhead.Write(true);
        }
        int days = (today.Date - lastDay.Date).Days;
        UtilsBindings.ConsoleLog(
            $"*** 1 - DAILY BONUS, last day played: {lastDay.Date}, days passed: {days}, daysCounter: {dailyBonusDaysCounter}");
        if (days < 1 || (dailyBonusDaysCounter >= 0 && !lastDay.IsTrusted && !today.IsTrusted))
            return false;

        if (lastDay.IsSet)
        {
            ForceActiveMissionsUpdate = NewsBadgdesActive = true;
            VantorNotificationManager.Instance.ResetGiftAndInviteDone(days);
        }
        // A clock that lay behind the last bonus day was wrong, then or now; the first gap after it may be that clock put right
        // rather than an absence, so it keeps the streak.
        if (StoredKeys.DailyDatedAhead.Read())
        {
            StoredKeys.DailyDatedAhead.Write(false);
            days = 1;
        }
        AdvanceStreak(days);
        ChooseBooster();
        ChooseCar();
        today.Store(LastDayKeys);
        return true;
    }

    void AdvanceStreak(int days)
    {
        int nextDay = int.Max(dailyBonusDaysCounter, 0) + 1;
        if (days == 1 || dailyBonusDaysCounter < 0)
        {
            SetDay(nextDay);
            DailyPopupHasToShow = true;
            return;
        }

        // The streak-lost popup comes first, and opens the calendar itself.
        StoredKeys.DailyBrokenAt.Write(nextDay);
        SetDay(1);
        DailyBonusSequencePopupHasToShow = true;
    }

    /// <summary>A stored day of the calendar, which has five; one beyond them, which play cannot write, counts as the nearest.</summary>
    static int StoredDay(NumberKey key, int absent) => key.Has() ? key.Read() : absent;

    void SetDay(int day)
    {
        dailyBonusDaysCounter = day;
        StoredKeys.DailyDay.Write(day);
        StoredKeys.DailyDaysInARow.Write(day);
    }
}
