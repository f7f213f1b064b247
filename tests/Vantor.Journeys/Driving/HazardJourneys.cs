using static Vantor.Game.TruckBehaviour;
using static Vantor.Game.VantorEnvironment;
using static Vantor.Game.VantorObjectsPool;

namespace Vantor.Journeys.Driving;

/// <summary>The helicopter, the police, their road blocks and the mud.</summary>
public sealed class HazardJourneys
{
    [Fact]
    public void TheHelicopterPaysOnlyInItsSpotAndLeavesWhenTheCarBecomesATank() => Stage.Play(game =>
    {
        var road = new ProvingGround(game);
        HelicopterBehaviour helicopter = CallHelicopter(game, road);
        game.Wait(1);
        Assert.Equal((0, false), (road.Run.coinsForSession, road.Car.isOnAir));

        using (new Autopilot(game))
            game.WaitUntil(() => road.Run.coinsForSession > 5 && road.Car.isOnAir);

        // Taken off the air with the car in the spot, it must not go on paying at its next visit.
        road.Spawner.DestroyAllObjects();
        Assert.False(road.Car.isOnAir);
        game.Wait(2);
        int coins = road.Run.coinsForSession;
        helicopter = CallHelicopter(game, road);
        game.Wait(1.5f);
        Assert.Equal(coins, road.Run.coinsForSession);

        road.TurnInto(TrasformType.Tank);
        game.WaitUntil(() => !helicopter.Owner.IsActive && !road.Run.IsHelicopterActive, seconds: 2);
    });

    [Fact]
    public void ThreePoliceCarsTakeTurnsAndThenLeave() => Stage.Play(game =>
    {
        var road = new ProvingGround(game);
        road.Enemies.SpawnEnemy(VantorEnemiesManager.EnemyType.PoliceTriple);
        List<PoliceBehaviour> group = World.FindAllByType<PoliceBehaviour>();
        List<int> turns = [];
        game.BeforeFrame += () => turns.AddRange(
            group.Where(car => car.State == PoliceBehaviour.EnemyState.KeepDistance).Select(car => car.MyTurn).Except(turns).ToList());

        using var driver = new Autopilot(game, DrivingStyle.Aloof);
        game.WaitUntil(() => group.All(car => car.CanBeDestroyed || !car.Owner.IsActive), seconds: 80);
        road.Traffic(Lanes.First, 180);
        game.WaitUntil(() => !road.Enemies.isPoliceActive, seconds: 1);
        Assert.Equal([0, 1, 2], turns);
    });

    [Fact]
    public void APoliceCarThatIsTakenDownCountsOnce() => Stage.Play(game =>
    {
        var road = new ProvingGround(game);
        road.Enemies.SpawnEnemy(VantorEnemiesManager.EnemyType.PoliceTriple);
        List<PoliceBehaviour> group = World.FindAllByType<PoliceBehaviour>();
        road.Car.OnCollisionProtectionActivation(true);
        game.Step(2);
        foreach (PoliceBehaviour victim in group.Take(2))
        {
            victim.Transform.Position = road.CarPosition + Vector3.UnitZ;
            game.Step(3);
        }

        road.Traffic(Lanes.First, 180);
        game.WaitUntil(() => group.Count(car => car.Owner.IsActive) == 1, seconds: 2);
        Assert.True(road.Enemies.isPoliceActive);
    });

    [Fact]
    public void ARoadBlockPaysItsBountyOnceAndStandsAgainWhenItIsReused() => Stage.Play(game =>
    {
        const int Bounty = 100;
        var road = new ProvingGround(game);
        for (int hit = 1; hit <= 3; hit++)
        {
            game.SteerTo(Lanes.Middle);
            SceneObject block = road.Place(ObjectType.RoadBlock, Lanes.Middle, 80);
            game.Wait(0.3f);
            Assert.Equal((0, true), (block.Transform.Position.Y, block.Require<SoundSource>().IsPlaying));

            game.WaitUntil(() => block.Transform.Position.Y > 1, seconds: 2);
            road.Car.OnCollisionProtectionActivation(true);
            block.Transform.Position = road.CarPosition + Vector3.UnitZ;
            game.WaitUntil(() => !block.IsActive, seconds: 5);
            game.Wait(3);
            // The slipstream on the way up to it pays a few coins too.
            Assert.Equal(hit, road.Run.coinsForSession / Bounty);
        }
    });

    [Fact]
    public void AMineCostsALaneAndABlowFromTheAirOnlySpeed() => Stage.Play(game =>
    {
        var road = new ProvingGround(game);
        game.SteerTo(Lanes.First);
        float speed = road.Car.Speed;
        road.Car.Send(nameof(PlayerKinematics.OnHelicopterDamage));
        game.Step(2);
        Assert.Equal(speed - 25, road.Car.Speed, 2f);
        game.Wait(2);
        Assert.Equal((Lanes.First, true), (road.Car.currentLane, road.Car.isOnLane));

        speed = road.Car.Speed;
        road.Car.Send(nameof(PlayerKinematics.OnMineCollision));
        Assert.Equal(0.7f * speed, road.Car.Speed, 0.01f);
        game.Wait(1);
        Assert.Equal((1, 0), (road.Car.currentLane, road.Run.hitsCounter));

        new SceneObject("debris", new BoxCollider { Size = new(20, 4, 4), IsTrigger = true }, new ExplosionTriggerBehaviour())
            .OnLayer(GameLayers.Blocks).Clone().At(road.CarPosition + Vector3.UnitZ * 20);
        game.WaitUntil(() => game.Log.Contains("*** ASSET COLLISION ***"), seconds: 1);
    });

    [Fact]
    public void PoliceGunsShootThePlayerAndTheTrafficBehindThem() => Stage.Play(game =>
    {
        var road = new ProvingGround(game);
        road.Enemies.SpawnEnemy(VantorEnemiesManager.EnemyType.PoliceSingle);
        PoliceBehaviour police = World.FindByType<PoliceBehaviour>()!;
        game.WaitUntil(() => police.State == PoliceBehaviour.EnemyState.KeepDistance);
        police.Owner.Add<ShooterBehaviour>();
        game.WaitUntil(() => MathF.Abs(road.Car.PlayerRigidbody.Velocity.X) > 2, seconds: 3);

        police.Owner.Add<ShooterModifiedBehaviour>();
        police.Transform.Position = road.CarPosition + Vector3.UnitZ * 90;
        OpponentKinematics victim = road.Traffic(road.Car.currentLane, 70);
        game.WaitUntil(() => victim.exploded, seconds: 0.7f);
    });

    [Fact]
    public void TheCentralMudTakesAFifthOfTheTopSpeedUntilTheCarLeavesIt() => Stage.Play(game =>
    {
        var road = new ProvingGround(game, Environments.USA);
        road.Run.Require<TrackObstaclesManager>().Enabled = true;
        float topSpeed = 0;
        game.WaitUntil(() => road.Car.IsOnDirt || (topSpeed = road.Car.maxSpeed) < 0);
        for (int frame = 0; frame < 100; frame++)
        {
            game.Step();
            Assert.Equal(0.8f * topSpeed, road.Car.maxSpeed, 1.5f);
        }
        Assert.True(road.Car.Speed * VehicleUtils.ToKmh < topSpeed - 10);

        game.SteerTo(3);
        Assert.Equal(topSpeed, road.Car.maxSpeed, 0.5f);
        Assert.Equal((false, 0f), (road.Car.IsOnDirt, road.CarPosition.Y));
    });

    /// <summary>As it films the car, the helicopter hangs in the picture below the HUD's progress bar, over either outer lane.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 640)]
    [InlineData(2560, 1080)]
    public void TheFilmingHelicopterHangsBelowTheProgressBar(int width, int height)
    {
        using var device = new Device { Width = width, Height = height };
        device.Launch(game =>
        {
            var road = new ProvingGround(game, Environments.Asia);
            SceneObject bar = World.FindByType<UIIngamePage>()!.progressBarHorizontal;
            Camera camera = road.Run.MainCamera;
            List<string> faults = [];
            for (int visit = 0; visit < 4; visit++)
            {
                HelicopterBehaviour helicopter = CallHelicopter(game, road);
                game.Wait(1.5f);
                for (int frame = 0; frame < 120; frame++, game.Step())
                {
                    // The body, vertex by vertex; the rotor is a faint blur about it, and the light cone and the shadow reach down to
                    // the road.
                    SceneObject rotor = helicopter.rotorGO, body = rotor.Parent!;
                    Vector3[] drawn = body.GetAllBelow<MeshRenderer>()
                        .Where(part => part.Enabled && part.Owner.IsActive && part.Mesh is not null && part.Owner != rotor && !part.Owner.IsBelow(rotor))
                        .SelectMany(part => part.Mesh!.Vertices.Select(part.Transform.TransformPoint))
                        .Select(camera.WorldToScreen).ToArray();
                    var shown = Rect.FromEdges(drawn.Min(at => at.X), drawn.Min(at => at.Y), drawn.Max(at => at.X), drawn.Max(at => at.Y));
                    Rect under = ScreenBoxes.Of(bar);
                    if (shown.Overlaps(under))
                    {
                        faults.Add($"visit {visit}, frame {frame}: the helicopter, drawn from ({shown.X:0}, {shown.Y:0}) to ({shown.XMax:0}, {shown.YMax:0}), " +
                            $"covers the bar from ({under.X:0}, {under.Y:0}) to ({under.XMax:0}, {under.YMax:0})");
                        break;
                    }
                }
                road.Spawner.DestroyAllObjects();
                game.WaitUntil(() => !road.Run.IsHelicopterActive, seconds: 40);
            }
            Assert.True(faults.Count == 0, string.Join("\n", faults));
        });
    }

    static HelicopterBehaviour CallHelicopter(GameDriver game, ProvingGround road)
    {
        road.Enemies.SpawnEnemy(VantorEnemiesManager.EnemyType.Helicopter);
        game.WaitUntil(() => World.FindByType<HelicopterBehaviour>()?.CurrentState == HelicopterBehaviour.State.Following);
        return World.FindByType<HelicopterBehaviour>()!;
    }
}
