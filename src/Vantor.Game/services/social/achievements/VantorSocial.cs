/*
 * Picks one SocialImplementation by setting when it wakes, then initialises it and logs in.
 * Reports pass through to it if it is signed in, and the two Show methods start a login first when
 * it is not. The lookup between achievement types and platform ids also lives here, and the desk
 * adapter calls back into it to acknowledge a report.
 */
using AchievementType = Vantor.Game.VantorAchievements.AchievementType;

namespace Vantor.Game;

/// <summary>The front of the platform's game services. Reports made while nobody is signed in are dropped.</summary>
public sealed class VantorSocial : PersistentSingleton<VantorSocial>
{
    /// <summary>
    /// Relies on COUNT being the last member and on the others being numbered from 0 without gaps.
    /// </summary>
    const int AchievementCount = (int)AchievementType.COUNT;

    SocialImplementation implementation = null!;

    public static IEnumerable<AchievementType> AchievementTypes => Enumerable.Range(0, AchievementCount).Select(i => (AchievementType)i);

    protected override void Wake()
    {
        base.Wake();

        // Progress is stored under the adapter's achievement ids, so changing this setting starts every achievement afresh.
        implementation = this.AddAdapter<SocialImplementation>(GameSettings.AchievementsAdapter,
            ("desk", () => new EditorSocialImplementation()),
            ("android", () => new AndroidSocialImplementation()),
            ("ios", () => new IosSocialImplementation()));
        implementation.Init();
        implementation.LogIn();
    }

    protected override void ApplicationPause(bool paused)
    {
        if (!paused)
            implementation.OnApplicationResumed();
    }

    public void ReportAchievementDone(string id, float perc)
    {
        if (implementation.IsLoggedIn)
            implementation.ReportAchievementDone(id, perc);
    }

    public void ReportLeaderboardTotalMeters(int meters)
    {
        if (implementation.IsLoggedIn)
            implementation.ReportLeaderboardTotalMeters(meters);
    }

    public void ReportLeaderboardBestMeters(int meters)
    {
        if (implementation.IsLoggedIn)
            implementation.ReportLeaderboardBestMeters(meters);
    }

    public string GetAchievementID(AchievementType type) => implementation.GetAchievementID(type);

    public AchievementType GetAchievementType(string id)
    {
        // Ids belong to the adapter, so the reverse lookup asks it for each type's id until one
        // matches.
        for (int i = 0; i < AchievementCount; i++)
        {
            if (GetAchievementID((AchievementType)i) == id)
                return (AchievementType)i;
        }

        Asserts.Assert(false, "Could not find achievement type for id: " + id);
        // Reached only if the assertion lets execution go on; -1 lies outside the range 0 to COUNT
        // - 1 searched above.
        return (AchievementType)(-1);
    }

    public void ShowLeaderboards()
    {
        LogInIfNeeded();
        // The screen is asked for straight afterwards, whatever the login has come to by then.
        implementation.ShowLeaderboards();
    }

    public void ShowAchievements()
    {
        LogInIfNeeded();
        implementation.ShowAchievements();
    }

    void LogInIfNeeded()
    {
        if (!implementation.IsLoggedIn)
            implementation.LogIn();
    }
}
