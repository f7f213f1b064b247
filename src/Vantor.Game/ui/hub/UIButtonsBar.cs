/*
 * Turns presses on the bottom bar into screen changes: the name of the pressed button's object
 * picks the target, and GoTo runs the transition from the active page as a routine. Presses and
 * hovering are ignored while the transition manager says that buttons can't work. Wake records the
 * buttons with their resting heights, which OnReset later restores.
 */
using static Vantor.Game.HubShortcuts;
using static Vantor.Game.ScreenNames;

namespace Vantor.Game;

/// <summary>The bottom bar of the menus: each of its buttons leads to another screen.</summary>
public sealed class UIButtonsBar : Component
{
    const int MaxButtons = 8;
    const float HoverScale = 1.1f;

    public float selectedDeltaPos = 0.15f;
    public SceneObject RankingItem = null!;
    public SceneObject SpecialItem = null!;
    public SceneObject FBFriendsItem = null!;

    /// <summary>The layers that the hub's backdrop camera draws.</summary>
    public int uiLayersGarage;

    (UIButton Button, float StartY)[] buttons = [];

    static UIManager UI => UIManager.Instance;
    static UIRoot Hub => UIRoot.Instance;
    static VantorUITransitionManager Transitions => VantorUITransitionManager.Instance;

    SceneObject SpinWheelItem => Owner.Child("SpinWheelButton");

    public void Signal_OnChangePage(UIButton button)
    {
        if (Transitions.ButtonsCantWork)
            return;
        // Set before the switch because GoToRankings overwrites it with the page being left.
        Hub.lastPageShown = GaragePage;
        Hub.lastPageVisited = UI.ActivePageName;
        Hub.Require<UIExpAnimation>().DisableFloatingStuff();

        switch (button.Owner.Name)
        {
            case "btTiers": GoTo(StartPage); break;
            // On the garage page itself the guard fails and no other case matches, so the press
            // only resets the bar.
            case "btGarage" when UI.ActivePageName != GaragePage: GoTo(GaragePage); break;
            case "SpinWheelButton": GoTo(WheelPopup); break;
            case "btRankings": GoToRankings(); break;
            case "btTrucks": GoTo(TrucksPage); break;
            case "btFBLogin" or "btFBFriends2": Hub.ShowComingSoonPopup(); break;
            case "btConsumables":
                PlayClick();
                Log.Info("CONSUMABLES: Signal_OnChangePage");
                break;
        }
        OnReset();
    }

    public void Signal_OnOptionsPage(UIButton button)
    {
        if (Transitions.ButtonsCantWork)
            return;
        PlayClick();
        GoTo(OptionsPopup);
    }

    public void Signal_OnHelpPage(UIButton button)
    {
        if (Transitions.ButtonsCantWork)
            return;
        PlayClick();
        Hub.OpenHelpPopup();
    }

    public void Signal_OnOver(UIButton button) => ScaleUnlessBusy(button, HoverScale);

    public void Signal_OnOut(UIButton button) => ScaleUnlessBusy(button, 1);

    /// <summary>
    /// Adds to the present height, so a second call without OnReset in between would lift the
    /// button by 0.3 in all, at the default offset.
    /// </summary>
    public void OnButtonActive(UIButton button)
    {
        button.Transform.LocalScale = Vector3.One;
        button.Transform.LocalPosition += new Vector3(0, selectedDeltaPos, 0);
    }

    public void OnReset()
    {
        foreach (var (button, startY) in buttons)
        {
            button.Transform.LocalScale = Vector3.One;
            // Only the height goes back to the recorded one; x and z keep their present values.
            button.Transform.LocalPosition = button.Transform.LocalPosition.WithY(startY);
        }
    }

    public void UpdateBarStatus() => OnReset();

    public void OnShowButtonsBar()
    {
        foreach (var (button, _) in buttons)
            button.Owner.SetActive(true);
        UpdateFacebookButtonText();
        SpinWheelItem.ShowBadge(PlayerPersistentData.Instance.extraSpin);
        // Comes after the loop, which would otherwise leave showing any web button that is among
        // those recorded.
        HideWebButtons();
    }

    public void RefreshSpinWheelButton()
    {
        SpinWheelItem.ShowBadge(PlayerPersistentData.Instance.extraSpin);
        Hub.SetupWheelButtonBounce(SpinWheelItem);
    }

    public void UpdateFacebookButtonText()
    {
        // Without a manager the friends item keeps its present badge and visibility.
        if (!VantorFacebookManager.Instance.Exists())
            return;
        bool loggedIn = VantorFacebookManager.Instance.IsLoggedIn;
        if (loggedIn)
        {
            VantorAchievements.Instance.AchievementEvent(VantorAchievements.AchievementType.FB_LOGIN, 1);
            Hub.UpdateAvatarPicture();
        }
        // A logged-out player gets a count of 0, whatever is pending.
        FBFriendsItem.ShowBadge(loggedIn ? VantorNotificationManager.Instance.PendingNotifications : 0);
        FBFriendsItem.SetActive(true);
    }

    public void ShowLoadingPopup() => Hub.ShowLoadingPopup();

    /// <summary>
    /// Has no yield of its own, so the click sounds and the active page's name is read at the call,
    /// not when the routine first steps. The caller has to run the returned routine for the switch
    /// to happen.
    /// </summary>
    public IEnumerator<Wait> GoToNextPage(string nextPage)
    {
        PlayClick();
        return Transitions.Switch(UI.ActivePageName, nextPage);
    }

    protected override void Wake()
    {
        // Heights are taken here, before OnButtonActive can lift anything, so they serve as the
        // resting position. Buttons past the eighth found are not recorded, and so are neither
        // reset nor shown by the bar.
        buttons = [.. Owner.GetAllBelow<UIButton>().Take(MaxButtons).Select(button => (button, button.Transform.LocalPosition.Y))];
        HideWebButtons();
    }

    protected override void Enable()
    {
        Owner.WriteLocalized(
            ("SpinWheelButton/text", "spin"),
            ("btRankings/tfLabel", "ranking"),
            ("btTrucks/tfLabel", "special_btn"),
            ("btTiers/tfLabel", "tiers_btn"));
        FBFriendsItem.WriteLocalized(("tfOptionsLabel", "friends"));
    }

    /// <summary>
    /// A hover that ends during a transition is ignored too, so the button stays at 1.1 until
    /// OnReset or a later hover event.
    /// </summary>
    static void ScaleUnlessBusy(UIButton button, float scale)
    {
        if (!Transitions.ButtonsCantWork)
            button.Transform.LocalScale = new(scale);
    }

    void GoTo(string screen) => StartRoutine(GoToNextPage(screen));

    /// <summary>
    /// Picks the world whose rankings open: the garage's current set, or after a run's reward page
    /// the last garage location. From any other page the world chosen earlier stays.
    /// </summary>
    void GoToRankings()
    {
        Hub.lastPageShown = UI.ActivePageName;
        if (UI.ActivePageName == GaragePage)
            UIRankingsPage.RankingsPageWorldId = UI.ActivePage!.Require<UIGaragePage>().currentSetIndex;
        else if (UI.ActivePageName == RewardPage)
            UIRankingsPage.RankingsPageWorldId = Hub.Require<UISharedData>().lastGarageLocationIndex;
        GoTo(RankingsPage);
    }

    void HideWebButtons()
    {
        Owner.Child("btOptionsWeb").SetActive(false);
        Owner.Child("btHelpWeb").SetActive(false);
    }
}
