/*
 * Shows coins and fuel in the menu strip from the shown wallet, and opens the shop from the
 * strip's buttons. OnShowBar looks up the fuel widgets, builds the cells and fills them; until it
 * has run, fuelBar is null and both SetFuelValue and the per-frame Update do nothing. From then on
 * Update keeps the freeze and refill clocks running through RefreshTimeData. The button handlers
 * go through OpenShop, which starts GoToNextPage as a routine that lets the exit animations finish
 * before it pushes the shop popup.
 */
using static Vantor.Game.UICurrencyPopup;

namespace Vantor.Game;

/// <summary>The strip across the top of the menus: coins, diamonds and the fuel tank, each with a way to the shop.</summary>
public sealed class UICurrencyBarItem : ScreenComponent
{
    const string Shop = ScreenNames.CurrencyPopup;
    const string Tank = "FuelItem/FuelNormal/";

    public SceneObject LinksBarItem = null!;
    public SceneObject saveFuelTimer = null!;
    public SceneObject normalBar = null!;
    public SceneObject freezeBar = null!;
    public SceneObject barElementTemplate = null!;
    public SceneObject[] fuelsIcons = [];
    public SceneObject[] fuelsFreezeIcons = [];

    // In base pixels.
    public float totalBarWidth = 65;
    public float intraElementsSpace = 1;
    public float elementWidth = 10;

    SceneObject? fuelBar;
    UITextField tfFuelTime = null!;
    UITextField tfFuelValue = null!;

    static VantorFuelManager Fuel => VantorFuelManager.Instance;

    /// <summary>Hours, minutes and seconds, with the hours running on past a day.</summary>
    public static string FreezeText(TimeSpan left) =>
        left < TimeSpan.Zero ? FreezeText(TimeSpan.Zero) : $"{(int)left.TotalHours:00}:{left.Minutes:00}:{left.Seconds:00}";

    public void OnShowBar()
    {
        fuelBar = Owner.Child(Tank + "FuelBar");
        tfFuelTime = Owner.Child<UITextField>(Tank + "tfFuelTime");
        tfFuelValue = Owner.Child<UITextField>(Tank + "tfFuelValue");
        Owner.WriteLocalized("FuelItem/FuelFreeze/tfFuelFreezeText", "freeze");
        Owner.Write("CoinsItem/ValueTextField", Grouped(uiRoot.ShownCoins));
        CreateFuelBar(fuelBar);
        SetFuelValue();
        SetFuelVisibility(true);
    }

    /// <summary>
    /// The cells hold the first units of fuel and the text holds the surplus: with 8 cells and 11
    /// units it reads "+3". At 8 units or fewer the text is still written, but hidden.
    /// </summary>
    public void SetFuelValue()
    {
        if (!fuelBar.Exists())
            return;

        int cells = fuelBar.Children.Count;
        int fuel = uiRoot.ShownWallet.Fuel;
        fuelBar.FillCells(fuel, 0, cells, forceEmpty: false);
        tfFuelValue.Write("+" + Grouped(fuel - cells));
        tfFuelValue.Owner.SetActive(fuel > cells);
        RefreshTimeData();
    }

    public void SetFuelVisibility(bool visible)
    {
        // The frozen state picks which pair of icons is switched; the other pair keeps its state.
        // Both arrays need at least two entries.
        SceneObject[] icons = uiRoot.ShownWallet.Frozen ? fuelsFreezeIcons : fuelsIcons;
        icons[0].SetActive(visible);
        icons[1].SetActive(!visible);
    }

    public void Signal_OnCoinsReleased(UIButton button)
    {
        if (!uiManager.IsPopupInStack(ScreenNames.NoMoreSpinsPopup))
            OpenShop(ShopPopupTypes.Money);
    }

    public void Signal_OnDiamondsReleased(UIButton button) => OpenShop(ShopPopupTypes.Diamonds);

    public void Signal_OnFuelReleased(UIButton button) => OpenShop(ShopPopupTypes.Fuel);

    public IEnumerator<Wait> GoToNextPage(string nextPage, ShopPopupTypes popupType)
    {
        ActivePage?.Broadcast(nameof(UIEnterExitAnimations.ResetAnimationsCounter));
        if (uiManager.IsPopupInStack(Shop))
        {
            // A shop that is already in the stack is replaced at once, without waiting for exits,
            // and lastPageBeforePopup keeps its earlier value.
            uiManager.PopPopup();
            PushShop(nextPage, popupType).Transform.Position = Vector3.Zero;
            yield break;
        }

        if (Config.ShowInappRemoveAdsFeedbackPopup() && FrontPopup?.Get<UIMsgPopup>() is { } advice)
        {
            while (advice.Owner.IsActive)
                yield return Wait.NextFrame;
        }

        string current = FrontPopup is { Name: ScreenNames.WheelPopup or ScreenNames.OptionsPopup or ScreenNames.FBFriendsPopup } popup
            ? popup.Name
            : uiManager.ActivePageName;
        uiRoot.lastPageBeforePopup = current;
        Transitions.OnPageExiting(current, nextPage);
        // The shop is pushed only after the exits started by OnPageExiting have ended, and
        // OnPageChanged comes last, when the shop is in place.
        while (UIEnterExitAnimations.ExitsAreRunning)
            yield return Wait.NextFrame;

        PushShop(nextPage, popupType);
        Transitions.OnPageChanged(nextPage, current);
    }

    protected override void Wake() => LinksBarItem.SetActive(false);

    protected override void Update()
    {
        if (fuelBar.Exists())
            RefreshTimeData();
    }

    static SceneObject PushShop(string name, ShopPopupTypes popupType)
    {
        uiManager.PushPopup(name, true);
        SceneObject shop = FrontPopup!;
        shop.Send(nameof(UICurrencyPopup.Initialize), popupType);
        return shop;
    }

    void OpenShop(ShopPopupTypes popupType)
    {
        // Stops a second tap from starting another routine while a page change is under way.
        if (Transitions.isInTransition)
            return;
        Click();
        StartRoutine(GoToNextPage(Shop, popupType));
    }

    /// <summary>Lays the cells out leftwards from the bar's origin, squeezed so that any number of them fills the same width.</summary>
    void CreateFuelBar(SceneObject bar)
    {
        int fuelBarElementsNum = Config.GetFuelVisibleInBar();
        if (bar.Children.Count == fuelBarElementsNum)
            return;
        // The loop ends because DestroyNow takes the cell out of Children at once; a deferred
        // removal would leave the count unchanged and loop forever.
        while (bar.Children.Count > 0)
            bar.Children[0].DestroyNow();

        // With 10 cells on the default width of 65, the pitch is 6.5 and the scale 6.5 / 11, about
        // 0.59. The first clone, barElement10, sits at the origin and barElement1 at -0.585, so
        // the numbers rise from left to right.
        float pitch = totalBarWidth / fuelBarElementsNum;
        float elementScaleX = pitch / (elementWidth + intraElementsSpace);
        for (int i = 0; i < fuelBarElementsNum; i++)
            barElementTemplate.Clone(bar.Transform).Named("barElement" + (fuelBarElementsNum - i)).At(-0.01f * pitch * i, 0)
                .Scaled(elementScaleX, 1);
    }

    /// <summary>
    /// The countdown stands beside a tank that the bar shows short of full. A prize that filled the tank may not be shown yet, and
    /// the tank, full, has stopped its refill timer, so the countdown waits with it.
    /// </summary>
    void ShowCountdown()
    {
        int cells = fuelBar!.Children.Count;
        tfFuelTime.Owner.SetActive(uiRoot.ShownWallet.Fuel < cells && Fuel.Fuel < cells);
    }

    /// <summary>
    /// The frozen flag comes from the shown wallet but the times from the live fuel manager. If the
    /// freeze has run out while still shown, FreezeText clamps the time to 00:00:00. ShowCountdown
    /// must run before the last check, which reads the visibility it sets.
    /// </summary>
    void RefreshTimeData()
    {
        bool frozen = uiRoot.ShownWallet.Frozen;
        normalBar.SetActive(!frozen);
        freezeBar.SetActive(frozen);
        if (saveFuelTimer.IsActive)
            saveFuelTimer.Require<UITextField>().text = FreezeText(Fuel.FuelFreezeTimer);
        ShowCountdown();
        if (tfFuelTime.Owner.IsActive)
            tfFuelTime.text = StringUtils.MillisecondsToTime(Fuel.RemainingFuelTimerNextSlot, false);
    }
}
