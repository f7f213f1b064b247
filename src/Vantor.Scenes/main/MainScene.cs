using static Vantor.Game.VantorEnvironment;
using static Vantor.Game.VantorGameplay;

namespace Vantor.Scenes;

/// <summary>The scene that the game is played in: the run's managers, the camera, the sounds and the whole interface.</summary>
public static class MainScene
{
    /// <summary>
    /// Gameplay builds carsList in this order, so the starting car has index 0 and the specials 1
    /// to 5.
    /// </summary>
    static readonly CarId[] StartingCarAndSpecials =
        [CarId.Car_1_europe, CarId.Bigfoot, CarId.Tank, CarId.Firetruck, CarId.Ufo, CarId.Plane];

    /// <summary>The profile must be loaded, and the run controller be there, before the interface and the data managers wake.</summary>
    public static IEnumerable<SceneObject> Build()
    {
        // Built before the list, since Core adds its label to this same object.
        var hub = UiHub.Build();
        return [Core(hub), RivalCheck(), hub, Level(), .. DataManagers.ForMainScene()];
    }

    static SceneObject Core(SceneObject hub)
    {
        var ui = new UiKit();
        var label = ui.Label("tfFps", at: new(0.7f, 0.2f));
        hub.Holding(ui.Settle(Tier.Flyer, ui.Anchor("Fps", Edge.BottomLeft, label)));
        // The text lives in the hub while the core is a root of its own, so the core is handed a
        // direct reference to it.
        return new SceneObject("VantorCore", new VantorCore { fpsText = label.Require<UITextField>(), WakeOrder = -30 });
    }

    static SceneObject RivalCheck() => new("RivalCheck", new VantorIngameHiScoreCheck());

    /// <summary>
    /// The light's mask is inverted: it reaches every layer but the showroom's and the interface's.
    /// </summary>
    static SceneObject Level() => new SceneObject("LevelRoot", new LevelRoot
    {
        worldBoundsMin = new(-1000, -10, -1000),
        worldBoundsMax = new(1000, 50, 1000),
        WakeOrder = -20,
    }).Holding(
        SoundObjects.Build(),
        GameplayManagers(),
        // Stands in until the first car is placed, for everything that looks for the player as it wakes.
        CarTemplates.Build(CarId.Car_1_europe).Named(Tags.Player).Tagged(Tags.Player),
        ChaseCamera.Build(),
        new SceneObject(Tags.GameLight, new Light { LayerMask = ~Layers.Mask(GameLayers.Showroom, GameLayers.UI) }).Tagged(Tags.GameLight));

    /// <summary>
    /// Location.Asphalt makes a new material at each read, so these are not the instances that the
    /// location scenes put on their road blocks. Their order is that of Location.All, which follows
    /// Environments.
    /// </summary>
    static SceneObject GameplayManagers() => new SceneObject(
        Tags.GameplayManagers,
        Gameplay(),
        new VantorEnvironment { asphaltMaterials = [.. Location.All.Select(location => location.Asphalt)] },
        new VantorObjectsPool { poolList = PoolEntries.ForEveryLocation() },
        new VantorSpawnManager { objectsToSpawn = SpawnSchedule.Build() },
        Enemies(),
        new TrackObstaclesManager(),
        new VantorFBFriendsSpawner { friendMarkerRef = RoadSigns.RivalMarker() })
        .With([.. GoalComponents.ForGameplayManagers()])
        .Tagged(Tags.GameplayManagers);

    /// <summary>
    /// Each location's cars go into a list of their own, apart from carsList; Cars_JP takes those
    /// of Asia.
    /// </summary>
    static VantorGameplay Gameplay() => new()
    {
        carsList = [.. StartingCarAndSpecials.Select(CarTemplates.Build)],
        Cars_EU = [.. CarTemplates.ForLocation(Environments.Europe)],
        Cars_NY = [.. CarTemplates.ForLocation(Environments.NY)],
        Cars_JP = [.. CarTemplates.ForLocation(Environments.Asia)],
        Cars_USA = [.. CarTemplates.ForLocation(Environments.USA)],
        slipstreamFX_1 = EffectTemplates.Slipstream(1),
        slipstreamFX_2 = EffectTemplates.Slipstream(2),
        slipstreamFX_3 = EffectTemplates.Slipstream(3),
        slipstreamFX_4 = EffectTemplates.Slipstream(4),
        slipstreamFX_5 = EffectTemplates.Slipstream(5),
        slipstreamFX_6 = EffectTemplates.Slipstream(6),
        blinkCarSound = Assets.Sound("road/turbo_beep"),
        WakeOrder = -10,
    };

    /// <summary>
    /// The spawn entries set nothing but their ids, and the police have no "two".
    /// </summary>
    static VantorEnemiesManager Enemies() => new()
    {
        policeSpawnData = [new() { id = "one" }, new() { id = "three" }],
        helicopterSpawnData = [new() { id = "one" }, new() { id = "two" }, new() { id = "three" }],
        minRoadBlockCarDistance = 60,
        maxRoadBlockCarDistance = 100,
    };
}
