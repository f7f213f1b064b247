namespace Vantor.Game;

public sealed partial class VantorSessionsManager
{
    /// <summary>No timer of the game runs longer; a stored one that does was not written by it.</summary>
    internal const int LongestTimerDays = 366;
    static readonly TimeSpan LongestTimer = TimeSpan.FromDays(LongestTimerDays);

    /// <summary>How far a timer's date may run past the time that it has left before the date is put right.</summary>
    static readonly TimeSpan DateSlack = TimeSpan.FromMinutes(1);

    public Signal onTimerExpired = Signal.Create<Timer>();

    readonly List<Timer> timers = [];

    /// <summary>The tick count at which the timers were last advanced.</summary>
    long timersTimestamp;

    /// <summary>
    /// Starts a timer. Without resetTime, one that is running keeps its progress, though its date moves the whole duration on.
    /// </summary>
    public void SetTimer(string id, TimeSpan duration, bool resetTime)
    {
        int index = IndexOfTimer(id);
        TimeSpan elapsed = index < 0 || resetTime ? TimeSpan.Zero : timers[index].elapsedTime;
        var timer = new Timer(id, DateTimeManager.Instance.Now + duration, elapsed, duration - elapsed);
        if (index < 0)
            timers.Add(timer);
        else
            timers[index] = timer;
    }

    public bool TryGetTimer(string id, out Timer timer)
    {
        int index = IndexOfTimer(id);
        timer = index < 0 ? default : timers[index];
        return index >= 0;
    }

    public bool HasTimer(string id) => IndexOfTimer(id) >= 0;

    public bool RemoveTimer(string id)
    {
        int index = IndexOfTimer(id);
        if (index < 0)
            return false;

        timers[index] = timers[^1];
        timers.RemoveAt(timers.Count - 1);
        return true;
    }

    /// <summary>
    /// Holds a stored timer to what its owner can have set: no more time left than its full length, and no date further ahead than
    /// that, so that no damaged entry and no clock that was set ahead can stop it. Less than nothing left is a timer that has
    /// fallen due, which its first step finds.
    /// </summary>
    public void KeepTimerWithin(string id, TimeSpan fullLength)
    {
        int index = IndexOfTimer(id);
        if (index < 0)
            return;

        Timer timer = timers[index];
        DateTime now = DateTimeManager.Instance.Now;
        bool isTooLong = timer.remainingTime > fullLength, isDateAhead = timer.expireDate - now > fullLength;
        if (!isTooLong && !isDateAhead)
            return;

        TimeSpan remaining = isTooLong ? fullLength : timer.remainingTime;
        timers[index] = timer with { remainingTime = remaining, expireDate = isDateAhead ? now + remaining : timer.expireDate };
        Log.Warning($"The stored timer \"{id}\" ({timer.remainingTime} left, due {timer.expireDate}) cannot be right for one of "
            + $"{fullLength}; it counts as {remaining} left, due {timers[index].expireDate}.");
    }

    protected override void Update()
    {
        if (sessionHasBegun)
            AdvanceTimers(TimeSpan.FromMilliseconds(DateTimeManager.TickCount - timersTimestamp), byDate: false);
    }

    void UpdateTimersOnResume()
    {
        AlignTimerDates();
        AdvanceTimers(TimeSpan.FromSeconds(long.Max(0, secsPassedSinceLastSessionEnd)), byDate: true);
    }

    /// <summary>
    /// A date further ahead than the time left, with the time away, was set while the clock stood ahead. It would hold the timer on
    /// a return until the real time caught up, and take from a refill the time that passed; the countdown is what counts.
    /// </summary>
    void AlignTimerDates()
    {
        DateTime lastEnd = currentSessionBegin.Date - TimeSpan.FromSeconds(long.Max(0, secsPassedSinceLastSessionEnd));
        for (int i = 0; i < timers.Count; i++)
        {
            Timer timer = timers[i];
            if (timer.remainingTime > LongestTimer || timer.expireDate - lastEnd <= timer.remainingTime + DateSlack)
                continue;

            timers[i] = timer with { expireDate = lastEnd + timer.remainingTime };
            Log.Warning($"The timer \"{timer.id}\" was due at {timer.expireDate}, further ahead than the {timer.remainingTime} that it had left; "
                + $"it is due at {timers[i].expireDate}.");
        }
    }

    /// <summary>All timers move before any handler hears of one, since handlers set and remove timers.</summary>
    void AdvanceTimers(TimeSpan step, bool byDate)
    {
        timersTimestamp = DateTimeManager.TickCount;
        List<Timer>? expired = null;
        for (int i = timers.Count - 1; i >= 0; i--)
        {
            Timer timer = timers[i];
            timers[i] = timer = timer with { elapsedTime = timer.elapsedTime + step, remainingTime = timer.remainingTime - step };
            if (byDate ? currentSessionBegin.Date >= timer.expireDate : timer.remainingTime <= TimeSpan.Zero)
                (expired ??= []).Add(timer);
        }
        expired?.ForEach(Expire);
    }

    void Expire(Timer timer)
    {
        // An earlier handler may have removed it, or set it anew.
        if (!TryGetTimer(timer.id, out Timer running) || running != timer)
            return;

        // Time may be left on the countdown: an absence that began while the device's date was turned back is counted short.
        RemoveTimer(timer.id);
        onTimerExpired.Invoke(timer with { remainingTime = TimeSpan.Zero });
    }

    int IndexOfTimer(string id)
    {
        for (int i = 0; i < timers.Count; i++)
        {
            if (timers[i].id == id)
                return i;
        }
        return -1;
    }

    void LoadTimers()
    {
        // A damaged count must not make up timers by the million; a stored timer always has an id.
        int count = StoredKeys.TimerCount.Read();
        for (int i = 0; i < count && StoredKeys.TimerId.Has($"{i}"); i++)
        {
            string place = $"{i}";
            timers.Add(new Timer(
                StoredKeys.TimerId.Read(place),
                StoredKeys.TimerDue.Read(place),
                TimeSpan.FromMilliseconds(StoredKeys.TimerElapsed.Read(place)),
                TimeSpan.FromMilliseconds(StoredKeys.TimerRemaining.Read(place))));
        }
    }

    /// <summary>
    /// Stores the timers as they stand now, for a change that must outlast a crash. The next start then counts the time away from now,
    /// as if the session had ended here, which is when it did end if the game never comes back to end it.
    /// </summary>
    public void StoreTimers()
    {
        SaveTimers();

        // Until the first session has ended, or this one has had its time away, the stored end is what the timers count from.
        if (firstLaunch || !sessionHasBegun)
            return;
        StampedDate now = StampedDate.Now();
        (now.Date >= lastSessionEnd.Date ? now : lastSessionEnd).Store(LastEndKeys);
    }

    public void SaveTimers()
    {
        StoredKeys.TimerCount.Write(timers.Count);
        foreach ((int i, Timer timer) in timers.Index())
        {
            string place = $"{i}";
            StoredKeys.TimerId.Write(place, timer.id);
            StoredKeys.TimerDue.Write(place, timer.expireDate);
            StoredKeys.TimerElapsed.Write(place, (long)double.Floor(timer.elapsedTime.TotalMilliseconds));
            StoredKeys.TimerRemaining.Write(place, (long)double.Floor(timer.remainingTime.TotalMilliseconds));
        }
    }

    /// <summary>A named countdown on real time. In play it expires when nothing remains; after an absence, by its date.</summary>
    public readonly record struct Timer(string id, DateTime expireDate, TimeSpan elapsedTime, TimeSpan remainingTime);
}
