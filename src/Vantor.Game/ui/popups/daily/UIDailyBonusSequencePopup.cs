namespace Vantor.Game;

/// <summary>Offers to buy back a streak that a missed day has broken. The calendar follows either way.</summary>
public class UIDailyBonusSequencePopup : PopupBehaviour
{
    public UITextField titleText = null!;
    public UITextField descriptionText = null!;
    public UITextField saveText = null!;
    public UITextField daysLeftPrefixText = null!;
    public UITextField daysLeftText = null!;
    public UITextField daysLeftPostfixText = null!;
    public UIButton skipButton = null!;
    public UIButton buyButton = null!;
    public SpriteRenderer icon = null!;
    public PriceData.CurrencyType currency = PriceData.CurrencyType.SecondCurrency;

    int buyStreakBonusCost;

    static VantorDailyBonusManager Streak => VantorDailyBonusManager.Instance;

    static UIDailyBonusPopup dailyBonusPopup => uiRoot.Owner.Child<UIDailyBonusPopup>(ScreenNames.DailyBonusPopup);

    protected override void Wake() => buyStreakBonusCost = Config.recoverStreakCost;

    public void Signal_OnEnter(UIPopup popup)
    {
        titleText.Localize("streak_bonus_title");
        descriptionText.Localize("streak_bonus_description");
        saveText.Localize("streak_bonus_buy_text1");
        daysLeftPrefixText.Localize("streak_bonus_buy_text2");
        daysLeftText.Write($"{Streak.DaysRemaining}");
        daysLeftPostfixText.Localize("streak_bonus_buy_text3");
        icon.Sprite = dailyBonusPopup.GetCarSprite();

        skipButton.Owner.Child<UITextField>("TextField").Localize("skip");
        buyButton.Owner.Child<UITextField>("tfTextfield").Write($"{buyStreakBonusCost}");
        ShowCurrency(currency, buyButton.Owner.Child("coin"), buyButton.Owner.Child("diamond"));
        buyButton.State = UIButton.StateType.Normal;
        Streak.streakDays = Streak.DaysPassed;
    }

    public void Signal_OnExit(UIPopup popup) { }

    public void Signal_OnOkButtonRelease(UIButton button)
    {
        Streak.streakType = "lost";
        Click();
        GoOnToCalendar();
    }

    public void Signal_OnBuyButtonRelease(UIButton button)
    {
        Click();
        if (!Profile.CanAfford(currency, buyStreakBonusCost))
        {
            OpenShopOver(ScreenNames.DailyBonusSequencePopup, UICurrencyPopup.ShopPopupTypes.Diamonds);
            return;
        }

        Streak.streakType = "bought";

        // The price goes to the disk with the day bought back and the calendar due, so that no end of the game between them
        // takes the one without the others.
        Streak.RestoreDailyBonusStreak();
        HandOverToCalendar();
        Profile.IncrementCurrency(currency, -buyStreakBonusCost);
        ReportPurchase("restore_bonus_streak", currency, buyStreakBonusCost);
        buyButton.State = UIButton.StateType.Disabled;
        GoOnToCalendar();
    }

    public void OnBackButtonAction() => Release("content/content/OkButton");

    static void GoOnToCalendar()
    {
        HandOverToCalendar();
        uiManager.PopPopup();
        Transitions.OpenPopup(ScreenNames.DailyBonusPopup);
    }

    /// <summary>This popup stays due until the player has chosen; the calendar is due in its place until it has stored its prize.</summary>
    static void HandOverToCalendar() => (Streak.DailyBonusSequencePopupHasToShow, Streak.DailyPopupHasToShow) = (false, true);
}
