namespace Vantor.Game;

/// <summary>The steps from a menu into a run, which the start page, the garage and the booster shop each put together.</summary>
public static class RunStart
{
    static VantorGameplay Gameplay => VantorGameplay.Instance;
    static UIManager Screens => UIManager.Instance;
    static UIRoot Hub => UIRoot.Instance;

    public static void RequestRivals(int location) =>
        KvSocialApiManager.Instance.GetScoresForIngame(VantorKvSocialApiData.Instance.GetLeaderboardId(location));

    /// <summary>Resets the level and stands a copy of the car on the road, ready to race.</summary>
    public static void PlaceCar(SceneObject car, SceneObject? baseCar)
    {
        UIRewardPage.alreadyEntered = false;
        RunEarnings.Forget();
        Screens.GoToPage(ScreenNames.IngamePage);
        Gameplay.ChangeState(VantorGameplay.GameplayStates.Racing);
        Gameplay.ChangeState(VantorGameplay.GameplayStates.Start);
        UIGaragePage.ActivatePlayer(car, true);
        Gameplay.CreatePlayerCarByRef(car, baseCar);
        Gameplay.ChangeState(VantorGameplay.GameplayStates.ReadyToRace);
    }

    /// <summary>Starts the run without a visit to the booster shop.</summary>
    public static void StartDirectly(bool enterHudAgain)
    {
        LeaveMenus(enterHudAgain);
        Hub.ActivateBackground(false);
        VantorBooster.Instance.SaveBoosters();
        Gameplay.ChangeState(VantorGameplay.GameplayStates.Racing);
        VantorUITransitionManager.Instance.OnPageChanged(ScreenNames.RunKey, ScreenNames.GaragePage);
        PlayRunMusic();
        Launch();
    }

    public static void LeaveMenus(bool enterHud)
    {
        // The start page only slides the home button away, and from there it would still take the back key.
        Hub.ShowTopLeftObjects(false, false);
        Hub.ShowUpperPageBorders(false);
        Screens.PopPopup();
        VantorInterfaceSounds.Instance.PlayGeneralInterfaceSound(VantorInterfaceSounds.InterfaceSoundsType.Click);
        if (enterHud)
            Screens.GoToPage(ScreenNames.IngamePage);
        Hub.ShowCurrenciesItem(false);
    }

    public static void PlayRunMusic()
    {
        if (!VantorSounds.Instance.IsInGameMusicPlaying())
            VantorSounds.Instance.PlayInGameMusic();
    }

    /// <summary>Tells the services that a run begins, and starts the countdown.</summary>
    public static void Launch()
    {
        if (VantorIngameHiScoreCheck.Instance.Exists())
            VantorIngameHiScoreCheck.Instance.OnGameplayStarted();
        if (VantorOmniataManager.Instance.Exists())
            VantorOmniataManager.Instance.OnRunStarted();
        if (VantorAchievements.Instance.Exists())
            VantorAchievements.Instance.OnRunStarted();
        if (VantorFyberManager.Instance.Exists())
            VantorFyberManager.Instance.AbortAnyPendigVideoRequest();
        Gameplay.StartReadyGoSequence();
    }
}
