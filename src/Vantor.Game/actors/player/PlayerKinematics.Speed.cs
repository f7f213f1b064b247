/*
 * Sets how fast the car drives forward. In a physics step Accelerate compares Speed with
 * TargetSpeed, picks an acceleration from the boosts in force and returns the change of speed that
 * PhysicsStep applies. LoadStats fills the stat fields from the vehicle's ranges and upgrade
 * levels, and Start calls it before it copies initialMaxSpeed to maxSpeed. The speed fields are in
 * km/h while Speed is in m/s, so comparisons go through VehicleUtils.ToMetersPerSecs.
 */
namespace Vantor.Game;

public sealed partial class PlayerKinematics
{
    const int UpgradeLevels = 10;
    /// <summary>
    /// In m/s; a stopping car slower than this counts as at rest.
    /// </summary>
    const float StandstillSpeed = 1;

    /// <summary>Up to this many m/s above its target speed the car just coasts.</summary>
    const float CoastingMargin = 10;

    /// <summary>The last quarter of a turbo is its run-out.</summary>
    const float TurboRunOut = 0.25f;

    const float RecoveringAcceleration = 0.1f;
    const float SlipstreamCameraSpeed = 400;

    // Speeds in km/h, accelerations in m/s².
    public float maxSpeed;
    public float initialMaxSpeed = 250;
    public float maxSpeedInc;
    public float limitMaxSpeed = 420;
    public float turboSpeed = 420;
    public float forwardAcc = 15;
    public float forwardAccTurbo = 75;
    public float backwardAcc = -75;

    /// <summary>
    /// Min is the value at level 0 and Max the value at level 10, so a stat that improves by
    /// falling has Min above Max. LoadStats overwrites these defaults.
    /// </summary>
    public float forwardAccMin = 15, forwardAccMax = 25;
    public float maxSpeedMin = 250, maxSpeedMax = 350;
    public float resistanceMin = 0.5f, resistanceMax = 0.15f;
    public float turboSpeedMin = 0.5f, turboSpeedMax = 0.15f;

    /// <summary>While this runs the car regains its top speed at the turbo's rate.</summary>
    public float keepSpeedTimer = -1;

    public float CurrentSpeed => maxSpeed;
    public float ForwardAcceleration => forwardAcc;
    public float KeepSpeedTimer { set => keepSpeedTimer = value; }

    /// <summary>
    /// False during the run-out although turboOn or slipstreamOn is still set, so the target speed
    /// drops before the boost itself ends.
    /// </summary>
    bool IsBoosted => (turboOn || slipstreamOn) && turboRatio >= TurboRunOut;

    /// <summary>
    /// In m/s. Without boost or draft a maxSpeed of 250 km/h gives about 69.4.
    /// </summary>
    float TargetSpeed => VehicleUtils.ToMetersPerSecs * (IsBoosted ? turboSpeed : maxSpeed + (draftOn ? playerDraft.draftDeltaSpeed : 0));

    /// <summary>
    /// Turbo wins over the slipstream modes. Where forwardAcc is returned it may be negative, since
    /// Brake flips its sign, and that is how a stopping car slows down.
    /// </summary>
    float Acceleration
    {
        get
        {
            if (turboOn)
                return forwardAccTurbo;
            if (PlayerPersistentData.Instance.alternativeSlipstreamModeActive)
                return draftOn && !isStopping ? playerDraft.draftAcceleration : forwardAcc;
            return slipstreamOn ? forwardAccTurbo : forwardAcc;
        }
    }

    /// <summary>The value of a stat at an upgrade level.</summary>
    public float GetDataFromPlayerDataIndex(PlayerDataType type, int index)
    {
        (float min, float max) = type switch
        {
            PlayerDataType.Acceleration => (forwardAccMin, forwardAccMax),
            PlayerDataType.MaxSpeed => (maxSpeedMin, maxSpeedMax),
            PlayerDataType.Resistance => (resistanceMin, resistanceMax),
            PlayerDataType.TurboSpeed => (turboSpeedMin, turboSpeedMax),
            _ => (0, 0),
        };
        // With 250 to 350 a level adds 10, so level 3 gives 280. The index is not clamped: 11
        // would give 360.
        return min + (max - min) / UpgradeLevels * index;
    }

    /// <summary>
    /// Leaves forwardAcc with the sign of its range, so a Brake made earlier is lost; Start
    /// therefore brakes after this call.
    /// </summary>
    void LoadStats()
    {
        PhysicParameters ranges = VantorDataLoader.Instance.GetPlayerPhysicData(IsSpecialVehicle ? "special_vehicles" : "player");
        (forwardAccMin, forwardAccMax) = (ranges.acceleration[0], ranges.acceleration[1]);
        (maxSpeedMin, maxSpeedMax) = (ranges.maxSpeed[0], ranges.maxSpeed[1]);
        (resistanceMin, resistanceMax) = (ranges.resistance[0], ranges.resistance[1]);
        (turboSpeedMin, turboSpeedMax) = (ranges.turboSpeed[0], ranges.turboSpeed[1]);
        sideAcc = ranges.sideAcceleration;
        limitMaxSpeed = ranges.limitMaxSpeed;

        // A vehicle without PlayerGameData has no levels and gets the level 0 values.
        PlayerPersistentData.PlayerData? levels = Owner.Get<PlayerGameData>() is { } model ? RaiseLevelsTo(model) : null;
        forwardAcc = GetDataFromPlayerDataIndex(PlayerDataType.Acceleration, levels?.acceleration ?? 0);
        initialMaxSpeed = GetDataFromPlayerDataIndex(PlayerDataType.MaxSpeed, levels?.maxSpeed ?? 0);
        turboSpeed = GetDataFromPlayerDataIndex(PlayerDataType.TurboSpeed, levels?.turboSpeed ?? 0);
    }

    PlayerPersistentData.PlayerData RaiseLevelsTo(PlayerGameData model)
    {
        PlayerPersistentData.PlayerData levels = PlayerPersistentData.Instance.GetPlayerData(carId);
        // The model's minimum acts as a floor: a saved level 2 with a minimum of 4 counts as 4,
        // while a saved 6 stays 6.
        levels.acceleration = Math.Max(levels.acceleration, model.minAcceleration);
        levels.maxSpeed = Math.Max(levels.maxSpeed, model.minMaxSpeed);
        levels.resistance = Math.Max(levels.resistance, model.minResistance);
        levels.turboSpeed = Math.Max(levels.turboSpeed, model.minTurboSpeed);
        return levels;
    }

    /// <summary>Returns this step's change of forward speed.</summary>
    float Accelerate(float dt)
    {
        if (draftOn && !IsBoosted)
            GameplayManager.MainCamera.Transform.Translate(new(0, 0, SlipstreamCameraSpeed * dt));

        float target = TargetSpeed;
        // With a target of 69.4 m/s the car accelerates up to 69.4, coasts at 75 and is slowed by
        // backwardAcc from 79.4 on.
        float acceleration = Speed <= target ? Acceleration : Speed < target + CoastingMargin ? 0 : backwardAcc;

        if (keepSpeedTimer >= 0)
        {
            // A remainder shorter than the step ends the timer at -1, its idle value, but this
            // step still gets the turbo's rate.
            keepSpeedTimer = keepSpeedTimer < dt ? -1 : keepSpeedTimer - dt;
            if (Speed <= maxSpeed * VehicleUtils.ToMetersPerSecs)
                acceleration = forwardAccTurbo;
        }

        if (IsOnCollisionEffect)
        {
            // Scales whatever was chosen above, slowing down included: 15 becomes 1.5 and -75
            // becomes -7.5.
            acceleration *= RecoveringAcceleration;
            timeLostForHit -= dt;
        }
        return acceleration * dt;
    }

    /// <summary>
    /// Going through the absolute value makes repeated calls harmless; a plain negation would speed
    /// the car up again on the second one.
    /// </summary>
    void Brake() => forwardAcc = -MathF.Abs(forwardAcc);

    void ReleaseBrake() => forwardAcc = MathF.Abs(forwardAcc);
}
