/*
 * Turns presses under the results into a change of screen. The rankings and the garage go through
 * LeaveFor, which clears the flying rewards before it switches, while Play only sends a message to
 * uiRoot, which decides what comes next.
 */
namespace Vantor.Game;

/// <summary>The buttons under the results: the next run, the leaderboards, the garage and the prize wheel.</summary>
public sealed class UIRewardBar : ScreenComponent
{
    const string WheelButton = "BottomLeftAnchor/SpinWheelButton";

    public SceneObject playButton = null!;
    public SceneObject continueButton = null!;
    public SceneObject continueButtonWeb = null!;
    public SceneObject RewardRankingItem = null!;
    public SceneObject RewardWheelItem = null!;

    public void ActivateContinueButton(bool activate)
    {
        // The two buttons are exact opposites, so one call keeps them from showing together.
        playButton.SetActive(!activate);
        continueButton.SetActive(activate);
    }

    public void RefreshSpinWheelButton()
    {
        UpdateSpinWheelButton();
        uiRoot.SetupWheelButtonBounce(Owner.Child(WheelButton));
    }

    public void UpdateSpinWheelButton() => Owner.Child(WheelButton).ShowBadge(Profile.extraSpin);

    public void Singal_SpinButton(UIButton button)
    {
        // A press during a transition still clicks but changes nothing, and lastPageShown then
        // keeps its value.
        Click();
        if (!Transitions.ButtonsCantWork)
            SwitchScreen(ScreenNames.RewardPage, ScreenNames.WheelPopup, () => uiRoot.lastPageShown = ScreenNames.StartPage);
    }

    public void Signal_OnRankingsRelease(UIButton button)
    {
        // Noted before LeaveFor switches the screen, while ActivePageName still names the page
        // being left.
        uiRoot.lastPageVisited = uiRoot.lastPageShown = uiManager.ActivePageName;
        LeaveFor(ScreenNames.RankingsPage);
    }

    public void Signal_OnHallRelease(UIButton button) => LeaveFor(ScreenNames.GaragePage);

    public void Signal_OnPlayRelease(UIButton button) => OnSpacePressed();

    /// <summary>
    /// The Play button and the space key both end here.
    /// </summary>
    public void OnSpacePressed() => uiRoot.Send(nameof(UIRoot.OnMissionPageAdvance));

    /// <summary>Play has taken Continue's place.</summary>
    public void Signal_OnContinueRelease(UIButton button) { }

    protected override void Wake()
    {
        continueButton.WriteLocalized("TextField", "btContinue");
        playButton.WriteLocalized("TextField", "btPlay");
        continueButtonWeb.SetActive(false);
    }

    void LeaveFor(string page)
    {
        // Rewards still in flight are switched off first, or they would float on over the next
        // page.
        uiRoot.Require<UIExpAnimation>().DisableFloatingStuff();
        Click();
        SwitchScreen(ScreenNames.RewardPage, page);
    }
}
