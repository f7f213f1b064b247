/*
 * Exercises the parts of the car's drivetrain, its tyre and its suspension one at a time, without
 * a scene: each test builds a part, feeds it hand-picked speeds or loads and compares the result
 * with a value that can be worked out on paper. Several parts remember their last state, so the
 * order of calls within a test is part of what is tested. The engine tests share a factory that
 * gives a flat torque curve.
 */
using VKR.Racing;

namespace Vantor.Game.Tests.Racing;

public class CarPartTests
{
    const float Dt = 0.02f;

    [Fact]
    public void TheLimiterCutsAtItsLimitAndFiresAgainAHundredBelow()
    {
        var engine = NewEngine(friction: 0);
        // One engine goes through the rows in order, because the limiter remembers that it has
        // cut. At 6950 it fires at first, but after 7010 has tripped the limit of 7000 the same
        // 6950 stays cut, until 6890 is below 6900. At 300 the torque is gone because the engine
        // is under its stall speed of 400.
        foreach ((float rpm, bool fires) in new[] { (6950f, true), (7010, false), (6950, false), (6890, true), (300, false) })
        {
            engine.SetRPM(rpm);
            engine.Throttle = 1;
            engine.Update(Dt);
            Assert.Equal(fires ? 150 : 0, engine.Torque, 0.01f);
        }

        Assert.True(engine.Stalled);
    }

    [Fact]
    public void AnEngineLeftAloneIdlesJustAboveItsStartingSpeed()
    {
        var engine = NewEngine(friction: 0.02f);
        Assert.Equal(0.79f, engine.IdleThrottle, 1e-4f);

        engine.SetInitialConditions();
        // 500 steps of 0.02 s give the engine ten seconds to settle with the throttle released, so
        // what holds it above 800 must be its own idle throttle.
        for (int step = 0; step < 500; step++)
        {
            engine.Throttle = 0;
            engine.Update(Dt);
            engine.Integrate2(Dt);
        }

        Assert.InRange(engine.RPM, 800, 850);
    }

    [Fact]
    public void TheGearboxKnowsOnlyGearsWithoutAGap()
    {
        var box = new Gearbox(0.3f, 0);
        foreach ((int gear, float ratio) in new[] { (-1, -3.2f), (0, 0), (1, 3.5f), (2, 2.1f), (4, 1) })
            box.SetGearRatio(gear, ratio);
        // Gear 4 has a ratio but gear 3 has none, so the count of forward gears stops at 2. The
        // requests for 4 and -2 are ignored and leave gear 2 engaged, hence 100 x 2.1 = 210.
        foreach (int gear in new[] { 2, 4, -2 })
            box.ChangeGear(gear);

        Assert.Equal((2, 1, 2), (box.ForwardGears, box.ReverseGears, box.CurrentGear));
        Assert.Equal(210, box.GetTorque(100), 0.01f);
    }

    [Fact]
    public void AShiftOpensTheClutchForHalfItsDelayPutsTheGearInAtTheMidpointAndClosesOverTheOtherHalf()
    {
        const float Delay = 0.5f, Step = 0.125f;
        var shift = new GearShift();
        shift.Begin(3, immediate: false, Delay);

        List<(float Clutch, int Gear)> steps = [];
        // The state is read before time moves on, so the rows stand for 0, 0.125, 0.25, 0.375 and
        // 0.5 s. A 0 in the gear column means that no gear was handed over; gear 3 comes once, at
        // 0.25 s.
        for (int step = 0; step < 5; step++, shift.Elapse(Step))
            steps.Add((shift.Clutch(Delay), shift.TakeGear(Delay, out int gear) ? gear : 0));
        Assert.Equal([(0, 0), (0, 0), (0, 3), (0.5f, 0), (1, 0)], steps);
        Assert.True(shift.Shifted);

        // An immediate shift hands over its gear without any time passing. Neutral is gear 0, so
        // the return value has to be checked as well as the gear. The clutch reads just under 1
        // until the next step.
        shift.Begin(0, immediate: true, Delay);
        Assert.True(shift.TakeGear(Delay, out int neutral) && neutral == 0);
        Assert.InRange(shift.Clutch(Delay), 0.99f, 0.999f);
        shift.Elapse(Step);
        Assert.Equal(1, shift.Clutch(Delay));
    }

    [Theory]
    [InlineData(10, 10, 280, 120)]
    [InlineData(10.5f, 10, 230, 170)]
    [InlineData(0, 50, 380, 20)]
    public void TheDifferentialMovesALimitedTorqueToTheSlowerSide(float left, float right, float leftTorque, float rightTorque)
    {
        // The final drive turns 100 into 400, which the split shares as 280 and 120 at equal
        // speeds. A left wheel faster by 0.5 gives up 100 x 0.5 = 50; with the right wheel faster
        // by 50 the transfer stops at 100.
        var differential = new Differential(finalDrive: 4, antiSlip: 100, 0, 0, torqueSplit: 0.3f);
        Assert.Equal(2 * (left + right), differential.UpdateDriveshaftSpeed(left, right));
        differential.UpdateWheelTorques(100);
        Assert.Equal(leftTorque, differential.SideLeftTorque, 0.01f);
        Assert.Equal(rightTorque, differential.SideRightTorque, 0.01f);
    }

    [Fact]
    public void ATyreOpposesItsSlipAndSharesOneBudgetOfGrip()
    {
        var tyre = new Tyre();
        tyre.SetParams([1.6f, 0, 1300, 0, 220, 0, 0, 0, -1, 0, 0], [1.4f, 0, 1300, 1500, 8, 0, 0, -1, .. new float[7]], [2.3f, 0, -2, 0, -2, .. new float[13]]);
        tyre.InitSigmaMaxCurve(20);
        tyre.InitAlphaMaxCurve(20);
        // The peak is 1.3 times the load. A patch speed of 22.2 over a ground speed of 20 is a
        // slip of 0.11, and a sideways speed of 3 is an angle of about 8.5 degrees, so each of the
        // next two calls sits at the top of its curve.
        const float load = 3000, peak = 3900;
        Assert.Equal(0.11f, tyre.GetSigmaMax(load), 0.011f);
        Assert.Equal(8.5f, tyre.GetAlphaMax(load), 0.3f);

        Assert.Equal(peak, tyre.GetForces(load, 1, new(0, 0, 20), patchSpeed: 22.2f, 0, 0).z, 10f);
        Assert.Equal(-peak, tyre.GetForces(load, 1, new(3, 0, 20), patchSpeed: 20, 0, 0).x, 10f);
        // Braking and sliding together ask for the peak in both directions, yet the combined force
        // has to stay within one peak.
        VKRVector3 both = tyre.GetForces(load, 1, new(3, 0, 20), patchSpeed: 17.8f, 0, 0);
        Assert.True(both is { x: < -2000, z: < -2000 } && float.Hypot(both.x, both.z) <= peak);

        // Without friction there is no force, but the slide is still reported in full.
        Assert.Equal(0, tyre.GetForces(load, frictionCoeff: 0, new(0, 0, 0.05f), patchSpeed: 0.15f, 0, 0).magnitude);
        Assert.Equal(1, tyre.Slide, 1e-4f);
    }

    [Fact]
    public void ASuspensionDampsEachWayByItsOwnRateAndReportsOverTravel()
    {
        var spring = new Suspension(10000, bounce: 100, rebound: 300, travel: 0.2f, 0, 0, 0, 0, -1, 0) { Displacement = 0.25f };
        Assert.Equal(0.05f, spring.OverTravel, 1e-5f);
        // The spring counts only the 0.2 of its travel: 10000 x 0.2 = 2000. The bounce damper adds
        // 100 x 0.2 / 0.02 = 1000.
        Assert.Equal(2000 + 1000, spring.GetForce(Dt), 0.1f);

        // Asking again at the same displacement still yields 3000 before the cap, so the damper's
        // speed comes from the last two displacements set, not from the calls. Going from 0.2 to
        // 0.1 is then -5 per second, times the rebound rate of 300.
        spring.MaxForce = 2500;
        Assert.Equal(2500, spring.GetForce(Dt));
        spring.Displacement = 0.1f;
        Assert.Equal(1000 - 1500, spring.GetForce(Dt), 0.1f);
    }

    static VKR.Racing.Engine NewEngine(float friction)
    {
        var engine = new VKR.Racing.Engine(0.3f, 150, VKRVector3.zero, 6500, rpmLimit: 7000, 0, rpmStart: 800, rpmStall: 400, friction);
        // A flat curve gives 150 at any speed up to 8000, so a change in torque can come only from
        // the limiter, the stall or friction.
        engine.SetTorqueCurve(6500, [new(0, 150), new(8000, 150)], VehicleUtils.CurveSmooth.Linear);
        return engine;
    }
}
