namespace Vantor.Scenes;

/// <summary>The four scenes that are loaded beside the main one, each built from its location's table.</summary>
public static class LocationScenes
{
    // Traffic is placed up to 320 ahead, and the police start up to 90 behind.
    const float RoadAhead = 350, RoadBehind = 100;

    // The choice is among those longest unused. With fewer than an ambient has, no block follows itself.
    const int BlocksToChooseFrom = 2;

    public static IEnumerable<Scene> All =>
        Location.All.Select(location => new Scene(RunScene.SceneName(location.Postfix), () => [Build(location)]));

    /// <summary>This root must not go below the level root: it would hear the start of a run twice, and lay two roads.</summary>
    static SceneObject Build(Location location) => new SceneObject(RunScene.RootName(location.Postfix), Atmosphere(location)).Holding(
        new SceneObject(RunScene.AdditionalItems)
            .With(new AdditionalPoolElements { additionalPoolList = PoolEntries.OnlyFor(location.Environment) }),
        new SceneObject(RunScene.Track, Stages(location), Streamer(location), BreakableProps.Manager()));

    static LocationAtmosphere Atmosphere(Location location) => new()
    {
        sky = location.Sky(),
        fogStart = location.Fog.Start,
        fogEnd = location.Fog.End,
        towardsSun = location.Light.TowardsSun,
        sunColor = Color.Hex(location.Light.Sun),
        sunIntensity = location.Light.Intensity,
        skyLight = Color.Hex(location.Light.Sky),
        bounceLight = Color.Hex(location.Light.Bounce),
    };

    static AmbientController Stages(Location location) => new()
    {
        ingameMusic = Assets.Sound("music/run"),
        ambientConfigurationList =
        [
            .. location.Route.Select(ambient => new AmbientController.StageConfiguration
            {
                ambientIdList = [ambient.Name],
                minDurationInMeters = ambient.Length.Min,
                maxDurationInMeters = ambient.Length.Max,
            }),
        ],
    };

    static NeverendingTrackModified Streamer(Location location)
    {
        var asphalt = location.Asphalt;
        NeverendingBlock Block(string model) => RoadBlocks.Build($"blocks/{location.Postfix}/{model}", asphalt);

        return new()
        {
            minDistance = RoadAhead,
            distForDeletion = RoadBehind,
            randomSetSize = BlocksToChooseFrom,
            ambientsBlockList =
            [
                .. location.Route.OrderBy(ambient => ambient.Name).Select(ambient => new NeverendingTrackModified.AmbientData
                {
                    ambientId = ambient.Name,
                    blocks = [.. ambient.Blocks.Select(Block)],
                    firstAmbientBlock = ambient.Ends is var (first, _) ? Block(first) : null,
                    lastAmbientBlock = ambient.Ends is var (_, last) ? Block(last) : null,
                }),
            ],
        };
    }
}
