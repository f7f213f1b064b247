/*
 * Counts the ads shown today by kind, so that other code can read how many there have been. The
 * counts live in a dictionary under their storage keys, are loaded on Wake, and are all written
 * back after every change. AdvertisingDaysCounterSessionBegin compares the stored day with the
 * current one and sets the counts to zero when a new day has come. The properties do not check the
 * day themselves, so that call must come first in a session.
 */
using VideoType = Vantor.Game.VantorCoinsService.VideoType;

namespace Vantor.Game;

/// <summary>Counts the ads seen today. A day runs from the time of day of the player's first session, not from midnight.</summary>
public sealed class VantorDaysCounterForAdvertising : PersistentManager<VantorDaysCounterForAdvertising>
{
    static readonly NumberKey kChartboostInterstitialsShownTodayKey = StoredKeys.ChartboostInterstitialsToday;
    static readonly NumberKey kInterstitialsShownTodayKey = StoredKeys.InterstitialsToday;
    static readonly NumberKey kVideosShownTodayKey = StoredKeys.VideosToday;
    static readonly NumberKey kBoosterVideosShownTodayKey = StoredKeys.BoosterVideosToday;
    static readonly NumberKey kFreeFuelVideosShownTodayKey = StoredKeys.FreeFuelVideosToday;
    static readonly NumberKey kFreeSaveMeVideosShownTodayKey = StoredKeys.FreeSaveMeVideosToday;

    /// <summary>
    /// A counter must be listed here to be loaded, reset and saved, and counting a key that is
    /// missing throws. The list has to stand below the keys, because static fields are set in the
    /// order of the text.
    /// </summary>
    static readonly NumberKey[] CounterKeys =
    [
        kChartboostInterstitialsShownTodayKey, kInterstitialsShownTodayKey, kVideosShownTodayKey,
        kBoosterVideosShownTodayKey, kFreeFuelVideosShownTodayKey, kFreeSaveMeVideosShownTodayKey,
    ];

    /// <summary>
    /// Every key starts at 0, so the properties can be read even before Wake has loaded the stored
    /// numbers.
    /// </summary>
    readonly Dictionary<NumberKey, int> counts = CounterKeys.ToDictionary(key => key, _ => 0);

    public int ChartboostInterstitialsShownToday => counts[kChartboostInterstitialsShownTodayKey];
    public int InterstitialsShownToday => counts[kInterstitialsShownTodayKey];
    public int VideosShownToday => counts[kVideosShownTodayKey];
    public int BoosterVideosShownToday => counts[kBoosterVideosShownTodayKey];
    public int FreeFuelVideosShownToday => counts[kFreeFuelVideosShownTodayKey];
    public int FreeSaveMeVideosShownToday => counts[kFreeSaveMeVideosShownTodayKey];

    /// <summary>Whole days since the player's first session.</summary>
    public static int DayNumber
    {
        get
        {
            VantorSessionsManager.Instance.GetDaysPassedSinceFirstSession(out int days);
            return days;
        }
    }

    protected override void Wake()
    {
        base.Wake();
        LoadCounters();
    }

    public void AdvertisingDaysCounterSessionBegin()
    {
        // A day ahead of today was stored under a clock set forward, and counts as today, or the counts would stand until it came.
        int today = DayNumber, stored = StoredKeys.AdDay.Read();
        // With 12 stored and today 9, this gives 9: the counts stand for the rest of today and are
        // reset on day 10. The limit itself never goes below -1.
        int elapsedDaysAtToday = StoredKeys.AdDay.Read(most: int.Max(today, -1));
        if (elapsedDaysAtToday != stored)
            StoredKeys.AdDay.Write(elapsedDaysAtToday);
        // Still the same day, so the counts are kept.
        if (elapsedDaysAtToday >= today)
            return;

        // Written before the reset, whose closing Save then stores the new day along with the
        // zeros.
        StoredKeys.AdDay.Write(DayNumber);
        ResetDaysCounters();
    }

    public void OnInterstitialShown() => Count(kInterstitialsShownTodayKey);

    /// <summary>
    /// Raises only its own counter; InterstitialsShownToday does not include these.
    /// </summary>
    public void OnChartboostInterstitialShown() => Count(kChartboostInterstitialsShownTodayKey);

    /// <summary>
    /// Every video counts towards the total, and the three known kinds also towards their own: a
    /// SaveMe video raises both VideosShownToday and FreeSaveMeVideosShownToday.
    /// </summary>
    public void OnVideoAdShown(VideoType type) => Count(type switch
    {
        VideoType.SaveMe => [kVideosShownTodayKey, kFreeSaveMeVideosShownTodayKey],
        VideoType.Booster => [kVideosShownTodayKey, kBoosterVideosShownTodayKey],
        VideoType.FreeFuel => [kVideosShownTodayKey, kFreeFuelVideosShownTodayKey],
        _ => [kVideosShownTodayKey],
    });

    public void ResetDaysCounters()
    {
        foreach (NumberKey key in CounterKeys)
            counts[key] = 0;
        SaveCounters();
    }

    /// <summary>
    /// Saves after each ad, so the count is not lost if the game is closed soon after.
    /// </summary>
    void Count(params NumberKey[] keys)
    {
        foreach (NumberKey key in keys)
            counts[key]++;
        SaveCounters();
    }

    void LoadCounters()
    {
        foreach (NumberKey key in CounterKeys)
            counts[key] = key.Read();
    }

    void SaveCounters()
    {
        // Writes every counter, changed or not, and then saves once for all of them.
        foreach (var (key, count) in counts)
            key.Write(count);
        EncryptedPlayerPrefs.Save();
    }
}
