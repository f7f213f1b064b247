namespace Vantor.Game;

// Changing gear. A shift opens the clutch for half the shift delay, changes the gear, and closes the clutch over the other half.
public partial class VehiclePhysics
{
    const float ClutchOpeningPerSecond = 20;
    const float PedalToLeaveNeutral = 0.5f;
    const float LowGearDownshiftRpm = 4000;
    const float KickDownMarginRpm = 1000;
    const float GearDownSecondsAfterCollision = 1;

    public bool autoClutch = true;

    /// <summary>Without automatic shifting: set it to +1 or -1 to ask for a shift. It is cleared when the gear is in.</summary>
    public int inputGearChange;

    /// <summary>Shift down under throttle too, once the revs are far too low.</summary>
    public bool immediateGearDown;

    public bool gearDownOnCollision = true;

    readonly GearShift shift = new();
    float lastCollisionTime = -1000;
    float prevAutoClutch = 1;

    public bool AutoShiftEnabled { get; set; } = true;
    public bool AutoShiftInNeuter { get; set; } = true;

    public void ShiftGears(int newGear, bool immediate = false) => shift.Begin(newGear, immediate, GearBox.ShiftDelay);

    /// <summary>How far the shift in progress lets the clutch close.</summary>
    public float ShiftAutoClutch() => shift.Clutch(GearBox.ShiftDelay);

    public float ShiftAutoClutchThrottle() => ShiftAutoClutch() >= 1 ? 1 : 0;

    /// <summary>Closes the clutch as the revs rise, so that the car pulls away without stalling.</summary>
    public float AutoClutch(float prevClutch, float dt)
    {
        float bitesAt = Engine.RPMStall + Engine.RPMLimit / 20;
        float closedAt = bitesAt + Engine.RPMLimit / 7 * (GearBox.CurrentGear > 1 ? 1 : 4);
        if (Friction.Engaged)
            closedAt /= 2;

        float clutch = GearBox.CurrentGear == 0 ? 0 : Maths.Clamp01((Engine.RPM - bitesAt) / (closedAt - bitesAt));
        return MathF.Max(clutch * ShiftAutoClutch(), prevClutch - ClutchOpeningPerSecond * dt);
    }

    /// <summary>The shift that the automatic gearbox wants: -1, 0 or +1.</summary>
    /// <param name="throttleInput">The pedal as the current gear sees it: positive drives on, negative brakes.</param>
    public int AutoShift(float throttleInput)
    {
        if (!shift.Shifted)
            return 0;

        (int gear, float rpm) = (GearBox.CurrentGear, GetDriveshaftRPM());
        if (gear == 0)
            return MathF.Abs(throttleInput) > PedalToLeaveNeutral ? Math.Sign(throttleInput) : 0;
        if (gear < 0)
            return throttleInput < 0 && rpm < DownshiftPoint(gear) ? 1 : 0;
        if (Friction.Position >= 1 && rpm > Engine.RPMRedline && gear < GearBox.ForwardGears)
            return 1;
        if (rpm >= DownshiftPoint(gear))
            return 0;

        bool hasCollided = gearDownOnCollision && lastCollisionTime + GearDownSecondsAfterCollision >= TimeManager.Instance.MasterSource.TotalTime;
        bool kicksDown = gear > 1 && immediateGearDown && rpm + KickDownMarginRpm < DownshiftPoint(gear);
        return throttleInput <= 0 || hasCollided || kicksDown ? -1 : 0;
    }

    /// <summary>The revs in this gear at which the gear below would reach the redline.</summary>
    public float DownshiftPoint(int gear) =>
        gear <= 2 ? LowGearDownshiftRpm : Engine.RPMRedline / GearBox.GetGearRatio(gear - 1) * GearBox.GetGearRatio(gear);

    void ChangeGears(float pedal, float dt)
    {
        int change = !AutoShiftEnabled ? inputGearChange : GearBox.CurrentGear != 0 || AutoShiftInNeuter ? AutoShift(pedal) : 0;
        int wanted = GearBox.CurrentGear + change;
        if (change != 0 && shift.Shifted && GearBox.HasGear(wanted))
            ShiftGears(wanted, immediate: wanted == 0);

        if (shift.TakeGear(GearBox.ShiftDelay, out int gear))
        {
            GearBox.ChangeGear(gear);
            if (!AutoShiftEnabled)
                inputGearChange = 0;
        }

        if (!autoClutch)
            return;
        Friction.Position = prevAutoClutch = AutoClutch(prevAutoClutch, dt);
        if (Engine.Stalled)
            Engine.StartEngine();
    }
}
