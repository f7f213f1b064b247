/*
 * Drives box-shaped bodies into each other, through triggers and onto a mesh, and checks contacts,
 * velocities and queries. Car builds the bodies and gives each a probe, which records the physics
 * callbacks in Heard and keeps the last collision. Tests that repeat a scenario destroy their
 * bodies at the end of each round, so that no round meets the leftovers of another.
 */
namespace Vantor.Engine.Tests;

public sealed class PhysicsTests : EngineTest
{
    /// <summary>
    /// Leaves a car free to slide in x and z only, so a hit can neither lift nor turn it.
    /// </summary>
    const Freeze OnTheRoad = Freeze.PositionY | Freeze.Rotation;

    [Theory]
    [InlineData(20)]
    [InlineData(30000)]
    public void AHeadOnHitAtTopSpeedIsAlwaysFrontalAndToldOnce(float z)
    {
        for (int i = 0; i < 30; i++)
        {
            Body car = Car("car", new(0, 0, z), new(0, 0, 115));
            // The sideways offset runs from 0 to 1.6, less than the car's width of 2, so each
            // round is a hit. The growing distance moves the impact to a different moment within a
            // physics step.
            Body oncoming = Car("oncoming", new(i % 5 * 0.4f, 0, z + 20 + i * 0.1f), new(0, 0, -35));
            Pass(0.3f);

            Assert.Equal(["car.CollisionEnter", "oncoming.CollisionEnter"], HeardOf("CollisionEnter").Order());
            Collision hit = car.Require<Probe>().LastCollision;
            // The normal points from the other car towards the one that is told, and the relative
            // velocity is the other's minus its own: -35 - 115 = -150.
            AssertNear(-Vector3.UnitZ, hit.Normal, 0.05f);
            AssertNear(new(0, 0, -150), hit.RelativeVelocity);
            AssertNear(Vector3.UnitZ, oncoming.Require<Probe>().LastCollision.Normal, 0.05f);
            // The cars must not have passed through each other.
            Assert.True(car.Position.Z < oncoming.Position.Z);

            car.Owner.DestroyNow();
            oncoming.Owner.DestroyNow();
            // Cleared after the destroying, since the probes hear that too.
            Heard.Clear();
        }
    }

    [Fact]
    public void ANearMissIsNoHit()
    {
        Body car = Car("car", Vector3.Zero, new(0, 0, 115));
        // The half widths add up to 2, so the cars pass with a gap of 0.1.
        Car("oncoming", new(2.1f, 0, 30), new(0, 0, -35));
        Pass(0.5f);
        Assert.Empty(HeardOf("CollisionEnter"));
        AssertNear(new(0, 0, 115), car.Velocity);
    }

    [Fact]
    public void AnInfiniteMassTakesVelocityChangesAndShovesOthers()
    {
        Body tank = Car("tank", Vector3.Zero, Vector3.Zero);
        Body victim = Car("victim", new(0, 0, 8), Vector3.Zero);
        tank.Mass = float.PositiveInfinity;
        tank.ChangeVelocity(new(0, 0, 30));
        // The gap is 8 - 4.4 = 3.6, which the tank crosses in 0.12 s. It must lose no speed to the
        // hit.
        Pass(0.5f);

        Assert.Equal(float.PositiveInfinity, tank.Mass);
        AssertNear(new(0, 0, 30), tank.Velocity, 0.01f);
        Assert.True(victim.Velocity.Z >= 29.9f);
        Assert.Contains("tank.CollisionEnter", Heard);
    }

    [Fact]
    public void FreezesApplyAtTheStepSoAPushQueuedBeforeAnUnfreezeCounts()
    {
        Body wreck = Car("wreck", Vector3.Zero, Vector3.Zero);
        Body held = Car("held", new(10, 0, 0), Vector3.Zero);
        Body hidden = Car("hidden", new(20, 0, 0), new(0, 0, 5));
        foreach (Body body in new[] { wreck, held, hidden })
            body.Push(new(0, 500, 0), PushMode.Impulse);
        wreck.Frozen = hidden.Frozen = Freeze.None;
        // Hiding the body drops the push that is waiting but keeps its velocity.
        hidden.Owner.SetActive(false);
        hidden.Owner.SetActive(true);
        Step(2);

        AssertNear(new(0, 5, 0), wreck.Velocity);
        Assert.Equal(new(10, 0, 0), held.Position);
        AssertNear(new(0, 0, 5), hidden.Velocity);
    }

    [Fact]
    public void AnExplosionFadesWithTheDistanceToTheNearestPointAndItsBiasOnlyTurnsIt()
    {
        Body car = Car("car", Vector3.Zero, Vector3.Zero);
        car.Frozen = Freeze.Rotation;
        car.Explode(1000, new(-6, 0.5f, 0), radius: 10, upwardBias: 5, PushMode.Impulse);
        Step(2);
        // The nearest point of the car is (-1, 0.5, 0), 5 away, so half of the 1000 is left, and
        // 500 / 100 gives a speed of 5. The bias lowers the centre by 5, to y = -4.5, which turns
        // the direction to (5, 5, 0) without changing the strength.
        AssertNear(new Vector3(1, 1, 0).Normalized() * 5, car.Velocity);
    }

    [Fact]
    public void TriggersTellBothSidesEvenAgainstATriggerWithNoBody()
    {
        Car("ghost", Vector3.Zero, new(0, 0, 50)).Require<Collider>().IsTrigger = true;
        SceneObject.Create("gate", new SphereCollider { IsTrigger = true, Radius = 1 }, Probe("gate")).At(0, 1, 10);
        Pass(0.5f);
        Assert.Equal(["gate.TriggerEnter", "gate.TriggerExit", "ghost.TriggerEnter", "ghost.TriggerExit"], HeardOf("TriggerEnter", "TriggerExit").Order());
    }

    [Fact]
    public void ATouchingPairThatTurnsTriggerEntersAndDisablingForgetsItWithoutAnExit()
    {
        Collider collider = Car("a", Vector3.Zero, new(0, 0, 1)).Require<Collider>();
        // Cars are 4.4 long, so at 4.39 the two overlap by 0.01 from the start.
        Car("b", new(0, 0, 4.39f), Vector3.Zero).Frozen = Freeze.All;
        Step(3);
        collider.IsTrigger = true;
        // Sends the car on into its neighbour, now that its collider no longer blocks it.
        collider.Body!.Velocity = new(0, 0, 1);
        Step(6);
        collider.Enabled = false;
        collider.Enabled = true;
        Step(3);
        // The second TriggerEnter comes from switching the collider off and on. TriggerExit is in
        // the filter to show that none was sent.
        Assert.Equal(["a.CollisionEnter", "a.TriggerEnter", "a.TriggerEnter"], HeardOf("CollisionEnter", "TriggerEnter", "TriggerExit").Where(line => line[0] == 'a'));
    }

    [Fact]
    public void RaysSeeFreshPosesAndSkipWhatTheyStartInWhileSweepsReportIt()
    {
        Body self = Car("self", Vector3.Zero, Vector3.Zero);
        Body ahead = Car("ahead", new(9, 0, 0), Vector3.Zero);
        // Moved without a step in between, so the queries must see the new pose and not the one at
        // x = 9.
        ahead.Position = new(0, 0, 10);

        Assert.True(Physics.Raycast(Vector3.UnitY, Vector3.UnitZ, out RayHit hit, 50));
        Assert.Same(ahead.Owner, hit.Object);
        // The front face is at 10 - 2.2 = 7.8. The ray starts inside "self" and passes over it.
        AssertNear(new(0, 1, 7.8f), hit.Point);
        AssertNear(-Vector3.UnitZ, hit.Normal);
        Assert.False(Physics.Raycast(Vector3.UnitY, Vector3.UnitZ, out _, 50, Layers.Mask(3)));

        List<RayHit> hits = [];
        Physics.SphereCastAll(Vector3.UnitY, 0.5f, Vector3.UnitZ, 50, hits);
        // The sphere touches when its centre is 0.5 short of the face, at 7.3. The body it starts
        // in is reported at distance 0.
        Assert.Equal([(self.Owner, 0f), (ahead.Owner, 7.3f)], hits.Select(each => (each.Object, MathF.Round(each.Distance, 1))));
    }

    [Fact]
    public void ABodyFallsOntoMeshGroundAndSleepsUntilPushed()
    {
        Vector3[] corners = [new(-9, 0, -9), new(-9, 0, 9), new(9, 0, 9), new(9, 0, -9)];
        // Both triangles are wound so that the right-hand normal points up.
        SceneObject.Create("ground", new MeshCollider { Vertices = corners, Triangles = [0, 1, 2, 0, 2, 3], Friction = 0.6f });
        Body crate = Car("crate", new(0, 2, 0), Vector3.Zero);
        (crate.Frozen, crate.UseGravity) = (Freeze.None, true);
        Pass(3);
        AssertNear(Vector3.Zero, crate.Position, 0.1f);
        Assert.True(crate.IsSleeping);
        // The ray comes down beside the crate, so it measures the ground itself.
        Assert.True(Physics.Raycast(new(5, 3, 5), -Vector3.UnitY, out RayHit hit) && hit.Distance == 3);

        crate.Twist(Vector3.UnitY);
        Assert.False(crate.IsSleeping);
    }

    [Fact]
    public void ALevelBodySetDownOnAnotherIsNotFlungAway()
    {
        for (int i = 0; i < 30; i++)
        {
            Body below = Car("below", new(0, 0, 4590), new(0, 0, 42));
            // The upper car's underside is at 1.2 and the lower one's roof at 1.4, so they start
            // 0.2 deep in each other. Start and tilt vary with each round.
            Body above = Car("above", new(0.06f, 1.2f, 4587 + i * 0.15f), new(0, 0, 111));
            above.Rotation = Rotations.Euler(-0.001f * i * i, 0, 0);
            Pass(0.1f);
            // At 111 a second the upper car covers 11.1 in 0.1 s and reaches 4602.5 at most;
            // anything past 4610 was thrown by the contact.
            Assert.InRange(above.Position.Z, 4585, 4610);
            Assert.InRange(below.Position.Z, 4585, 4610);

            below.Owner.DestroyNow();
            above.Owner.DestroyNow();
        }
    }

    [Fact]
    public void LateUpdatesSeeSteadyMotionThoughStepsAndFramesBeat()
    {
        List<float> seen = [];
        Body car = Car("car", Vector3.Zero, new(0, 0, 120));
        car.Require<Probe>().Hear = (probe, what) => seen.AddRange(what == "LateUpdate" ? [probe.Transform.Position.Z] : []);
        Step(30);
        // A speed of 120 is 2 units a frame. Each position is paired with the next one, and the
        // first two are left out.
        Assert.All(seen.Skip(2).Zip(seen.Skip(3)), pair => Assert.Equal(2, pair.Second - pair.First, 0.01f));
    }

    /// <summary>
    /// The object's origin is at the middle of the box's underside: the box spans 0 to 1.4 in y, 1
    /// to each side in x and 2.2 each way in z.
    /// </summary>
    Body Car(string name, Vector3 position, Vector3 velocity)
    {
        var body = new Body { Mass = 100, Frozen = OnTheRoad, Velocity = velocity };
        World.Add(new SceneObject(name, body, new BoxCollider { Center = new(0, 0.7f, 0), Size = new(2, 1.4f, 4.4f) }, Probe(name)).At(position));
        return body;
    }
}
