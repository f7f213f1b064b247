namespace Vantor.Pilot;

/// <summary>
/// Reads the top bar in every frame, as a player would, and counts the times that a shown amount of coins, diamonds or fuel
/// fell when nothing had been spent. A fall is a spend when the wallet itself fell by at least as much since the amount was
/// last shown in full; the bar may trail the wallet, but never run the other way.
/// </summary>
public sealed class WalletWatch(Action<string> tell)
{
    readonly Amount coins = new("coins", () => (int)PlayerPersistentData.Instance.Coins, bar => Number(bar, "CoinsItem/ValueTextField"));
    readonly Amount diamonds = new("diamonds", () => PlayerPersistentData.Instance.Diamonds, bar => Number(bar, "DiamondsItem/ValueTextField"));
    readonly Amount fuel = new("fuel", () => VantorFuelManager.Instance.Fuel, ShownFuel);

    /// <summary>How many times a shown amount fell with no spend.</summary>
    public int Backwards { get; private set; }

    public void Watch()
    {
        SceneObject bar = UIRoot.Instance.UICurrenciesGO;
        foreach (Amount amount in (ReadOnlySpan<Amount>)[coins, diamonds, fuel])
        {
            if (amount.Look(bar.IsActive ? bar : null) is { } fall)
            {
                Backwards++;
                tell($"The top bar's {amount.Name} fell from {fall.From} to {fall.To} with no spend (the wallet holds {amount.Wallet()}), " +
                    $"on {UIManager.Instance.ActivePageName} {UIManager.Instance.FrontPopupName}.");
            }
        }
    }

    /// <summary>The digits of a label, or null while it shows none.</summary>
    static int? Number(SceneObject bar, string path)
    {
        UITextField label = bar.Child<UITextField>(path);
        string digits = string.Concat(label.text.Where(char.IsAsciiDigit));
        return label.Owner.IsActive && digits.Length > 0 ? Invariant.ParseInt(digits) : null;
    }

    /// <summary>The full cells of the tank and the count beyond them; nothing while the freeze stands in its place.</summary>
    static int? ShownFuel(SceneObject bar)
    {
        SceneObject tank = bar.Child("FuelItem/FuelNormal/FuelBar");
        if (!tank.IsActive)
            return null;
        int full = tank.Children.Count(cell => cell.Child("full").IsActive);
        return full + (Number(bar, "FuelItem/FuelNormal/tfFuelValue") ?? 0);
    }

    sealed class Amount(string name, Func<int> wallet, Func<SceneObject, int?> read)
    {
        int? shown;
        int lastWallet = int.MinValue;
        int spent;

        public string Name => name;

        public Func<int> Wallet => wallet;

        /// <summary>Takes in this frame's wallet and bar, and returns the fall that no spend explains.</summary>
        public (int From, int To)? Look(SceneObject? bar)
        {
            int now = wallet();
            if (lastWallet != int.MinValue && now < lastWallet)
                spent += lastWallet - now;
            lastWallet = now;

            int? seen = bar is null ? null : read(bar);
            if (seen is not { } value)
                return null;

            (int From, int To)? fall = null;
            if (shown is { } before && value < before)
            {
                if (before - value <= spent)
                    spent -= before - value;
                else
                    fall = (before, value);
            }
            shown = value;
            if (value == now)
                spent = 0;
            return fall;
        }
    }
}
