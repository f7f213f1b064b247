/*
 * Keeps the chosen location, circle of players and period, and asks the social service for the
 * matching scores whenever one of them is picked. Entry, the rank buttons and the location buttons
 * store their choice first and then go through RequestScores, which reads it from the fields. The
 * answer is handled in OnRankingsAvailable, which rebuilds the rows and decides on the login
 * panel. Wake must have found the scroller before any of this, since clearing the list uses it.
 */
using System.Runtime.CompilerServices;
using KvSocialApiUtils;

namespace Vantor.Game;

/// <summary>The leaderboard of one location, for a circle of players and a period of the player's choosing.</summary>
public sealed partial class UIRankingsPage : ScreenComponent
{
    static readonly Color ChosenLabel = new(1, 0.9215686f, 0.0156863f);

    // Each group's buttons with their labels' keys, in the order of the enumeration that they choose from.
    static readonly (string Name, string Key)[] Circles =
        [("FriendsButton", "friends"), ("CountryButton", "country"), ("GlobalButton", "global")];
    static readonly (string Name, string Key)[] Periods =
        [("AllTimeButton", "all_time"), ("WeeklyButton", "weekly"), ("MonthlyButton", "monthly")];

    /// <summary>The location that the page shows at its next entry.</summary>
    public static int RankingsPageWorldId;

    public SceneObject[] locationIcons = [];
    public SceneObject[] comingSoonObjects = [];
    public SceneObject ToggleArea = null!;

    /// <summary>
    /// Zero-based; it selects the leaderboard, the highlighted icon and the player's own best.
    /// Picking another location here leaves RankingsPageWorldId as it was.
    /// </summary>
    int currentLocation;
    /// <summary>
    /// Neither filter is reset on entry, so a later visit starts with the last choice.
    /// </summary>
    ScoreType currentScoreType = ScoreType.Weekly;
    ScoreFilter currentScoreFilter = ScoreFilter.Friends;

    static KvSocialApiManager Social => KvSocialApiManager.Instance;

    SceneObject ToggleData => Owner.Child("TopCenterButtons/ToggleData");

    public void Signal_OnEnter(UIPage page)
    {
        currentLocation = RankingsPageWorldId;
        // A panel left from the last visit must not show while the new scores load; hiding it also
        // lets its entrance animation play again.
        loginPanel.SetActive(false);
        uiRoot.ShowOffgameBG(true);
        uiRoot.ShowUpperPageBorders(true);
        uiRoot.ShowCommonPageElements(currenciesVis: true, homeVis: true, levelBarVis: true, buttonsBarVis: false, arrowsVis: false);
        // Needed although RequestScores clears the list too, because that one skips it while a
        // loading popup is in the stack.
        DestroyScroller();
        RequestScores();
        ResetIcons();

        UIGaragePage garagePage = uiManager.GetPage(ScreenNames.GaragePage)!.Require<UIGaragePage>();
        // The array must follow the garage's order of locations, as both are addressed by the same
        // index.
        for (int i = 0; i < comingSoonObjects.Length; i++)
            comingSoonObjects[i].SetActive(garagePage.IsComingSoonActive(i));
    }

    public void Signal_OnExit(UIPage page)
    {
        Social.StopAnyRequest();
        // OnRankingsAvailable normally hides the popup; leaving in the middle of a request has to
        // do it here.
        uiRoot.HideLoadingPopup();
        uiRoot.ShowOffgameBG(false);
        HideSharedWidgets();
    }

    /// <summary>
    /// Each rank button changes one filter and passes the other on as it stands: Friends pressed
    /// while Monthly is chosen asks for the friends' monthly scores.
    /// </summary>
    public void Signal_OnFriendsRankRelease(UIButton button) => Pick("FRIENDS", ScoreFilter.Friends, currentScoreType);

    public void Signal_OnCountryRankRelease(UIButton button) => Pick("COUNTRY", ScoreFilter.Country, currentScoreType);

    public void Signal_OnGlobalRankRelease(UIButton button) => Pick("GLOBAL", ScoreFilter.Global, currentScoreType);

    public void Signal_OnWeeklyRankRelease(UIButton button) => Pick("WEEKLY", currentScoreFilter, ScoreType.Weekly);

    public void Signal_OnMonthlyRankRelease(UIButton button) => Pick("MONTHLY", currentScoreFilter, ScoreType.Monthly);

    public void Signal_OnAllTimeRankRelease(UIButton button) => Pick("ALL TIME", currentScoreFilter, ScoreType.Latest);

    public void Signal_OnChangeAreaButton(UIButton button) => ChangeButtonColor(ToggleArea, button);

    public void Signal_OnChangeDataButton(UIButton button) => ChangeButtonColor(ToggleData, button);

    public void OnLocationReleased(int locationIndex)
    {
        interfaceSounds.ChangeLocation();
        // The buttons count from 1 and the fields from 0, so button 1 selects location 0.
        currentLocation = locationIndex - 1;
        ResetIcons();
        RequestScores();
    }

    public void OnBackButtonAction()
    {
        Social.StopAnyRequest();
        // The name is checked so that no other popup is closed; with none in front, nothing is
        // popped.
        if (FrontPopup?.Name == ScreenNames.LoadingPopup)
            uiManager.PopPopup();
        DestroyScroller();
    }

    protected override void Wake()
    {
        scroller = Owner.Child<UIScroller>("Scroller/RankingScroller");
        loginPanel.Child<UITextField>("btAccept/tfTextfield").onResize.AddTarget(Owner, nameof(OnResizeDone));
        loginPanel.SetActive(false);
    }

    protected override void Enable()
    {
        // The enumeration values serve as indices into the button arrays, so a value without an
        // entry there would throw.
        ShowGroup(ToggleArea, Circles, (int)currentScoreFilter);
        ShowGroup(ToggleData, Periods, (int)currentScoreType);
    }

    static void ShowGroup(SceneObject group, (string Name, string Key)[] buttons, int chosen)
    {
        foreach ((string name, string key) in buttons)
            group.Child(name).FirstLabel().Write(Localized(key));

        UIButton active = group.Child<UIButton>(buttons[chosen].Name);
        group.Require<UIToggleButton>().SetActiveButton(active);
        ChangeButtonColor(group, active);
    }

    static void ChangeButtonColor(SceneObject group, UIButton chosen)
    {
        // Stroke labels keep their own colour; every other label turns white unless the button
        // above it is the chosen one.
        foreach (UITextField label in group.GetAllBelow<UITextField>().Where(label => !label.Owner.Name.Contains("stroke")))
            label.Recolor(label.Owner.GetAbove<UIButton>() == chosen ? ChosenLabel : Color.White);
    }

    /// <summary>
    /// The compiler fills in handler with the calling method's name, so the friends' button logs
    /// "FRIENDS RANK: Signal_OnFriendsRankRelease".
    /// </summary>
    void Pick(string what, ScoreFilter circle, ScoreType period, [CallerMemberName] string handler = "")
    {
        Click();
        Log.Info($"{what} RANK: {handler}");
        currentScoreFilter = circle;
        currentScoreType = period;
        RequestScores();
    }

    void RequestScores()
    {
        Social.StopAnyRequest();
        // A popup that is already up is not stacked twice. The old rows may then stay for the
        // moment, but OnRankingsAvailable discards them before it adds new ones.
        if (!uiManager.IsPopupInStack(ScreenNames.LoadingPopup))
        {
            uiRoot.ShowLoadingPopup();
            DestroyScroller();
        }

        bool ownCountry = currentScoreFilter == ScoreFilter.Country;
        // One score fewer than configured is requested: with 50 configured it asks for 49, and
        // Standings can add the player's own row. Friends and global boards both cover all
        // countries and differ in the friends flag.
        Social.GetScoresForRankingPage(
            true,
            currentScoreFilter == ScoreFilter.Friends,
            currentScoreType,
            Config.GetNumScoresOffgameRanks() - 1,
            VantorKvSocialApiData.Instance.GetLeaderboardId(currentLocation),
            ownCountry ? HttpKvSocialApiImplementation.GEOIP_COUNTRY : HttpKvSocialApiImplementation.ALL_COUNTRIES);
    }

    void ResetIcons()
    {
        for (int i = 0; i < locationIcons.Length; i++)
        {
            // An index outside the array highlights no icon, leaving all of them small and half
            // transparent.
            bool current = i == currentLocation;
            locationIcons[i].Transform.LocalScale = new(current ? 1.2f : 0.85f);
            locationIcons[i].Require<SpriteRenderer>().Color = Color.White.WithAlpha(current ? 1 : 0.5f);
        }
    }
}
