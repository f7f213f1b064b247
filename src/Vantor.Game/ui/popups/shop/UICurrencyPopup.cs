using static Vantor.Game.PriceData;

namespace Vantor.Game;

/// <summary>The shop: six rows of coins, diamonds or fuel, whichever its opener asks for.</summary>
public partial class UICurrencyPopup : PopupBehaviour
{
    public const int RowCount = 6;

    /// <summary>What the shop tells the screens as it closes; nothing hears it yet.</summary>
    const string ClosedMessage = "OnCurrencyPopupClosed";

    /// <summary>The last row is the free-coins video among the coins, and the freeze among the fuel.</summary>
    public const int freeCoinsIndex = RowCount - 1;

    public const bool PURCHASE_COINS_WITH_DIAMONDS = true;

    /// <summary>The shop was opened because coins were missing, which analytics wants to know of a video.</summary>
    public static bool isFromNotEnoughCoins;

    /// <summary>The free-coins row's icon while a video is available, then the one for when none is.</summary>
    public SceneObject[] freeMoneyIcons = [];

    /// <summary>Under the diamonds, which the shop cannot sell: how many the player lacks, and where they come from.</summary>
    public UITextField diamondsNote = null!;

    // The rows, largest first. These values stay wherever the configuration lists fewer than six.
    readonly int[] tempMoneyQuantity = [10000, 5000, 3000, 2000, 1000, 500];
    readonly float[] tempMoneyPrice = [16, 15, 10, 5, 2, 1];
    readonly int[] tempDiamondsQuantity = [200, 150, 100, 50, 40, 30];
    readonly float[] tempDiamondsPrice = [100.99f, 30.99f, 15.99f, 8.99f, 2.99f, 1.9f];
    readonly int[] tempFuelQuantity = [700, 250, 150, 50, 20, 10];
    readonly float[] tempFuelPrice = [100, 30, 16, 9, 3, 1];

    UICurrencyShopItem[] items = [];

    /// <summary>The rows that the store gave no price for, which no ribbon or bonus may recommend.</summary>
    readonly bool[] unpriced = new bool[RowCount];
    ShopPopupTypes lastPopupType = ShopPopupTypes.None;

    /// <summary>Which shop to open, and so also which currency is missing. The freeze is a row of the fuel shop.</summary>
    public enum ShopPopupTypes { None = -1, Money, Diamonds, Fuel, FuelFreeze }

    public ShopPopupTypes currentPopupType { get; private set; }

    /// <summary>How much more an offer gives for its price than the reference offer does, rounded up to a whole percent.</summary>
    public static int BonusPercent(int quantity, float price, int referenceQuantity, float referencePrice)
    {
        // In decimals, because a float's error would round an exact 10 % up to 11.
        decimal atReferenceRate = referenceQuantity * (decimal)price;
        return atReferenceRate == 0 ? 0 : (int)Math.Ceiling(quantity * (decimal)referencePrice * 100 / atReferenceRate) - 100;
    }

    protected override void Wake()
    {
        items = [.. Enumerable.Range(1, RowCount).Select(row => Owner.Child<UICurrencyShopItem>($"content/ShopItem{row}"))];
        ClearShade();
        ReadTable(ShopPopupTypes.Money);
        ReadTable(ShopPopupTypes.Diamonds);
        ReadTable(ShopPopupTypes.Fuel);
    }

    protected override void Enable()
    {
        if (lastPopupType != ShopPopupTypes.None)
            Initialize(lastPopupType);
    }

    public void Initialize(ShopPopupTypes popupType)
    {
        lastPopupType = popupType;
        currentPopupType = popupType is ShopPopupTypes.Diamonds or ShopPopupTypes.Fuel ? popupType : ShopPopupTypes.Money;
        foreach (var icon in freeMoneyIcons)
            icon.SetActive(false);
        for (int row = 0; row < RowCount; row++)
            FillRow(row);

        var tags = Config.GetOffersData(currentPopupType);
        tags.specialOffers.Where(ForSale).ToList().ForEach(id => items[id - 1].ActivateSpecialOffer(true));
        tags.bestOffers.Where(ForSale).ToList().ForEach(id => items[id - 1].ActivateBestTag(true));
        ExplainDiamonds();
    }

    public void RefreshVideoButton()
    {
        if (currentPopupType != ShopPopupTypes.Money)
            return;

        bool isAvailable = VantorCoinsService.Instance.IsVideoAdAvailable();
        items[freeCoinsIndex].SetButtonEnabled(isAvailable);
        freeMoneyIcons[0].SetActive(isAvailable);
        freeMoneyIcons[1].SetActive(!isAvailable);
    }

    /// <summary>Leaves the shop as the home button does, back to whatever it was opened over.</summary>
    public void Signal_OnCloseRelease(UIButton button) => uiRoot.HomeButton.onReleaseEvent.Invoke(uiRoot.HomeButton);

    public void OnExitCurrencyPopup()
    {
        Profile.ForgetRefusedPrice();
        uiManager.FrontPopup!.pausesGame = false;
        uiManager.PopPopup();
        uiManager.Broadcast(ClosedMessage);
    }

    public void Signal_OnShow(UIPopup popup) { }

    public void Signal_OnHide(UIPopup popup) { }

    (int[] Quantities, float[] Prices) TableOf(ShopPopupTypes shop) => shop switch
    {
        ShopPopupTypes.Money => (tempMoneyQuantity, tempMoneyPrice),
        ShopPopupTypes.Diamonds => (tempDiamondsQuantity, tempDiamondsPrice),
        _ => (tempFuelQuantity, tempFuelPrice),
    };

    /// <remarks>The configuration lists the smallest offer first.</remarks>
    void ReadTable(ShopPopupTypes shop)
    {
        var (quantities, prices) = TableOf(shop);
        var entries = Config.GetShopData(shop);
        for (int row = 0; row < entries.Count; row++)
            (quantities[row], prices[row]) = (entries[^(row + 1)][0], entries[^(row + 1)][1]);
    }

    void ExplainDiamonds()
    {
        diamondsNote.Owner.SetActive(currentPopupType == ShopPopupTypes.Diamonds);
        string shortfall = Shortfall(CurrencyType.SecondCurrency);
        diamondsNote.Write((shortfall == "" ? "" : shortfall + " ") + Localized("diamonds_earned"));
    }

    /// <summary>How many of a currency the last refused purchase lacked, as a sentence; empty when none was refused.</summary>
    public static string Shortfall(CurrencyType currency)
    {
        bool diamonds = currency == CurrencyType.SecondCurrency;
        int missing = diamonds
            ? Profile.RefusedDiamondPrice - Profile.diamonds
            : (int)MathF.Ceiling(Profile.RefusedCoinPrice - Profile.coins);
        return (missing, diamonds) switch
        {
            ( <= 0, _) => "",
            (1, true) => Localized("diamonds_short_one"),
            (1, false) => Localized("coins_short_one"),
            (_, true) => string.Format(Localized("diamonds_short"), Grouped(missing)),
            _ => string.Format(Localized("coins_short"), Grouped(missing)),
        };
    }

    void FillRow(int row)
    {
        var (shop, item) = (currentPopupType, items[row]);
        var (quantities, prices) = TableOf(shop);
        bool isLast = row == freeCoinsIndex;
        unpriced[row] = false;

        item.Owner.SetActive(quantities[row] > 0);
        item.ActivateBestTag(false);
        item.ActivateSpecialOffer(false);
        item.SetItemType(shop == ShopPopupTypes.Fuel && isLast ? ShopPopupTypes.FuelFreeze : shop);
        if (quantities[row] <= 0)
            return;

        item.SetType(shop, showDiamondIcon: shop == ShopPopupTypes.Fuel || (shop == ShopPopupTypes.Money && !isLast));
        if (shop == ShopPopupTypes.Money && isLast)
        {
            item.SetTypeText($"{VantorCoinsService.Instance.coinsRewardPerVideo}", Localized("btFreeCoins"), shop, 0);
            RefreshVideoButton();
            return;
        }

        // The reference is the smallest offer that is bought in the ordinary way.
        bool isStore = shop == ShopPopupTypes.Diamonds;
        int reference = isStore ? RowCount - 1 : RowCount - 2;
        int bonus = BonusPercent(quantities[row], prices[row], quantities[reference], prices[reference]);
        var store = VantorInAppManager.Instance;
        string price = isStore ? store.GetPriceForPurchaseDiamondButton(row) : $"{prices[row]}";

        // A pack that the store gave no price for cannot be bought, and looks it.
        unpriced[row] = isStore
            && !(store.IsPriceAvailableForPurchaseButton(row, CurrencyType.SecondCurrency) && price != VantorInAppManager.PRICE_NOT_AVAILABLE);
        item.SetButtonEnabled(!unpriced[row]);
        item.SetTypeText($"{quantities[row]}", price, shop, unpriced[row] ? 0 : bonus);
    }

    /// <param name="id">The row, numbered from 1 as the configuration's tags are.</param>
    bool ForSale(int id) => !unpriced[id - 1];

    /// <summary>The rows of one shop that carry a tag, numbered from 1.</summary>
    public sealed class ShopOffers
    {
        public ShopPopupTypes type;

        /// <summary>The popular rows.</summary>
        public readonly List<int> specialOffers = [];

        public readonly List<int> bestOffers = [];
    }
}
