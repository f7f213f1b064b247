namespace Vantor.Pilot;

/// <summary>One launch on a device of its own.</summary>
public static class Stage
{
    /// <summary>Runs the script in an empty world.</summary>
    public static void Run(Action<GameDriver> script)
    {
        using var device = new Device();
        device.LaunchEmpty(script);
    }

    /// <summary>Runs the script in the whole game, from its first frame, with a fresh profile.</summary>
    public static void Play(Action<GameDriver> script)
    {
        using var device = new Device();
        device.Launch(script);
    }
}
