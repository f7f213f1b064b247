/*
 * Draws one shop row from what the shop passes in: the kind of item, its icons, quantity, price,
 * bonus and tags. Wake finds the child objects, so it must run before the other methods. The shop
 * then calls SetItemType before SetTypeText, because the item type decides which field takes the
 * quantity. On a row with an ice background SetFreezeState has the last word on quantity, icon and
 * button, and Update keeps the countdown current.
 */
using static Vantor.Game.UICurrencyPopup;

namespace Vantor.Game;

/// <summary>One row of the shop. The row with an ice background also serves as the fuel freeze, with its countdown.</summary>
public class UICurrencyShopItem : PopupBehaviour
{
    public SceneObject? fuelGroup;
    public SceneObject? fuelFreezeGroup;
    public SceneObject coinIcon = null!;
    public SceneObject diamondIcon = null!;
    public SceneObject fuelIcon = null!;
    public ShopPopupTypes itemType;

    UIButton purchaseButton = null!;
    UITextField tfPrice = null!;
    UITextField tfQuantity = null!;

    /// <summary>The bonus percentage.</summary>
    UITextField tfOldQuantity = null!;

    SceneObject redStripe = null!;
    SceneObject bestValue = null!;
    SceneObject specialOffer = null!;
    UITextField? tfFuelQuantity;
    UITextField? tfFuelFreezeText;
    UITextField? tfFuelFreezeTime;

    /// <summary>Hours, minutes and seconds, never below zero.</summary>
    public static string FormatCountdown(TimeSpan left) =>
        left < TimeSpan.Zero ? "00:00:00" : $"{(int)left.TotalHours:D2}:{left.Minutes:D2}:{left.Seconds:D2}";

    protected override void Wake() => FindObjects();

    /// <summary>
    /// Only the text changes here; the button and the label beside the countdown wait for the next
    /// SetFreezeState.
    /// </summary>
    protected override void Update()
    {
        if (itemType == ShopPopupTypes.FuelFreeze && tfFuelFreezeTime is { Owner.IsActive: true })
            tfFuelFreezeTime.Write(FormatCountdown(VantorFuelManager.Instance.FuelFreezeTimer));
    }

    public void SetItemType(ShopPopupTypes type)
    {
        itemType = type;
        fuelGroup?.SetActive(type == ShopPopupTypes.Fuel);
        fuelFreezeGroup?.SetActive(type == ShopPopupTypes.FuelFreeze);
    }

    /// <summary>
    /// The diamond on the button marks the price's currency, while the other three icons show what
    /// the row sells. It must come before SetTypeText, which hides the fuel icon again on a freeze
    /// row.
    /// </summary>
    public void SetType(ShopPopupTypes curr, bool showDiamondIcon)
    {
        purchaseButton.Owner.Child("diamond").SetActive(showDiamondIcon);
        coinIcon.SetActive(curr == ShopPopupTypes.Money);
        diamondIcon.SetActive(curr == ShopPopupTypes.Diamonds);
        fuelIcon.SetActive(curr is ShopPopupTypes.Fuel or ShopPopupTypes.FuelFreeze);
    }

    public void SetTypeText(string quantity, string price, ShopPopupTypes shopType, float discount)
    {
        SetQuantityText(quantity, discount, shopType);
        SetPriceText(price);
        // Last, because it overrides the quantity field that SetQuantityText has just shown and
        // filled.
        SetFreezeState(shopType is ShopPopupTypes.Fuel or ShopPopupTypes.FuelFreeze);
    }

    public void SetQuantityText(string quantity, float discount, ShopPopupTypes shopType)
    {
        if (quantity == "")
        {
            tfQuantity.Write("-");
        }
        else
        {
            // A fuel row writes into its fuel group's field if it has one and hides the ordinary
            // field. Every other kind, the freeze included, uses the ordinary one.
            var field = itemType == ShopPopupTypes.Fuel ? tfFuelQuantity ?? tfQuantity : tfQuantity;
            tfQuantity.Owner.SetActive(field == tfQuantity);
            // The text must be a whole number, as it is parsed and written back with grouping;
            // only the empty string is caught above.
            field.Write(Grouped(Invariant.ParseInt(quantity)));
        }

        tfOldQuantity.Owner.SetActive(discount > 0);
        // A discount of 25 reads "+25%". If the configuration turns percentages off for this shop,
        // the field stays active but empty.
        tfOldQuantity.Write(discount > 0 && Config.GetShowShopPerc(shopType) ? $"+{discount}%" : "");
        redStripe.SetActive(false);
    }

    public void SetPriceText(string price) => tfPrice.Write(price);

    /// <summary>
    /// Active means that the fuel shop is open, not that a freeze is running. Rows without an ice
    /// background leave at once, so ordinary fuel rows are untouched.
    /// </summary>
    public void SetFreezeState(bool active)
    {
        if (Owner.Find("Background_ice") is not { } ice)
            return;

        ice.SetActive(active);
        fuelFreezeGroup?.SetActive(active);
        // Needed when the same row goes back to coins or diamonds, as the freeze had hidden its
        // quantity.
        tfQuantity.Owner.SetActive(!active);
        if (!active)
        {
            purchaseButton.Owner.SetActive(true);
            return;
        }

        bool isFrozen = VantorFuelManager.Instance.IsFuelFreezeActive();
        tfQuantity.Write("");
        fuelIcon.SetActive(false);
        // While a freeze runs, the button is disabled and the countdown shown, so a second freeze
        // cannot be bought from this row. This replaces the button state that the shop set before
        // SetTypeText.
        SetButtonEnabled(!isFrozen);
        tfFuelFreezeTime?.Owner.SetActive(isFrozen);
        tfFuelFreezeText?.Write(isFrozen
            ? Localized("currency_bought_freeze")
            : $"{Localized("currency_buy_freeze_prefix")} {Config.fuelFreezeDuration} {Localized("currency_buy_freeze_postfix")}");
    }

    public void ActivateBestTag(bool activate) => bestValue.SetActive(activate);

    public void ActivateSpecialOffer(bool activate)
    {
        specialOffer.SetActive(activate);
        // The bonus field follows the tag, so switching the tag off also hides a bonus. The shop
        // therefore clears tags before it calls SetTypeText and sets them after all rows are
        // filled.
        tfOldQuantity.Owner.SetActive(activate);
        if (activate)
            Label("SpecialOffer/label").Localize("popular_tag");
    }

    public void EnableButton() => purchaseButton.State = UIButton.StateType.Normal;

    public void DisableButton() => purchaseButton.State = UIButton.StateType.Disabled;

    public void SetButtonEnabled(bool enabled)
    {
        if (enabled)
            EnableButton();
        else
            DisableButton();
    }

    void FindObjects()
    {
        purchaseButton = Owner.Child<UIButton>("PurchaseButton");
        tfPrice = Label("PurchaseButton/tfPrice");
        tfQuantity = Label("tfQuantity");
        tfOldQuantity = Label("tfOldQuantity");
        redStripe = tfOldQuantity.Owner.Children[0];
        bestValue = Owner.Child("BestValue");
        specialOffer = Owner.Child("SpecialOffer");
        // Rows without a fuel or freeze group leave these fields null, which the methods above
        // allow for.
        tfFuelQuantity = fuelGroup?.Child<UITextField>("tfQuantity");
        tfFuelFreezeText = fuelFreezeGroup?.Child<UITextField>("tfText");
        tfFuelFreezeTime = fuelFreezeGroup?.Child<UITextField>("tfTime");

        tfOldQuantity.Owner.SetActive(false);
        fuelGroup?.SetActive(false);
        fuelFreezeGroup?.SetActive(false);
    }
}
