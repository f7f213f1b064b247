using static Vantor.Game.TruckBehaviour;
using static Vantor.Game.VantorEnvironment;
using static Vantor.Game.VantorObjectsPool;

namespace Vantor.Pilot;

/// <summary>A real run on a road that holds only what a script puts there, with all the time in the world.</summary>
public sealed class ProvingGround
{
    const float PlentyOfSeconds = 500;
    const float FarBehind = -1000;

    readonly GameDriver game;

    /// <summary>Launches a run, clears its road, and lets the car reach its cruising speed.</summary>
    public ProvingGround(GameDriver game, Environments location = Environments.Europe)
    {
        this.game = game;
        game.StartRun(location);
        game.EmptyRoad();
        Run.Require<TrackObstaclesManager>().Enabled = false;
        Run.gameplayTime = PlentyOfSeconds;
        game.WaitUntil(() => Car.Speed * VehicleUtils.ToKmh >= Car.maxSpeed - 1);
    }

    public VantorGameplay Run => VantorGameplay.Instance;
    public VantorSpawnManager Spawner => CurrentRun.Spawner;
    public VantorEnemiesManager Enemies => Run.Require<VantorEnemiesManager>();
    public PlayerKinematics Car => Run.player;
    public Vector3 CarPosition => Car.Transform.Position;
    public int Combo => CurrentRun.Score.scoreDistanceMultiplier;

    /// <summary>Has the spawn manager place one thing, as it would further ahead.</summary>
    public SceneObject Place(ObjectType type, int lane, float ahead)
    {
        SceneObject placed = game.PlaceAhead(type, ahead, lane);
        placed.Transform.Position = placed.Transform.Position.WithX(Lanes.CentreX(lane));
        if (placed.Get<OpponentKinematics>() is { } vehicle)
        {
            // Left alone, one vehicle in five would pull out of its lane.
            vehicle.minChangeLaneDistance = vehicle.maxChangeLaneDistance = FarBehind;
            vehicle.OnPauseChangeLaneUpdate();
        }
        game.Step();
        return placed;
    }

    public OpponentKinematics Traffic(int lane, float ahead) => Place(ObjectType.TrafficVehicle, lane, ahead).Require<OpponentKinematics>();

    public float Ahead(Component thing) => thing.Transform.Position.Z - CarPosition.Z;

    /// <summary>Drives through a bonus.</summary>
    public void Collect(ObjectType bonus)
    {
        SceneObject placed = Place(bonus, Car.currentLane, 10);
        game.WaitUntil(() => !placed.IsActive, seconds: 2);
    }

    /// <summary>Takes a transform truck's ramp, and waits until the new vehicle is ready for action.</summary>
    public void TurnInto(TrasformType vehicle)
    {
        game.TakeRampTo(vehicle);
        Run.carChangedTimer = PlentyOfSeconds;
        game.Wait(0.6f);
        game.WaitUntil(() => !Car.isJumping && Car.isOnLane, seconds: 5);
    }
}
