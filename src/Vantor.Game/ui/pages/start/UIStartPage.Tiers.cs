namespace Vantor.Game;

public sealed partial class UIStartPage
{
    /// <summary>Snap index k centres the card that stands k places before this one.</summary>
    const int LastTier = 3;

    public UIScroller tierScroller = null!;
    public UIPageIndicators? scrollerDots;
    public SceneObject TierObjTemplate = null!;

    readonly List<UITierItem> tiers = [];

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
    /// A window wide enough for the whole row has nothing to scroll to: the row stands whole, and a drag springs back. The window
    /// may change its shape at any time, so this is asked every frame.
    /// </summary>
    void KeepTheWholeRowWhereItFits()
    {
        int first = WholeRowFits() ? LastTier : 0;
        if (tierScroller.snapStartXInterval == first)
            return;
        tierScroller.snapStartXInterval = first;
        if (tierScroller.snapX >= first)
            return;
        tierScroller.easeToSnapX(first);
        Signal_OnSnapXChanged(tierScroller);
    }

    /// <summary>Whether every card lies within the screen while the first one stands where the row starts.</summary>
    bool WholeRowFits()
    {
        Camera camera = uiManager.UICamera;
        float halfWidth = camera.Aspect * camera.HalfHeight;
        Rect row = tierScroller.TotalArea;
        float atRest = LastTier * tierScroller.snapSpace.X;
        float left = OnScreen(row.XMin + atRest), right = OnScreen(row.XMax + atRest);
        return left >= -halfWidth && right <= halfWidth;

        float OnScreen(float x) => camera.Transform.InverseTransformPoint(tierScroller.Transform.TransformPoint(new(x, 0, 0))).X;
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
