namespace Vantor.Game;

public sealed partial class VantorSessionsManager
{
    const string TimerCountKey = "tc";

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

    protected override void Update()
    {
        if (sessionHasBegun)
            AdvanceTimers(TimeSpan.FromMilliseconds(DateTimeManager.TickCount - timersTimestamp), byDate: false);
    }

    void UpdateTimersOnResume() => AdvanceTimers(TimeSpan.FromSeconds(long.Max(0, secsPassedSinceLastSessionEnd)), byDate: true);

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
        int count = EncryptedPlayerPrefs.GetInt(TimerCountKey);
        for (int i = 0; i < count && EncryptedPlayerPrefs.HasKey($"tid{i}"); i++)
        {
            timers.Add(new Timer(
                EncryptedPlayerPrefs.GetString($"tid{i}"),
                EncryptedPlayerPrefs.GetUtcDate($"ted{i}"),
                TimeSpan.FromMilliseconds(EncryptedPlayerPrefs.GetLong($"tet{i}")),
                TimeSpan.FromMilliseconds(EncryptedPlayerPrefs.GetLong($"trt{i}"))));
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
        EncryptedPlayerPrefs.SetInt(TimerCountKey, timers.Count);
        foreach ((int i, Timer timer) in timers.Index())
        {
            EncryptedPlayerPrefs.SetString($"tid{i}", timer.id);
            EncryptedPlayerPrefs.SetUtcDate($"ted{i}", timer.expireDate);
            EncryptedPlayerPrefs.SetLong($"tet{i}", (long)double.Floor(timer.elapsedTime.TotalMilliseconds));
            EncryptedPlayerPrefs.SetLong($"trt{i}", (long)double.Floor(timer.remainingTime.TotalMilliseconds));
        }
    }

    /// <summary>A named countdown on real time. In play it expires when nothing remains; after an absence, by its date.</summary>
    public readonly record struct Timer(string id, DateTime expireDate, TimeSpan elapsedTime, TimeSpan remainingTime);
}
