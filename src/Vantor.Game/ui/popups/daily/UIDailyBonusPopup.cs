/*
 * Runs one opening of the calendar from payment to closing. OnShow fills the cells, pays if this
 * opening has not paid yet, starts the reveal of a mystery prize and sets today's cell pulsing.
 * Collect, or a tap on today's cell, leads to Celebrate, which releases the held currencies and
 * sets the time at which Update closes the popup. The collect button's active state is the gate
 * for all of this: while it is hidden, nothing can be collected.
 */
using static Vantor.Game.VantorAchievements;
using static Vantor.Game.VantorDailyBonusManager;

namespace Vantor.Game;

/// <summary>The daily bonus calendar. Opening it pays today's prize; Collect shows the prize arrive, celebrates and closes it.</summary>
public partial class UIDailyBonusPopup : PopupBehaviour
{
    const float FirstCellX = -3.5f;
    const float CellSpacing = 1.75f;
    const float PulseScale = 1.1f;
    const float PulseSeconds = 0.3f;
    const float CelebrationSeconds = 2;
    const int MediumStreak = 5;
    const int HardStreak = 10;

    /// <summary>The first day's cell, of which the others are copies.</summary>
    public SceneObject itemRef = null!;

    public UITextField title = null!;
    public UITextField subTitle = null!;
    public SceneObject collectButton = null!;

    readonly List<UIDailyBonusDay> daysObjects = [];
    /// <summary>
    /// Counts from 0, so the first day in a row is 0. It is -1 until FillCells has run, and Today
    /// must not be used before that.
    /// </summary>
    int currentDayIdx = -1;

    /// <summary>The master clock's time at which the popup closes itself, or -1.</summary>
    float closeDailyBonusPopupTimer = -1;

    /// <summary>The popup is shown again each time it is uncovered, but pays once for each opening.</summary>
    bool hasPaid;

    static VantorDailyBonusManager Streak => VantorDailyBonusManager.Instance;

    UIDailyBonusDay Today => daysObjects[currentDayIdx];

    protected override void Wake() => this.Require<UIPopup>().onRemoveFromStack.AddTarget(OnRemovedFromStack);

    protected override void Enable()
    {
        // The cells are built once and reused, as itemRef itself becomes the first of them.
        if (daysObjects.Count == 0)
            BuildCells();
    }

    protected override void Start() => ClearShade("Backgrounds/bg_black_gradient");

    protected override void Update()
    {
        if (alphaFade != 0)
            RevealMystery();

        // Waits until this popup is in front, because ClosePopup acts on the front popup and would
        // otherwise close one lying over it.
        if (closeDailyBonusPopupTimer > 0 && closeDailyBonusPopupTimer < MasterClock.TotalTime && IsInFront)
        {
            closeDailyBonusPopupTimer = -1;
            Transitions.ClosePopup(null);
        }
    }

    public void OnShow(UIPopup popup)
    {
        // Cancels a closing still pending from an earlier celebration.
        closeDailyBonusPopupTimer = -1;
        VantorFireworks.Instance.ClearFireworks();
        title.Localize("daily_bonus_title");
        subTitle.Localize("daily_bonus_descr");
        ShowCollectButton();
        // Has to come before the prize is looked up, since it sets currentDayIdx.
        FillCells();

        var prize = Config.GetBonusDataById(currentDayIdx);
        if (!hasPaid)
            PayToday(prize);
        // misteryReward is known by now, either from the payment just made or from the first
        // showing of this opening.
        if (prize.bonusType == DailyBonus.Mistery)
            BeginReveal();
        Tweens.Scale(Today.Owner, new(PulseScale), PulseSeconds, new() { Loop = TweenLoop.PingPong });
    }

    public void Signal_OnExit(UIPopup popup) => VantorFireworks.Instance.ClearFireworks();

    public void OnRemovedFromStack()
    {
        hasPaid = false;
        // Covers ways out that bypass Celebrate, which would otherwise leave the currencies held
        // since PayToday.
        uiRoot.ReleaseCurrencies();
    }

    public void Signal_OnOkRelease(UIButton button)
    {
        // The button is hidden during a reveal and after collecting, so a second press neither
        // celebrates nor tracks again.
        if (!collectButton.IsActive)
            return;

        Celebrate();
        uiRoot.RefreshSpinWheelButton();
        Analytics?.TrackDailyBonus(currentDayIdx + 1, Streak.streakType, Streak.streakDays);
        uiManager.ActivePage?.Get<UIGaragePage>()?.CheckForLastCarUnlockedTracking();
    }

    public void Signal_OnDailyItemPressed(UIButton button)
    {
        if (button.Require<UIDailyBonusDay>().todayGraphic.IsActive && collectButton.IsActive)
            Celebrate();
    }

    public void OnBackButtonAction()
    {
        if (collectButton.IsActive)
            Release("content/CollectButton");
    }

    void BuildCells()
    {
        for (int day = 0; day < MaxDailyBonusDays; day++)
        {
            var cell = day == 0 ? itemRef : itemRef.Clone(Owner.Child("content/Items").Transform);
            // Cells run rightwards from the first: index 2 stands at -3.5 + 2 × 1.75 = 0.
            cell.Transform.LocalPosition = new(FirstCellX + day * CellSpacing, 0, 0);
            daysObjects.Add(cell.Require<UIDailyBonusDay>());
        }

        daysObjects[^1].Owner.Child("dayten_bg").SetActive(true);
        daysObjects[^1].Owner.Child("fireworks").SetActive(true);
    }

    void FillCells()
    {
        // The streak has to lie between 1 and the number of cells, or Today would index outside
        // the list.
        currentDayIdx = Streak.DaysInARow - 1;
        foreach (var (index, cell) in daysObjects.Index())
        {
            var prize = Streak.PaidInPlaceOf(Config.GetBonusDataById(index));
            // A stopped pulse can leave the cell at any size between 1 and 1.1, hence the scale
            // reset that follows.
            Tweens.Stop(cell.Owner);
            cell.Transform.LocalScale = Vector3.One;
            cell.Show(index + 1, Streak.DaysInARow, prize.bonusType == DailyBonus.Mistery ? "" : Grouped(prize.quantity));
            SetDayIcon(cell, prize);
        }
    }

    void PayToday(DailyBonusData prize)
    {
        hasPaid = true;
        // Tests for equality, so that a longer streak does not report the same achievement again
        // on each later day.
        if (Streak.DaysInARow == MediumStreak)
            VantorAchievements.Instance.AchievementEvent(AchievementType.COME_BACK_MEDIUM, 1);
        if (Streak.DaysInARow == HardStreak)
            VantorAchievements.Instance.AchievementEvent(AchievementType.COME_BACK_HARD, 1);

        // Drawn once and kept, so that the prize paid below and the one revealed are the same.
        misteryReward = prize.bonusType == DailyBonus.Mistery ? prize.misteryRewards![Chance.Range(0, prize.misteryRewards.Count)] : null;

        // The calendar stores the prize as it pays it, so that nothing is lost if the game is closed now: its "taken" reaches the
        // disk with whatever stores the preferences next, the sound switches for one. The bar counts the prize in on Collect.
        uiRoot.HoldCurrencies();
        Streak.AssignDailyBonusReward(currentDayIdx, misteryReward);
    }

    void ShowCollectButton()
    {
        collectButton.SetActive(true);
        collectButton.Child<UITextField>("tfTextfield").Localize("collect");
    }

    void Celebrate()
    {
        Tweens.Stop(Today.Owner);
        Today.Transform.LocalScale = Vector3.One;
        Click();
        LaunchFireworks("content/fireworks");
        collectButton.SetActive(false);
        uiRoot.ReleaseCurrencies();
        // A prize collected at 40 seconds closes the popup on the first Update after 42, provided
        // it is in front.
        closeDailyBonusPopupTimer = MasterClock.TotalTime + CelebrationSeconds;
    }
}
