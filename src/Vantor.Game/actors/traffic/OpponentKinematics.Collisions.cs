/*
 * Sorts solid contacts and decides what each one does to this vehicle. CollisionEnter first lets
 * SettleAtOnce finish the cases that need no further handling, then reports bumps by the player
 * and passes ordinary traffic on to TakeSideHit or TakeEndOnHit; trucks and police are not pushed
 * by either. The kick timer is shared: TakeEndOnHit starts it, RecoverFromKick runs it down on
 * each driven step, and TakeSideHit reads it to tell scraping from a new hit. Repair clears the
 * kick and collision marks when the vehicle is placed again.
 */
using static Vantor.Game.VantorObjectsPool;
using static Vantor.Game.VantorSingleRunMissions;

namespace Vantor.Game;

// Solid contact: a vehicle is kicked from behind, shoved from the side, or crushed.
public sealed partial class OpponentKinematics
{
    const float ShoveImpulse = 4000;
    const float KickImpulse = 2500;
    const float KickSeconds = 1.5f;

    /// <summary>A kicked vehicle has almost no steering.</summary>
    const float KickedSideAcc = 20;

    /// <summary>For this long after a kick the two vehicles are still scraping past each other, which is no new hit.</summary>
    const float ScrapeSeconds = 0.2f;
    const float SecondsBetweenEffects = 0.5f;

    // On the game's clock; -1 for never.
    float lastCollisionTime = -1, lastLateralCollisionTime = -1, lastFxCollisionTime = -1;

    /// <summary>Seconds until the vehicle has recovered from a kick.</summary>
    float backCollisionTime = -1;

    /// <summary>It is being shoved into the next lane.</summary>
    bool isChangingLaneCollision;

    static float Now => CurrentRun.Clock.TotalTime;

    /// <summary>
    /// True from a hit until Repair. TakeSideHit takes the mark back after a shove, so a shoved
    /// vehicle can still be hit or rammed.
    /// </summary>
    bool HasCollided => lastCollisionTime != -1;

    protected override void CollisionEnter(Collision collision)
    {
        if (exploded || SettleAtOnce(collision))
            return;

        bool lateral = collision.IsSideHit();
        bool byPlayer = collision.Other.Tag == Tags.Player;
        if (byPlayer)
            ReportBump(lateral, collision.Other.Require<PlayerKinematics>());

        if (isTruck)
        {
            // End-on, a truck neither reacts nor shows effects. From the side it tells the
            // player's car, if that is what touched it, and goes on to the effects.
            if (!lateral)
                return;
            collision.Other.Get<PlayerKinematics>()?.OnTruckLateralcollision();
        }
        else if (!IsBadGuy)
        {
            if (collision.Other.Get<PoliceBehaviour>().Exists())
                ExplodeAtNose();
            else if (lateral)
                TakeSideHit(collision.Normal.X > 0, byPlayer);
            else
                TakeEndOnHit(byPlayer);
        }
        ShowCollisionEffects(collision);
    }

    /// <summary>Deals with the contacts that earn nothing and show no sparks; true if this is one of them.</summary>
    bool SettleAtOnce(Collision collision)
    {
        SceneObject other = collision.Other;
        bool lateral = collision.IsSideHit();
        // The police car is the one that gives way: it is sent back to its previous lane and the
        // truck drives on.
        if (isTruck && lateral && other.Get<PoliceBehaviour>().Exists())
        {
            other.Get<OpponentKinematics>()?.OnTruckLateralcollision();
            return true;
        }

        if (wandering || (!lateral && !isTruck && other.Get<TruckBehaviour>().Exists()))
        {
            ExplodeAtNose();
            return true;
        }

        bool byPlayer = other.Tag == Tags.Player;
        // After a first hit only the player still counts, so a pile-up among traffic does not set
        // off further hits.
        if (other.Name.Contains("mine") || (HasCollided && !byPlayer))
            return true;

        if (byPlayer && !isTruck && other.Require<PlayerKinematics>().isJumping)
        {
            // As a trigger the box no longer blocks the jumping car, and angle 0 launches the
            // vehicle straight up the road.
            box.IsTrigger = true;
            OnPlayerEndJump(0);
            return true;
        }

        // Applies only to a vehicle that was shoved into an outer lane and then kicked, all within
        // a tenth of a second; without it that contact could wreck it.
        return Now - lastLateralCollisionTime < 0.1f && backCollisionTime > 0 && Lanes.IsOuter(currentLane);
    }

    void ReportBump(bool lateral, PlayerKinematics car)
    {
        CurrentRun.Report(lateral ? MissionType.MoveAwayTraffic : MissionType.BumpOnTraffic);
        // An end-on hit by the player in an oncoming lane wrecks the vehicle in TakeEndOnHit, so
        // it counts as destroyed as well as bumped.
        if (!lateral && IsInOncomingLane && !car.isDead)
            CurrentRun.Report(MissionType.DestroyTraffic);
    }

    void TakeSideHit(bool towardsRight, bool byPlayer)
    {
        // The timer counts down from 1.5, so it stays at 1.3 or more for the first 0.2 seconds
        // after a kick.
        if (backCollisionTime >= KickSeconds - ScrapeSeconds)
            return;

        lastCollisionTime = Now;
        backCollisionTime = -1;
        sideAcc = backupSideAcc;
        // Still sliding from an earlier shove: a second one would move currentLane by another lane
        // before the vehicle has arrived.
        if (isChangingLaneCollision)
            return;

        if (Lanes.IsOuter(currentLane))
        {
            if (byPlayer)
                CurrentRun.ReportDestroyed(vehicleId);
            Wreck(coinsForCrashNormal);
            return;
        }

        lastLateralCollisionTime = Now;
        // Survived, so the mark set above is removed again. The outer lanes have been dealt with,
        // so the lane step below stays on the road.
        lastCollisionTime = -1;
        rb.Push(new(towardsRight ? ShoveImpulse : -ShoveImpulse, 0, 0), PushMode.Impulse);
        OnChangeLane(towardsRight);
    }

    void TakeEndOnHit(bool byPlayer)
    {
        // A kick still running is not restarted by the same or another end-on contact.
        if (backCollisionTime >= 0)
            return;

        if (byPlayer && IsInOncomingLane)
        {
            rb.Velocity = Vector3.Zero;
            Wreck(coinsForCrashNormal);
            return;
        }

        sideAcc = KickedSideAcc;
        backCollisionTime = KickSeconds;
        rb.Push(new(-RandomSide() * KickImpulse, 0, 0), PushMode.Impulse);
    }

    void RecoverFromKick(float dt)
    {
        // Negative means no kick, and the first test keeps the timer from running on. From 0.01
        // with a step of 0.02 it drops to -0.01, and the side acceleration is restored just once.
        if (backCollisionTime >= 0 && (backCollisionTime -= dt) < 0)
            sideAcc = backupSideAcc;
    }

    void ShowCollisionEffects(Collision collision)
    {
        Vector3 offset = DentOffset(collision);
        // Wrecks have had their own explosion from CarExplode. With -1 for never, the first hit
        // passes even at time 0, since 0 - (-1) is more than 0.5.
        if (exploded || offset == Vector3.Zero || Now - lastFxCollisionTime <= SecondsBetweenEffects)
            return;

        lastFxCollisionTime = Now;
        ShowDamage(collision.Point, offset, smokes: !IsBadGuy);
    }

    /// <summary>The side or the tail that was hit; zero for the nose, which the camera does not see.</summary>
    Vector3 DentOffset(Collision collision)
    {
        // The normal points away from the other body, so a push to the right marks the left side:
        // for a box 2 wide and a normal of +1 the offset is -1.
        if (collision.IsSideHit())
            return new(-Maths.Sign(collision.Normal.X) * box.Size.X / 2, 0, 0);
        return collision.Point.Z < Transform.Position.Z ? new(0, 0, -0.6f * box.Size.Z) : Vector3.Zero;
    }

    void ShowDamage(Vector3 point, Vector3 offset, bool smokes)
    {
        CurrentRun.ShowSparks(point);
        CurrentRun.AttachEffect(ObjectType.Explosion, Transform, offset);
        CurrentRun.PlayExplosion(Transform.Position);
        if (smokes)
            CurrentRun.AttachEffect(ObjectType.Smoke, Transform);
    }
}
