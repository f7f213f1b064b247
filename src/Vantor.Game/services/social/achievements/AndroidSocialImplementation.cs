/*
 * Remembers for each achievement the whole percent last counted as sent, and keeps it in the
 * preferences. Init reads these numbers and has to run before progress is reported.
 * ReportAchievementDone compares new progress with them and, if it has grown, lets
 * incrementAchievementSucceededEvent record and save it. Reports made while signed out are
 * dropped; after a sign-in, ResendSoon has VantorAchievements send what is still open.
 */
namespace Vantor.Game;

/// <summary>Android's game services, which count achievements up in whole percent. Only the platform's own event signs it in.</summary>
public sealed partial class AndroidSocialImplementation : Component, SocialImplementation
{
    const int FramesBeforeResending = 120;

    readonly Dictionary<string, int> progressSentByAchievementId = [];

    public bool IsLoggedIn { get; private set; }

    public void Init()
    {
        IsLoggedIn = false;
        foreach (string id in VantorSocial.AchievementTypes.Select(GetAchievementID))
            progressSentByAchievementId[id] = StoredKeys.AchievementPercentSent.Read(id);
    }

    /// <summary>
    /// Signed out until the next authenticationSucceededEvent, so reports in between are dropped.
    /// </summary>
    public void OnApplicationResumed() => IsLoggedIn = false;

    public void ReportAchievementDone(string id, float perc)
    {
        if (!IsLoggedIn)
            return;

        // Only whole percents count: with 35 sent, 37.8 gives 2 steps and 35.9 gives none. An id
        // without an entry counts from 0.
        int steps = Maths.FloorToInt(perc) - progressSentByAchievementId.GetValueOrDefault(id);
        Asserts.Assert(steps >= 0, "Progress diff cannot be negative.");
        // No platform answers behind this adapter, so the success event is called directly.
        if (steps > 0)
            incrementAchievementSucceededEvent(id, newlyUnlocked: false);
    }

    public void incrementAchievementSucceededEvent(string id, bool newlyUnlocked)
    {
        var type = VantorSocial.Instance.GetAchievementType(id);
        if (VantorAchievements.Instance.Exists() && VantorSocial.AchievementTypes.Contains(type))
        {
            VantorAchievements.Instance.OnAchievementProgressSent(type);
            // Takes the achievement's current percent, not the one reported, and 0 if there is no
            // such achievement.
            progressSentByAchievementId[id] = Maths.FloorToInt(VantorAchievements.Instance.GetAchievement(type)?.Perc ?? 0);
        }

        SaveProgressSent();
    }

    public void authenticationSucceededEvent(string param)
    {
        IsLoggedIn = true;
        StartRoutine(ResendSoon());
    }

    public void authenticationFailedEvent(string param) => IsLoggedIn = false;

    public void userSignedOutEvent() => IsLoggedIn = false;

    // Progress that the platform did not acknowledge is sent again after each run, so these need no answer.
    public void submitScoreSucceededEvent() { }
    public void submitScoreFailedEvent() { }
    public void unlockAchievementSucceededEvent() { }
    public void unlockAchievementFailedEvent() { }
    public void incrementAchievementFailedEvent() { }
    public void revealAchievementSucceededEvent() { }
    public void revealAchievementFailedEvent() { }

    // There is no platform behind this adapter to pass these on to.
    public void LogIn() { }
    public void ReportLeaderboardTotalMeters(int meters) { }
    public void ReportLeaderboardBestMeters(int meters) { }
    public void ShowLeaderboards() { }
    public void ShowAchievements() { }

    protected override void ApplicationPause(bool paused)
    {
        // A paused app may be ended without further notice, so the numbers are saved now.
        if (paused)
            SaveProgressSent();
    }

    static IEnumerator<Wait> ResendSoon()
    {
        // 120 frames are two seconds at 60 frames a second. VantorAchievements is looked for only
        // afterwards, as it may come or go during the wait.
        for (int frame = 0; frame < FramesBeforeResending; frame++)
            yield return Wait.EndOfFrame;
        if (VantorAchievements.Instance.Exists())
            VantorAchievements.Instance.ResendProgressNotAcknowledged();
    }

    void SaveProgressSent()
    {
        // Writes all entries, changed or not, then saves the preferences once.
        foreach (var (id, percent) in progressSentByAchievementId)
            StoredKeys.AchievementPercentSent.Write(id, percent);
        Preferences.Save();
    }
}
