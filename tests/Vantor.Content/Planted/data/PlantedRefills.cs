namespace Vantor.Content.Planted;

/// <summary>
/// The planted refill's seven minutes written again as numbers, in each form that a time can take, each on a line that says so; and
/// sevens that make no time.
/// </summary>
public sealed class PlantedRefills
{
    static readonly float RefillSeconds = 420; // the refill again

    public TimeSpan Whole => TimeSpan.FromMinutes(7); // the refill again

    public TimeSpan Decimal => TimeSpan.FromMinutes(7f); // the refill again

    public TimeSpan Precise => TimeSpan.FromMinutes(7.0); // the refill again

    public TimeSpan InSeconds => TimeSpan.FromSeconds(420); // the refill again

    public TimeSpan InParts => new(0, 7, 0); // the refill again

    public TimeSpan Multiplied => TimeSpan.FromMinutes(1) * 7; // the refill again

    public TimeSpan Kept => TimeSpan.FromSeconds(RefillSeconds);

    public static DateTime Due(DateTime now) => now.AddMinutes(7); // the refill again

    public static TimeSpan InALocal()
    {
        double minutes = 7; // the refill again
        return TimeSpan.FromMinutes(minutes);
    }

    public static int Lanes(int wanted) => Math.Min(wanted, 7) * 7;
}
