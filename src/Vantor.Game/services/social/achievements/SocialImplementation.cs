/*
 * Lets VantorSocial drive one platform's services without knowing which: it calls Init and then
 * LogIn on waking, and reads IsLoggedIn before passing on a report.
 */
namespace Vantor.Game;

/// <summary>A platform's game services: sign-in, leaderboards and achievements.</summary>
public interface SocialImplementation
{
    bool IsLoggedIn { get; }

    void Init();
    void LogIn();
    void OnApplicationResumed();
    void ReportLeaderboardTotalMeters(int meters);
    void ReportLeaderboardBestMeters(int meters);
    void ReportAchievementDone(string id, float perc);
    void ShowLeaderboards();
    void ShowAchievements();
    string GetAchievementID(VantorAchievements.AchievementType type);
}
