using static Vantor.Game.PriceData;

namespace Vantor.Game;

/// <summary>The player's profile: wallet, level, cars, locations and records. Changes live in memory until it is saved.</summary>
public sealed partial class PlayerPersistentData
{
    static PlayerPersistentData? instance;

    public bool alternativeSlipstreamModeActive = true;
    public float coins;
    public int diamonds;
    public int extraSpin;

    SceneObject? gameplayManagers;
    VantorGameplay? gameplayManager;
    VantorEnvironment? environmentManager;

    PlayerPersistentData() => SetupManagers();

    public static PlayerPersistentData Instance => instance ??= new();

    public float Coins { get => coins; set => coins = value; }

    public int Diamonds { get => diamonds; set => diamonds = value; }

    public int ExtraSpin { get => extraSpin; set => extraSpin = value; }

    VantorGameplay Gameplay
    {
        get
        {
            SetupManagers();
            return gameplayManager ?? throw new InvalidOperationException("There is no run controller in the scene.");
        }
    }

    /// <summary>Finds the run controller and its companions, again if they were lost with a scene.</summary>
    public void SetupManagers()
    {
        if (environmentManager.Exists())
            return;

        gameplayManagers = World.FindByTag(Tags.GameplayManagers);
        gameplayManager = gameplayManagers?.Get<VantorGameplay>();
        environmentManager = gameplayManagers?.Get<VantorEnvironment>();
    }

    /// <summary>
    /// The diamond price of the last purchase that the wallet could not afford, until one is afforded or the player has been
    /// told: the shop says how many diamonds are missing, since it has none to sell.
    /// </summary>
    public int RefusedDiamondPrice { get; private set; }

    /// <summary>The same for coins, so that the warning before the coin shop can say how many are missing.</summary>
    public int RefusedCoinPrice { get; private set; }

    /// <summary>Every purchase asks this first, so a refusal here is the moment that the player learns what is missing.</summary>
    public bool CanAfford(CurrencyType currency, float cost)
    {
        bool affordable = currency switch
        {
            CurrencyType.FirstCurrency => coins >= cost,
            CurrencyType.SecondCurrency => diamonds >= cost,
            _ => false,
        };
        RefusedDiamondPrice = !affordable && currency == CurrencyType.SecondCurrency ? (int)MathF.Ceiling(cost) : 0;
        RefusedCoinPrice = !affordable && currency == CurrencyType.FirstCurrency ? (int)MathF.Ceiling(cost) : 0;
        return affordable;
    }

    public void ForgetRefusedPrice() => RefusedDiamondPrice = RefusedCoinPrice = 0;

    /// <summary>
    /// Takes the price, and tells the player (with a popup that names the item, if asked). The caller has asked
    /// <see cref="CanAfford"/>, and saves once the item is the player's.
    /// </summary>
    public void BuyItem(
        CurrencyType currency,
        float cost,
        bool showPopup = false,
        string titleText = "",
        string descriptionText = "",
        UIBuyFeedbackPopup.ItemBought itemBougth = UIBuyFeedbackPopup.ItemBought.Other,
        string itemName = "")
    {
        AddToWallet(currency, -cost);
        PlayerEvents.TellItemBought(new(showPopup, titleText, descriptionText, itemBougth, itemName));
    }

    /// <summary>Pays a reward and saves.</summary>
    public void IncrementCurrency(CurrencyType currency, float value)
    {
        AddToWallet(currency, value);
        Save(true);
    }

    void AddToWallet(CurrencyType currency, float amount)
    {
        if (currency == CurrencyType.FirstCurrency)
            coins += amount;
        else if (currency == CurrencyType.SecondCurrency)
            diamonds += (int)amount;
    }
}
