/*
 * Names the messages that the parts of a run send to scene objects as plain strings. Through
 * nameof, each constant's text is its own name, so renaming one also changes what is sent.
 * UISharedData sends OnScoreMultiplierChange to the in-game page, VantorGameplay broadcasts
 * OnTimeEnded over the level when the clock runs out, and the flying cheats send StartFlying to
 * the player.
 */
namespace Vantor.Game;

/// <summary>The messages of a run that have several receivers, or none yet.</summary>
public static class RunMessages
{
    public const string OnGameover = nameof(OnGameover);
    public const string OnStartGame = nameof(OnStartGame);
    public const string RaceStarted = nameof(RaceStarted);
    public const string OnTimeEnded = nameof(OnTimeEnded);
    public const string PlayerIsResurrected = nameof(PlayerIsResurrected);
    public const string OnChangePlayerCar = nameof(OnChangePlayerCar);
    public const string OnReset = nameof(OnReset);
    public const string Initialize = nameof(Initialize);
    public const string LevelLoaded = nameof(LevelLoaded);
    public const string SaveDistancesForSpecialCar = nameof(SaveDistancesForSpecialCar);
    public const string RestoreDistancesForSpecialCar = nameof(RestoreDistancesForSpecialCar);
    public const string StartFlying = nameof(StartFlying);
    public const string OnFlyingEnded = nameof(OnFlyingEnded);
    public const string OnLaunchTimeStoppedFlyer = nameof(OnLaunchTimeStoppedFlyer);
    public const string OnDestroyTimeStoppedFlyer = nameof(OnDestroyTimeStoppedFlyer);
    public const string OnScoreMultiplierChange = nameof(OnScoreMultiplierChange);
}
