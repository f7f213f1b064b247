/*
 * Handles the shop's free booster and the spin that picks a prize from the cards. A press on the
 * free button gets a surprise pack, after a rewarded video if one is on offer, and passes it to
 * OnBoosterPurchase. SpinForSurprisePack locks the page and sets the timers; Update then calls
 * StepSpin until the time is up and the blinking is slow enough, and EndSpinForSurprisePack
 * unlocks the page and gives the prize. The fields oncePerRun and purchasedRandomPowerup keep the
 * free button off until Play resets them for the next run.
 */
using static Vantor.Game.VantorBooster;

namespace Vantor.Game;

public sealed partial class UIInAppPage
{
    /// <summary>
    /// The spin cannot end before the pause between blinks has grown past this. Starting from 0.1
    /// and growing by a factor of 1.1, it takes 17 steps to get there: 0.1 * 1.1^17 is about 0.505.
    /// </summary>
    const float MAX_BLINK_TIMEOUT = 0.5f;
    const float FirstBlinkSeconds = 0.1f;
    const float BlinkSlowing = 1.1f;

    public UITextField freeBoosterText = null!;
    public SceneObject freeBoosterElement = null!;

    bool oncePerRun = true;
    bool purchasedRandomPowerup;

    bool spinning;
    float randomSpinTime;
    float randomBlinkTimer;
    float blinkTimeout = FirstBlinkSeconds;
    int currentRandomIndex;
    UIShopItem? lastItemSelected;

    UIButton freeBoosterButton => freeBoosterElement.Child<UIButton>("BuyBoosterButton");

    public static bool ShouldOfferVideoAdForBooster(BoosterType type) =>
        type == BoosterType.SurprisePack && VantorCoinsService.Instance.IsBoosterVideoAvailable();

    /// <summary>Plays a rewarded video, and counts it once it has paid for a booster.</summary>
    public static void WatchVideoForBooster(Action grant) => VantorCoinsService.Instance.WatchVideoForCallback(paid =>
    {
        // An unpaid video grants nothing and is not counted.
        if (!paid)
            return;
        grant();
        if (VantorDaysCounterForAdvertising.Instance.Exists())
            VantorDaysCounterForAdvertising.Instance.OnVideoAdShown(VantorCoinsService.VideoType.Booster);
        if (VantorOmniataManager.Instance.Exists())
            VantorOmniataManager.Instance.TrackWatchVideoAds(VantorCoinsService.WatchVideoPlacement.ShopCoinsVideoAdsPlacement);
    });

    public void Signal_OnFreeBoosterPressed(UIButton button)
    {
        if (!ShouldOfferVideoAdForBooster(BoosterType.SurprisePack))
        {
            GrantPack();
            return;
        }

        WatchVideoForBooster(() =>
        {
            // Cleared before the pack is granted, because the purchase leads to UpdateAllButtons,
            // which reads it to decide whether the free button stays usable.
            oncePerRun = false;
            GrantPack();
        });

        void GrantPack()
        {
            Booster pack = VantorBooster.Instance.GetBoosterById(BoosterType.SurprisePack)!;
            OnBoosterPurchase(pack.TryBuying(1, true, false), button.Owner.Parent!, pack, button);
        }
    }

    public void OnBoosterPurchase(bool bought, SceneObject item, Booster booster, UIButton button)
    {
        // A booster that is already equipped is left as it is, and the button stays usable.
        if (!bought || booster.equipped)
            return;
        booster.TryEquipping();
        button.SetUsable(false);
        UpdateAllButtons();
    }

    /// <summary>Walks a highlight over the free cards, ever more slowly; the one it stops on is the prize.</summary>
    public void SpinForSurprisePack()
    {
        if (!shopItems.Any(IsFree))
            return;

        LockPage(true);
        randomSpinTime = Chance.Range(1f, 6f);
        blinkTimeout = FirstBlinkSeconds;
        currentRandomIndex = Chance.Range(0, 5);
        spinning = true;

        // The pattern matches an array of exactly one card. That card is then the prize at once,
        // with no walk.
        if (shopItems.SkipLast(2).Where(IsFree).ToArray() is [UIShopItem onlyChoice])
        {
            lastItemSelected = onlyChoice;
            EndSpinForSurprisePack();
        }
    }

    protected override void Update()
    {
        randomSpinTime -= MasterClock.DeltaTime;
        if (!spinning || MasterClock.TotalTime - randomBlinkTimer <= blinkTimeout)
            return;

        // Both conditions must hold, so a short random time still gives a full slowdown, and a
        // long one keeps the highlight walking after the pause has passed its limit.
        if (randomSpinTime <= 0 && blinkTimeout > MAX_BLINK_TIMEOUT)
            EndSpinForSurprisePack();
        else
            StepSpin();
    }

    static bool IsFree(UIShopItem item) => !item.IsSelected() && !item.IsPurchased();

    void UpdateFreeBoosterButton(int heldCount)
    {
        bool offered = oncePerRun && !purchasedRandomPowerup && !spinning
            && heldCount < shopItems.Count && ShouldOfferVideoAdForBooster(BoosterType.SurprisePack);
        freeBoosterButton.SetUsable(offered);

        ClipPlayer beckoning = freeBoosterButton.Require<ClipPlayer>();
        beckoning.Stop();
        // Set along with Play, so that the clip also follows the offer when the button is
        // activated later.
        beckoning.PlayOnActivation = offered;
        if (offered)
            beckoning.Play();
    }

    void StepSpin()
    {
        randomBlinkTimer = MasterClock.TotalTime;
        blinkTimeout *= BlinkSlowing;
        UIShopItem examined = shopItems[currentRandomIndex];
        // Clears the card just before this one, wrapping round: with 6 cards, index 0 clears (0 +
        // 5) % 6 = 5.
        shopItems[(currentRandomIndex + shopItems.Count - 1) % shopItems.Count].BgRandomSelection.SetActive(false);
        currentRandomIndex = (currentRandomIndex + 1) % shopItems.Count;

        if (!IsFree(examined))
        {
            // Moves the timer back a second, so a card that is not free is skipped without a
            // visible wait while the pause is under one second. The skipped step has still
            // lengthened the pause.
            randomBlinkTimer -= 1;
            return;
        }
        lastItemSelected = examined;
        examined.BgRandomSelection.SetActive(true);
        interfaceSounds.WheelTick();
    }

    void EndSpinForSurprisePack()
    {
        spinning = false;
        // Both flags are set before GivePrize, which leads to UpdateAllButtons and so to a fresh
        // look at the free button.
        purchasedRandomPowerup = true;
        LockPage(false);
        lastItemSelected?.GivePrize();
    }

    /// <summary>
    /// Locking also disables the play button, and OnSpacePressed tests that state, so a run cannot
    /// be started from the keyboard during a spin.
    /// </summary>
    void LockPage(bool locked)
    {
        shopItems.ForEach(item => item.SetLocked(locked));
        if (locked)
            uiRoot.DisablePlusButtons();
        else
            uiRoot.EnablePlusButtons();
        uiRoot.HomeButton.SetUsable(!locked);
        PlayButton.SetUsable(!locked);
        PlayButton.ShowPlayArrow();
    }
}
