/*
 * Passes its two buttons on to VantorSocial for the leaderboards and achievements; neither handler
 * closes the popup, which is left to the close button.
 */
namespace Vantor.Game;

/// <summary>Leads to the platform's own leaderboards and achievements screens.</summary>
public class UIGameCenterPopup : PopupBehaviour
{
    public void Signal_OnLeaderboardRelease(UIButton button)
    {
        Click();
        Log.Info("LEADERBOARD: Signal_OnLeaderboardRelease");
        VantorSocial.Instance.ShowLeaderboards();
    }

    public void Signal_OnAchievementsRelease(UIButton button)
    {
        Click();
        Log.Info("ACHIEVEMENTS: Signal_OnAchievementsRelease");
        VantorSocial.Instance.ShowAchievements();
    }

    public void Signal_OnCloseRelease(UIButton button) => ClickAndPop();
}
