namespace Vantor.Game;

/// <summary>Turns a run into a lesson of five popups, with the road set up for each, and then starts the real run.</summary>
public partial class VantorTutorialManager : Manager<VantorTutorialManager>
{
    const int LeftSide = -1;
    const int RightSide = 1;
    const float ChangedChoiceNoticeDelay = 0.1f;

    /// <summary>The lesson runs at the next run start, and until it ends.</summary>
    public bool tutorialActive;

    /// <summary>A lesson popup has been shown since the player last left the menus.</summary>
    public bool wasTutorialActive;

    /// <summary>The lesson's location and car have replaced the ones that the player chose.</summary>
    public bool locationAndCarChanged;

    public bool freezeControls;

    VantorGameplay gameplayManager = null!;
    VantorSpawnManager spawnManager = null!;
    PlayerKinematics? playerKin;
    TutorialType currentTutorial = TutorialType.None;
    TutorialType nextTutorial = TutorialType.None;
    int playerLaneDelta;
    bool stopped;

    /// <summary>The parts of the lesson, in order.</summary>
    public enum TutorialType { None = -1, FreeDrive, AvoidFirstCar, SingleSlipstream, Turbo, Trucks, End }

    /// <summary>The taps that the lesson tells apart.</summary>
    public enum TutorialActions { None = -1, TapEverywhere, TapRight, TapLeft }

    public static VantorTutorialManager Instance => Get();

    public bool TutorialActive
    {
        get => tutorialActive;
        set => tutorialActive = value;
    }

    public bool LocationAndCarChanged
    {
        get => locationAndCarChanged;
        set => locationAndCarChanged = value;
    }

    public bool DeactivatePlayerInputs
    {
        get => freezeControls;
        set => freezeControls = value;
    }

    public bool WasTutorialActive => wasTutorialActive;

    public bool TutorialActiveAndIngame => tutorialActive && uiManager.ActivePageName == ScreenNames.IngamePage;

    public bool IsFreeDriving => TutorialActiveAndIngame && currentTutorial == TutorialType.FreeDrive;

    public bool TutorialStopped => stopped;

    /// <summary>The part for which the road is being set up.</summary>
    public TutorialType NextTutorial => nextTutorial;

    /// <summary>The way in which the player chose to dodge the first car: -1 left, 1 right.</summary>
    public int PlayerLaneDelta => playerLaneDelta;

    static UIManager uiManager => UIManager.Instance;

    static UIIngamePage Hud => UIRoot.Instance.UIHUDGO.Require<UIIngamePage>();

    PlayerKinematics Player => playerKin.Exists() ? playerKin : playerKin = World.RequireByTag(Tags.Player).Require<PlayerKinematics>();

    public void Load() => tutorialActive = StoredKeys.LessonActive.Read();

    public void Save() => StoredKeys.LessonActive.Write(tutorialActive);

    /// <summary>Begins the lesson with free driving among a little traffic.</summary>
    public void Initialize()
    {
        var managers = World.RequireByTag(Tags.GameplayManagers);
        gameplayManager = managers.Require<VantorGameplay>();
        spawnManager = managers.Require<VantorSpawnManager>();
        playerKin = null;

        freezeControls = stopped = false;
        currentTutorial = TutorialType.FreeDrive;
        nextTutorial = TutorialType.AvoidFirstCar;
        playerLaneDelta = 0;
        ResetSteps();
        ResetRoad();

        ActivateIngameArrows(!locationAndCarChanged);
        UIRoot.Instance.SetupBackground(VantorEnvironment.Environments.Europe);
        spawnManager.SpawnTrafficRandomly(-150, 8, TrafficSpacing);
        if (locationAndCarChanged)
            StartRoutine(ExplainChangedChoice());
    }

    /// <summary>Abandons the lesson on a restart or a quit. It stays switched on, and begins again with the next run.</summary>
    public void StopTutorial()
    {
        stopped = true;
        StopRoutine(nameof(ExplainChangedChoice));
        uiManager.PopPopup();
        currentAction = TutorialActions.None;
        tutorialOnScreen = false;
        currentTutorialStep = 0;
        StopArrowBlink();
    }

    public void CheckTutorialEnded() => wasTutorialActive = false;

    public void ActivateIngameArrows(bool value)
    {
        Hud.ActivateArrows(value, LeftSide);
        Hud.ActivateArrows(value, RightSide);
    }

    static void StopArrowBlink()
    {
        Hud.ActivateArrowBlink(false, LeftSide);
        Hud.ActivateArrowBlink(false, RightSide);
    }

    IEnumerator<Wait> ExplainChangedChoice()
    {
        yield return Wait.Seconds(ChangedChoiceNoticeDelay);

        uiManager.PushPopup(ScreenNames.InitialTutorialPopup, false);
        var popup = uiManager.FrontPopup!.Owner;
        Write(popup, "popup_tutorial_warning_title", "popup_tutorial_warning");
        popup.Child("content/OkButton").GetBelow<UITextField>(includeInactive: true)!.Localize("ok");
        locationAndCarChanged = false;
    }

    static void Write(SceneObject popup, string titleKey, string textKey)
    {
        popup.Child<UITextField>("content/popupTitle").Localize(titleKey);
        popup.Child<UITextField>("content/popupTextField").Localize(textKey);
    }
}
