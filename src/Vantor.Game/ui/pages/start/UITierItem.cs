/*
 * Draws one location's card from its tier id, either open with Play or locked with its price and
 * level. UIStartPage makes the cards, connects their buttons and calls Initialize again whenever
 * the page is shown or a location is bought.
 */
namespace Vantor.Game;

/// <summary>One location's card on the start page: a picture with Play, or a padlock with what it takes to open it.</summary>
public sealed class UITierItem : ScreenComponent
{
    public UITextField tfTitle = null!;
    public UITextField tfDescription = null!;
    public UITextField tfButtonLabel = null!;
    public UIButton BuyButton = null!;
    public UIButton btPlay = null!;
    public UIButton btClickArea = null!;
    public SpriteRenderer tierIcon = null!;
    public SpriteRenderer tierSnapshot = null!;
    public Sprite[] tiersIcons = [];
    public Sprite[] tiersSnap = [];

    public SceneObject LockedArea = null!;
    public SceneObject LockAnimationBump = null!;
    public SceneObject LockAnimationUnlock = null!;
    public UITextField tfLockedTitle = null!;
    public UITextField tfLockedDescription = null!;
    public UITextField tfLockedBuyFor = null!;
    public UITextField tfLockedLevel = null!;
    public UITextField tfTierPrice = null!;

    public int tierId;

    /// <summary>
    /// Id 0 and any id outside 1 to 3 give the European title.
    /// </summary>
    public static string GetTitleCodeFromId(int id) =>
        id switch { 1 => "orientalCarsTitle", 2 => "americanCarsTitle", 3 => "muscleCarsTitle", _ => "europeanCarsTitle" };

    /// <summary>
    /// May be called again at any time, as it rewrites the texts, pictures and lock state from the
    /// id. The id must be a valid index into both sprite arrays and the price, level and currency
    /// tables in Config.
    /// </summary>
    public void Initialize(int tierId)
    {
        this.tierId = tierId;
        tierIcon.Sprite = tiersIcons[tierId];
        tierSnapshot.Sprite = tiersSnap[tierId];
        tfTitle.Write(Localized(GetTitleCodeFromId(tierId)));
        // The text keys count from one, the ids from zero: tier 0 reads "description_tier_1".
        tfDescription.Write(Localized("description_tier_" + (tierId + 1)));
        tfButtonLabel.Write(Localized("btPlay"));
        FillLockedArea();

        bool locked = Profile.IsParkingLotLocked(tierId);
        LockedArea.SetActive(locked);
        LockAnimationBump.SetActive(locked);
        btPlay.Owner.SetActive(!locked);
        btClickArea.Owner.SetActive(!locked);
    }

    /// <summary>
    /// Sets the icons just past the price, allowing 0.1 for each character: for "2500" they stand
    /// 0.4 + 4 × 0.1 = 0.8 right of the label's position. It measures the text already on the
    /// button, so call it after the price is written. Both icons can share one place because
    /// FillLockedArea shows at most one.
    /// </summary>
    public void PlacePrizeIcons()
    {
        UITextField price = BuyButton.Owner.Child<UITextField>("tfTextfield");
        float x = price.Transform.LocalPosition.X + 0.4f + 0.1f * price.text.Length;
        BuyButton.Owner.Child("coin").PlaceAtX(x);
        BuyButton.Owner.Child("diamond").PlaceAtX(x);
    }

    /// <summary>
    /// Hidden once here and left alone by Initialize; the start page hands it to OpenPadlock when a
    /// locked location is bought.
    /// </summary>
    protected override void Start() => LockAnimationUnlock.SetActive(false);

    void FillLockedArea()
    {
        float price = Config.tiersBuyFor[tierId];
        float level = Config.tiersXPThreshold[tierId];
        tfLockedTitle.Write(Localized("unlock_tier_prefix"));
        tfLockedDescription.Write(Localized("unlock_tier_postfix"));
        tfLockedBuyFor.Write(UIBuyPopup.EarlyOfferText(price, level, "unlock_tier_postfix"));
        tfLockedLevel.Write(level.ToString());
        tfTierPrice.Write(price.ToString());

        BuyButton.Owner.ShowChild("coin", false);
        BuyButton.Owner.ShowChild("diamond", Config.tiersCurrencies[tierId] != PriceData.CurrencyType.FirstCurrency);
        PlacePrizeIcons();
    }
}
