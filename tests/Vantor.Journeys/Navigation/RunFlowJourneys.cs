/*
 * Follows a run from its opening announcements through time-out, continue offer and results to the
 * garage, and checks pausing on the way. Announced reads the flyer on screen, and
 * AwaitEndOfTimeOutFlyer uses it to end a run early by holding its clock at nought.
 * AssertStoppedUntilResumed expects an open pause popup and closes it by resuming. Run is looked
 * up afresh at each use and is shared by the helpers.
 */
using static Vantor.Game.ScreenNames;

namespace Vantor.Journeys.Navigation;

public class RunFlowJourneys
{
    static VantorGameplay Run => VantorGameplay.Instance;

    /// <summary>
    /// Gives an empty string when no flyer is up, which the waits below rely on to tell that an
    /// announcement has gone.
    /// </summary>
    static string Announced => UIManager.Instance.GetActiveFlyers(UIRoot.SimpleFlyer).LastOrDefault()?.Owner.FirstLabel().ShownText ?? "";

    [Fact]
    public void ARunIsAnnouncedFromReadyToTheContinueOffer() => Stage.Play(game =>
    {
        var heard = new List<string>();
        game.ReachBoosterShop();
        // Hooked up before StartRun so that the very first announcement is caught.
        game.BeforeFrame += () =>
        {
            // A flyer stays up for many frames, so a text is noted only when it differs from the
            // last one noted. Two equal announcements in a row would count as one.
            if (Announced != "" && Announced != heard.LastOrDefault())
                heard.Add(Announced);
        };
        game.StartRun();
        // Checkpoints are spared because the run has to pass one to be granted more time.
        game.EmptyRoad(except: VantorObjectsPool.ObjectType.Checkpoint);
        // The four are ready, go, the checkpoint and the extension. The fifth, the time-out, is
        // brought on by the helper below.
        game.WaitUntil(() => heard.Count == 4, seconds: 40);
        string extended = $"{Say("time_extended")} {(int)Run.checkpointShowTime}";

        AwaitEndOfTimeOutFlyer(game);
        Assert.Equal([Say("item_ready"), Say("go"), $"{Say("checkpoint")} 1 {Say("reached")}", extended, Say("timeout")], heard);
        // Together with the next two lines this pins the offer's delay: nothing yet after 1.1
        // seconds, and the offer within 0.2 more.
        game.Wait(1.1f);
        Assert.Equal("", game.Popup);
        game.WaitForPopup(SaveMePopup, seconds: 0.2f);

        // The offer is no place for the pause popup.
        game.SetFocus(false);
        game.Step(2);
        game.SetFocus(true);
        Assert.Equal((SaveMePopup, 1), (game.Popup, UIManager.Instance.PopupsInStack));
    });

    [Fact]
    public void TheContinueOfferNeverFollowsAQuit() => Stage.Play(game =>
    {
        game.StartRun();
        game.EmptyRoad();
        AwaitEndOfTimeOutFlyer(game);
        // The flyer has gone but the offer is not yet due, and the quit has to fall into this gap.
        game.SetFocus(false);
        game.WaitForPopup(ScreenNames.PausePopup);
        game.SetFocus(true);
        game.ClickBoundTo(nameof(UIPausePopup.Signal_OnQuitRelease));
        game.WaitForPage(GaragePage);
        // Three seconds is well past the moment when the offer would have come had the run not
        // been left.
        Assert.False(game.TryWaitUntil(() => game.Popup == SaveMePopup, seconds: 3));
        Assert.True(game.CanClick("btHome") && game.CanClick("ButtonsBar/btTrucks"));
    });

    [Fact]
    public void TheCoinsOfEachRunFlyInAndAreBankedWhicheverWayTheResultsWereLeft() => Stage.Play(game =>
    {
        // Past the first failed mission, whose advice would lead to the garage by another way.
        Preferences.SetInt("skp_mss_cnt_id", 1);
        // The second run carries fewer coins, so a total left standing from the first would not
        // pass for it.
        foreach (int collected in (int[])[120, 70])
        {
            game.StartRun();
            game.EmptyRoad();
            Run.coinsForSession = collected;
            float before = PlayerPersistentData.Instance.coins;
            game.ReachResults();

            game.WaitUntil(() => game.IsShown("flying_coin"), seconds: 20);
            // A popup may cover the page before the count ends, so either one ends the wait.
            game.WaitUntil(() => game.Text("RewardPage/Coins/ValueTextField") == collected.ToString() || game.Popup != "", seconds: 20);
            game.ReachGarage();
            // Not an exact sum, so that other earnings on the way do not fail it.
            Assert.True(PlayerPersistentData.Instance.coins >= before + collected);
            Assert.Equal(UIRoot.Instance.FormatTextNumber((int)PlayerPersistentData.Instance.coins), game.Text("CoinsItem/ValueTextField"));
        }
    });

    [Fact]
    public void AfterEveryDialogPauseAndFocusLossStillStopARun() => Stage.Play(game =>
    {
        game.ReachGarage();
        string[] dialogs =
        [
            AreYouSurePopup, SingleButtonPopup, SinglePopup, SingleButtonFeedbackPopup, HelpPopup, FuelGiftPopup, FuelRefillPopup,
            "BuyConfirmPopup", "ReachRankPopup", "TrucksAdvisePopup", "RankBarPopup", "BoostDescriptionPopup", "MsgPopup",
        ];
        foreach (string dialog in dialogs)
        {
            // This dialog is opened through its own call, which supplies a title and a text.
            if (dialog == SingleButtonFeedbackPopup)
                VantorUITransitionManager.Instance.OpenBuyPopup("title", "text");
            else
                VantorUITransitionManager.Instance.OpenPopup(dialog);
            Assert.Equal(dialog, game.Popup);
            game.DismissPopups();
        }
        // Only the pause, and the notice that the lesson pushes before it starts, which holds it until it is read, stop the clock.
        Assert.Equal(
            ["InitialTutorialPopup", "PausePopup"],
            GameDriver.AllObjects.Where(item => item.Get<UIPopup>() is { pausesGame: true }).Select(item => item.Name).Order());

        // Comes after the dialogs on purpose: one that left the pause handling disturbed would
        // show up in this run.
        game.StartRun();
        game.EmptyRoad();
        game.Wait(2);
        game.PauseRun();
        AssertStoppedUntilResumed(game);

        game.SetFocus(false);
        game.WaitForPopup(ScreenNames.PausePopup);
        // Focus comes back before the check, so the pause must outlast the loss of focus that
        // caused it.
        game.SetFocus(true);
        AssertStoppedUntilResumed(game);
    });

    /// <summary>On the results, the space key is their Play, which leads on to the garage, as the README says.</summary>
    [Fact]
    public void OnTheResultsTheSpaceKeyLeadsOnToTheGarage() => Stage.Play(game =>
    {
        Preferences.SetInt("skp_mss_cnt_id", 1);
        game.StartRun();
        game.EmptyRoad();
        game.ReachResults();
        game.WaitUntil(() => game.CanClick("RewardBottomBar/PlayButton"), seconds: 20);
        // A popup in front could take the key press, so it is cleared before Space is pressed.
        game.DismissPopups();
        game.Press(Key.Space);
        game.WaitForPage(GaragePage);
    });

    [Fact]
    public void LeavingTheResultsBehindANewLevelLeadsOnOnceAndNoLaterLevelMovesThePlayer() => Stage.Play(game =>
    {
        var profile = PlayerPersistentData.Instance;
        game.StartRun();
        game.EmptyRoad();
        VantorSingleRunMissions.Instance.CurrentTierMission!.checkCounter = 1_000_000;
        // One point short of the next level, so that what the run earns brings up the rank popup
        // awaited below.
        profile.Experience = profile.NextExperienceLevelThreshold - 1;
        game.Wait(2);
        game.ReachResults();
        game.WaitForPopup(RankFeedbackPopup, seconds: 15);

        // Asked to go on with the level's popup in front, as the skip-mission advice does, the results wait for it to close.
        UIRoot.Instance.OnMissionPageAdvance();
        Assert.Equal(RewardPage, game.Page);
        game.DismissPopups();
        // No click is made here: closing the popup must by itself carry out the advance that was
        // asked for.
        game.WaitForPage(GaragePage);
        game.DismissPopups();
        game.Click("btHome");
        game.WaitForPage(StartPage);
        game.DismissPopups();

        // A level gained away from the results must not repeat their move to the garage, so the
        // start page is watched for three seconds after the popup closes.
        game.RankUpTo(profile.playerLevel + 1);
        game.Click("RankFeedbackPopup/CollectButton");
        game.WaitForPopup("");
        Assert.False(game.TryWaitUntil(() => game.Page != StartPage, seconds: 3));
    });

    /// <summary>
    /// Expected texts come from the game's own locale data, so the checks hold no wording of their
    /// own.
    /// </summary>
    static string Say(string key) => VantorDataLoader.Instance.GetLocaleString(key);

    static void AwaitEndOfTimeOutFlyer(GameDriver game)
    {
        // The clock is set back to nought at every check until the time-out is announced, so no
        // time granted meanwhile can keep the run going.
        game.WaitUntil(
            () =>
            {
                Run.gameplayTime = 0;
                return Announced == Say("timeout");
            },
            seconds: 20);
        game.WaitUntil(() => Announced == "");
    }

    /// <summary>
    /// Needs the pause popup open, since it ends by clicking its resume button. Two frames let the
    /// stop take hold, then clock and place must be exactly equal a second later. After resuming,
    /// the clock must fall and the truck move forward, which shows that both had really been held.
    /// </summary>
    static void AssertStoppedUntilResumed(GameDriver game)
    {
        (float, float) ClockAndPlace() => (Run.gameplayTime, Run.player.Transform.Position.Z);
        game.Step(2);
        var stopped = ClockAndPlace();
        game.Wait(1);
        Assert.Equal(stopped, ClockAndPlace());

        game.ClickBoundTo(nameof(UIPausePopup.Signal_OnResumeRelease));
        game.WaitUntil(() => Run.gameplayTime < stopped.Item1 && Run.player.Transform.Position.Z > stopped.Item2);
    }
}
