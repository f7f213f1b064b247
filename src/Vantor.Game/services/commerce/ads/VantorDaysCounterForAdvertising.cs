using VideoType = Vantor.Game.VantorCoinsService.VideoType;

namespace Vantor.Game;

/// <summary>Counts the ads seen today. A day runs from the time of day of the player's first session, not from midnight.</summary>
public sealed class VantorDaysCounterForAdvertising : PersistentManager<VantorDaysCounterForAdvertising>
{
    const string kElapsedDaysAtTodayKey = "elapsed_days_at_today";
    const string kChartboostInterstitialsShownTodayKey = "chartboost_interstitials_shown_today";
    const string kInterstitialsShownTodayKey = "interstitials_shown_today";
    const string kVideosShownTodayKey = "videos_shown_stoday";
    const string kBoosterVideosShownTodayKey = "booster_videos_shown_today";
    const string kFreeFuelVideosShownTodayKey = "freefuel_videos_shown_today";
    const string kFreeSaveMeVideosShownTodayKey = "freesaveme_videos_shown_today";

    static readonly string[] CounterKeys =
    [
        kChartboostInterstitialsShownTodayKey, kInterstitialsShownTodayKey, kVideosShownTodayKey,
        kBoosterVideosShownTodayKey, kFreeFuelVideosShownTodayKey, kFreeSaveMeVideosShownTodayKey,
    ];

    readonly Dictionary<string, int> counts = CounterKeys.ToDictionary(key => key, _ => 0);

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
        int today = DayNumber, stored = EncryptedPlayerPrefs.GetInt(kElapsedDaysAtTodayKey, -1);
        int elapsedDaysAtToday = StoredNumber.Within(kElapsedDaysAtTodayKey, stored, -1, int.Max(today, -1));
        if (elapsedDaysAtToday != stored)
            EncryptedPlayerPrefs.SetInt(kElapsedDaysAtTodayKey, elapsedDaysAtToday);
        if (elapsedDaysAtToday >= today)
            return;

        EncryptedPlayerPrefs.SetInt(kElapsedDaysAtTodayKey, DayNumber);
        ResetDaysCounters();
    }

    public void OnInterstitialShown() => Count(kInterstitialsShownTodayKey);

    public void OnChartboostInterstitialShown() => Count(kChartboostInterstitialsShownTodayKey);

    public void OnVideoAdShown(VideoType type) => Count(type switch
    {
        VideoType.SaveMe => [kVideosShownTodayKey, kFreeSaveMeVideosShownTodayKey],
        VideoType.Booster => [kVideosShownTodayKey, kBoosterVideosShownTodayKey],
        VideoType.FreeFuel => [kVideosShownTodayKey, kFreeFuelVideosShownTodayKey],
        _ => [kVideosShownTodayKey],
    });

    public void ResetDaysCounters()
    {
        foreach (string key in CounterKeys)
            counts[key] = 0;
        SaveCounters();
    }

    void Count(params string[] keys)
    {
        foreach (string key in keys)
            counts[key]++;
        SaveCounters();
    }

    void LoadCounters()
    {
        foreach (string key in CounterKeys)
            counts[key] = StoredNumber.Within(key, EncryptedPlayerPrefs.GetInt(key, 0), 0, int.MaxValue);
    }

    void SaveCounters()
    {
        foreach (var (key, count) in counts)
            EncryptedPlayerPrefs.SetInt(key, count);
        EncryptedPlayerPrefs.Save();
    }
}
