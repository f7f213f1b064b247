/*
 * Shows one booster on a card and carries out its purchase. Show must come first, because it sets
 * the booster that nearly everything else reads. A press goes through Signal_OnMoreReleased to
 * OnBoosterPurchase, while a spin's prize arrives through GivePrize; both use Equip, which equips
 * the booster and has the shop page refresh all its cards. The active flags of the card's scene
 * objects also serve as state, since the spin reads them through IsSelected and IsPurchased to
 * find the free cards.
 */
using static Vantor.Game.VantorBooster;

namespace Vantor.Game;

/// <summary>One booster's card in the shop, which buys and equips its booster when pressed.</summary>
public sealed class UIShopItem : ScreenComponent
{
    public const string StampLeftClip = "SoldOutLeft@";
    public const string StampRightClip = "SoldOutRight@";

    /// <summary>The child of "Item/Icons" that pictures each booster.</summary>
    public static readonly Dictionary<BoosterType, string> IconNames = new()
    {
        [BoosterType.MultiplePack] = "Icon1",
        [BoosterType.SurprisePack] = "Icon2",
        [BoosterType.DoubleCoins] = "Icon3",
        [BoosterType.MoreCheckpointTime] = "Icon4",
        [BoosterType.SpecialCar] = "Icon5",
        [BoosterType.Turbo] = "Icon6",
        [BoosterType.DoubleExp] = "Icon7",
        [BoosterType.Shield] = "Icon8",
    };

    public Booster? boosterRef;

    /// <summary>The box that a special vehicle's picture is fitted into.</summary>
    public Vector2 vehicleSize = Vector2.One;

    public SceneObject BgRandomSelection => Owner.Child("Background_random_selection");
    public SceneObject BgActive => Owner.Child("Background_active");

    public bool IsPack => Booster.type is BoosterType.SurprisePack or BoosterType.MultiplePack;

    /// <summary>Equipped or, for a pack, used up.</summary>
    public bool IsHeld => IsPack ? Booster.used : Booster.equipped;

    SceneObject BgPrize => Owner.Child("bg_selection_prize");
    SceneObject BuyButton => Owner.Child("BuyBoosterButton");
    SceneObject FxSoldOut => Owner.Child("FxSoldOut");
    ParticleEmitter FxStars => Owner.Child<ParticleEmitter>("FxStars");

    /// <summary>
    /// Fails with the card's path when the card is used before Show, which is easier to trace than
    /// a null reference.
    /// </summary>
    Booster Booster => boosterRef ?? throw new InvalidOperationException($"{Owner.Path} has been given no booster");

    /// <summary>
    /// Reads the lit background itself, so changing when that object is shown also changes which
    /// cards the spin can land on.
    /// </summary>
    public bool IsSelected() => BgActive.ActiveSelf;

    /// <summary>
    /// A hidden buy button means purchased. Hiding it for any other reason would take the card out
    /// of the spin.
    /// </summary>
    public bool IsPurchased() => !BuyButton.ActiveSelf;

    public void Show(Booster booster)
    {
        // Assigned before anything else, because the icon, the price and the button state below
        // are all read from it.
        boosterRef = booster;
        booster.shopItemComp = this;
        foreach (SceneObject icon in Owner.Child("Item/Icons").Children)
            icon.SetActive(icon.Name == IconNames[booster.type]);
        // Written here as well because UpdateButtonText returns early in the Start state and would
        // leave the card without a price.
        ShowPrice();
        UpdateButtonText();
        EquipAndUpdateInAppButton(Owner);
    }

    public void ShowVehicle(Sprite picture, bool neededForGoal)
    {
        Owner.Child<SpriteRenderer>("Item/Icons/" + IconNames[BoosterType.SpecialCar]).ShowFitted(picture, vehicleSize);
        // The background for a goal is shown only while the booster is still to be had;
        // EquipAndUpdateInAppButton hides it once the card is held.
        BgPrize.SetActive(neededForGoal && !IsHeld);
    }

    /// <summary>
    /// Turns off the hit boxes instead of hiding the buy button, because IsPurchased would take a
    /// hidden button for a purchase.
    /// </summary>
    public void SetLocked(bool locked)
    {
        Owner.Child<HitBox>("btMark").Enabled = !locked;
        BuyButton.Require<HitBox>().Enabled = !locked;
        Owner.ShowChild("Item/ItemButton", !locked);
    }

    public void Signal_OnItemPressed(UIButton button)
    {
        // A press on the card counts as a press on its buy button, but only while that button is
        // showing, so a purchased card does not react.
        if (BuyButton.IsActive)
            Signal_OnMoreReleased(button);
    }

    public void Signal_OnMoreReleased(UIButton button)
    {
        Click();
        // Only a surprise pack can get past this test, and only while a video is available; other
        // boosters are bought directly.
        if (!UIInAppPage.ShouldOfferVideoAdForBooster(Booster.type))
        {
            OnBoosterPurchase(Booster.TryBuying(1, false, false), Owner);
            return;
        }

        UIInAppPage.WatchVideoForBooster(() =>
        {
            OnBoosterPurchase(Booster.TryBuying(1, true, false), Owner);
            // Whether a video is on offer may have changed after the one just watched, so the
            // label is worked out again.
            UpdateButtonText();
        });
        UpdateButtonText();
    }

    public void Signal_OnMoreOver(UIButton button) => BuyButton.Require<UIButton>().State = UIButton.StateType.Pressed;

    public void Signal_OnMoreOut(UIButton button) => BuyButton.Require<UIButton>().State = UIButton.StateType.Normal;

    public void Signal_OnInfoReleased(UIButton button)
    {
        Click();
        SceneObject popup = OpenPopup(ScreenNames.BoostDescriptionPopup);
        popup.Write("content/popupTitle", Booster.displayedName);
        popup.Write("content/popupTextField", Booster.description);
    }

    public void UpdateButtonText()
    {
        if (gameplayManager.gameState == VantorGameplay.GameplayStates.Start)
            return;

        // The price and its icon are put back first, so a card that no longer offers a video
        // returns to its normal look. The video label then overwrites them where it applies.
        ShowPrice();
        if (UIInAppPage.ShouldOfferVideoAdForBooster(Booster.type))
        {
            BuyButton.ShowChild("coin", false);
            BuyButton.ShowChild("diamond", false);
            BuyButton.WriteLocalized("tfTextfield", "btVideo");
        }
    }

    /// <summary>
    /// Goes straight to Equip and not through OnBoosterPurchase, so a prize gets the stars but not
    /// the sold-out stamp.
    /// </summary>
    public void GivePrize()
    {
        BgRandomSelection.SetActive(false);
        BgActive.SetActive(true);
        interfaceSounds.WheelCoinOrDiamonds();
        Equip(Booster.TryBuying(1, true, true), Owner);
        FxStars.Play();
    }

    /// <summary>
    /// Equips nothing, in spite of its name: it brings the background and the buy button into line
    /// with the booster's state, and can be repeated without further effect.
    /// </summary>
    public void EquipAndUpdateInAppButton(SceneObject item)
    {
        UpdateInAppButton(item);
        BuyButton.SetActive(!IsHeld);
        if (IsHeld)
            BgPrize.SetActive(false);
    }

    public void OnBoosterPurchase(bool bought, SceneObject item)
    {
        if (!Equip(bought, item))
            return;
        FxStars.Play();
        FxSoldOut.Reactivate();
        // Cards right of the centre use the left clip. A card at X = 0 counts as left and uses the
        // right clip.
        FxSoldOut.Require<ClipPlayer>().Play(Transform.LocalPosition.X > 0 ? StampLeftClip : StampRightClip);
    }

    /// <summary>The card plays its own effects when it buys, so the announcement of a purchase adds nothing.</summary>
    public void PlayBoosterPurchasedAnim(Booster booster) { }

    /// <summary>
    /// Clears what the scene may have left switched on. The sold-out stamp is hidden in Enable
    /// instead, so it is gone again each time the card is enabled.
    /// </summary>
    protected override void Wake()
    {
        FxSoldOut.WriteLocalized("SoldOut", "item_purchased");
        BgRandomSelection.SetActive(false);
        BgActive.SetActive(false);
        BgPrize.SetActive(false);
        FxStars.Stop();
        FxStars.Clear();
    }

    protected override void Enable() => FxSoldOut.SetActive(false);

    void ShowPrice()
    {
        BuyButton.ShowCurrencyIcon(Booster.priceData.currencyType);
        BuyButton.Write("tfTextfield", Grouped((int)Booster.priceData.price));
    }

    /// <summary>Lights the card of an equipped booster; a pack's card never lights.</summary>
    void UpdateInAppButton(SceneObject item)
    {
        bool lit = !IsPack && Booster.equipped;
        item.ShowChild("Background_normal", !lit);
        item.ShowChild("Background_active", lit);
    }

    /// <summary>
    /// Returns true only if this call went on to equip the booster, which OnBoosterPurchase uses to
    /// decide on the effects. A failed purchase or a booster already equipped changes nothing.
    /// </summary>
    bool Equip(bool bought, SceneObject item)
    {
        if (!bought || Booster.equipped)
            return false;
        Booster.TryEquipping();
        UpdateInAppButton(item);
        BuyButton.SetActive(false);
        // Sent after the booster has been equipped, so that the page counts it. The refresh comes
        // back to this card too and sets the buy button by IsHeld, which for a pack depends on its
        // used flag.
        World.Find(ScreenNames.InAppPage)?.Send(nameof(UIInAppPage.UpdateAllButtons));
        return true;
    }
}
