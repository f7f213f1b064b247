/*
 * Carries one continue offer from display to payment. UISaveMePopup builds an item for each kind
 * of offer, activates the chosen one and fills it through SetItemValues and SetOpponentValues. The
 * buy button and a watched video both end in DoSaveMe, which takes payment where needed, tells the
 * gameplay how to resume and pops the popup. Messages to the popup go through parent, while
 * DoSaveMe reads the popup from the item's direct scene parent, so the item must stay right below
 * it.
 */
using static Vantor.Game.PriceData;
using static Vantor.Game.UISaveMePopup;

namespace Vantor.Game;

/// <summary>One offer of the continue popup: its price, the rival to catch, and the buttons that accept it.</summary>
public class UISaveMeItem : PopupBehaviour
{
    /// <summary>Where the currency icon sits on a resized buy button, as a share of its width from its centre.</summary>
    const float IconOffset = 0.45f;

    static readonly Vector2 RivalPictureSize = new(0.7f);

    /// <summary>Set as a run starts, cleared by the first offer that is accepted.</summary>
    public static bool IsFirstTimeInSession;

    public SceneObject? parent;

    public SceneObject opponentPopup = null!;
    public SpriteRenderer fbIconRenderer = null!;
    public UITextField opponentNameText = null!;
    public UITextField opponentScoreText = null!;
    public UITextField metersMoreText = null!;
    public UITextField beatText = null!;

    public UIButton saveMeButton = null!;
    public UIButton skipButton = null!;
    public UIButton backButton = null!;
    public UIButton skipButtonWeb = null!;
    public UITextField tfSecs = null!;
    public UITextField tfPrice = null!;
    public UITextField tfKeepRunning = null!;
    public SceneObject coinsIcon = null!;
    public SceneObject diamondIcon = null!;
    public SceneObject turbo = null!;
    public SceneObject crono = null!;
    public SceneObject hand = null!;

    public SceneObject videoNode = null!;
    public SceneObject coinsIconVideo = null!;
    public SceneObject diamondIconVideo = null!;
    public UITextField tfPriceVideo = null!;

    public CurrencyType currentCurrency;
    public SaveMeButtonType buttonType;
    public int price;
    public int seconds;

    /// <summary>The number of this offer in the run, from 1.</summary>
    int saveMeCounter;

    string CurrencyWord => currentCurrency == CurrencyType.SecondCurrency ? "diamonds" : "coins";

    protected override void Wake()
    {
        Label("tfSkipWeb").Localize("web_skip_saveme");
        Owner.Child("tfSkipWeb").SetActive(false);
        skipButton.Owner.SetActive(true);
        skipButtonWeb.Owner.SetActive(false);
        // The currency icons follow the buy button's width, which changes with the price text, so
        // they are placed again after each resize.
        tfPrice.onResize.AddTarget(OnResizeDone);
    }

    protected override void Enable()
    {
        tfKeepRunning.Localize("keep_running");
        // The gameplay counts the continues already made, so this offer is one more: after 2 it is
        // number 3.
        saveMeCounter = gameplayManager.saveMeCounter + 1;
        if (IsFirstTimeInSession && VantorCoinsService.Instance.Exists())
            VantorCoinsService.Instance.IsFreeSaveMeVideoAvailable();
        // Each enable starts with the buy button and no video, so GetSaveMeParam reports the
        // currency until the video node is activated.
        videoNode.SetActive(false);
        saveMeButton.Owner.SetActive(true);
    }

    /// <summary>
    /// Keeps the terms for DoSaveMe and ResumeRun as well as showing them; 5 seconds reads +5''.
    /// The buy and video variants are both filled, so either can be shown without another call.
    /// </summary>
    public void SetItemValues(int price, SaveMeButtonType type, int seconds, CurrencyType currency)
    {
        (this.price, buttonType, this.seconds, currentCurrency) = (price, type, seconds, currency);
        tfSecs.Write($"+{seconds}''");
        tfPrice.Write(Grouped(price));
        tfPriceVideo.Write(Grouped(price));
        ShowCurrency(currency, coinsIcon, diamondIcon);
        ShowCurrency(currency, coinsIconVideo, diamondIconVideo);
    }

    /// <summary>Hides the rival panel; showing it takes the rival's details.</summary>
    public void SetOpponentValues(bool active)
    {
        // Passing true does nothing here, because a visible panel needs the rival's details.
        if (!active)
            SetOpponentValues(false, null, "", "", "");
    }

    public void SetOpponentValues(bool active, Sprite? icon, string name, string score, string metersToGo)
    {
        // When active is true, VantorIngameHiScoreCheck must exist, since the caption depends on
        // it. A null icon clears the sprite, so the previous rival's picture does not stay beside
        // a new name.
        opponentPopup.SetActive(active);
        if (!active)
            return;

        var rivals = VantorIngameHiScoreCheck.Instance;
        if (icon is null)
            fbIconRenderer.Sprite = null;
        else
            fbIconRenderer.ShowFitted(icon, RivalPictureSize);
        opponentNameText.Write(name);
        opponentScoreText.Write($"{score} {Localized("meters_short")}");
        metersMoreText.Write($"{metersToGo} {Localized("more_meters")}");
        // A friend takes precedence over the player's own score, and any other rival gets the
        // general line.
        beatText.Localize(
            rivals.IsNextOpponentFacebookFriend ? "beat_score" : rivals.IsNextOpponentMe ? "beat_your_score" : "beat_non_friend_score");
    }

    public string GetSaveMeParam() => videoNode.IsActive ? "video" : CurrencyWord;

    public void OnResizeDone(UITextField field)
    {
        // Works in world positions: a button centred at X 1 with a hit box 4 wide puts the icons
        // at 1 + 0.45 * 4 = 2.8. Both icons move, so it does not matter which one is showing.
        float x = saveMeButton.Transform.Position.X + IconOffset * saveMeButton.Require<HitBox>().Size.X;
        coinsIcon.Transform.Position = coinsIcon.Transform.Position.WithX(x);
        diamondIcon.Transform.Position = diamondIcon.Transform.Position.WithX(x);
    }

    public void Signal_OnBuySaveMe(UIButton button)
    {
        // The flying labels go before the price is checked, so they are gone even if the shop
        // opens instead.
        parent?.Send(nameof(UISaveMePopup.DestroyAnimatedTexts));
        Click();
        DoSaveMe(avoidPaying: false);
    }

    public void Signal_OnWatchVideoForSaveMe(UIButton button)
    {
        // The countdown runs on the master clock, and must wait for the video.
        if (VantorCoinsService.Instance.IsVideoAdAvailable())
            MasterClock.Pause();
        VantorCoinsService.Instance.WatchVideoForCallback(OnVideoEnded);
    }

    public void DoSaveMe(bool avoidPaying)
    {
        // Cleared ahead of the price check, so a press that only leads to the shop also ends the
        // first-time state.
        IsFirstTimeInSession = false;
        // Nothing has been paid or resumed at this point, so a player who cannot afford the price
        // goes to the matching shop with the offer still open.
        if (!avoidPaying && !Purchase.CanAfford(currentCurrency, price))
        {
            OpenShopOver(ScreenNames.SaveMePopup, PagePurchases.ShopFor(currentCurrency));
            return;
        }

        var popup = Owner.Parent!.Require<UISaveMePopup>();
        gameplayManager.MainCamera.Send(nameof(FollowCharacter.OnFinalCameraEvent));
        // Tracked before the popup is popped, while its timer still tells how long the player took
        // to decide.
        Analytics?.TrackSaveMe(
            true, avoidPaying ? "video" : CurrencyWord, saveMeCounter, Math.Round(popup.TimePassed, 1), Math.Round(popup.TimeRemaining, 1));
        if (!avoidPaying)
            Purchase.Buy(new(currentCurrency, price, $"save_me_{buttonType}") { PaidWithTheRun = true });

        ResumeRun();
        // Moves the diamond price on one step, but not for the run's first continue. That one
        // leaves the counter at 0, so the second offer costs the first entry of the list, and
        // accepting it makes the third cost the second entry. A continue earned by video moves it
        // too.
        if (!gameplayManager.firstTimeSaveMeShown)
            popup.counter++;
        gameplayManager.firstTimeSaveMeShown = false;

        uiManager.PopPopup();
        // Handles a popup that is still in the stack after the pop: it is taken out, and the HUD
        // is switched on again.
        if (uiManager.RemovePopupFromStack(ScreenNames.SaveMePopup))
            uiRoot.UIHUDGO.SetActive(true);
    }

    void ResumeRun()
    {
        // Set before the message goes out, so that the gameplay's handler already finds the flag.
        gameplayManager.restartFromSaveMe = true;
        uiRoot.UIHUDGO.SetActive(true);
        string message = buttonType switch
        {
            SaveMeButtonType.HelpingHand => nameof(VantorGameplay.OnSaveMeHelpingHandPressed),
            SaveMeButtonType.ThirdBolt => nameof(VantorGameplay.OnSaveMeBoltPressed),
            _ => nameof(VantorGameplay.OnSaveMeTimePressed),
        };
        // The seconds go along with each kind of offer, though UISaveMePopup displays them for the
        // time offer alone.
        gameplayManager.Send(message, seconds);
    }

    void OnVideoEnded(bool success)
    {
        // The clock resumes before the outcome is looked at, because the countdown and the run
        // need it after a failed video as well.
        if (MasterClock.IsPaused)
            MasterClock.Resume();

        if (!success)
        {
            // A failed video gives the player the full countdown again instead of what was left.
            parent?.Send(nameof(UISaveMePopup.ResetSaveMeTimer));
            return;
        }

        VantorDaysCounterForAdvertising.Instance.OnVideoAdShown(VantorCoinsService.VideoType.SaveMe);
        DoSaveMe(avoidPaying: true);
    }
}
