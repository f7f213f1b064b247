/*
 * Sets up one hazard at a time on a ProvingGround and checks its effect on coins, speed, lane or
 * the state of the enemy. Helicopters and police come through SpawnEnemy, while blocks, traffic
 * and debris are put in place by hand. Two longer tests follow the helicopter frame by frame and
 * gather faults as text, so that a failure tells where and when. The geometry helpers at the end
 * serve those measurements: distance to a mesh, share of the picture and height of the tunnel
 * vault.
 */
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
        // Following the car is not enough to pay: nobody has steered into the spot yet.
        Assert.Equal((0, false), (road.Run.coinsForSession, road.Car.isOnAir));

        // The pilot steers only for the length of this wait and is disposed of right after it.
        using (new Autopilot(game))
            game.WaitUntil(() => road.Run.coinsForSession > 5 && road.Car.isOnAir);

        // Taken off the air with the car in the spot, it must not go on paying at its next visit.
        road.Spawner.DestroyAllObjects();
        Assert.False(road.Car.isOnAir);
        game.Wait(2);
        // Read after the two seconds, so that coins still arriving from the first visit are not
        // held against the second.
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
        // Notes each turn number when it first appears, so the list keeps the order in which the
        // cars took over. ToList finishes reading turns before AddRange changes it.
        game.BeforeFrame += () => turns.AddRange(
            group.Where(car => car.State == PoliceBehaviour.EnemyState.KeepDistance).Select(car => car.MyTurn).Except(turns).ToList());

        using var driver = new Autopilot(game, DrivingStyle.Aloof);
        // A car is done once it may be destroyed or is already inactive, since the group need not
        // finish in the same frame.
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
        // Two of the three are hit, one after the other, so that one car is left to keep the chase
        // going.
        foreach (PoliceBehaviour victim in group.Take(2))
        {
            victim.Transform.Position = road.CarPosition + Vector3.UnitZ;
            game.Step(3);
        }

        road.Traffic(Lanes.First, 180);
        game.WaitUntil(() => group.Count(car => car.Owner.IsActive) == 1, seconds: 2);
        // If a victim counted twice, two hits could pass for three and end the chase while a car
        // is still there.
        Assert.True(road.Enemies.isPoliceActive);
    });

    [Fact]
    public void ARoadBlockPaysItsBountyOnceAndStandsAgainWhenItIsReused() => Stage.Play(game =>
    {
        // Also the divisor of the last check: whole-number division drops loose coins, so 237
        // coins after the second hit still give 2.
        const int Bounty = 100;
        var road = new ProvingGround(game);
        for (int hit = 1; hit <= 3; hit++)
        {
            game.SteerTo(Lanes.Middle);
            SceneObject block = road.Place(ObjectType.RoadBlock, Lanes.Middle, 80);
            game.Wait(0.3f);
            Assert.Equal((0, true), (block.Transform.Position.Y, block.Require<SoundSource>().IsPlaying));

            // The block starts level with the road and has to rise at each use, which shows that a
            // reused one was reset.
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
        // A blow from the air takes a fixed 25 from the speed; the tolerance covers what the car
        // regains in two frames.
        Assert.Equal(speed - 25, road.Car.Speed, 2f);
        game.Wait(2);
        Assert.Equal((Lanes.First, true), (road.Car.currentLane, road.Car.isOnLane));

        // Read anew, because the car has had two seconds to recover from the first blow.
        speed = road.Car.Speed;
        road.Car.Send(nameof(PlayerKinematics.OnMineCollision));
        // Checked before any frame runs, so the mine's cut to 70 per cent shows without
        // acceleration mixed in.
        Assert.Equal(0.7f * speed, road.Car.Speed, 0.01f);
        game.Wait(1);
        Assert.Equal((1, 0), (road.Car.currentLane, road.Run.hitsCounter));

        // The box is 20 wide and centred on the car, so it reaches 10 to either side and cannot be
        // missed by a small shift.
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
        // Nobody is steering, so sideways speed is the sign that a shot has struck the car.
        game.WaitUntil(() => MathF.Abs(road.Car.PlayerRigidbody.Velocity.X) > 2, seconds: 3);

        police.Owner.Add<ShooterModifiedBehaviour>();
        police.Transform.Position = road.CarPosition + Vector3.UnitZ * 90;
        // The lane is read now, since the shots may have moved the car. At 70 ahead the victim
        // stands between the player and the police car at 90.
        OpponentKinematics victim = road.Traffic(road.Car.currentLane, 70);
        game.WaitUntil(() => victim.exploded, seconds: 0.7f);
    });

    [Fact]
    public void TheCentralMudTakesAFifthOfTheTopSpeedUntilTheCarLeavesIt() => Stage.Play(game =>
    {
        var road = new ProvingGround(game, Environments.USA);
        road.Run.Require<TrackObstaclesManager>().Enabled = true;
        float topSpeed = 0;
        // Each check stores the current maxSpeed until the car is on dirt; then the first operand
        // ends the wait without another assignment. topSpeed thus keeps the last value from before
        // the mud, and the comparison with 0 only makes the assignment a condition.
        game.WaitUntil(() => road.Car.IsOnDirt || (topSpeed = road.Car.maxSpeed) < 0);
        for (int frame = 0; frame < 100; frame++)
        {
            game.Step();
            Assert.Equal(0.8f * topSpeed, road.Car.maxSpeed, 1.5f);
        }
        // Speed is converted because maxSpeed is in kilometres per hour.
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
                    // Each vertex goes from the part's own space to the world and then to the
                    // screen.
                    Vector3[] drawn = body.GetAllBelow<MeshRenderer>()
                        .Where(part => part.Enabled && part.Owner.IsActive && part.Mesh is not null && part.Owner != rotor && !part.Owner.IsBelow(rotor))
                        .SelectMany(part => part.Mesh!.Vertices.Select(part.Transform.TransformPoint))
                        .Select(camera.WorldToScreen).ToArray();
                    // The box round all the points is compared, not the outline, so an empty
                    // corner of it that touches the bar counts as a fault too.
                    var shown = Rect.FromEdges(drawn.Min(at => at.X), drawn.Min(at => at.Y), drawn.Max(at => at.X), drawn.Max(at => at.Y));
                    Rect under = ScreenBoxes.Of(bar);
                    if (shown.Overlaps(under))
                    {
                        faults.Add($"visit {visit}, frame {frame}: the helicopter, drawn from ({shown.X:0}, {shown.Y:0}) to ({shown.XMax:0}, {shown.YMax:0}), " +
                            $"covers the bar from ({under.X:0}, {under.Y:0}) to ({under.XMax:0}, {under.YMax:0})");
                        // One fault describes the visit, so its remaining frames are skipped.
                        break;
                    }
                }
                road.Spawner.DestroyAllObjects();
                game.WaitUntil(() => !road.Run.IsHelicopterActive, seconds: 40);
            }
            Assert.True(faults.Count == 0, string.Join("\n", faults));
        });
    }

    /// <summary>
    /// Whole visits, from the entry behind the car to the removal, with the car in the middle lane and in either outer one: the
    /// drawn helicopter keeps twice the near plane's distance from the camera, its body never covers a third of the picture as it
    /// overtakes and, in the Asian tunnel, it stays under the vault.
    /// </summary>
    [Theory]
    [InlineData(Environments.Europe, false)]
    [InlineData(Environments.NY, false)]
    [InlineData(Environments.USA, false)]
    [InlineData(Environments.Asia, false)]
    [InlineData(Environments.Asia, true)]
    public void TheHelicopterPassesTheCameraNeverThroughIt(Environments location, bool inTunnel) => Stage.Play(game =>
    {
        var road = new ProvingGround(game, location);
        // The tunnel has to surround the car before the first helicopter is called.
        if (inTunnel)
            DriveIntoTheAsianTunnel(game);
        Camera camera = road.Run.MainCamera;
        List<string> faults = [];
        foreach (int lane in (int[])[Lanes.Middle, Lanes.First, Lanes.Last])
        {
            game.SteerTo(lane);
            road.Enemies.SpawnEnemy(VantorEnemiesManager.EnemyType.Helicopter);
            HelicopterBehaviour? helicopter = null;
            // The condition also assigns helicopter at each check, so it is set once the wait
            // succeeds.
            game.WaitUntil(() => (helicopter = World.FindByType<HelicopterBehaviour>()) is { CurrentState: HelicopterBehaviour.State.Entering },
                seconds: 15);

            // Its stay ahead of the car is not in question here; its way in and its way out are.
            helicopter!.followingDuration = 1;
            // Measuring stops after the first frame with a fault, and the later lanes are not
            // measured either.
            for (int frame = 0; helicopter.CurrentState != HelicopterBehaviour.State.Inactive && faults.Count == 0; frame++, game.Step())
            {
                string moment = $"car in lane {lane}, frame {frame} ({helicopter.CurrentState})";
                SceneObject rotor = helicopter.rotorGO, airframe = rotor.Parent!;
                List<MeshRenderer> parts = [.. airframe.GetAllBelow<MeshRenderer>().Where(part => part.Enabled && part.Mesh is not null)];
                // Measured to the triangles, not the vertices, because a large face can pass close
                // by while its corners are far away.
                float nearest = parts.Min(part => DistanceTo(part, camera.Transform.Position));
                if (nearest < 2 * camera.Near)
                    faults.Add($"{moment}: the camera is {nearest:0.00} m from the helicopter, its near plane {camera.Near} m");

                // Left behind, it hangs over an outer lane as the camera goes by, and may loom large at the edge for a moment.
                if (helicopter.CurrentState == HelicopterBehaviour.State.Entering
                    && ShareOfPicture(camera, [.. parts.Where(part => part.Owner != rotor)]) is > 1 / 3f and var share)
                    faults.Add($"{moment}: the helicopter covers {share:P0} of the picture");
                // FirstOrDefault gives the zero vector if nothing pokes out. That cannot be
                // mistaken for a real find, as a point at height 0 is below the vault.
                if (inTunnel && parts.Where(part => part.Owner != rotor).SelectMany(WorldVertices).FirstOrDefault(at => at.Y > AsianVault(at.X) + VaultBulge)
                    is var poking && poking != default)
                    faults.Add($"{moment}: the helicopter reaches {poking.Y:0.0} m high at x {poking.X:0.0}, over the vault");
            }
            road.Spawner.DestroyAllObjects();
            game.WaitUntil(() => !road.Run.IsHelicopterActive, seconds: 10);
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    });

    static void DriveIntoTheAsianTunnel(GameDriver game)
    {
        var track = NeverendingTrackModified.Instance;
        // Switched off so that the controller does not choose another ambient after the tunnel is
        // set.
        track.Require<AmbientController>().Enabled = false;
        Transform car = VantorGameplay.Instance.player.Transform;
        // Rounds up to the first block border at least minDistance ahead. With blocks of 100, a
        // car at 130 and a minDistance of 300, 430 becomes 500, and the wait ends at 620.
        float border = MathF.Ceiling((car.Position.Z + track.minDistance) / RoadBlocks.Length) * RoadBlocks.Length;
        track.ChangeAmbient(NeverendingTrackModified.AmbientName.AS_TUNNEL);
        game.WaitUntil(() => car.Position.Z >= border + 1.2f * RoadBlocks.Length, seconds: 60);
    }

    /// <summary>How far the round vault may rise above the straight lines between the points that <see cref="AsianVault"/> knows.</summary>
    const float VaultBulge = 0.25f;

    /// <summary>The height of the Asian tunnel's vault above the road, across it, from the points of its section.</summary>
    static float AsianVault(float x)
    {
        // Pairs of distance from the middle and height, in rising order of distance, which the
        // search below relies on.
        ReadOnlySpan<Vector2> vault = [new(0, 13), new(4.4f, 12.7f), new(8.4f, 11.6f), new(11.1f, 9.7f), new(12, 7)];
        // One half of the section serves both sides.
        float across = MathF.Abs(x);
        for (int i = 1; i < vault.Length; i++)
        {
            // The first point at or beyond the distance closes the segment. For x = -6.4 that is
            // 8.4, halfway from 4.4, so the height is halfway from 12.7 to 11.6, or 12.15.
            if (across <= vault[i].X)
                return float.Lerp(vault[i - 1].Y, vault[i].Y, (across - vault[i - 1].X) / (vault[i].X - vault[i - 1].X));
        }
        return vault[^1].Y;
    }

    static IEnumerable<Vector3> WorldVertices(MeshRenderer part) => part.Mesh!.Vertices.Select(part.Transform.TransformPoint);

    /// <summary>How far a point is from the nearest triangle of a part, as it is drawn.</summary>
    static float DistanceTo(MeshRenderer part, Vector3 point)
    {
        Vector3[] at = [.. WorldVertices(part)];
        // The sub-meshes' indices are joined into one list and read in threes, so each has to hold
        // whole triangles to keep the next aligned.
        int[] corners = [.. Enumerable.Range(0, part.Mesh!.SubMeshCount).SelectMany(subMesh => part.Mesh.GetTriangles(subMesh))];
        // A part without triangles keeps this value and so never counts as the nearest.
        float nearest = float.MaxValue;
        for (int i = 0; i + 2 < corners.Length; i += 3)
            nearest = MathF.Min(nearest, Vector3.Distance(point, ClosestOnTriangle(point, at[corners[i]], at[corners[i + 1]], at[corners[i + 2]])));
        return nearest;
    }

    /// <summary>The point of a triangle nearest to another point, found region by region round its corners and edges.</summary>
    static Vector3 ClosestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 ab = b - a, ac = c - a, ap = p - a;
        // The six products d1 to d6 measure the point along the edges ab and ac as seen from each
        // corner in turn. Signs and differences of these are enough to pick the region.
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0 && d2 <= 0)
            return a;
        Vector3 bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0 && d4 <= d3)
            return b;
        // A vc of 0 or less puts the point beyond edge ab, and the signs of d1 and d3 put it
        // between the edge's ends. With a (0,0), b (4,0), c (0,4) and p (1,-1), d1 is 4, d3 is -12
        // and vc is -64, so the result lies 4/16 along ab, at (1,0).
        float vc = d1 * d4 - d3 * d2;
        if (vc <= 0 && d1 >= 0 && d3 <= 0)
            return a + d1 / (d1 - d3) * ab;
        Vector3 cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0 && d5 <= d6)
            return c;
        float vb = d5 * d2 - d1 * d6;
        if (vb <= 0 && d2 >= 0 && d6 <= 0)
            return a + d2 / (d2 - d6) * ac;
        float va = d3 * d6 - d5 * d4;
        if (va <= 0 && d4 - d3 >= 0 && d5 - d6 >= 0)
            return b + (d4 - d3) / (d4 - d3 + (d5 - d6)) * (c - b);
        // Here the point projects inside the triangle, and the three areas serve as weights of the
        // corners. With the same triangle and p (1,1) they are 128, 64 and 64, so sum is 1/256 and
        // the result is (1,1).
        float sum = 1 / (va + vb + vc);
        return a + ab * (vb * sum) + ac * (vc * sum);
    }

    /// <summary>The share of the picture inside the box on screen round the parts that lie wholly in front of the camera.</summary>
    static float ShareOfPicture(Camera camera, List<MeshRenderer> parts)
    {
        // The extremes start reversed so that the first point sets both. If every part is skipped
        // they stay reversed, and the clamp below turns the size into 0.
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        foreach (MeshRenderer part in parts)
        {
            Vector3[] seen = [.. WorldVertices(part).Select(camera.WorldToViewport)];
            // A single vertex at or behind the near plane rules the part out, because such points
            // do not project to a usable place on screen.
            if (seen.Any(at => at.Z <= camera.Near))
                continue;
            foreach (Vector3 at in seen)
                (min, max) = (Vector2.Min(min, at.AsVector2()), Vector2.Max(max, at.AsVector2()));
        }
        // Cuts the box to the picture, which runs from 0 to 1 both ways. A box from -0.5 to 0.25
        // across and 0.2 to 0.6 up counts as 0.25 by 0.4, or a tenth.
        Vector2 size = Vector2.Max(Vector2.Zero, Vector2.Min(max, Vector2.One) - Vector2.Max(min, Vector2.Zero));
        return size.X * size.Y;
    }

    static HelicopterBehaviour CallHelicopter(GameDriver game, ProvingGround road)
    {
        road.Enemies.SpawnEnemy(VantorEnemiesManager.EnemyType.Helicopter);
        // A helicopter that does not exist yet compares as unequal, so the wait simply goes on.
        // Callers get it once it is following the car, past its entry.
        game.WaitUntil(() => World.FindByType<HelicopterBehaviour>()?.CurrentState == HelicopterBehaviour.State.Following);
        return World.FindByType<HelicopterBehaviour>()!;
    }
}
