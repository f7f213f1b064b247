/*
 * Builds the race sample and wires its objects to each other. Build makes the cars first, then the
 * player's camera, the road, the track, the race manager and the director, since the later ones
 * take references from the earlier. The blocks are only linked here; RaceDirector.Start has them
 * moved into place once the scene runs. Display adds the map, with a marker and a dot for each
 * racer, and the labels that RaceHud writes.
 */
namespace Vantor.Samples;

/// <summary>Three laps against two computer drivers, with an arcade car parked beside the grid.</summary>
public static class RaceScene
{
    /// <summary>
    /// Display compares a racer's name with Player to choose its dot's colour and order.
    /// </summary>
    public const string Player = "Player", FastRival = "FastRival", SlowRival = "SlowRival", Buggy = "Buggy";

    /// <summary>The first straight runs along z at x 0.</summary>
    public const float StartLineZ = 60;

    const int Laps = 3;
    /// <summary>
    /// N, A and C are answered in RaceDirector.Update, so keep this text in step with it.
    /// </summary>
    const string Help = "Arrows: drive    Space: handbrake    N: nitro    R: back on track    A: autopilot    C: change car";

    /// <summary>What the map shows.</summary>
    static readonly Bounds Grounds = new(new(110, 0, 100), new(260, 100, 360));

    public static IEnumerable<SceneObject> Build()
    {
        // The player starts at the back: with the line at z 60, the three cars stand at z 34, 52
        // and 43 in array order. This car has a computer driver too, left off at the start, which
        // the A key toggles.
        SceneObject player = SampleCars.Racer(Player, "cars/europe_4", new(-3, StartLineZ - 26), skill: 1, isComputers: false);
        SceneObject[] racers =
        [
            player,
            SampleCars.Racer(FastRival, "cars/oriental_4", new(-3, StartLineZ - 8), skill: 1, isComputers: true),
            SampleCars.Racer(SlowRival, "cars/muscle_4", new(3, StartLineZ - 17), skill: 0.9f, isComputers: true),
        ];
        SceneObject buggy = SampleCars.Simple(Buggy, "cars/europe_1", new(10, StartLineZ - 10));
        // Disabled at first, so that the keys move only the player's car. RaceDirector.ChangeCar
        // switches inputs[0], so this entry has to exist.
        buggy.Require<VehiclePhysicsSimple>().inputs = [buggy.Add(new KeyboardInputs { Enabled = false })];

        SceneObject camera = RacingStage.ChaseCamera(player, lookAt: new(0, 1.5f, 0), place: new(0, 2.7f, -7), isSteppedByCar: true);
        player.With(new KeyboardInputs(), new VehicleRespawner { trackData = player.Require<VehicleTrackData>(), fadeOutTime = 0.5f });
        // This camera's machine is set to manual updates, so the car gets a reference to it.
        player.Require<VehiclePhysics>().cameraFSM = camera.Require<FiniteStateMachine>();

        RacingBlockContainer[] circuit = Circuit();
        var finish = new Checkline { width = 2 * CircuitBlocks.Width };
        SceneObject start = new SceneObject("Finish", finish, new LevelObject()).At(0, 0, StartLineZ);
        // Needs the linked circuit and the finish line's transform, which serves as the track's
        // start too.
        Track track = TrackAlong(circuit, start.Transform);
        var race = new RacingManager
        {
            laps = Laps,
            track = track,
            finishChecklines = [finish],
            vehicles = [.. racers.Select(racer => racer.Require<VehicleRaceData>())],
        };
        var director = new RaceDirector
        {
            firstBlock = circuit[0],
            player = player.Require<VehiclePhysics>(),
            buggy = buggy.Require<VehiclePhysicsSimple>(),
            follow = camera.Require<FollowVehicleClassic>(),
        };

        // The line is watched after the cars have moved, so that laps and track positions agree within a frame.
        SceneObject level = RacingStage.Level(Grounds)
            .Holding(Assets.Model("samples/circuit_meadow").With(RacingStage.Ground(1200, 1200)).At(Grounds.Center))
            .Holding(Assets.Model("samples/circuit_start").At(0, 0, StartLineZ), CircuitBlocks.Arch().At(0, 0, 175))
            .Holding(circuit.Select(container => container.Owner))
            .Holding(racers)
            .Holding(buggy, track.Owner, new SceneObject("Checklines", new ChecklinesManager()).Holding(start));
        return
        [
            RacingStage.Managers().With(new TokensManager(), race, director),
            level,
            camera.With(OverlayStage.Layer()),
            OverlayStage.FadeOnly(),
            Display(director, racers),
        ];
    }

    /// <summary>A rectangle with round corners, driven clockwise. The blocks are linked here, and put in place by the director.</summary>
    static RacingBlockContainer[] Circuit()
    {
        // Two halves give ten blocks: sides of two, one, two and one straights, with a right bend
        // after each. The list holds functions rather than blocks, so that the second half gets
        // new blocks of its own.
        Func<RacingBlock>[] half = [CircuitBlocks.Straight, CircuitBlocks.Straight, CircuitBlocks.RightBend, CircuitBlocks.Straight, CircuitBlocks.RightBend];
        RacingBlockContainer[] chain = [.. half.Concat(half).Select(make => make()).Select(block =>
            new SceneObject("BlockNode").Holding(block.Owner).Add(new RacingBlockContainer { block = block }))];
        for (int i = 1; i < chain.Length; i++)
            chain[i].SetPrevious(chain[i - 1]);

        // The chain of containers stays open; only the road closes.
        (Token first, Token last) = (chain[0].block!.firstToken, chain[^1].block!.lastToken);
        // Both tokens need their link, so that the road can be followed over the join in either
        // direction.
        first.prevLinks.Add(last);
        last.nextLinks.Add(first);
        return chain;
    }

    static Track TrackAlong(RacingBlockContainer[] circuit, Transform start)
    {
        var loop = new BranchNode { startToken = circuit[0].block!.firstToken, endToken = circuit[^1].block!.lastToken };
        return new SceneObject("Track").Holding(new SceneObject("Loop", loop)).Add(new Track { startTransforms = [start] });
    }

    static SceneObject Display(RaceDirector director, SceneObject[] racers)
    {
        // The pivot is the top left corner, which MapDot counts from: pixel (50, 80) puts a dot at
        // (0.5, -0.8).
        Sprite picture = Assets.Sprite("samples/circuit_map").WithPivot(new(0, 1));
        // The picture's 130 by 180 has the same proportions as the 260 by 360 of Grounds; change
        // one alone and the dots no longer match the drawn road.
        var map = new TrackMap { bounds = Grounds, image = picture.Texture, imageWidth = 130, imageHeight = 180 };
        SceneObject minimap = new SceneObject("Map", map, new SpriteRenderer { Sprite = picture }).At(0.3f, 2.3f);
        foreach (SceneObject racer in racers)
        {
            bool isPlayer = racer.Name == Player;
            var dot = new SpriteRenderer { Sprite = Assets.Sprite("ui/dot"), Color = Color.Hex(isPlayer ? "#FF8A2A" : "#2E9BFF"), SortingOrder = isPlayer ? 2 : 1 };
            // Dividing by the sprite's width makes the dot 0.17 wide whatever its picture: a
            // sprite 0.34 wide is scaled by 0.5.
            minimap.Holding(new SceneObject(racer.Name + "Dot", dot).Scaled(0.17f / dot.Sprite.Bounds.Size.X));
            racer.With(new TrackMapMarker { map = map }, new MapDot { dot = dot.Transform });
        }

        var hud = new RaceHud { director = director };
        return Hud.Build(
            hud,
            Help,
            Hud.Pinned(-1, 1, Hud.Label("Place", 64, TextAnchor.UpperLeft, out hud.place).At(0.3f, -0.2f)),
            Hud.Pinned(1, 1, Hud.Label("Lap", 40, TextAnchor.UpperRight, out hud.lap).At(-0.3f, -0.25f)),
            Hud.Pinned(1, 1, Hud.Label("Time", 28, TextAnchor.UpperRight, out hud.time).At(-0.3f, -0.8f)),
            Hud.Pinned(1, -1, Hud.Label("Speed", 56, TextAnchor.LowerRight, out hud.speed).At(-0.3f, 0.5f)),
            Hud.Pinned(1, -1, Hud.Label("Gear", 28, TextAnchor.LowerRight, out hud.gear).At(-0.3f, 1.2f)),
            Hud.Pinned(0, 0, Hud.Label("Banner", 110, TextAnchor.MiddleCenter, out hud.banner).At(0, 0.7f)),
            Hud.Pinned(-1, -1, minimap));
    }
}
