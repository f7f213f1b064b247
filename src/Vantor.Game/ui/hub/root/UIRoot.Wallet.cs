namespace Vantor.Game;

// What the currency bar shows, which for a while may lag behind the wallet.
public sealed partial class UIRoot
{
    const float WalletCountUpSeconds = 0.8f;

    Holdings? heldWallet;
    Routine? countUp;

    /// <summary>Coins, diamonds, fuel and whether the tank is frozen: what the player has, or what the bar shows of it.</summary>
    public readonly record struct Holdings(long Coins, int Diamonds, int Fuel, bool Frozen)
    {
        public static Holdings Towards(Holdings from, Holdings to, float share) => new(
            from.Coins + (long)((to.Coins - from.Coins) * share),
            from.Diamonds + (int)((to.Diamonds - from.Diamonds) * share),
            from.Fuel + (int)((to.Fuel - from.Fuel) * share),
            to.Frozen);
    }

    /// <summary>What the currency bar shows: the wallet, unless a prize paid early is still to be handed over.</summary>
    public Holdings ShownWallet => heldWallet ?? Wallet;

    /// <summary>The wallet less what a run paid that the results have not shown yet and what is still flying to the bar.</summary>
    Holdings Wallet => new(
        (long)Profile.coins - RunEarnings.UnshownCoins - FlyingRewards.CoinsInFlight,
        Profile.diamonds - RunEarnings.UnshownDiamonds - FlyingRewards.DiamondsInFlight,
        VantorFuelManager.Instance.Fuel,
        VantorFuelManager.Instance.IsFuelFreezeActive());

    /// <summary>
    /// Keeps the bar at what it shows now while a prize is stored before the player has taken it, as the daily bonus and the wheel's prize are,
    /// so that the prize can be seen to arrive.
    /// </summary>
    public void HoldCurrencies()
    {
        // A count-up still running stops where it stands, or it would run on to a prize not yet handed over.
        StopRoutine(countUp);
        heldWallet ??= Wallet;
    }

    /// <summary>Counts the bar up from what it held to the wallet.</summary>
    public void ReleaseCurrencies()
    {
        if (heldWallet is not { } from || countUp is { IsDone: false })
            return;
        countUp = StartRoutine(CountUpFrom(from));
    }

    // On the real clock, because the popup that hands the prize over may have stopped the game's.
    IEnumerator<Wait> CountUpFrom(Holdings from)
    {
        double start = Time.Real;
        for (float share = 0; share < 1; share = (float)((Time.Real - start) / WalletCountUpSeconds))
        {
            heldWallet = Holdings.Towards(from, Wallet, share);
            UpdateCurrenciesItem();
            yield return Wait.NextFrame;
        }

        heldWallet = null;
        UpdateCurrenciesItem();
    }
}
