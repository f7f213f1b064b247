/*
 * Gathers the look-ups and the way home that the popup journeys share. Each property asks for its
 * Instance on every read, while Holdings copies four balances into a tuple, so one taken before a
 * step can be compared afterwards.
 */
namespace Vantor.Journeys;

/// <summary>Short names for what the popups' journeys stage and check.</summary>
static class Player
{
    public static PlayerPersistentData Profile => PlayerPersistentData.Instance;

    public static VantorDataLoader Config => VantorDataLoader.Instance;

    public static VantorFuelManager Tank => VantorFuelManager.Instance;

    public static bool IsClockPaused => TimeManager.Instance.MasterSource.IsPaused;

    public static int PopupCount => UIManager.Instance.PopupsInStack;

    public static (int Coins, int Diamonds, int Fuel, int Spins) Holdings =>
        ((int)Profile.coins, Profile.diamonds, Tank.Fuel, Profile.extraSpin);

    public static void GoHome(this GameDriver game, string toPopup = "")
    {
        game.Click("btHome");
        game.WaitForPopup(toPopup);
        game.Wait(0.6f);
    }
}
