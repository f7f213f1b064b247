/*
 * Answers each achievement report on the spot: the id is turned back into its type, and
 * VantorAchievements is told that the progress was sent. Logging in makes that class resend
 * whatever was not acknowledged.
 */
namespace Vantor.Game;

/// <summary>Game services for a desk: always signed in, with no screens, and every report is acknowledged at once.</summary>
public sealed class EditorSocialImplementation : Component, SocialImplementation
{
    public bool IsLoggedIn => true;

    public void LogIn()
    {
        if (VantorAchievements.Instance.Exists())
            VantorAchievements.Instance.ResendProgressNotAcknowledged();
    }

    public void ReportAchievementDone(string id, float perc)
    {
        if (VantorAchievements.Instance.Exists())
            VantorAchievements.Instance.OnAchievementProgressSent(VantorSocial.Instance.GetAchievementType(id));
    }

    /// <summary>
    /// The id is the enum member's name, so renaming a member changes its id.
    /// </summary>
    public string GetAchievementID(VantorAchievements.AchievementType type) => type.ToString();

    public void Init() { }
    public void OnApplicationResumed() { }
    public void ReportLeaderboardTotalMeters(int meters) { }
    public void ReportLeaderboardBestMeters(int meters) { }
    public void ShowLeaderboards() { }
    public void ShowAchievements() { }
}
