/*
 * Shows, hides and fills the bars that pages have in common. ShowCommonPageElements sets several
 * of them in one call, handing each to its own method. The main objects and buttons are kept in
 * properties, while other pieces go through Show, which looks up their path on each call. Currency
 * amounts come from ShownWallet, and experience and its animation are passed on to the level bar.
 */
using static Vantor.Game.HubShortcuts;

namespace Vantor.Game;

// The bars that the pages share: currencies, level, navigation and results.
public sealed partial class UIRoot
{
    const string HomePath = "TopLeftObjects/btHome";
    const string RewardSpinButtonPath = "RewardBottomBar/BottomLeftAnchor/SpinWheelButton";
    const string TipPath = "RewardBottomBar/BottomCenterAnchor/BestLabelTextField";
    const int TipCount = 12;

    /// <summary>
    /// The first read looks the child up and stores it, as in the properties below, so a child
    /// replaced later would not be noticed.
    /// </summary>
    public SceneObject UICurrenciesGO => field ??= Owner.Child("CurrencyBar");
    public SceneObject UIHUDGO => field ??= Owner.Child(ScreenNames.IngamePage);
    public SceneObject UIButtonsBar => field ??= Owner.Child("ButtonsBar");
    public SceneObject UITopLeftObjects => field ??= Owner.Child("TopLeftObjects");
    public SceneObject UIArrows => field ??= Owner.Child("ArrowsButtons");
    public SceneObject UIMarks => field ??= Owner.Child("PagesMarks");
    public SceneObject UIExperienceBar => field ??= Owner.Child("TopLeftObjects/LevelBar");

    public UIButton HomeButton => field ??= Owner.Child<UIButton>(HomePath);
    public UIButton FuelPlusButton => field ??= PlusButtonOf("FuelItem");
    public UIButton DiamondsPlusButton => field ??= PlusButtonOf("DiamondsItem");
    public UIButton CoinPlusButton => field ??= PlusButtonOf("CoinsItem");

    UILevelBar LevelBar => UIExperienceBar.Require<UILevelBar>();
    UICurrencyBarItem CurrencyBar => UICurrenciesGO.Require<UICurrencyBarItem>();

    public void ShowCommonPageElements(bool currenciesVis, bool homeVis, bool levelBarVis, bool buttonsBarVis, bool arrowsVis)
    {
        ShowCurrenciesItem(currenciesVis);
        ShowButtonsBar(buttonsBarVis);
        ShowTopLeftObjects(homeVis, levelBarVis);
        ShowArrowsButtons(arrowsVis);
    }

    public void ShowCurrenciesItem(bool visible)
    {
        UICurrenciesGO.SetActive(visible);
        if (visible)
            UICurrenciesGO.Send(nameof(UICurrencyBarItem.OnShowBar));
        // Runs when hiding too, so the amounts are brought up to date whichever way the bar went.
        UpdateCurrenciesItem();
    }

    public void ShowButtonsBar(bool visible)
    {
        UIButtonsBar.SetActive(visible);
        if (visible)
            UIButtonsBar.Send(nameof(Game.UIButtonsBar.OnShowButtonsBar));
    }

    public void ShowTopLeftObjects(bool homeVisible, bool barVisible)
    {
        // The parent holds both the home button and the level bar, so it stays on while either is
        // wanted: with only the bar wanted, parent and bar are active and the button is not.
        UITopLeftObjects.SetActive(homeVisible || barVisible);
        Show(HomePath, homeVisible);
        UIExperienceBar.SetActive(barVisible);
    }

    public void ShowArrowsButtons(bool visible) => UIArrows.SetActive(visible);

    public void ShowPagesMarks(bool visible, int pages, int currentPage)
    {
        UIMarks.SetActive(visible);
        if (visible)
            UIMarks.Require<UIPageMarks>().ShowMarks(pages, currentPage);
    }

    public void ShowMainLogo(bool visible) => Show("StartPage/Logo/vnt_logo_main", visible);

    /// <summary>The coins that the bar shows: the wallet's, but those still to be shown or still flying to it.</summary>
    public int ShownCoins => (int)ShownWallet.Coins;

    public int ShownDiamonds => ShownWallet.Diamonds;

    /// <summary>
    /// Also runs on PlayerEvents.CurrenciesChanged. Coins and diamonds are written here, while the
    /// currency bar sets its fuel itself.
    /// </summary>
    public void UpdateCurrenciesItem()
    {
        UICurrenciesGO.Write("CoinsItem/ValueTextField", FormatTextNumber(ShownCoins));
        UICurrenciesGO.Write("DiamondsItem/ValueTextField", FormatTextNumber(ShownDiamonds));
        CurrencyBar.SetFuelValue();
    }

    public void DisablePlusButtons() => SetPlusButtons(usable: false);

    public void EnablePlusButtons() => SetPlusButtons(usable: true);

    /// <summary>
    /// The routine belongs to the currency bar but is started on the hub. This method does not wait
    /// for running exits itself; AfterPopupClosed does so before calling it.
    /// </summary>
    public void OpenCurrencyPopup(UICurrencyPopup.ShopPopupTypes popupType) =>
        StartRoutine(CurrencyBar.GoToNextPage(ScreenNames.CurrencyPopup, popupType));

    /// <summary>
    /// Takes the plain experience and applies the multiplier here, so callers must not: 50 at a
    /// multiplier of 2 reaches the bar as 100.
    /// </summary>
    public void UpdateExperienceBarImmediatly(int experienceGained) =>
        LevelBar.UpdateExperienceBarImmediatly(experienceGained * Gameplay.expMultiplier);

    public void UpdateExperienceBarAnimated(float delay, int experienceGained, float speed) =>
        LevelBar.UpdateExperienceBarAnimated(delay, experienceGained * Gameplay.expMultiplier, speed);

    public void UpdateAvatarPicture() => LevelBar.UpdateAvatarPicture();

    /// <summary>
    /// Flying rewards and the level bar stop and resume together. ShowLevelReached pauses both, and
    /// a later call with false has to set them going again.
    /// </summary>
    public void PauseExperienceBarAnimation(bool pause)
    {
        if (pause)
        {
            FlyingRewards.PauseAnimations();
            LevelBar.PauseExperienceLevelAnimation();
        }
        else
        {
            FlyingRewards.ResumeAnimations();
            LevelBar.ResumeExperienceLevelAnimation();
        }
    }

    public void ShowRewardBar(bool visible, bool tipsVisible)
    {
        Show("RewardBottomBar", visible);
        Show(TipPath, tipsVisible);
        // The texts are written even for a hidden bar, and each call draws a new tip number with
        // the bounds 1 and 13, giving a key such as tips_tip7.
        Owner.WriteLocalized(
            (TipPath, "tips_tip" + Chance.Range(1, TipCount + 1)),
            ("RewardBottomBar/BottomLeftAnchor/HallButton/text", "garage"),
            (RewardSpinButtonPath + "/text", "spin"),
            ("RewardBottomBar/BottomRightAnchor/PlayButton/TextField", "btPlay"),
            ("RewardBottomBar/BottomLeftAnchor/btRankings/tfLabel", "ranking"));
        UpdateSpinWheelButton();
        SetupWheelButtonBounce(Owner.Child(RewardSpinButtonPath));
    }

    public void ShowRewardBarLeftButtons(bool visible) => Show("RewardBottomBar/BottomLeftAnchor", visible);

    public void UpdateSpinWheelButton() => Owner.Child(RewardSpinButtonPath).ShowBadge(Profile.extraSpin);

    /// <summary>Makes a wheel button hop while a free spin is waiting.</summary>
    public void SetupWheelButtonBounce(SceneObject button)
    {
        // Removing the old bounce first keeps repeated calls from piling up several, and ends the
        // hopping once CanSpinWheelButtonBounce is false.
        button.Get<BounceBehaviour>()?.RemoveNow();
        if (CanSpinWheelButtonBounce)
            button.Add<BounceBehaviour>();
    }

    public void RefreshSpinWheelButton() => UIButtonsBar.Send(RefreshSpinWheelMessage);

    void Show(string path, bool visible) => Owner.Child(path).SetActive(visible);

    /// <summary>
    /// Inactive buttons are searched as well, so a plus button can be found while it is hidden.
    /// Each item must contain one.
    /// </summary>
    UIButton PlusButtonOf(string item) => UICurrenciesGO.Child(item).GetBelow<UIButton>(includeInactive: true)!;

    void SetPlusButtons(bool usable)
    {
        UICurrenciesGO.Send(nameof(UICurrencyBarItem.SetFuelVisibility), usable);
        foreach (var button in (ReadOnlySpan<UIButton>)[FuelPlusButton, DiamondsPlusButton, CoinPlusButton])
        {
            // The state alone is not relied on for the look: the icon is a sprite of its own and
            // is faded along with it, so an unusable button is Disabled with its icon at half
            // opacity.
            button.State = usable ? UIButton.StateType.Normal : UIButton.StateType.Disabled;
            button.Owner.Child<SpriteRenderer>("icon_more").Color = Color.White.WithAlpha(usable ? 1 : 0.5f);
        }
    }
}
