using Prize = Vantor.Game.UIWheelItem.WheelItem;

namespace Vantor.Game;

/// <summary>The prize wheel: sells spins, draws a result, pays it and steers the wheel onto it.</summary>
public partial class UIWheelPopup : PopupBehaviour
{
    public UITextField spinRemainingText = null!;
    public UIButton spinButton = null!;
    public Transform extraSpinButtonTr = null!;

    /// <summary>In slice order; each one's name ends in its index.</summary>
    public SceneObject[] slices = [];

    public List<CarSprite> carIcons = [];

    int extraSpinGained;
    int extraSpinCost;
    int lastPrizeIndex = -1;

    /// <summary>Spins won by the spin under way, paid already and shown once they are collected.</summary>
    int unshownSpins;
    bool noSpinPopupShowed;
    bool isBackFromShop;

    protected override void Wake()
    {
        cheapPerc = Config.GetWheelDataPercentage((int)WheelItem.Level.cheap);
        mediumPerc = Config.GetWheelDataPercentage((int)WheelItem.Level.medium);
        richPerc = Config.GetWheelDataPercentage((int)WheelItem.Level.rich);
        int[] extraSpins = Config.GetExtraSpinData();
        (extraSpinGained, extraSpinCost) = (extraSpins[0], extraSpins[1]);
        FindBodies();
        ClearShade();

        extraSpinButtonTr.Owner.Child<UITextField>("tfTextfield").Write($"{extraSpinCost}");
        Label("content/texts/tfTitle").Localize("spin_and_win");
        Label("content/texts/tfStill").Localize("still");
        Label("content/texts/tfExtraSpin").Write($"{extraSpinGained} {Localized("extra_spins")}");
        Label("content/texts/SpinButton").Localize("spin");
    }

    public void Signal_OnEnter(UIPopup popup)
    {
        VantorFireworks.Instance.ClearFireworks();
        uiRoot.canSpinWheelButtonBounce = false;
        uiRoot.ShowOffgameBG(true);
        uiRoot.ShowUpperPageBorders(true);
        uiRoot.ShowCommonPageElements(currenciesVis: true, homeVis: true, levelBarVis: true, buttonsBarVis: false, arrowsVis: false);

        // Uncovered in the middle of a spin, the wheel must keep the prizes that it was spun for.
        if (!IsSpinning)
            InitializeWheel();
        UpdateInterface();
        ForgetSwipe();
    }

    /// <summary>The bars stay: this also comes when the shop covers the wheel, and the home button is the only way out of the shop.</summary>
    public void Signal_OnExit(UIPopup popup) => VantorFireworks.Instance.ClearFireworks();

    public void OnExitWheelPopup()
    {
        uiRoot.ShowOffgameBG(false);
        uiRoot.ShowPageBorders(false);
        uiRoot.ShowCommonPageElements(currenciesVis: false, homeVis: false, levelBarVis: false, buttonsBarVis: false, arrowsVis: false);
    }

    public void Signal_OnSpinWheelRelease(UIButton button)
    {
        if (Transitions.isInTransition)
            return;

        if (Profile.extraSpin > 0)
            Spin(fromSwipe: false);
        else
            OfferMoreSpins();
    }

    public void Signal_OnExtraSpinRelease(UIButton button)
    {
        if (Purchase.BuySpins())
            UpdateInterface();
        else
            uiRoot.ShowWarningPopup(UICurrencyPopup.ShopPopupTypes.Diamonds);
    }

    public void SetBackCurrencyPopupFlag(bool value) => isBackFromShop = value;

    public void ShowNoMoreSpinPopup(bool forceShow)
    {
        if (!forceShow && !isBackFromShop)
            return;

        Analytics?.TrackSpinGame("NULL", 0);
        isBackFromShop = false;
        Transitions.OpenPopup(ScreenNames.NoMoreSpinsPopup);

        var offer = uiManager.FrontPopup!.Owner.Child("content");
        offer.Child<UITextField>("popupTitle").Localize("no_spin_popup_title");
        offer.Child<UITextField>("popupTextField").Localize("no_spin_popup_text");
        offer.Child<UITextField>("tfExtraSpin")
            .Write($"{Localized("no_spin_popup_buy_text")}\n{extraSpinGained} {Localized("extra_spins")}");
        offer.Child<UITextField>("SkipButton/TextField").Localize("skip");
        offer.Child<UITextField>("ExtraSpinButton/tfTextfield").Write($"{extraSpinCost}");
    }

    public void OnCollectRewardEnter()
    {
        var prize = wheelItems[lastPrizeIndex];
        Transitions.OpenPopup(ScreenNames.WheelFeedbackPopup);

        var result = uiManager.FrontPopup!.Require<UIWheelFeedbackPopup>();
        result.ShowPrize(Grouped(prize.quantity), currentSlice!.Owner.Child("icons").GetBelow<SpriteRenderer>()!.Sprite!);
        result.Owner.Child<UIButton>(UIWheelFeedbackPopup.CollectButtonPath).onReleaseEvent.AddTarget(OnPopupClosed);
        result.SetText(Localized("great_spin"), Localized("you_win"));

        if (prize.item == Prize.Diamond)
            VantorAchievements.Instance.AchievementEvent(VantorAchievements.AchievementType.SPIN_DIAMOND, 1);
        LaunchFireworks("content/fireworks");
    }

    public void OnCollectRewardExec() { }

    public void OnCollectRewardExit()
    {
        uiRoot.HomeButton.State = UIButton.StateType.Normal;
        uiRoot.EnablePlusButtons();
    }

    /// <summary>Collect has been pressed on the result popup. The prize was paid when it was drawn; this only shows it.</summary>
    public void OnPopupClosed(UIButton button)
    {
        var prize = wheelItems[lastPrizeIndex];
        ShowYourReward(prize);
        button.onReleaseEvent.RemoveTarget(Owner);
        Analytics?.TrackSpinGame($"{prize.item}", prize.quantity);
        State = WheelStates.RotateDots;
        UpdateInterface();
    }

    void OfferMoreSpins()
    {
        ShowNoMoreSpinPopup(forceShow: true);
        noSpinPopupShowed = true;
    }

    /// <summary>
    /// Pays the prize of the slice that the spin aims at, and stores it with the spin that it cost: a game closed or lost before
    /// Collect neither loses the prize nor gives the spin back for another draw.
    /// </summary>
    void TakeDrawnPrize()
    {
        lastPrizeIndex = (int)goalSlice;
        var prize = wheelItems[lastPrizeIndex];
        // The bar goes on showing what it showed until Collect, so that the wheel gives nothing away while it turns.
        uiRoot.HoldCurrencies();
        unshownSpins = prize.item == Prize.ExtraSpin ? prize.quantity : 0;
        lastCarWon = PrizePayment.KindOf(prize.item) is null && carAvailableForReward.Count > 0 ? nextCarToWin : VantorGameplay.CarId.None;
        PrizePayment.PaySpin(prize, lastCarWon);
    }

    void ShowYourReward(WheelItem prize)
    {
        unshownSpins = 0;
        switch (prize.item)
        {
            case Prize.Car:
                interfaceSounds.WheelCarOrFuel();
                if (lastCarWon != VantorGameplay.CarId.None)
                {
                    CheckForAvailableCars();
                    Purchase.Report($"{lastCarWon}".ToLowerInvariant(), PriceData.CurrencyType.FirstCurrency);
                }
                break;
            case Prize.Coin or Prize.Diamond:
                interfaceSounds.WheelCoinOrDiamonds();
                break;
            case Prize.Fuel or Prize.FuelFreeze:
                interfaceSounds.WheelCarOrFuel();
                break;
            case Prize.ExtraSpin:
                interfaceSounds.WheelExtraSpin();
                break;
        }

        uiRoot.ReleaseCurrencies();
        uiRoot.UpdateCurrenciesItem();
    }

    void UpdateInterface()
    {
        spinRemainingText.Write($"{Profile.extraSpin - unshownSpins}");
        VantorSoundsManager.Instance.MusicVolume = VantorSounds.Instance.offgameMusicBaseVolume;
        var state = IsSpinning ? UIButton.StateType.Disabled : UIButton.StateType.Normal;
        spinButton.State = state;
        extraSpinButtonTr.Require<UIButton>().State = state;
        Label("content/texts/SpinButton").ApplyParameters();
    }

    /// <summary>The picture of a car that can be won.</summary>
    public sealed record CarSprite(VantorGameplay.CarId type, Sprite icon);
}
