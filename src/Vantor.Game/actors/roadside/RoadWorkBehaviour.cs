namespace Vantor.Game;

/// <summary>A road-works barrier: the car smashes through it and loses a little speed.</summary>
public sealed class RoadWorkBehaviour : RoadFixture
{
    /// <summary>A car that is crawling, in m/s, is not slowed any further.</summary>
    const float CrawlingSpeed = 5;

    /// <summary>How much speed a barrier costs.</summary>
    public enum DamageLevel { Low, Medium, High }

    public DamageLevel damageLevel;

    protected override VantorObjectsPool.ObjectType PoolType => VantorObjectsPool.ObjectType.RoadWork;

    float SpeedFactor => damageLevel switch
    {
        DamageLevel.Low => 0.95f,
        DamageLevel.Medium => 0.9f,
        DamageLevel.High => 0.85f,
        _ => 1,
    };

    protected override void TriggerEnter(Collider other)
    {
        if (other.Owner.Tag != Tags.Player)
            return;

        Body car = other.Require<Body>();
        if (car.Velocity.Z > CrawlingSpeed)
            car.Velocity = car.Velocity.WithZ(car.Velocity.Z * SpeedFactor);
        if (CurrentRun.Gameplay.specialCarInUse is not (VantorGameplay.CarId.Tank or VantorGameplay.CarId.Firetruck))
            CurrentRun.Broadcast(nameof(VantorSingleRunMissions.HitBarrier));

        CurrentRun.Play(VantorSounds.GeneralGameSounds.WoodHit);
        CurrentRun.AttachEffect(VantorObjectsPool.ObjectType.WoodHitFx, other.Transform, new(0, 1.5f, 1.3f));
        ReturnToPool();
    }
}
