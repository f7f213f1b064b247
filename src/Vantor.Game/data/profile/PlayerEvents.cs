namespace Vantor.Game;

/// <summary>
/// What the profile, the shops and the daily managers tell the player about. The rules raise these and go on; the UI hub
/// listens while it exists and turns each into its popup, sound or bar. With no screens loaded, nobody hears them.
/// </summary>
public static class PlayerEvents
{
    /// <summary>A purchase as the player is told of it: the price was taken, and a popup may name what it bought.</summary>
    public readonly record struct Purchase(bool ShowPopup, string Title, string Description, UIBuyFeedbackPopup.ItemBought Item, string ItemName);

    /// <summary>Coins, diamonds or fuel changed.</summary>
    public static event Action? CurrenciesChanged;

    /// <summary>The fuel stopped running out for a while.</summary>
    public static event Action? FuelFrozen;

    public static event Action<Purchase>? ItemBought;

    /// <summary>A player who has bought nothing is to hear that a purchase removes the ads.</summary>
    public static event Action? RemoveAdsAdvised;

    /// <summary>The calendar of daily bonuses is due, now that a new day has begun.</summary>
    public static event Action? DailyBonusDue;

    /// <summary>The calendar is to open on the day that was set, for trying it out.</summary>
    public static event Action? DailyBonusTried;

    public static event Action? ExtraSpinWon;

    public static event Action<VantorGameplay.CarId>? CarWon;

    /// <summary>The cars that the player may drive for a while changed.</summary>
    public static event Action? RentedCarsChanged;

    /// <summary>The player lacks the currency of the given shop for what they tried to buy.</summary>
    public static event Action<UICurrencyPopup.ShopPopupTypes>? CurrencyShort;

    /// <summary>A booster was bought; the record is the one that the shop slot that sold it shows.</summary>
    public static event Action<VantorBooster.Booster>? BoosterBought;

    /// <summary>The player tried to buy a booster that they already hold.</summary>
    public static event Action<VantorBooster.Booster>? BoosterAlreadyHeld;

    public static event Action? SurprisePackOpened;

    public static event Action? MultiplePackOpened;

    /// <summary>Whether the calendar of daily bonuses is among the open popups; the UI answers while it exists.</summary>
    public static Func<bool> IsDailyBonusShown { get; set; } = () => false;

    public static void TellCurrenciesChanged() => CurrenciesChanged?.Invoke();
    public static void TellFuelFrozen() => FuelFrozen?.Invoke();
    public static void TellItemBought(Purchase purchase) => ItemBought?.Invoke(purchase);
    public static void TellRemoveAdsAdvised() => RemoveAdsAdvised?.Invoke();
    public static void TellDailyBonusDue() => DailyBonusDue?.Invoke();
    public static void TellDailyBonusTried() => DailyBonusTried?.Invoke();
    public static void TellExtraSpinWon() => ExtraSpinWon?.Invoke();
    public static void TellCarWon(VantorGameplay.CarId car) => CarWon?.Invoke(car);
    public static void TellRentedCarsChanged() => RentedCarsChanged?.Invoke();
    public static void TellCurrencyShort(UICurrencyPopup.ShopPopupTypes shop) => CurrencyShort?.Invoke(shop);
    public static void TellBoosterBought(VantorBooster.Booster booster) => BoosterBought?.Invoke(booster);
    public static void TellBoosterAlreadyHeld(VantorBooster.Booster booster) => BoosterAlreadyHeld?.Invoke(booster);
    public static void TellSurprisePackOpened() => SurprisePackOpened?.Invoke();
    public static void TellMultiplePackOpened() => MultiplePackOpened?.Invoke();

    /// <summary>Lets go of every listener and answers every question with "no", once the screens that listened are gone.</summary>
    public static void ForgetListeners()
    {
        CurrenciesChanged = null;
        FuelFrozen = null;
        ItemBought = null;
        RemoveAdsAdvised = null;
        DailyBonusDue = null;
        DailyBonusTried = null;
        ExtraSpinWon = null;
        CarWon = null;
        RentedCarsChanged = null;
        CurrencyShort = null;
        BoosterBought = null;
        BoosterAlreadyHeld = null;
        SurprisePackOpened = null;
        MultiplePackOpened = null;
        IsDailyBonusShown = () => false;
    }
}
