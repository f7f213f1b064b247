namespace Vantor.Pilot;

/// <summary>Short cuts for scripts that play in the menus.</summary>
public static class MenuStaging
{
    public static void SetWallet(this GameDriver game, int coins, int diamonds)
    {
        (PlayerPersistentData.Instance.Coins, PlayerPersistentData.Instance.Diamonds) = (coins, diamonds);
        UIRoot.Instance.UpdateCurrenciesItem();
    }

    /// <summary>Drags a carousel sideways by a share of the screen's height, and lets it come to rest.</summary>
    public static void Swipe(this GameDriver game, float by)
    {
        var from = new Vector2(Screen.Width / 2f + 0.25f * Screen.Height, 0.6f * Screen.Height);
        game.Drag(from, from + new Vector2(by * Screen.Height, 0), seconds: 0.6f);
        game.Wait(1);
    }
}
