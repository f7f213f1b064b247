/*
 * Brings the pursuers into the run from the enemy data passed to ActivateBadGuy. Police cars are
 * placed in a row through PlaceOnRoad and so join the opponents list, while the one helicopter is
 * held in its own field and reused. Both end in SetOnPlayer, which picks a lane and starts them.
 */
using static Vantor.Game.VantorObjectsPool;

namespace Vantor.Game;

// Placing the police and the news helicopter.
public partial class VantorSpawnManager
{
    const float PoliceAheadSpacing = 30;
    const float PoliceFirstBehind = 10, PoliceBehindSpacing = 40;

    // Held from its first visit to the end of the run; between visits it hides itself.
    SceneObject? helicopterOpponent;

    public void ActivateBadGuy(VantorEnemiesManager.EnemyData data)
    {
        if (data.type == ObjectType.Helicopter)
        {
            LaunchHelicopter();
            return;
        }
        for (int place = 0; place < data.quantity; place++)
            PlacePoliceCar(data, place);
    }

    public void ActivateNextPoliceCar(int index)
    {
        for (int i = 0; i < opponents.Count; i++)
        {
            // Wakes the neighbours in turn order: index 1 activates the cars with turns 0 and 2.
            if (Is(opponents[i], ObjectType.Police) && Math.Abs(opponents[i].Require<PoliceBehaviour>().isMyTurn - index) == 1)
                opponents[i].Send(nameof(PoliceBehaviour.ActivatePolice));
        }
    }

    void LaunchHelicopter()
    {
        // The pool is asked only while none is held, so later visits reuse the same helicopter.
        helicopterOpponent ??= Pool.RequestObject(ObjectType.Helicopter);
        if (helicopterOpponent is not { } helicopter)
            return;
        helicopter.SetActive(true);
        helicopter.Transform.Rotation = Quaternion.Identity;
        MarkAs(helicopter, ObjectType.Helicopter);
        SetOnPlayer(helicopter);
    }

    void GroundHelicopter()
    {
        if (helicopterOpponent.Exists())
        {
            // It may be hidden between visits, so the search has to include inactive objects.
            helicopterOpponent.GetBelow<HelicopterAreaBehaviour>(includeInactive: true)?.StopAiming();
            Pool.NotifyDestroyingParent(helicopterOpponent, ObjectType.Helicopter);
        }
        helicopterOpponent = null;
        gameplayManager.isHelicopterActive = false;
    }

    void PlacePoliceCar(VantorEnemiesManager.EnemyData data, int place)
    {
        bool fromFront = data.enterStyle == PoliceBehaviour.EnterStyle.FromFront;
        var position = fromFront
            ? new Vector3(Player.Transform.Position.X, 0, CarZ + SpawnDistance + PoliceAheadSpacing * place)
            : new Vector3(0, 0, CarZ - PoliceFirstBehind - PoliceBehindSpacing * place);
        if (PlaceOnRoad(data.type, position)?.Require<PoliceBehaviour>() is not { } police)
            return;

        police.enterStyle = data.enterStyle;
        // Turns count down with the place: of three cars the first gets 2 and the last gets 0.
        police.isMyTurn = data.quantity - 1 - place;
        if (!fromFront)
            police.Send(nameof(PoliceBehaviour.InitializeDistance), place);
        SetOnPlayer(police.Owner);
    }

    void SetOnPlayer(SceneObject badGuy)
    {
        int lane = ChooseFreeLane(true, false);
        // With no free lane, a random other one is used, free or not. With five lanes and the
        // player in lane 3, offsets 1 to 4 give 4, 0, 1 or 2, so it is not the player's lane.
        if (lane < 0)
            lane = (Player.currentLane + Chance.Range(1, VantorEnvironment.LaneCount)) % VantorEnvironment.LaneCount;
        SendOff(badGuy.Get<OpponentKinematics>(), lane);
        badGuy.Send(RunMessages.Initialize, true);
    }
}
