/*
 * Turns clutch torque into output torque, and driveshaft speed back into clutch speed, by
 * multiplying both with the current gear's ratio.
 */
namespace VKR.Racing;

/// <summary>Ratios by gear: -1 is reverse, 0 neutral, and the forward gears count from 1.</summary>
public class Gearbox(float shiftDelay, int currentGear)
{
    readonly Dictionary<int, float> gearRatios = [];

    public int CurrentGear { get; private set; } = currentGear;
    public int ForwardGears { get; private set; }
    public int ReverseGears { get; private set; }

    /// <summary>In seconds.</summary>
    public float ShiftDelay { get; private set; } = shiftDelay;

    public void Refresh(float shiftDelay) => ShiftDelay = shiftDelay;

    public void InitGears() => (ForwardGears, ReverseGears) = (CountGears(1), CountGears(-1));

    public void SetGearRatio(int gear, float ratio)
    {
        // Gears may be set in any order, because the counts are taken afresh each time.
        gearRatios[gear] = ratio;
        InitGears();
    }

    /// <summary>
    /// Neutral always passes, even before it has a ratio, so gear 0 needs one set before its ratio
    /// is read.
    /// </summary>
    public bool HasGear(int gear) => gear >= -ReverseGears && gear <= ForwardGears;

    public float GetGearRatio(int gear) => HasGear(gear) ? gearRatios[gear] : 1;

    public void ChangeGear(int gear)
    {
        if (HasGear(gear))
            CurrentGear = gear;
    }

    public float GetTorque(float clutchTorque) => gearRatios[CurrentGear] * clutchTorque;

    public float GetClutchSpeed(float driveShaftSpeed) => gearRatios[CurrentGear] * driveShaftSpeed;

    public float UpdateClutchSpeed(float driveShaftSpeed) => GetClutchSpeed(driveShaftSpeed);

    /// <summary>
    /// Stops at the first gap: ratios for 1, 2 and 4 count as two gears, and 4 stays out of reach
    /// until 3 is set.
    /// </summary>
    int CountGears(int direction)
    {
        int count = 0;
        while (gearRatios.ContainsKey(direction * (count + 1)))
            count++;
        return count;
    }
}
