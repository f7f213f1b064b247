/*
 * Sets up road encounters and takes pictures at their telling moments. Staged turns each script
 * into a view and gives it a new ProvingGround at the chosen location, through which the script
 * places traffic, bonuses and trucks. Scripts mostly wait on the game's own state, such as an
 * explosion or a jump, then add a short delay so that the effect has developed. Those that never
 * call Shoot rely on the picture taken when the script ends.
 */
using static Vantor.Game.TruckBehaviour;
using static Vantor.Game.VantorEnvironment;
using static Vantor.Game.VantorObjectsPool;

namespace Vantor.Pilot;

/// <summary>The car and everything that it meets on the road, each caught in the act.</summary>
sealed class RoadViews : IViewCatalogue
{
    /// <summary>
    /// The special vehicles get a view each, named after the enum value in lower case. Casting 0 to
    /// Count - 1 needs the enum to stay gapless with Count last.
    /// </summary>
    public IEnumerable<View> Views =>
    [
        Staged("bonuses", Bonuses),
        Staged("turbo", Turbo),
        Staged("slipstream", Slipstream),
        Staged("shield", Shield),
        Staged("crash", Crash, Environments.Asia),
        Staged("trucks", Trucks),
        Staged("police", Police, Environments.NY),
        Staged("helicopter", Helicopter),
        Staged("time_out", TimeOut),
        Staged("mud", Mud, Environments.USA),
        .. Enumerable.Range(0, (int)TrasformType.Count).Select(index => (TrasformType)index).Select(vehicle =>
            Staged(vehicle.ToString().ToLowerInvariant(), (game, road) => SpecialVehicle(game, road, vehicle))),
    ];

    /// <summary>
    /// The proving ground is made inside the lambda, so listing the views starts nothing; a run
    /// begins only when its view is played.
    /// </summary>
    static View Staged(string name, Action<GameDriver, ProvingGround> script, Environments location = Environments.Europe) =>
        new($"road/{name}", game => script(game, new ProvingGround(game, location)));

    /// <summary>
    /// Places one car per listed lane, each 16 further on. FillRoad(road, 45, 1, 3, 0, 2, 4) puts
    /// them at 45, 61, 77, 93 and 109.
    /// </summary>
    static void FillRoad(ProvingGround road, float from, params int[] lanes)
    {
        for (int i = 0; i < lanes.Length; i++)
            road.Traffic(lanes[i], from + 16 * i);
    }

    static void Bonuses(GameDriver game, ProvingGround road)
    {
        ObjectType[] row = [ObjectType.BonusTurbo, ObjectType.BonusShield, ObjectType.BonusMagnet, ObjectType.BonusMoneyBig];
        // The index in the row is also the lane, so the magnet lies in lane 2. Nothing here
        // steers, so the later wait for the magnet counts on the car's own course reaching it.
        for (int lane = 0; lane < row.Length; lane++)
            road.Place(row[lane], lane, 40);
        for (int i = 0; i < 5; i++)
            road.Place(ObjectType.BonusMoney, Lanes.Last, 40 + 5 * i);
        road.Traffic(1, 75).ChangeLaneForRoadWorks();
        game.Wait(0.85f);
        game.Shoot("ahead");
        game.WaitUntil(() => road.Run.isMagnetActive);
        game.Wait(0.15f);
        game.Shoot("magnet");
    }

    static void Turbo(GameDriver game, ProvingGround road)
    {
        game.TakeThreeBolts();
        game.Wait(0.12f);
        game.Shoot("start");
        game.Wait(1);
        game.Shoot("cruise");
        // The victim is placed only after the cruise picture, so that the ram cannot come before
        // it.
        OpponentKinematics victim = road.Traffic(Lanes.Middle, 30);
        FillRoad(road, 45, 1, 3, 0, 2, 4);
        game.WaitUntil(() => victim.exploded);
        game.Wait(0.13f);
        game.Shoot("ram");
    }

    static void Slipstream(GameDriver game, ProvingGround road)
    {
        using var driver = new Autopilot(game);
        for (int combo = 1; combo <= 11; combo++)
        {
            // Each car goes into the lane that the player has just settled in, so every round
            // offers a new slipstream.
            road.Traffic(road.Car.currentLane, 38);
            // The count must match exactly: a combo that falls back or skips a number leaves this
            // wait unmet.
            game.WaitUntil(() => road.Combo == combo);
            // Leaving the lane is awaited before arriving in the next. With the second wait alone,
            // a car that had not yet begun to move would pass at once.
            game.WaitUntil(() => !road.Car.isOnLane);
            game.WaitUntil(() => road.Car.isOnLane);
            // Only odd steps are shot, and two digits keep combo_09 sorted before combo_11.
            if (combo is 1 or 3 or 5 or 7 or 9 or 11)
                game.Shoot($"combo_{combo:00}");
        }
    }

    static void Shield(GameDriver game, ProvingGround road)
    {
        road.Collect(ObjectType.BonusShield);
        road.Traffic(Lanes.Middle, 45);
        game.Wait(0.7f);
        game.Shoot("raised");
        // The car placed at 45 is there to use up the shield, so the flag's fall times the second
        // picture.
        game.WaitUntil(() => !road.Car.shieldOn);
        game.Wait(0.1f);
        game.Shoot("spent");
    }

    static void Crash(GameDriver game, ProvingGround road)
    {
        road.Traffic(Lanes.Middle, 25);
        // The further cars start at 100, well beyond the one at 25, to fill the view behind the
        // impact.
        FillRoad(road, 100, 3, 4, 0, 3);
        game.WaitUntil(() => road.Car.IsOnCollisionEffect);
        game.Wait(0.1f);
        game.Shoot("impact");
        game.Wait(0.4f);
        game.Shoot("after");
    }

    static void Trucks(GameDriver game, ProvingGround road)
    {
        road.Place(ObjectType.TruckNormal, 0, 45);
        road.Place(ObjectType.TruckTurbo, Lanes.Middle, 40);
        road.Place(ObjectType.TruckTransform, Lanes.Last, 45);
        game.Wait(0.7f);
        game.Shoot("ahead");
        game.WaitUntil(() => road.Car.isJumping);
        // This delay also lets the car rise. At take-off its height may still be under 0.3, and
        // the landing wait below would end too early.
        game.Wait(0.5f);
        game.Shoot("jump");
        game.WaitUntil(() => road.CarPosition.Y < 0.3f);
        game.Wait(0.12f);
        game.Shoot("landing");
    }

    static void Police(GameDriver game, ProvingGround road)
    {
        road.Enemies.SpawnEnemy(VantorEnemiesManager.EnemyType.PoliceTriple);
        // Any one car keeping its distance is enough; the extra time lets the others close up.
        game.WaitUntil(() => World.FindAllByType<PoliceBehaviour>().Any(car => car.State == PoliceBehaviour.EnemyState.KeepDistance));
        game.Wait(1.2f);
    }

    static void Helicopter(GameDriver game, ProvingGround road)
    {
        using var driver = new Autopilot(game);
        road.Enemies.SpawnEnemy(VantorEnemiesManager.EnemyType.Helicopter);
        game.WaitUntil(() => road.Car.isOnAir, seconds: 15);
        game.Wait(1.5f);
    }

    static void TimeOut(GameDriver game, ProvingGround road)
    {
        game.SteerTo(Lanes.Last);
        game.RunOutOfTime();
        game.Wait(2);
    }

    static void Mud(GameDriver game, ProvingGround road)
    {
        road.Place(ObjectType.StartGuardRail, Lanes.Middle, 40);
        road.Place(ObjectType.CentralGuardRail, Lanes.Middle, 65);
        road.Place(ObjectType.CentralGuardRail, Lanes.Middle, 114);
        game.WaitUntil(() => road.Car.IsOnDirt);
        game.Wait(0.6f);
    }

    static void SpecialVehicle(GameDriver game, ProvingGround road, TrasformType vehicle)
    {
        road.TurnInto(vehicle);
        game.Wait(1.5f);
        // The autopilot takes over only once the change of vehicle has had its time, and is
        // disposed of when the script ends.
        using var driver = new Autopilot(game);
        OpponentKinematics victim = road.Traffic(3, 50);
        FillRoad(road, 70, 1, 4, 0, 3);
        // Either outcome counts as a hit, so the same script serves vehicles that blow up the
        // victim and those that send it wandering.
        game.WaitUntil(() => victim.exploded || victim.IsWandering);
        game.Shoot("hit");
        game.Wait(0.18f);
        game.Shoot("after");
    }
}
