using static Vantor.Game.ScreenNames;
using static Vantor.Game.UIEnterExitAnimations;

namespace Vantor.Game;

/// <summary>Decides how every switch between screens looks and sounds, and keeps a second switch from starting meanwhile.</summary>
public sealed partial class VantorUITransitionManager : Manager<VantorUITransitionManager>
{
    /// <summary>Added to the delay of every enter or exit animation. It is zero but while the start page enters.</summary>
    public static float delayFactor;

    /// <summary>Seconds that some switches rest on the empty screen.</summary>
    public const float changePageDelay = 0.5f;

    public bool SHOW_LOGS;

    SceneObject[] StartPageNavBar = [];
    SceneObject[] TopNavBar = [];
    SceneObject[] BottomNavBar = [];

    public static VantorUITransitionManager Instance => Get();

    public bool isInTransition { get; private set; }

    /// <summary>True while a switch runs or a modal popup is open; every control that starts a switch tests it first.</summary>
    public bool ButtonsCantWork => isInTransition || popupOpened;

    /// <summary>A screen or a popup is on its way out, and input comes back once it has gone.</summary>
    public bool HoldsInputOff => isInTransition || popupsClosing > 0;

    /// <summary>The screen or popup that a switch leaves is still up: what opens now would go with it.</summary>
    public bool IsLeaving => isInTransition && leaving is { } screen && (UI.ActivePageName == screen || UI.IsPopupInStack(screen));

    string? leaving;

    static UIManager UI => UIManager.Instance;
    static UIRoot Hub => UIRoot.Instance;

    /// <summary>
    /// A whole switch, to be started as a routine: the exit step, the wait for its animations, the change and the enter step.
    /// </summary>
    public IEnumerator<Wait> Switch(string current, string next, bool extraDelay = false, Action? afterExit = null)
    {
        OnPageExiting(current, next);
        while (ExitsAreRunning)
            yield return Wait.NextFrame;
        if (extraDelay)
            yield return Wait.Seconds(changePageDelay);

        afterExit?.Invoke();
        if (next is OptionsPopup or WheelPopup or FBFriendsPopup or CurrencyPopup)
            UI.PushPopup(next, true);
        else
            UI.GoToPage(next is RunKey or DirectRunKey ? IngamePage : next);
        OnPageChanged(next is DirectRunKey ? RunKey : next, current);
    }

    public void OnPageExiting(string currentPageName, string nextPageName)
    {
        SetInput(enabled: false);
        PlayExitPanelSound();
        activeAnimationsCounter = 0;
        if (SHOW_LOGS)
            Log.Info($"************** OnPageExiting: {currentPageName} {nextPageName}");

        leaving = currentPageName;
        Leave(currentPageName, nextPageName);
        if (nextPageName == CurrencyPopup)
            OnMoveBottomNavBar(AnimationType.ExitNavBar);
        isInTransition = true;
    }

    /// <summary>The enter step. Mind the order: the screen now shown comes first.</summary>
    public void OnPageChanged(string currentPageName, string pastPageName)
    {
        SetInput(enabled: true);
        PlayEnterPanelSound();
        if (VantorChartboostManager.Instance.Exists())
            VantorChartboostManager.Instance.OnPageChanged(currentPageName);
        if (VantorMoPubManager.Instance.Exists())
            VantorMoPubManager.Instance.OnPageChanged();
        if (SHOW_LOGS)
            Log.Info($"************** OnPageChanged: {currentPageName} {pastPageName} {DailyBonus.ForceActiveMissionsUpdate}");

        Hub.ShowHeldLevel();
        Enter(currentPageName, pastPageName);
        isInTransition = false;
    }

    public void OnMoveStartPageNavBar(AnimationType type, float delay = 0) => Move(StartPageNavBar, type, delay);

    public void OnMoveTopNavBar(AnimationType type, float delay = 0) => Move(TopNavBar, type, delay);

    public void OnMoveBottomNavBar(AnimationType type) => Move(BottomNavBar, type, 0);

    public void OnResetStartPageNavBar(AnimationType type) => Reset(StartPageNavBar, type);

    public void PlayExitPanelSound() => VantorInterfaceSounds.Instance.PanelExit();

    public void PlayEnterPanelSound() => VantorInterfaceSounds.Instance.PanelEnter();

    protected override void Wake()
    {
        base.Wake();
        StartPageNavBar = Gather(
            "StartPage/AnchorBottomLeft", "StartPage/AnchorTop", "StartPage/BgDown", "StartPage/Logo/vnt_logo_main",
            "StartPage/AnchorBottomRight", "StartPage/CenterAnchor", "StartPage/Logo/bg_black_alpha");
        TopNavBar = Gather(
            "CurrencyBar/CoinsItem", "CurrencyBar/DiamondsItem", "CurrencyBar/FuelItem", "OffgameBG/BGup",
            "TopLeftObjects/btHome", "TopLeftObjects/LevelBar", "CurrencyBar/linksBar");
        BottomNavBar = Gather(
            "ButtonsBar/btRankings", "ButtonsBar/SpinWheelButton", "ButtonsBar/btFBFriends2", "ButtonsBar/btTrucks",
            "GaragePage/AnchorBottomRight", "OffgameBG/BgDown", "ButtonsBar/btTiers");
        Owner.Child<UIRewardPage>(RewardPage).bottomBar = Owner.Child("RewardBottomBar");
    }

    static void SetInput(bool enabled)
    {
        if (!Hub.IsMissionAnimationPlaying)
            UI.disableInputs = !enabled;
    }

    static void Move(SceneObject[] group, AnimationType type, float delay)
    {
        foreach (var item in group)
        {
            if (item.IsActive)
                item.Get<UIEnterExitAnimations>()?.StartEnterExitAnimationWithParameters(type, delay);
        }
    }

    static void Reset(SceneObject[] group, AnimationType type)
    {
        foreach (var item in group)
            item.Get<UIEnterExitAnimations>()?.ResetEnterExitAnimation(type);
    }

    /// <summary>Starts an animation on everything at and below a page, a popup or the whole UI.</summary>
    static void Play(Component? screen, AnimationType type) =>
        screen?.Broadcast(nameof(UIEnterExitAnimations.StartEnterExitAnimation), type);

    static void Reset(Component? screen, AnimationType type) =>
        screen?.Broadcast(nameof(UIEnterExitAnimations.ResetEnterExitAnimation), type);

    static IEnumerator<Wait> FadeDelayed(float time)
    {
        yield return Wait.Seconds(time);
        Play(UI.ActivePage, AnimationType.FadeIn);
    }

    IEnumerator<Wait> PlayEnterPanelSoundDelayed(float time)
    {
        yield return Wait.Seconds(time);
        PlayEnterPanelSound();
    }

    SceneObject[] Gather(params string[] paths) => [.. paths.Select(Owner.Child)];
}
