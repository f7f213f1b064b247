/*
 * Plants a fixed score and coin count, takes the game out of its run and opens the results page.
 * The figures and the game state are set first, because the results page settles the run as soon
 * as it is enabled as the active page.
 */
namespace Vantor.Game;

/// <summary>A debugging shortcut from the middle of a run to a well-paid results page; it drives the screens, so it lives among them.</summary>
public class CheatsManager : Component
{
    const int CheatScore = 40000;
    const int CheatCoins = 2000;

    public void SkipToReward()
    {
        var gameplay = World.RequireByTag(Tags.GameplayManagers).Require<VantorGameplay>();
        var hub = UIRoot.Instance;
        var ui = UIManager.Instance;

        hub.SetupBackground(VantorEnvironment.Environments.Europe);
        hub.Require<UISharedData>().AddScore(CheatScore);
        gameplay.CoinsCollected = CheatCoins;

        gameplay.Require<VantorFBFriendsSpawner>().DestroyAll();
        gameplay.OnChangeCarEvent(Vector3.Zero);
        gameplay.ChangeState(VantorGameplay.GameplayStates.Offgame);
        gameplay.MainCamera.Send(nameof(FollowCharacter.OnFinalCameraEvent));

        // The rescue popup leaves the stack first; PopPopup is then called once, and only if some
        // popup is still in front.
        ui.RemovePopupFromStack("SaveMePopup");
        if (ui.FrontPopup.Exists())
            ui.PopPopup();
        hub.missionPageFromIngameFlag = false;
        hub.ActivateBackground(true);
        VantorSingleRunMissions.Instance.canActivatePassedMissions = false;
        ui.GoToPage(ScreenNames.RewardPage);
        VantorIngameHiScoreCheck.Instance.OnGameplayFinished();
    }
}
