/*
 * Decides what a collision or a hazard does to the car. CollisionEnter sorts side hits from
 * frontal ones, lets a raised shield pass a frontal hit on to the other vehicle, and otherwise
 * plays the effects; only a frontal hit on an unprotected car reaches Crash, which cuts speed and
 * starts the sluggish spell. Mines and shots skip that path and push the body directly.
 */
using static Vantor.Game.VantorObjectsPool;

namespace Vantor.Game;

public sealed partial class PlayerKinematics
{
    const float SecondsBetweenHits = 0.5f;
    const float KnockImpulse = 2500;
    const float MineSpeedFactor = 0.7f;
    const float SlideBackLimit = -2;
    const float SlideBackDamping = 0.8f;

    /// <summary>Seconds left of the sluggish spell after a frontal hit.</summary>
    public float timeLostForHit = -1;

    /// <summary>
    /// Holds the clock time of the last unprotected hit, not a countdown. Starting at -1 puts it
    /// over half a second back even at time 0, so the first hit counts.
    /// </summary>
    float avoidFrequentCollisionTime = -1;
    /// <summary>
    /// The distance at the last frontal hit, and how far the car is from it now; negative means it
    /// has slid back.
    /// </summary>
    float collisionPosition, backwardDistance;

    /// <summary>The velocity before the solver's last word, which is what a crash scales down.</summary>
    Vector3 prevVel;

    public bool IsOnCollisionEffect => timeLostForHit >= 0;

    protected override void CollisionEnter(Collision collision)
    {
        float now = CurrentRun.Clock.TotalTime;
        // After a hit at 10.0 a contact at 10.3 is ignored and one at 10.5 counts.
        if (isJumping || now - avoidFrequentCollisionTime < SecondsBetweenHits)
            return;

        playerDraft.PalyerHasCollided();
        bool frontal = !collision.IsSideHit();
        if (frontal && shieldOn)
        {
            collision.Other.Send(nameof(OpponentKinematics.OnPlayerWithShieldCollison), box);
            return;
        }

        if (frontal)
            NoteFrontalHit(collision.Point);
        else
            ActivateSideCollisionEffect(collision.Point, collision.Normal.X > 0);
        Owner.Send(nameof(PlayerSounds.PlayPlayerSound), PlayerSounds.PlayerSoundsType.Hit);

        // Effects and sound have played by now, but a protected car neither crashes nor starts the
        // half-second window.
        if (turboOn || slipstreamOn || shieldOn || isDead)
            return;

        avoidFrequentCollisionTime = now;
        if (frontal)
            Crash();
    }

    public void OnShooterDamage() => TakeBlow(sideways: 600, backwards: 350);

    public void OnHelicopterDamage() => TakeBlow(sideways: 2500, backwards: 2500);

    public void OnMineCollision()
    {
        KnockAside();
        Velocity = Velocity.WithZ(Speed * MineSpeedFactor);
    }

    public void OnTruckLateralcollision() => lanes.GlanceOff();

    public void ActivateFrontCollisionEffect(Vector3 point) =>
        CurrentRun.AttachEffect(ObjectType.FrontCollision, Transform, Vector3.UnitY + Transform.Forward * 1.5f);

    public void ActivateSideCollisionEffect(Vector3 point, bool rightSide) =>
        CurrentRun.AttachEffect(ObjectType.SideCollision, Transform, new(rightSide ? -1 : 1, 1, 0));

    public void ActivateCollisionSparks(Vector3 point) => CurrentRun.ShowSparks(point);

    void NoteFrontalHit(Vector3 point)
    {
        // True about three times in ten, so the voice does not comment on each crash.
        if (Chance.Range(0f, 100f) > 70)
            CurrentRun.Say(VantorSounds.Speech.Collision);
        ActivateFrontCollisionEffect(point);
        collisionPosition = distance;
        GameplayManager.UpdateRunParameter(VantorGameplay.RunParameters.HitsCount, 1);
    }

    void Crash()
    {
        Velocity = prevVel * VantorDataLoader.Instance.GetPlayerSpeedReductionPerHit();
        int resistanceLevel = PlayerPersistentData.Instance.GetPlayerData(carId).resistance;
        timeLostForHit = GetDataFromPlayerDataIndex(PlayerDataType.Resistance, resistanceLevel);
        KnockAside();
    }

    /// <summary>The car lurches one way and then recovers into the lane on the other side.</summary>
    void KnockAside()
    {
        int side = ChooseLurchSide();
        PlayerRigidbody.Push(new(side * KnockImpulse, 0, 0), PushMode.Impulse);
        // A push towards negative X (side -1) sets goOneLaneDx, and a push towards positive X sets
        // goOneLaneSx.
        goOneLaneDx = side < 0;
        goOneLaneSx = side > 0;
    }

    /// <summary>
    /// Only pushes: unlike KnockAside it requests no lane change.
    /// </summary>
    void TakeBlow(float sideways, float backwards) =>
        PlayerRigidbody.Push(Vector3.UnitX * (ChooseLurchSide() * sideways) - Transform.Forward * backwards, PushMode.Impulse);

    /// <summary>
    /// The edge lanes leave no choice, so that KnockAside's recovery leads back onto the road;
    /// between them it is an even chance.
    /// </summary>
    int ChooseLurchSide() => currentLane switch
    {
        Lanes.First => -1,
        Lanes.Last => 1,
        _ => Chance.Range(1f, 100f) > 50 ? -1 : 1,
    };

    void DampSlideBack()
    {
        float previous = backwardDistance;
        backwardDistance = distance - collisionPosition;
        // With the hit at 500, moving from 498 to 497 gives -3, past the limit and still falling,
        // so speed is cut to 80%. Back at 497.5 the value rises to -2.5 and the car is left alone.
        if (backwardDistance < SlideBackLimit && backwardDistance < previous)
            Velocity = Velocity.WithZ(Speed * SlideBackDamping);
    }
}
