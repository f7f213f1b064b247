/*
 * Loads the race sample, waits for the start and hands the tests its cars and their parts.
 */
namespace Vantor.Journeys.Samples;

/// <summary>The race sample, just after the start has been given.</summary>
sealed class RaceGround
{
    /// <summary>Open grass, far from every wall.</summary>
    public static readonly Vector3 Meadow = new(-250, 0, -400);

    public RaceGround(GameDriver game, bool withRivals = false)
    {
        game.Load(RaceScene.Build());
        (Player, Rivals) = (World.Require(RaceScene.Player), [World.Require(RaceScene.FastRival), World.Require(RaceScene.SlowRival)]);
        RacingSamples.WaitForTheStart(game);
        // Rivals are switched off only after the start, so the countdown runs with all the cars.
        foreach (SceneObject rival in Rivals)
            rival.SetActive(withRivals);
    }

    public SceneObject Player { get; }
    public SceneObject[] Rivals { get; }
    public VehiclePhysics Car => Player.Require<VehiclePhysics>();
    public VehicleTrackData Place => Player.Require<VehicleTrackData>();
    public VehicleRaceData Race => Player.Require<VehicleRaceData>();

    /// <summary>
    /// Negative when backing up: facing +Z, a velocity of (3, 0, -8) gives -8.
    /// </summary>
    public static float ForwardSpeed(SceneObject car) => Vector3.Dot(car.Require<Body>().Velocity, car.Transform.Forward);

    /// <summary>
    /// Keeps the car's own height, so the Y of the target is ignored.
    /// </summary>
    public static void Move(SceneObject car, Vector3 to) => car.Transform.Position = to.WithY(car.Transform.Position.Y);
}
