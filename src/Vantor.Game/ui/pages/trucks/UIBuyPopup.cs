namespace Vantor.Game;

/// <summary>The panel that describes the chosen special vehicle and sells its upgrades; part of the page, not a stacked popup.</summary>
public sealed class UIBuyPopup : ScreenComponent
{
    public const int TopLevel = UnlockingManager.LastDurationLevel;

    public TruckBehaviour.TrasformType specialCarIndex;
    public SceneObject? truckRef;
    public UITextField? MaxedOutText;

    TruckBehaviour.TrasformType? pressedFor;

    UITrucksPage Page => Owner.GetAbove<UITrucksPage>()!;

    UnlockingManager.SpecialCarData currSpecialCarData => UnlockingManager.Instance.GetSpecialCarData(specialCarIndex)!;

    /// <summary>The sentence that offers something for diamonds now, or at a level later.</summary>
    public static string EarlyOfferText(float diamonds, float level, string closingKey) => string.Join(' ',
        Localized("buy_for"), diamonds, Localized("diamonds"), Localized("or"),
        Localized("unlock_specials_prefix"), level, Localized(closingKey));

    public void FillData(bool carChanged)
    {
        if (carChanged)
            Page.ClearSteppers();
        UpdatePopupStatus();
    }

    public void UpdatePopupStatus()
    {
        UnlockingManager.SpecialCarData data = currSpecialCarData;
        Owner.Write("nameTextField", VantorGameplay.GetCarLocalizedStr(data.type));
        Owner.Write("descrTextField", VantorGameplay.GetCarLocalizedDescrStr(specialCarIndex));
        Page.SetupLockedPanel(data);

        // The page's own lock and buy areas carry the purchase buttons.
        SceneObject buyPanel = Owner.Child("BuyPanel");
        buyPanel.WriteLocalized("buyTextField", "buy_for");
        buyPanel.Write("BuyButton/PriceTextField", Grouped(data.cost));
        buyPanel.Child("BuyButton/Currency").ShowCurrencyIcon(data.currency);
        buyPanel.SetActive(false);

        Owner.ShowChild("UpgradePanel", !data.locked);
        Owner.ShowChild("descrTextField2", data.locked);
        if (data.locked)
            Owner.Write("descrTextField2", OfferText(data));
        else
            FillDurationBar(data.level, 0, TopLevel, forceEmpty: false);
    }

    /// <summary>
    /// Notes which vehicle a purchase button was pressed for. While the row still moves the panel follows whatever passes the
    /// middle, so a press then is for no vehicle at all, and its release buys nothing.
    /// </summary>
    public void Signal_OnPurchasePressed(UIButton button) => pressedFor = Page.IsRowAtRest ? specialCarIndex : null;

    public void Signal_OnBuyReleased(UIButton button)
    {
        if (!IsStillPressedFor())
            return;
        Page.OnBuyPressed(specialCarIndex, truckRef!);
        UpdatePopupStatus();
    }

    public void Signal_OnBuyAlternativeReleased(UIButton button)
    {
        if (!IsStillPressedFor())
            return;
        Page.OnBuyAlternativePressed(specialCarIndex, truckRef!);
        UpdatePopupStatus();
    }

    public void Signal_OnUpdateReleased(UIButton button)
    {
        if (!IsStillPressedFor())
            return;
        Page.OnMoreDurationPressed(specialCarIndex);
        UpdatePopupStatus();
    }

    /// <summary>Whether the vehicle that the button was pressed for is the one shown now, with the row at rest on it.</summary>
    bool IsStillPressedFor()
    {
        bool same = pressedFor == specialCarIndex && Page.IsRowAtRest;
        pressedFor = null;
        return same;
    }

    public void Signal_OnInfoReleased(UIButton button)
    {
        Click();
        uiRoot.showSingleButtonAlertPopup("", VantorGameplay.GetCarLocalizedLongDescrStr(currSpecialCarData.type), Localized("ok"));
    }

    protected override void Start()
    {
        MaxedOutText?.Write(Localized("maxed"));
        Owner.WriteLocalized("UpgradePanel/tfTextLabel", "duration");
    }

    /// <remarks>One "buy for" serves both prices.</remarks>
    static string OfferText(UnlockingManager.SpecialCarData data) => Profile.playerLevel < data.unlockAtLevel
        ? EarlyOfferText(data.cost, data.unlockAtLevel, "buy_with_coins_postfix")
        : string.Join(' ',
            Localized("buy_for"), Grouped(data.alternativeCost), Localized("coins"), Localized("or"), Grouped(data.cost), Localized("diamonds"));

    void FillDurationBar(int value, int minValue, int maxValue, bool forceEmpty)
    {
        SceneObject cells = Owner.Child("UpgradePanel/InfoItem/Bar");
        cells.FillCells(value, minValue, maxValue, forceEmpty);

        bool upgradable = value < maxValue && value < cells.Children.Count;
        SceneObject button = Owner.Child("UpgradePanel/InfoItem/UpgradeButton");
        button.Require<UIButton>().SetUsable(true);
        button.ShowCurrencyIcon(PriceData.CurrencyType.FirstCurrency);
        button.Write("tfTextfield", upgradable ? Grouped(currSpecialCarData.upgradeCost) : "");
        button.SetActive(upgradable);
        MaxedOutText?.Owner.SetActive(!upgradable);
    }
}
