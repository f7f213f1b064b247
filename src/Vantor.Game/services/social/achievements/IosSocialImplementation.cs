/*
 * Throws NotImplementedException from each member, so with "ios" as the achievements adapter
 * VantorSocial.Wake stops at its call to Init and never reaches LogIn.
 */
namespace Vantor.Game;

/// <summary>Holds the place of the iOS game services, which this game does not support.</summary>
public sealed class IosSocialImplementation : Component, SocialImplementation
{
    /// <summary>
    /// Reading this throws as well, so it cannot be used to ask whether the services are there.
    /// </summary>
    public bool IsLoggedIn => throw new NotImplementedException();

    public void Init() => throw new NotImplementedException();
    public void LogIn() => throw new NotImplementedException();
    public void OnApplicationResumed() => throw new NotImplementedException();
    public void ReportLeaderboardTotalMeters(int meters) => throw new NotImplementedException();
    public void ReportLeaderboardBestMeters(int meters) => throw new NotImplementedException();
    public void ReportAchievementDone(string id, float perc) => throw new NotImplementedException();
    public void ShowLeaderboards() => throw new NotImplementedException();
    public void ShowAchievements() => throw new NotImplementedException();
    public string GetAchievementID(VantorAchievements.AchievementType type) => throw new NotImplementedException();
}
