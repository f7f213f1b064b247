/*
 * Turns what is on the road into a choice of lane. Look refills the list of noticed things in each
 * frame of driving, and must run before PlanAhead, which has each of them judged and entered in
 * the lane plan as a hazard or a prize. Approach gives the times for this, in seconds from now at
 * the speeds of the moment, so the plan is cleared and built anew for each decision. The search
 * for a special vehicle's next victim reads the same list.
 */
namespace Vantor.Pilot;

// Reading the road: when the car would reach each thing in sight, and what that would be worth.
public sealed partial class Autopilot
{
    const float SightAhead = 170, SightBehind = 28;
    const float CarHalfLength = 2.4f, CarHalfWidth = 0.95f;
    const float CrashCost = 30, CoinWorth = 1, BigCoinWorth = 5, PowerUpWorth = 9, FavouredLaneWorth = 0.12f;

    /// <summary>A vehicle whose tail is this far ahead has just come into the slipstream's reach.</summary>
    const float TailingGap = 12, OncomingTailingGap = 37;

    /// <summary>
    /// The seed is fixed, so the draws repeat from one autopilot to the next. Noticing and
    /// hesitation share them: an extra draw for one shifts the other.
    /// </summary>
    readonly Random attention = new(1);
    readonly List<SceneObject> inSight = [];

    /// <summary>Whether each thing that has come into sight was noticed.</summary>
    readonly Dictionary<SceneObject, bool> noticed = [];
    HelicopterTargetBehaviour? spotlight;

    void Look(PlayerKinematics car)
    {
        inSight.Clear();
        foreach (SceneObject thing in CurrentRun.Spawner.ActiveOpponents)
        {
            if (!thing.Exists() || !thing.IsActive)
                continue;

            // The verdict is drawn once and kept while the thing is in range, or it would flicker
            // from frame to frame. Out of range it is dropped, so a thing that comes back is drawn
            // for again. NextSingle can be 0 but not 1, so an Overlooks of 0 notices everything.
            if (thing.Transform.Position.Z - car.Transform.Position.Z is > SightAhead or < -SightBehind)
                noticed.Remove(thing);
            else if (noticed.TryGetValue(thing, out bool seen) ? seen : noticed[thing] = attention.NextSingle() >= Style.Overlooks)
                inSight.Add(thing);
        }
        spotlight = VantorGameplay.Instance.IsHelicopterActive ? World.FindByType<HelicopterTargetBehaviour>() : null;
    }

    int PlanAhead(PlayerKinematics car)
    {
        plan.Clear();
        foreach (SceneObject thing in inSight)
            Judge(thing, car);
        if (spotlight is not null && Style.Collects)
            plan.AddPrize(LaneAt(spotlight.Transform.Position.X), 0, 1, 0.2f);
        foreach (int lane in Style.FavouredLanes)
            plan.AddPrize(lane, 0, LanePlan.Slots * LanePlan.SlotSeconds, FavouredLaneWorth);
        return plan.BestMove(car.currentLane);
    }

    /// <summary>
    /// Relies on the middle lane lying at X 0 and on even spacing. If lanes were 3 apart, an X of 4
    /// would give 1.33, and so the lane after the middle one. The clamp keeps the result a valid
    /// column of the plan.
    /// </summary>
    static int LaneAt(float x) => Math.Clamp(Lanes.Middle + (int)MathF.Round(x / Lanes.CentreX(Lanes.Middle + 1)), Lanes.First, Lanes.Last);

    static float WorthOf(BonusBehaviour bonus) => bonus.bonusType switch
    {
        VantorObjectsPool.ObjectType.BonusMoney => CoinWorth,
        VantorObjectsPool.ObjectType.BonusMoneyBig => BigCoinWorth,
        _ => PowerUpWorth,
    };

    void Judge(SceneObject thing, PlayerKinematics car)
    {
        if (thing.Get<Collider>() is not { Enabled: true } collider || thing.Get<CheckpointTrigger>() is not null)
            return;

        var approach = new Approach(collider.Bounds, car.Transform.Position.Z, car.Speed - (thing.Get<Body>()?.Velocity.Z ?? 0));
        int lane = LaneAt(thing.Transform.Position.X);
        if (thing.Get<BonusBehaviour>() is { } bonus)
        {
            if (Style.Collects)
                AddPrizeAt(lane, approach.SecondsToGap(0), WorthOf(bonus));
            else
                plan.AddHazard(lane, approach.Meets, approach.Passes, 2);
        }
        else if (thing.Get<OpponentKinematics>() is { } vehicle)
        {
            if (!vehicle.exploded)
                JudgeVehicle(vehicle, lane, approach, car);
        }
        else if (thing.Get<GuardRailBehaviour>() is null)
        {
            plan.AddHazard(lane, approach.Meets, approach.Passes, 3);
        }
        else if (!Style.FavouredLanes.Contains(lane))
        {
            plan.AddHazard(lane, approach.Meets, approach.Passes, 0.3f);
        }
    }

    void JudgeVehicle(OpponentKinematics vehicle, int lane, Approach approach, PlayerKinematics car)
    {
        // In this state traffic is a target: contact pays, and no hazard is entered to steer the
        // car away.
        if (car.IsSpecialVehicle || (car.turboOn && car.turboRatio > 0.2f))
        {
            AddPrizeAt(lane, approach.Meets, 3);
            return;
        }

        if (vehicle.isTruck && Style.TakesRamps)
        {
            // The ramp takes only a car that has settled in its lane; one that arrives later would hit the truck's side.
            plan.AddPrize(lane, approach.SecondsToGap(14), approach.SecondsToGap(4), 3);
            // With the tail 16 ahead and a closing speed of 30, a gap of 6 is 0.33 seconds off, so
            // the lane is barred from now on.
            if (lane != car.currentLane && approach.SecondsToGap(6) < 0.4f)
                plan.AddHazard(lane, 0, approach.Passes, CrashCost);
            return;
        }

        float meets = vehicle.isTruck ? approach.SecondsToGap(8) : approach.Meets;
        foreach (int blocked in LanesCovered(approach.Box, vehicle))
            plan.AddHazard(blocked, meets, approach.Passes, CrashCost);
        if (Style.Tails && !vehicle.isTruck)
            AddPrizeAt(lane, approach.SecondsToGap(vehicle.OpponentRigidbody.Velocity.Z < 0 ? OncomingTailingGap : TailingGap), 3);
    }

    /// <summary>Those that it is in, and, as its arrow and its drift show, those that it is making for.</summary>
    static IEnumerable<int> LanesCovered(Bounds box, OpponentKinematics vehicle)
    {
        float goal = Lanes.CentreX(vehicle.currentLane);
        // Widened by half a car, so that comparing lane centres tells whether a car centred there
        // would touch.
        float left = MathF.Min(box.Min.X, goal) - CarHalfWidth, right = MathF.Max(box.Max.X, goal) + CarHalfWidth;
        return Enumerable.Range(0, Lanes.Count).Where(lane => Lanes.CentreX(lane) > left && Lanes.CentreX(lane) < right);
    }

    /// <summary>
    /// With both times equal it pays in one slot only: 0.5 seconds falls in slot 12. Times gone by,
    /// or past the plan's end, add nothing.
    /// </summary>
    void AddPrizeAt(int lane, float seconds, float worth) => plan.AddPrize(lane, seconds, seconds, worth);

    /// <summary>The car's approach to one thing, at the speeds of this moment.</summary>
    readonly record struct Approach(Bounds Box, float CarZ, float ClosingSpeed)
    {
        const float Margin = 0.5f;

        /// <summary>
        /// A box 4 long with its tail 32.9 ahead, closing at 10, is met after 3 seconds and passed
        /// after 3.98. For a faster vehicle coming from behind the two gaps are reached in the
        /// opposite order, hence Min here and Max below.
        /// </summary>
        public float Meets => MathF.Min(SecondsToGap(CarHalfLength + Margin), SecondsToGap(-Box.Size.Z - CarHalfLength - Margin));

        /// <summary>
        /// At matched speeds the divisor becomes 0.1, which puts this far past the plan's end for a
        /// thing alongside, so its lane stays blocked throughout.
        /// </summary>
        public float Passes => MathF.Max(SecondsToGap(CarHalfLength + Margin), SecondsToGap(-Box.Size.Z - CarHalfLength - Margin));

        /// <summary>Until its tail is this far ahead of the car's middle.</summary>
        public float SecondsToGap(float metres) => (Box.Min.Z - CarZ - metres) / (MathF.Abs(ClosingSpeed) < 0.1f ? 0.1f : ClosingSpeed);
    }
}
