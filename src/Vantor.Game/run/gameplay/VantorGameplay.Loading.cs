namespace Vantor.Game;

// Swapping one location's scene for another's.
public partial class VantorGameplay
{
    string envPostfixLoaded = "none";
    SceneObject? EnvironmentSceneGo;

    /// <summary>The location of the last run, or of the boot's preload before any: a place that the player can drive.</summary>
    public VantorEnvironment.Environments LastDrivenEnvironment { get; private set; } = VantorEnvironment.Environments.Europe;

    /// <summary>Makes the current location ready and tells the active page. At the preload its scene is there already.</summary>
    public void LoadNewLevel(bool preload)
    {
        string previous = envPostfixLoaded;
        var location = Owner.Require<VantorEnvironment>().currentEnvironment;
        envPostfixLoaded = VantorEnvironment.Postfix(location) ?? previous;
        if (VantorEnvironment.Postfix(location) is not null)
            LastDrivenEnvironment = location;
        if (envPostfixLoaded == previous && !preload)
        {
            AnnounceLevel();
            return;
        }

        if (EnvironmentSceneGo.Exists())
        {
            VantorObjectsPool.Instance.DestroyPoolElements();
            NeverendingTrackModified.Instance.DestroyAllFromScene();
            EnvironmentSceneGo.Destroy();
        }
        StartRoutine(LoadEnvironment(preload));
    }

    public void InitializeGameplay()
    {
        CreatePlayerCar(0);
        gameState = GameplayStates.Offgame;
        turboCounter = checkpointCounter = 0;
        turboRatio = truckTurboRatio = Idle;
        interfaceSounds = World.RequireByTag(Tags.Sounds).Get<VantorInterfaceSounds>();
        cameraManager = World.FindByTag(Tags.MainCamera);
    }

    public void ResetEnvironment()
    {
        BroadcastEverywhere(RunMessages.OnGameover);
        player.Owner.SetActive(false);
    }

    IEnumerator<Wait> LoadEnvironment(bool preload)
    {
        if (!preload)
        {
            // The old scene goes at the end of this frame.
            yield return Wait.NextFrame;
            yield return Wait.For(World.LoadAdditive(RunScene.SceneName(envPostfixLoaded)));
        }
        yield return Wait.EndOfFrame;

        // The old scene is gone and the new one is built, so the models that they were built from are no longer needed.
        if (!preload)
            Assets.ReleaseUnused();

        EnvironmentSceneGo = World.Require(RunScene.RootName(envPostfixLoaded));
        var extras = EnvironmentSceneGo.Child<AdditionalPoolElements>(RunScene.AdditionalItems);
        VantorObjectsPool.Instance.AddNewItems(extras.additionalPoolList);
        if (preload)
            InitializeGameplay();
        else
            AnnounceLevel();
    }

    static void AnnounceLevel() => RunEvents.TellLevelLoaded();
}
