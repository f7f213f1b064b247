/*
 * Stages the tutorial on the road. OnTutorialChange sets up the slipstream lesson or lays the
 * bolts when a step begins, and StepTutorial, which PhysicsStep calls while the tutorial is
 * active, advances the lessons, answers their spawn requests and runs the ordinary schedule
 * outside those two lessons. The pieces are placed through SpawnOne, and those in the central lane
 * made by SpawnTutorialCar are also handed to the tutorial manager.
 */
using static Vantor.Game.VantorEnvironment;
using static Vantor.Game.VantorObjectsPool;
using static Vantor.Game.VantorTutorialManager;

namespace Vantor.Game;

// The tutorial's set pieces. Their offsets count from where things are normally placed.
public partial class VantorSpawnManager
{
    /// <summary>
    /// Compared with the spawn index before it is raised: a request at 3 sets the wall and leaves
    /// 4.
    /// </summary>
    const int TruckWallIndex = 3;
    const float TruckWallOffset = -5;
    const float SlipstreamLessonOffset = -120;

    static readonly float[] BoltLessonOffsets = [-100, -75, -50];

    /// <summary>
    /// The bolts go PlayerLaneDelta lanes from the car's own, held to the road: in the last lane a
    /// delta of 1 still gives the last lane.
    /// </summary>
    public void OnTutorialChange(TutorialType step)
    {
        if (step == TutorialType.SingleSlipstream)
            SetSlipstreamLesson();
        else if (step == TutorialType.Turbo)
            LayLessonBolts(Math.Clamp(Player.currentLane + Tutorial.PlayerLaneDelta, 0, LaneCount - 1));
    }

    void StepTutorial()
    {
        if (RunScene.IsOnIngamePage)
        {
            Tutorial.UpdateTutorial(RunScene.FrameTime);
            if (Tutorial.nextTutorialSpawnFlag && Tutorial.nextTutorialSpawnIndex >= 0)
            {
                // Cleared first, so that one request is served once and not again in every physics
                // step.
                Tutorial.nextTutorialSpawnFlag = false;
                if (Tutorial.nextTutorialSpawnIndex++ == TruckWallIndex)
                    SetTruckWall();
            }

            // A knock can throw the car off the bolts' lane, and only the turbo gives the controls back.
            if (Tutorial is { NextTutorial: TutorialType.Trucks, freezeControls: true } && !IsABoltAhead())
                LayLessonBolts(Player.currentLane);
        }

        // The car's distance does not count yet, so the schedule goes by its position.
        if (Tutorial.NextTutorial is not (TutorialType.SingleSlipstream or TutorialType.Turbo))
            RunSchedule(CarZ);
    }

    void SetSlipstreamLesson()
    {
        // The road is emptied before anything is placed, or the lesson's own car and coins would
        // go too.
        DestroyAllObjects();
        // The lane number and the sideways position are set together, so that the car stands in
        // the lane it is counted in, right behind the lesson's vehicle.
        Player.currentLane = CentralLane;
        Player.Transform.Position = Player.Transform.Position.WithX(0);
        Player.Send(nameof(PlayerDraft.PalyerHasCollided));

        SpawnTutorialCar(ObjectType.TrafficVehicle, SlipstreamLessonOffset);
        // Lays a row of coins on each side of the vehicle, starting level with it.
        for (int i = 0; i < CoinsInRow; i++)
        {
            SpawnOne(ObjectType.BonusMoney, CentralLane - 1, SlipstreamLessonOffset + i * CoinSpacing);
            SpawnOne(ObjectType.BonusMoney, CentralLane + 1, SlipstreamLessonOffset + i * CoinSpacing);
        }
    }

    bool IsABoltAhead()
    {
        foreach (var bonus in __bonuses)
        {
            // A bolt level with the car or behind it no longer counts, as it cannot be reached.
            if (bonus.bonusType == ObjectType.BonusTurbo && bonus.Transform.Position.Z > CarZ)
                return true;
        }
        return false;
    }

    void LayLessonBolts(int lane)
    {
        foreach (float offset in BoltLessonOffsets)
            SpawnOne(ObjectType.BonusTurbo, lane, offset);
    }

    void SetTruckWall()
    {
        // All five share one offset and so stand abreast, in the central lane and lanes 0, 1, 3
        // and 4. Only the central truck is handed to the tutorial.
        SpawnTutorialCar(ObjectType.TruckTurbo, TruckWallOffset);
        SpawnOne(ObjectType.TruckTurbo, 0, TruckWallOffset);
        SpawnOne(ObjectType.TruckTransform, 1, TruckWallOffset);
        SpawnOne(ObjectType.TruckTransform, 3, TruckWallOffset);
        SpawnOne(ObjectType.TruckTurbo, 4, TruckWallOffset);
    }

    void SpawnTutorialCar(ObjectType type, float offset)
    {
        // SpawnOne may give nothing, and then no car is registered.
        if (SpawnOne(type, CentralLane, offset) is { } car)
            Tutorial.AddTutorialCar(car);
    }
}
