using VKR.Kelvo;

namespace Vantor.Game;

/// <summary>Brings the game up: loads the main scene and the first location behind a loader, then shows the first page.</summary>
public sealed class UIPreloader : Component
{
    const string FirstLocationScene = "scene_eu";

    public string sceneToLoad = "scene";
    public string pageToLoad = ScreenNames.StartPage;

    /// <summary>Its default clip never plays by itself: its time is the progress.</summary>
    public ClipPlayer loader = null!;

    /// <summary>Set when a hosting page has sent its variables. The boot does not wait for it.</summary>
    public bool canProcede;

    bool firstFrame = true;
    bool sessionHasBegun;

    public void PreloaderSessionBegin() => sessionHasBegun = true;

    protected override void Start()
    {
        TimeManager.Instance.Owner.KeepAcrossLoads();
        if (!KvSocialApiManager.Instance.IsLoggedIn)
            KvSocialApiManager.Instance.LoginAsGuest();
        VantorFacebookManager.Instance.InitFacebook();
    }

    protected override void Update()
    {
        if (!firstFrame)
            return;
        firstFrame = false;
        StartRoutine(LoadLevel());
    }

    IEnumerator<Wait> LoadLevel()
    {
        loader.Play();
        loader.Default.Speed = 0;

        for (var load = World.Load(sceneToLoad); !load.IsDone;)
            yield return ShowProgress(load.Progress / 2);
        UtilsBindings.ConsoleLog("***** SCENE LOADED!!!! ");
        for (var load = World.LoadAdditive(FirstLocationScene); !load.IsDone;)
            yield return ShowProgress(0.5f + load.Progress / 2);

        World.RequireByTag(Tags.GameplayManagers).Send(nameof(VantorGameplay.LoadNewLevel), true);
        ShowProgress(1);
        while (!sessionHasBegun)
            yield return Wait.EndOfFrame;

        VantorChartboostManager.Instance.SetConfigParameters(VantorDataLoader.Instance.enableChartboost);
        UIManager.Instance.GoToPage(pageToLoad);
    }

    Wait ShowProgress(float progress)
    {
        loader.Default.NormalizedTime = progress;
        loader.Sample();
        return Wait.EndOfFrame;
    }
}
