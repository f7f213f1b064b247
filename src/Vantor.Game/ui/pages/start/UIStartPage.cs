/*
 * Runs the start page from its first entrance to the moment the player leaves it. Start builds the
 * cards and labels and then begins the entrance; OnShow redraws whatever may have changed since
 * the last visit. Play splits in two: a returning player goes to the garage, while a new one goes
 * through LoadFirstRun, which has the gameplay object load a level, and LevelLoaded then hands
 * over to StartFirstRun. The fresh session that brings up the daily bonus waits while Facebook is
 * still initialising.
 */
using static Vantor.Game.UIEnterExitAnimations;

namespace Vantor.Game;

/// <summary>The first page: a carousel of locations. A new player's first Play goes straight into the tutorial run.</summary>
public sealed partial class UIStartPage : ScreenComponent
{
    const string PageName = ScreenNames.StartPage;

    public SceneObject topBar = null!;
    public SceneObject kelvoLogo = null!;
    public SceneObject MoreGamesItem = null!;
    public SceneObject MoreGamesItemWeb = null!;
    public SceneObject HighScoresItemWeb = null!;
    public SceneObject HelpItemWeb = null!;

    public void OnShow(UIPage page)
    {
        // Each card is redrawn with its own id because its lock may have changed since the last
        // visit. Before BuildTiers has run the list is empty and nothing happens.
        tiers.ForEach(card => card.Initialize(card.tierId));
        // While Facebook initialises, only the loading popup is raised; the fresh session then
        // begins in HideLoadingPopup, so the daily bonus is not asked for underneath it.
        if (VantorFacebookManager.Instance.IsInitInProgress)
            uiRoot.ShowLoadingPopup();
        else
            BeginFreshSession();
        if (App.IsNetworkReachable && VantorAchievements.Instance.Exists())
            VantorAchievements.Instance.CheckForAchievementsToSend();

        ShowBackdrop();
        uiRoot.ShowPageBorders(false);
        UpdateFacebookButtonText(false);
        // SpaceKey, for one, ignores the space key while this is set.
        uiManager.disableInputs = true;
        foreach (SceneObject item in (SceneObject[])[MoreGamesItemWeb, HighScoresItemWeb, HelpItemWeb, NewsItem])
            item.SetActive(false);
        RefreshSpinWheelButton();
        RefreshVideoButton();
    }

    public void HideLoadingPopup()
    {
        uiRoot.HideLoadingPopup();
        BeginFreshSession();
    }

    /// <summary>
    /// Europe serves only as the backdrop here: unlike PlayButtonReleased, this does not change
    /// currentEnvironment, so the garage opens for the location already current.
    /// </summary>
    public void Signal_OnPlayRelease(UIButton button) => Play(VantorEnvironment.Environments.Europe);

    public void LevelLoaded()
    {
        uiRoot.SetupBackground(VantorEnvironment.Environments.Europe);
        Profile.SaveFirstTimePlayed();
        StartRoutine(StartFirstRun());
    }

    protected override void Enable()
    {
        UpdateNewsfeedButton();
        uiRoot.ShowStartPageBG(false);
    }

    protected override void Start()
    {
        BuildTiers();
        WriteLabels();
        topBar.SetActive(false);
        kelvoLogo.SetActive(false);
        MoreGamesItem.SetActive(false);
        StartRoutine(MakeFirstEntrance());
    }

    protected override void Update()
    {
        // Looked up every frame, so that a car which turns up after the page is shown gets hidden
        // as well. Having no player or no car is fine.
        World.FindByTag(Tags.Player)?.Find("PlayerCar")?.SetActive(false);
        KeepTheWholeRowWhereItFits();
    }

    /// <summary>Acts as if the player had been away, which is what makes the daily bonus come due.</summary>
    static void BeginFreshSession()
    {
        TimeManager.Instance.OnApplicationPauseFake(true);
        TimeManager.Instance.OnApplicationPauseFake(false);
        VantorSessionsManager.Instance.OnApplicationPauseFake(true);
        VantorSessionsManager.Instance.OnApplicationPauseFake(false);
        uiRoot.ShowDailyBonusPopup();
    }

    /// <summary>No road is laid until a run starts, so the page stands before the view of the current location.</summary>
    void ShowBackdrop()
    {
        uiRoot.SetupBackground(gameplayManager.EnvironmentFromIdx(gameplayManager.EnvironmentIdx(environmentManager.currentEnvironment)));
        uiRoot.ActivateBackground(true);
        uiRoot.ShowOffgameBG(true);
    }

    IEnumerator<Wait> MakeFirstEntrance()
    {
        uiRoot.ShowRewardBar(false, true);
        Transitions.OnResetStartPageNavBar(AnimationType.ExitNavBar);
        Owner.Broadcast(nameof(UIEnterExitAnimations.ResetEnterExitAnimation), AnimationType.FadeOut);
        // The items were reset above; four frames pass before the page change is announced, so the
        // entrance starts from the reset state.
        for (int frame = 0; frame < 4; frame++)
            yield return Wait.EndOfFrame;
        Transitions.OnPageChanged(PageName, ScreenNames.BootKey);
    }

    /// <summary>
    /// A press that comes while buttons are blocked is dropped whole: no sound, no switch.
    /// lastPageShown is set in the callback given to SwitchScreen, not by the press itself.
    /// </summary>
    void GoToNextPage(string nextPage, bool fadeOutBg = false, string prevPage = PageName)
    {
        if (Transitions.ButtonsCantWork)
            return;
        Click();
        SwitchScreen(prevPage, nextPage, () => uiRoot.lastPageShown = prevPage);
    }

    void Play(VantorEnvironment.Environments backdrop)
    {
        StoredKeys.AlphaFirstPlay.Write(0);
        EncryptedPlayerPrefs.Save();
        // A new player skips the garage, so the backdrop passed in goes unused and the current
        // location is left as it is.
        if (Profile.FirstTimePlaying)
        {
            StartRoutine(LoadFirstRun());
            return;
        }
        uiRoot.SetupBackground(backdrop);
        // Has to run before the garage opens, since the garage goes by currentEnvironment.
        LeaveLockedLocation();
        GoToNextPage(ScreenNames.GaragePage);
    }

    /// <summary>
    /// The garage opens where the player last stood, which may be a place that he only looked at; Play there could not
    /// start a run, so it opens where he last drove instead.
    /// </summary>
    void LeaveLockedLocation()
    {
        int shown = gameplayManager.EnvironmentIdx(environmentManager.currentEnvironment);
        // A negative index means that the location has no card to check, so it is kept as it is
        // and never used to look up a lock.
        if (shown >= 0 && Profile.IsParkingLotLocked(shown))
            environmentManager.currentEnvironment = gameplayManager.LastDrivenEnvironment;
    }

    IEnumerator<Wait> LoadFirstRun()
    {
        Transitions.OnPageExiting(PageName, ScreenNames.DirectRunKey);
        // The request for no rivals is made before the level is loaded further down. The wait that
        // follows gives the page's exit its time before the gameplay object starts loading.
        RunStart.RequestRivals(0);
        yield return Wait.Seconds(VantorUITransitionManager.changePageDelay);

        gameplayManager.Send(nameof(VantorGameplay.ReactivatePlayer));
        gameplayManager.Send(nameof(VantorGameplay.LoadNewLevel), false);
        // The stored flag is cleared as soon as the missions have been updated, so this happens on
        // one first run and not again.
        if (StoredKeys.FirstStartMissions.Read())
        {
            VantorSingleRunMissions.Instance.UpdateActiveMissions(true);
            StoredKeys.FirstStartMissions.Write(false);
        }
    }

    IEnumerator<Wait> StartFirstRun()
    {
        // The level can finish loading while exit animations still play; the car is placed and the
        // run started only once they are over.
        while (ExitsAreRunning)
            yield return Wait.NextFrame;

        SceneObject car = gameplayManager.Cars_EU[0];
        RunStart.PlaceCar(car, car);
        uiRoot.GameLight.SetActive(true);
        uiRoot.GarageLight.SetActive(false);
        RunStart.StartDirectly(enterHudAgain: true);
    }
}
