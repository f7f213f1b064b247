namespace Vantor.Game;

public sealed partial class UIStartPage
{
    /// <summary>Snap index k centres the card that stands k places before this one.</summary>
    const int LastTier = 3;

    public UIScroller tierScroller = null!;
    public UIPageIndicators? scrollerDots;
    public SceneObject TierObjTemplate = null!;

    readonly List<UITierItem> tiers = [];

    /// <summary>How far the row stands right of its place in the scene, across the screen, to stand in the middle of a wide one.</summary>
    float rowShift;

    static int tiersCount => Config.tiersCount;

    public void Signal_OnSnapXChanged(UIScroller scroller) => scrollerDots?.SetSelected(tiersCount - 1 - scroller.snapX);

    public void PlayButtonReleased(UIButton button)
    {
        VantorEnvironment.Environments location = gameplayManager.EnvironmentFromIdx(CardOf(button).tierId);
        if (Profile.FirstTimePlaying && location != VantorEnvironment.Environments.Europe)
        {
            VantorTutorialManager.Instance.locationAndCarChanged = true;
            location = VantorEnvironment.Environments.Europe;
        }
        environmentManager.currentEnvironment = location;
        Play(location);
    }

    public void ClickAreaReleased(UIButton button)
    {
        UITierItem card = CardOf(button);
        if (Profile.IsParkingLotLocked(card.tierId))
            BuyTierReleased(card.BuyButton);
        else
            PlayButtonReleased(button);
    }

    public void BuyTierReleased(UIButton button)
    {
        UITierItem card = CardOf(button);
        int price = (int)Config.tiersBuyFor[card.tierId];
        PriceData.CurrencyType currency = Config.tiersCurrencies[card.tierId];
        if (price <= 0 || !PagePurchases.AffordOrShop(currency, price))
            return;

        button.Owner.SetActive(false);
        button.Owner.Parent!.SetActive(false);
        if (Profile.IsParkingLotLocked(card.tierId))
            StartRoutine(PagePurchases.OpenPadlock(card.LockAnimationUnlock, card.LockAnimationBump, Unlock));
        else
            Unlock();

        void Unlock()
        {
            PagePurchases.BuyLocation(card.tierId, currency, price);
            card.Initialize(card.tierId);
            uiRoot.UpdateCurrenciesItem();
        }
    }

    /// <summary>
    /// A window wide enough for the whole row has nothing to scroll to: the row stands whole in the middle, with no page dots, and
    /// a drag springs back. The window may change its shape at any time, so this is asked every frame.
    /// </summary>
    void KeepTheWholeRowWhereItFits()
    {
        bool fits = WholeRowFits(out float offCentre);
        ShiftTheRow(fits ? -offCentre : 0);
        if (scrollerDots.Exists() && scrollerDots.Owner.ActiveSelf == fits)
            scrollerDots.Owner.SetActive(!fits);

        int first = fits ? LastTier : 0;
        if (tierScroller.snapStartXInterval == first)
            return;
        tierScroller.snapStartXInterval = first;
        if (tierScroller.snapX >= first)
            return;
        tierScroller.easeToSnapX(first);
        Signal_OnSnapXChanged(tierScroller);
    }

    /// <summary>
    /// Whether every card lies within the screen while the first one stands where the row starts, and how far the middle of the
    /// row then stands from the screen's, measured from the row's own place in the scene.
    /// </summary>
    bool WholeRowFits(out float offCentre)
    {
        Camera camera = uiManager.UICamera;
        float halfWidth = camera.Aspect * camera.HalfHeight;
        Rect row = tierScroller.TotalArea;
        float atRest = LastTier * tierScroller.snapSpace.X;
        float left = OnScreen(row.XMin + atRest) - rowShift, right = OnScreen(row.XMax + atRest) - rowShift;
        offCentre = (left + right) / 2;
        return left >= -halfWidth && right <= halfWidth;

        float OnScreen(float x) => camera.Transform.InverseTransformPoint(tierScroller.Transform.TransformPoint(new(x, 0, 0))).X;
    }

    /// <summary>Moves the row across the screen to stand that far right of its place in the scene.</summary>
    void ShiftTheRow(float shift)
    {
        const float Still = 1e-4f;
        if (MathF.Abs(shift - rowShift) < Still)
            return;
        tierScroller.Transform.Position += uiManager.UICamera.Transform.Right * (shift - rowShift);
        rowShift = shift;
    }

    static UITierItem CardOf(UIButton button) => button.Owner.GetAbove<UITierItem>()!;

    void BuildTiers()
    {
        tierScroller.BeginAddElements();
        for (int tier = 0; tier < tiersCount; tier++)
        {
            var place = new Vector3((tier - LastTier) * tierScroller.snapSpace.X, 0, 0);
            UITierItem card = tierScroller.AddCopy(TierObjTemplate, place).Require<UITierItem>();
            card.Initialize(tier);
            card.btPlay.onReleaseEvent.AddTarget(Owner, nameof(PlayButtonReleased));
            card.btClickArea.onReleaseEvent.AddTarget(Owner, nameof(ClickAreaReleased));
            card.BuyButton.onReleaseEvent.AddTarget(Owner, nameof(BuyTierReleased));
            tiers.Add(card);
        }
        tierScroller.EndAddElements();

        tierScroller.snapStartXInterval = 0;
        tierScroller.snapEndXInterval = LastTier;
        tierScroller.snapX = tiersCount - 1;
        scrollerDots?.InitIndicators(tiersCount);
        Signal_OnSnapXChanged(tierScroller);
    }
}
