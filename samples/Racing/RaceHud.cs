/*
 * Rewrites its six labels in LateUpdate from the player's race data, the car being driven and the
 * director's countdown; RaceScene.Display fills in the label fields.
 */
namespace Vantor.Samples;

/// <summary>Shows the player's place, lap, time, speed and gear.</summary>
public sealed class RaceHud : Component
{
    public RaceDirector director = null!;
    public TextRenderer place = null!, lap = null!, time = null!, speed = null!, gear = null!, banner = null!;

    protected override void LateUpdate()
    {
        (RacingManager race, VehiclePhysics car) = (RacingManager.Instance, director.player);
        var own = car.Require<VehicleRaceData>();
        place.Text = $"{own.Position} / {race.vehicles.Count}";
        // Clamped to the race's range: with three laps, a count of 0 shows as 1 and a count of 4
        // as 3.
        lap.Text = $"LAP {Math.Clamp(own.Lap, 1, race.laps)} / {race.laps}";
        time.Text = TimeSpan.FromSeconds(own.RaceTime).ToString(@"mm\:ss\.ff");
        speed.Text = $"{(director.IsInBuggy ? director.buggy.Velocity.magnitude : car.Speed) * VehicleUtils.ToKmh:0} km/h";
        gear.Text = director.IsInBuggy ? "" : car.GearBox.CurrentGear switch { < 0 => "REVERSE", 0 => "NEUTRAL", int number => $"GEAR {number}" };
        // The countdown comes before FINISH.
        banner.Text = director.Countdown > 0 ? $"{director.Countdown}" : own.RaceEnded ? "FINISH" : "";
    }
}
