namespace Vantor.Game;

/// <summary>Runs a race of the racing kit.</summary>
public class RacingManager : Component // PENDING
{
    public static RacingManager? instance;

    public Track track = null!;
}
