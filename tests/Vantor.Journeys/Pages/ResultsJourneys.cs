/*
 * Plays runs through a driven game and checks what the results page pays and shows: coins,
 * experience, diamonds, level-ups, the mission reward and the advice popup. Most tests get a
 * driver from Stage.Play; those that need a second launch or a window size of their own build a
 * Device. A helper below starts a run, plants coins, experience or mission progress in the game's
 * singletons and usually goes on to the results, after which the test waits, clicks and compares.
 * Since that state is shared and the run itself changes it, expected figures are reckoned from
 * values read before the results pay. Checks that must hold over many frames hook BeforeFrame or
 * step the game frame by frame.
 */
using System.Globalization;
using static Vantor.Game.ScreenNames;

namespace Vantor.Journeys.Pages;

public class ResultsJourneys
{
    /// <summary>
    /// FinishShortRun plants this amount as the coins collected, so from an empty wallet one, two
    /// and three paid runs must leave 120, 240 and 360.
    /// </summary>
    const int RunCoins = 120;

    /// <summary>
    /// Looked up again at each use, so after a second launch it reads the instance of that launch
    /// and not a stale one.
    /// </summary>
    static PlayerPersistentData Profile => PlayerPersistentData.Instance;
    /// <summary>
    /// The mission that is current at the moment of the call. Once a mission is completed or
    /// skipped this yields its successor, so tests that compare the two keep the old id beforehand.
    /// </summary>
    static VantorSingleRunMissions.DriverMission Mission => VantorSingleRunMissions.Instance.CurrentTierMission!;
    static int Distance => UIRoot.Instance.Require<UISharedData>().interfaceDistance;

    /// <summary>All the experience ever gained.</summary>
    static int Experience => Enumerable.Range(1, Profile.Level - 1).Sum(Profile.GetExperienceThresholdByLevel) + Profile.Experience;

    /// <summary>
    /// Leaves the results by the rankings and back, by the hall button and by an early Escape, and
    /// after each expects the wallet and experience to have grown by exactly one run.
    /// </summary>
    [Fact]
    public void EachRunIsPaidOnceHoweverItsResultsAreLeft() => Stage.Play(game =>
    {
        game.ReachGarage();
        // An empty wallet lets the coin checks use plain multiples of RunCoins.
        game.SetWallet(0, 0);
        // No earlier experience is added here, so the totals hold only for a profile that starts
        // at level 1 with none.
        int experience = FinishShortRun(game);
        game.WaitUntil(() => game.Find("RewardPage/fireworks").GetAllBelow<ParticleEmitter>().Any(firework => firework.IsPlaying));
        game.WaitUntil(() => game.CanClick("HallButton"));
        Assert.Equal((RunCoins, experience), ((int)Profile.Coins, Experience));

        game.Click("RewardBottomBar/btRankings");
        game.WaitForPage(RankingsPage);
        game.WaitForPopup("");
        game.Click("btHome");
        game.WaitForPage(RewardPage);
        // Coming back to the page could start the count-ups a second time; three seconds give a
        // second payment time to show in the totals.
        game.Wait(3);
        Assert.Equal((RunCoins, experience), ((int)Profile.Coins, Experience));

        game.Click("HallButton");
        game.WaitForPage(GaragePage);
        experience += FinishShortRun(game);
        game.Wait(4);
        Assert.Equal((2 * RunCoins, experience), ((int)Profile.Coins, Experience));

        // One Escape too many leaves before the count-ups have begun.
        experience += FinishShortRun(game);
        game.Press(Key.Escape);
        // The short limit is part of the check: the garage has to come within 0.45 seconds, before
        // the count-ups could have run.
        game.WaitForPage(GaragePage, seconds: 0.45f);
        game.Wait(2);
        Assert.Equal((3 * RunCoins, experience), ((int)Profile.Coins, Experience));
        Assert.False(game.IsShown("RewardBottomBar"));
    });

    [Theory]
    [InlineData(1.0f)] // coins and experience are in flight
    [InlineData(2.5f)] // the level bar is filling
    public void LeavingDuringTheCountUpPaysTheRunExactlyOnce(float after) => Stage.Play(game =>
    {
        game.ReachGarage();
        game.SetWallet(0, 0);
        // The left operand is evaluated first, so Experience is read before the run is played and
        // paid.
        int experience = Experience + FinishShortRun(game);
        game.Wait(after);
        game.Press(Key.Escape);
        game.WaitForPage(GaragePage, seconds: 3);
        // Long enough in the garage for a late or repeated payment to land before the totals are
        // compared.
        game.Wait(6);
        Assert.Equal((RunCoins, experience), ((int)Profile.Coins, Experience));
    });

    [Fact]
    public void TheLevelUpStandsOverTheResultsRewardsThatItHolds() => Stage.Play(game =>
    {
        DriveToALevelUp(game, coins: 340);

        game.ReachResults();
        game.WaitForPopup(RankFeedbackPopup, seconds: 15);
        SceneObject hub = UIRoot.Instance.Owner;
        // A reward in flight is an active direct child of the UI root's owner whose name starts
        // with "flying_".
        bool Flying() => hub.Children.Any(child => child.Name.StartsWith("flying_", StringComparison.Ordinal) && child.ActiveSelf);
        // The step comes after the check, so the frame in which the popup is first seen is checked
        // too, and then 59 more.
        for (int frame = 0; frame < 60; frame++, game.Step())
            Assert.False(Flying(), "A reward hangs over the level-up popup.");

        game.Click("RankFeedbackPopup/CollectButton");
        game.WaitUntil(() => game.Popup != RankFeedbackPopup);
        // Without this the loop above would also pass if no reward were ever sent.
        game.WaitUntil(Flying, seconds: 3);
    });

    /// <summary>The log tells the experience that the run paid, with the multiplier of its booster.</summary>
    [Fact]
    public void TheLogTellsTheExperienceThatARunOfDoubleExperiencePaid() => Stage.Play(game =>
    {
        game.StartRun();
        // Set once the run has started and before its results are reckoned, so it applies to this
        // run's experience.
        VantorGameplay.Instance.expMultiplier = 2;
        game.Wait(3);
        int before = Experience;
        game.ReachResults();
        // Experience counts the thresholds of the levels already passed, so the difference stays
        // right even if the run raises the level.
        int paid = Experience - before;
        Assert.True(paid > 0);
        // Only the experience is pinned to a number; the coins and diamonds in the sentence may be
        // any digits.
        Assert.Matches($@"The run earned \d+ coins, {paid} experience and \d+ diamonds\.", game.Log);
    });

    /// <summary>Results left while the bar fills over several levels: the level-up popups come one at a time, and every level pays.</summary>
    [Fact]
    public void LeavingTheResultsOverSeveralLevelsOpensOneLevelUpPopupAtATime() => Stage.Play(game =>
    {
        DriveToALevelUp(game, coins: 340);
        // Forty times the experience makes one run cross several levels; the assertion on
        // Profile.Level below confirms that it crossed at least three.
        VantorGameplay.Instance.expMultiplier = 40;
        int level = Profile.Level;
        List<string> twice = [];
        void Watch()
        {
            // A popup open twice shows up as a repeated owner name: two entries of one name give a
            // count of 2 but only 1 distinct. The first such frame is kept and later ones are
            // ignored, so the message stays short.
            var open = UIManager.Instance.PopupsStack.Select(popup => popup.Owner.Name).ToList();
            if (open.Distinct().Count() != open.Count && twice.Count == 0)
                twice.Add($"on {game.Page}: {string.Join(" ", open)}");
        }
        game.BeforeFrame += Watch;

        game.ReachResults();
        // The profile already holds the final level when the results are reached, while the bar
        // has still to fill its way there.
        Assert.True(Profile.Level >= level + 3, $"The run should have raised the level by three, from {level} to {Profile.Level}.");
        // Left just before the fill runs over into a level, which the popup then shows while the results make way.
        UILevelBar bar = World.FindByType<UILevelBar>()!;
        game.WaitUntil(() => bar.startedAnimation && bar.GetLevelBarProgress() > 0.98f, seconds: 15);
        game.Press(Key.Escape);
        game.WaitForPage(GaragePage, seconds: 5);
        game.Wait(2);
        while (game.Popup == RankFeedbackPopup)
        {
            game.Click("RankFeedbackPopup/CollectButton");
            // The next level-up popup bears the same name as the one just collected, so a change
            // of name alone can't tell that the click was dealt with. Inputs being enabled again
            // serves as the other sign.
            game.WaitUntil(() => game.Popup != RankFeedbackPopup || !UIManager.Instance.disableInputs, seconds: 3);
            // Gives the popup of the next level time to open; without the pause the loop could end
            // between two levels.
            game.Wait(1.5f);
        }
        game.BeforeFrame -= Watch;

        Assert.True(twice.Count == 0, $"A popup is open twice {string.Join("; ", twice)}.");
        Assert.False(UIManager.Instance.IsPopupInStack(RankFeedbackPopup));
        // Nothing may stay held back for a popup that never came: once the levels are collected,
        // no unshown coins or diamonds remain.
        Assert.Equal((0, 0), (RunEarnings.UnshownCoins, RunEarnings.UnshownDiamonds));
    });

    /// <summary>A level reached while the coin shop over the results makes way waits for the shop to go, and is then shown and collected.</summary>
    [Fact]
    public void ALevelReachedAsTheShopOverTheResultsLeavesIsShownAfterIt() => Stage.Play(game =>
    {
        (int level, UILevelBar bar) = OpenTheShopOverResultsThatReachALevel(game);
        // Closing the shop at 98 percent lets the bar run into the level while the shop is on its
        // way out.
        game.WaitUntil(() => bar.GetLevelBarProgress() > 0.98f, seconds: 15);
        game.Click("btHome");
        game.WaitForPopup(RankFeedbackPopup, seconds: 5);
        Assert.False(UIManager.Instance.IsPopupInStack(CurrencyPopup), "The shop is still open under the level-up.");
        game.Wait(1);
        game.Click("RankFeedbackPopup/CollectButton");
        game.WaitForPopup("", seconds: 5);
        game.Wait(2);

        Assert.Equal(RewardPage, game.Page);
        // The level was read as the results were reached, so this also shows that collecting the
        // popup raised nothing further.
        Assert.Equal(level, Profile.Level);
        Assert.True(RunEarnings.RewardOf(level).IsShown, $"Level {level} was never shown.");
        Assert.Equal((0, 0), (RunEarnings.UnshownCoins, RunEarnings.UnshownDiamonds));
    });

    /// <summary>
    /// A level reached while the player clicks home on the coin shop over the results: the click ends where it began, on the home
    /// that the player saw, and the level-up comes once the shop has gone. Then the level-up is the popup in front, the one drawn
    /// over everything, the one that a click reaches and the one that Escape collects.
    /// </summary>
    [Theory]
    [InlineData(0)] // the finger comes down in the frame in which the bar runs into the level
    [InlineData(3)] // the finger is on home as the bar runs into the level
    public void AClickOnTheShopsHomeAsALevelIsReachedTakesTheShopAwayBeforeTheLevelUpComes(int framesOnHomeBefore) => Stage.Play(game =>
    {
        (int level, UILevelBar bar) = OpenTheShopOverResultsThatReachALevel(game);

        // Steps of the fill are even, so the frame in which it runs over is known beforehand; a touch counts from the next frame.
        float before = bar.GetLevelBarProgress();
        // One step between two readings measures how far the bar fills per frame.
        game.Step();
        float perFrame = bar.GetLevelBarProgress() - before;
        // The quotient is the number of frames left. At 0.95 full and 0.01 a frame, 5 are left:
        // the case of 3 waits one more frame until 4 remain, the case of 0 waits until at most 1
        // remains.
        game.WaitUntil(() => (1 - bar.GetLevelBarProgress()) / perFrame <= framesOnHomeBefore + 1, seconds: 5);
        // Had the bar run over during the measuring, its progress would have dropped and perFrame
        // would be negative; then the timing below would mean nothing.
        Assert.True(perFrame > 0 && UILevelBar.ShownLevel < level, "The bar ran into the level before the click.");

        Vector2 home = GameDriver.PointOf(UIRoot.Instance.HomeButton.Owner);
        game.Touch(TouchPhase.Began, home);
        // One frame for the touch to count, plus the frames that the finger rests before the
        // level: 1 step for the case of 0, and 4 for the case of 3. The bar must then show the new
        // level while the finger is still down.
        game.Step(framesOnHomeBefore + 1);
        Assert.Equal(level, UILevelBar.ShownLevel);
        // Holds the finger past the level, so that the release falls after it.
        game.Step(2);
        game.Touch(TouchPhase.Ended, home);
        game.WaitUntil(() => game.Popup != CurrencyPopup, seconds: 5);
        // The wait above also ends when another popup merely covers the shop; only the stack tells
        // that the shop is really gone.
        Assert.False(UIManager.Instance.IsPopupInStack(CurrencyPopup), $"The click on home did not take the shop away, but {game.Popup} opened over it.");
        game.WaitForPopup(RankFeedbackPopup, seconds: 5);
        Assert.Equal(RewardPage, game.Page);
        game.Wait(1.5f);
        UIPopup front = UIManager.Instance.FrontPopup!;
        Assert.Equal([RankFeedbackPopup], UIManager.Instance.PopupsStack.Select(popup => popup.Owner.Name));
        // Asks which button a click on the home button's place would hit and which popup that
        // button belongs to. If nothing is hit the left side is null and the check fails.
        Assert.Same(front, UIManager.Instance.GetButton(GameDriver.PointOf(UIRoot.Instance.HomeButton.Owner))?.Owner.GetAbove<UIPopup>());

        game.Press(Key.Escape);
        game.WaitForPopup("", seconds: 5);
        game.Wait(2);
        Assert.Equal(RewardPage, game.Page);
        Assert.True(RunEarnings.RewardOf(level).IsShown, $"Level {level} was never shown.");
        Assert.Equal((0, 0), (RunEarnings.UnshownCoins, RunEarnings.UnshownDiamonds));
    });

    /// <summary>The level-up pays its diamonds while the run's coins are still flying into the top bar.</summary>
    [Fact]
    public void TheTopBarCountsOnlyUpwardsThroughALevelUp() => Stage.Play(game =>
    {
        DriveToALevelUp(game, coins: 640);
        List<string> falls = [];
        // Each fall that the watch reports is added to the list, which has to be empty at the end.
        var watch = new WalletWatch(falls.Add);
        game.BeforeFrame += watch.Watch;

        game.ReachResults();
        game.WaitForPopup(RankFeedbackPopup, seconds: 15);
        game.Click("RankFeedbackPopup/CollectButton");
        game.WaitUntil(() => game.Popup != RankFeedbackPopup);
        game.Wait(5);
        game.BeforeFrame -= watch.Watch;

        Assert.True(falls.Count == 0, string.Join("\n", falls));
        // A bar that only rises could still stop short, so its final texts are compared with the
        // wallet as well.
        Assert.Equal(UIRoot.Instance.FormatTextNumber((int)Profile.Coins), game.Text("CurrencyBar/CoinsItem/ValueTextField"));
        Assert.Equal(UIRoot.Instance.FormatTextNumber(Profile.Diamonds), game.Text("CurrencyBar/DiamondsItem/ValueTextField"));
    });

    /// <summary>From the results' count-up, through a level-up and after it, the level bar's green fill shows the figures under it.</summary>
    [Fact]
    public void TheLevelBarsFillAgreesWithItsFiguresThroughALevelUp() => Stage.Play(game =>
    {
        DriveToALevelUp(game, coins: 340);
        SceneObject bar = UIRoot.Instance.UIExperienceBar;
        UINineSlice fill = bar.Child<UINineSlice>("Bar/bar_green_bg");
        // The width of the bar's top background stands for a full bar; the fill is measured as a
        // share of it.
        float width = bar.Child<UINineSlice>("Bar/bar_top_bg").width;
        List<string> faults = [];
        void Compare()
        {
            // Frames in which the bar is hidden are skipped, and after the first fault nothing
            // more is compared.
            if (!bar.IsActive || faults.Count > 0)
                return;
            string[] figures = game.Text("LevelBar/tfCompleteLevel").Split('/');
            // An empty bar switches its fill off instead of drawing it at zero width, so an
            // inactive fill counts as 0.
            float shown = fill.Owner.IsActive ? fill.width / width : 0;
            // The text reads as "1,250/5,000": thousands separators are allowed, and the cast to
            // float keeps the division from being cut to a whole number, giving 0.25.
            float told = (float)int.Parse(figures[0], NumberStyles.AllowThousands, CultureInfo.InvariantCulture)
                / int.Parse(figures[1], NumberStyles.AllowThousands, CultureInfo.InvariantCulture);
            // Two hundredths leave room for rounding: a fill of 0.26 passes for 0.25, one of 0.28
            // does not.
            if (MathF.Abs(shown - told) > 0.02f)
                faults.Add($"at level {game.Text("LevelBar/tfLevelValue")} the bar is {shown:P0} full and reads {string.Join('/', figures)}");
        }
        game.BeforeFrame += Compare;

        game.ReachResults();
        game.WaitForPopup(RankFeedbackPopup, seconds: 15);
        // Keeps comparing for a second while the popup stands, before it is collected.
        game.Wait(1);
        game.Click("RankFeedbackPopup/CollectButton");
        game.WaitUntil(() => game.Popup != RankFeedbackPopup);
        game.Wait(3);
        game.BeforeFrame -= Compare;
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    });

    /// <summary>At the top level there is no next level to count towards: the bar stands full and says so, before a run and after its results.</summary>
    [Fact]
    public void AtTheTopLevelTheLevelBarStandsFullAndCountsTowardsNothing() => Stage.Play(game =>
    {
        game.ReachGarage();
        (int top, string max) = (VantorDataLoader.Instance.maxPlayerLevel, VantorDataLoader.Instance.GetLocaleString("maxed"));
        game.RankUpTo(top);
        game.DismissPopups();
        Assert.Equal((top, "full", max), Bar());

        // Completes a goal at the top level too, where the experience must bring neither a level
        // nor a popup.
        DriveToALevelUp(game, coins: 340);
        game.ReachResults();
        game.Wait(6);
        Assert.Equal((RewardPage, "", (top, "full", "MAX")), (game.Page, game.Popup, Bar()));

        (int, string, string) Bar()
        {
            SceneObject bar = UIRoot.Instance.UIExperienceBar;
            UINineSlice fill = bar.Child<UINineSlice>("Bar/bar_green_bg");
            float share = fill.Owner.IsActive ? fill.width / bar.Child<UINineSlice>("Bar/bar_top_bg").width : 0;
            // Only a share of exactly 1 is called full. A share of 0.999 comes back as a
            // percentage and fails the comparison, even if it is rounded to 100.
            return (Profile.Level, share == 1 ? "full" : $"{share:P0} full", game.Text("LevelBar/tfCompleteLevel"));
        }
    });

    /// <summary>
    /// Completes the mission 500 experience short of a level, then follows the payment through the
    /// results, the garage and a second launch of the same device.
    /// </summary>
    [Fact]
    public void ACompletedMissionPaysRaisesTheLevelAndIsReplaced()
    {
        using var device = new Device();
        int experience = 0;
        device.Launch(game =>
        {
            game.StartRun();
            game.EmptyRoad();
            string completed = Mission.id;
            Profile.Experience = Profile.NextExperienceLevelThreshold - 500;
            // Read after the profile's experience was set and before the mission completes. No
            // experience for the distance is added, since a run with its goal reached is expected
            // to pay the reward alone.
            experience = Experience + Mission.Reward.GetRewardPassed();
            int banners = 0;
            bool wasShown = false;
            SceneObject banner = game.Find("MissionPassed");
            // Counts the times the banner appears, not the frames it is up: off, on, on, off, on
            // makes 2. The right side is evaluated before the assignment, so wasShown still holds
            // the previous frame's state.
            game.BeforeFrame += () => (banners, wasShown) = (banners + (banner.ActiveSelf && !wasShown ? 1 : 0), banner.ActiveSelf);
            Mission.Counter = Mission.checkCounter;
            // Filling the counter is not enough by itself; the event makes the missions look at it
            // and complete the mission.
            VantorSingleRunMissions.Instance.OnGenericMissionEvent(Mission.type);
            game.Wait(4);

            game.ReachResults();
            game.WaitForPopup(RankFeedbackPopup, seconds: 15);
            game.ClickPastPopups(nameof(UIRewardBar.Signal_OnPlayRelease));
            game.WaitForPage(GaragePage);
            game.DismissPopups();
            game.WaitUntil(() => game.IsShown("GaragePage/NewMission"));
            game.WaitUntil(() => game.IsShown("GaragePage/Goal"));

            Assert.Equal((1, experience), (banners, Experience));
            // Mission now gives the replacement, which must differ from the completed one and be
            // the goal described on the garage's card.
            Assert.NotEqual(completed, Mission.id);
            Assert.Equal(Mission.description, game.Find("GaragePage/Goal/tfDescription").Require<UITextField>().text);
        });
        device.Launch(game =>
        {
            game.ReachStartPage();
            // The second launch has only what the first one stored, so an equal total shows that
            // the payment was saved.
            Assert.Equal(experience, Experience);
        });
    }

    /// <summary>
    /// The first session ends as soon as the level bar begins to fill, and the next launch must
    /// still find the run's whole experience.
    /// </summary>
    [Fact]
    public void ClosingTheWindowWhileTheLevelBarFillsLosesNothing()
    {
        using var device = new Device();
        int experience = 0;
        device.Launch(game =>
        {
            experience = FinishShortRun(game);
            game.WaitUntil(() => World.FindByType<UILevelBar>()!.startedAnimation);
        });
        device.Launch(game =>
        {
            game.WaitForPage(StartPage);
            Assert.Equal(experience, Experience);
        });
    }

    [Fact]
    public void AFinishedFillOfTheLevelBarIsOnDiskAtOnce()
    {
        using Device device = new(), crashed = new();
        int experience = 0;
        device.Launch(game =>
        {
            experience = FinishShortRun(game);
            UILevelBar bar = World.FindByType<UILevelBar>()!;
            game.WaitUntil(() => bar.startedAnimation);
            // The flag is false before the fill starts as well, so the wait for true has to come
            // first.
            game.WaitUntil(() => !bar.startedAnimation);
            // The copy is taken while the game still runs, so it can't contain anything that is
            // written only on an orderly close.
            ShowroomJourneys.CrashCopy(device, crashed);
        });
        crashed.Launch(game =>
        {
            game.WaitForPage(StartPage);
            Assert.Equal(experience, Experience);
        });
    }

    [Fact]
    public void ASpecialGoalInTheGarageShowsHowManyDiamondsItAddsWithTheirIconOnItsCard() => Stage.Play(game =>
    {
        game.ReachGarage();
        game.Wait(1);
        // Turning the diamond on by hand doesn't redraw the card, so the panel is updated with the
        // mission afterwards.
        Mission.giveDiamond = true;
        var panel = game.Find(GaragePage).GetAllBelow<UINewMissionsPanel>().Single();
        panel.UpdatePanel(Mission);
        game.Wait(1);

        Rect card = ScreenBoxes.Of(panel.Owner.Child("card"));
        Rect diamond = ScreenBoxes.Of(panel.Owner.Child("RightSide/diamond"));
        Rect figure = ScreenBoxes.Of(panel.rewardValue.Owner);
        // The icon must lie within the card on all four sides; the test of its width rules out an
        // empty box, which could pass as contained.
        Assert.True(diamond.Width > 0 && diamond.X >= card.X && diamond.XMax <= card.XMax && diamond.Y >= card.Y && diamond.YMax <= card.YMax,
            $"the diamond at {diamond} on the card at {card}");
        Assert.True(figure.XMax <= diamond.X + 1, $"the figure at {figure} runs into the diamond at {diamond} on the card at {card}");
        Assert.EndsWith($" +{RunEarnings.DiamondsFor(Mission)}", panel.rewardValue.text);
    });

    /// <summary>
    /// The goal pays what it offered, though the run's end raises the level on which the offer is reckoned. Before the run the
    /// offer is grouped in thousands, as every other figure of the garage; the results write what was paid plain.
    /// </summary>
    [Fact]
    public void TheMissionRewardShowsWhatThePlayerIsPaidBeforeTheRunAndAfterIt() => Stage.Play(game =>
    {
        game.ReachGarage();
        game.Wait(1);
        int reward = Mission.Reward.GetRewardPassed();
        // Below a thousand the grouped and the plain figure would look the same and the test could
        // not tell them apart: 1200 is offered grouped and reported as "1200".
        Assert.True(reward >= 1000, $"A reward of {reward} has no thousands to group.");
        string plain = reward.ToString(CultureInfo.InvariantCulture);
        string before = game.Find(GaragePage).GetAllBelow<UINewMissionsPanel>().Single().rewardValue.text;
        Assert.Equal($"{UIRoot.Instance.FormatTextNumber(reward)} {VantorDataLoader.Instance.GetLocaleString("xp_postfix")}{(Mission.giveDiamond ? $" +{RunEarnings.DiamondsFor(Mission)}" : "")}", before);

        game.StartRun();
        game.EmptyRoad();
        game.Wait(2);
        // Marks the goal as reached directly, without going through its counter and event.
        Mission.done = true;
        game.ReachResults();
        Assert.True(Profile.Level > 1, "The goal's experience should have raised the level.");
        Assert.Equal(reward, RunEarnings.MissionExperience);
        string after = game.Find(RewardPage).GetAllBelow<UINewMissionsPanel>().Single().rewardValue.text;
        // On the results the figure has no experience postfix, and a mission with a diamond adds
        // only " +" without a number.
        Assert.Equal(plain + (Mission.giveDiamond ? " +" : ""), after);
    });

    /// <summary>Whatever the window, the level that the screen's right edge cuts lies under the fade into the band, which draws over it.</summary>
    [Fact]
    public void TheLevelStripFadesOutBeforeTheRightEdge() => Stage.Play(game =>
    {
        FinishShortRun(game);
        game.Wait(1);
        // The shapes range from 4:3 to wider than 2:1, so the right edge cuts the strip at
        // different places.
        foreach (var (width, height) in new[] { (1280, 720), (960, 640), (1024, 768), (2560, 1080) })
        {
            game.Resize(width, height);
            game.Step(2);
            var fade = game.Find("RewardPage/RankBarHolder/RankBar/RightEnd/fade").Require<SpriteRenderer>();
            Rect under = ScreenBoxes.Of(fade.Owner);
            string window = $"{width} x {height}, the fade drawn from {under.X:0} to {under.XMax:0}";
            // The fade has to reach the right edge to within a pixel and begin more than 20 pixels
            // before it.
            Assert.True(under.XMax >= Screen.Width - 1 && under.X < Screen.Width - 20, window);
            // Keeps the parts that are really drawn and straddle the right edge. In a window 1280
            // wide a box from 1200 to 1300 counts, while one from 1290 to 1400 is wholly outside.
            var cut = game.Find("RewardPage/RankBarHolder/RankBar/Scroller").GetAllBelow<SpriteRenderer>()
                .Where(part => part.Enabled && part.Sprite is not null && part.Color.A > 0.02f)
                .Select(part => (part, box: ScreenBoxes.Of(part.Owner)))
                .Where(each => each.box.X < Screen.Width && each.box.XMax > Screen.Width)
                .ToList();
            // With nothing cut by the edge the loop below would check nothing and still pass.
            Assert.NotEmpty(cut);
            foreach (var (part, box) in cut)
            {
                string where = $"{window}: {part.Owner.Path} drawn from {box.X:0}";
                Assert.True(box.X >= under.X, where);
                // Tuples compare the layer first and the order only within an equal layer, so a
                // negative result means that the part is drawn beneath the fade.
                Assert.True((part.SortingLayer, part.SortingOrder).CompareTo((fade.SortingLayer, fade.SortingOrder)) < 0, where);
            }
        }
    });

    /// <summary>The metres are counted up once, or twice when the run earned metres experience, before they stand at the run's distance.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ANewRecordIsHailedOnlyOnceTheMetresHaveCountedUp(bool missionDone) => Stage.Play(game =>
    {
        game.StartRun();
        game.EmptyRoad();
        game.Wait(6);
        Mission.done = missionDone;
        game.ReachResults();
        var record = game.Find("RewardPage/CenterScreenAnchor/AnimAnchor/Meters/NewRecord").Transform;
        // The record's place before it is hailed. The first frame in which its X differs at all
        // counts as the start of its entrance, which is why an exact comparison serves.
        float parked = record.LocalPosition.X;
        string distance = UIRoot.Instance.FormatTextNumber(Distance);
        bool hailed = false;
        for (int frame = 0; frame < 600 && !hailed; frame++, game.Step())
        {
            hailed = record.LocalPosition.X != parked;
            string metres = game.Text("RewardPage/CenterScreenAnchor/AnimAnchor/Meters/ValueTextField");
            // On the frame in which the record first moves, the metres must already read the final
            // distance.
            Assert.False(hailed && metres != distance, $"The record comes in at frame {frame} while the metres read {metres} of {distance}.");
        }
        Assert.True(hailed, "The record was never hailed.");
    });

    [Fact]
    public void TheMissionAdviceCanBePutAsideAndTheResultsGoOnBeneathIt() => Stage.Play(game =>
    {
        game.ReachGarage();
        game.SetWallet(0, 0);
        // The counter is planted one failure short of the configured number and this run's failure
        // makes it up: for a setting of 3 it would be 2. Experience is again read before the run.
        int experience = Experience + FinishShortRun(game, failuresBefore: VantorDataLoader.Instance.GetSkipPopupData("first_time", 0) - 1);
        game.WaitForPopup(SkipMissionPopup);
        Assert.True(game.IsShown("SkipMissionPopup/content/step1"));
        game.Click("SkipMissionPopup/content/step1/CancelButton");
        game.WaitForPopup("");

        game.WaitUntil(() => game.CanClick("HallButton"));
        Assert.Equal(RewardPage, game.Page);
        // The payment must be whole although the advice stood over the page while it was counted.
        Assert.Equal((RunCoins, experience), ((int)Profile.Coins, Experience));
    });

    /// <summary>
    /// The mission advice opens as the results begin to count, and stands in front of the stars and coins that the page sends to the
    /// top bar: they count on behind it, unseen, and are seen again once it is put aside.
    /// </summary>
    [Theory]
    [InlineData(1600, 900)]
    [InlineData(1280, 1024)]
    public void TheMissionAdviceStandsInFrontOfTheResultsFlyingRewards(int width, int height)
    {
        using var device = new Device { Width = width, Height = height };
        device.Launch(game =>
        {
            game.ReachGarage();
            FinishShortRun(game, failuresBefore: VantorDataLoader.Instance.GetSkipPopupData("first_time", 0) - 1);
            game.WaitForPopup(SkipMissionPopup);
            SceneObject hub = UIRoot.Instance.Owner;
            // Each call searches anew, so it sees the rewards of the current frame. Being active
            // means that a reward is under way; its renderer being enabled means that it is drawn.
            IEnumerable<SpriteRenderer> Flying() => hub.Children
                .Where(child => child.Name.StartsWith("flying_", StringComparison.Ordinal) && child.ActiveSelf)
                .Select(child => child.Require<SpriteRenderer>());
            bool sent = false;
            for (int frame = 0; frame < 90; frame++, game.Step())
            {
                // Remembers whether anything was sent at all, since otherwise the absence of drawn
                // rewards would prove nothing.
                sent |= Flying().Any();
                Assert.False(Flying().Any(icon => icon.Enabled), $"A reward that the results send is drawn over the advice at frame {frame}.");
            }
            Assert.True(sent, "The results sent nothing while the advice stood.");

            game.Click("SkipMissionPopup/content/step1/CancelButton");
            game.WaitForPopup("");
            game.WaitUntil(() => Flying().Any(icon => icon.Enabled), seconds: 3);
        });
    }

    [Fact]
    public void ASkipBoughtAfterTheFailedStampIsPaidOnce() => Stage.Play(game =>
    {
        game.ReachGarage();
        game.SetWallet(0, 10);
        // Must precede the reckoning below: both the experience total and the mission's reward
        // depend on the level.
        Profile.Level = 2;
        int expected = Experience + Mission.Reward.GetRewardPassed();
        string skipped = Mission.id;
        // The skip pays the reward of the failed mission on top of the distance, so the total is
        // the starting experience, the reward and the metres, each once.
        expected += FinishShortRun(game, failuresBefore: 4);
        game.WaitForPopup(SkipMissionPopup);
        game.Wait(4);

        game.ClickBoundTo(nameof(UISkipMissionPopup.Signal_OnSkipButtonRelease));
        // The current mission changing is the sign that the skip went through.
        game.WaitUntil(() => Mission.id != skipped, seconds: 1);
        game.ReachGarage();
        Assert.Equal(expected, Experience);
    });

    [Fact]
    public void TheRankBarPopupClosesOnATapEvenOverTheResults() => Stage.Play(game =>
    {
        FinishShortRun(game);
        game.WaitUntil(() => game.CanClick("HallButton"));
        game.Click("LevelBar");
        game.WaitForPopup(RankBarPopup);
        game.Wait(0.5f);
        var middle = new Vector2(Screen.Width, Screen.Height) / 2;
        // A sideways drag across the popup must leave it open; only the tap that follows closes
        // it.
        game.Drag(middle, middle - new Vector2(200, 0));
        game.Wait(0.5f);
        Assert.Equal(RankBarPopup, game.Popup);
        game.Tap(middle);
        game.WaitForPopup("");
    });

    [Fact]
    public void AtTheTopLevelTheBarIsDrawnAndGainsNothing() => Stage.Play(game =>
    {
        game.ReachGarage();
        Profile.Level = VantorDataLoader.Instance.maxPlayerLevel;
        // Read after the level is set, because the total sums the thresholds of the levels below
        // it. The run's worth returned by FinishShortRun is dropped on purpose, as nothing may be
        // gained.
        int experience = Experience;
        FinishShortRun(game);
        game.Wait(3);
        Assert.Equal((Profile.Level.ToString(), experience), (game.Text("LevelBar/tfLevelValue"), Experience));
    });

    [Fact]
    public void FireworksNeverOutnumberTheirPointsOrPileUp() => Stage.Play(game =>
    {
        game.WaitForPage(StartPage);
        SceneObject points = new UiKit().Fireworks(points: 4);
        game.Load(points);
        // Nine asked for are capped at the 4 points and two launch 2. All children of the points
        // are counted, so emitters left over from the round before would raise the later counts.
        foreach (var (asked, launched) in ((int, int)[])[(9, 4), (2, 2), (0, 0)])
        {
            VantorFireworks.Instance.StartFireworksEffect(asked, points);
            game.Wait(0.8f);
            List<ParticleEmitter> placed =
                [.. points.Children.SelectMany(point => point.Children).Select(item => item.Require<ParticleEmitter>())];
            Assert.Equal(launched, placed.Count);
            Assert.All(placed, firework => Assert.True(firework.IsAlive()));
        }
    });

    /// <summary>Ends a run with its mission failed, and returns the experience that its distance is worth.</summary>
    static int FinishShortRun(GameDriver game, int failuresBefore = 1)
    {
        game.StartRun();
        game.EmptyRoad();
        // A target this high can't be met in a run of two seconds, so the mission fails and the
        // distance is what pays.
        Mission.checkCounter = 1_000_000;
        game.Wait(2);
        // Overwrites whatever the run has gathered, so the payment is known exactly.
        VantorGameplay.Instance.CoinsCollected = RunCoins;
        // Has to be set before the results are reached, where the count of failures decides
        // whether the advice opens.
        UIRewardPage.skipMissionCounter = failuresBefore;
        game.ReachResults();
        // A distance of zero would make the returned experience 0, and the callers' checks would
        // pass without proving a payment.
        Assert.True(Distance > 0);
        // The cast cuts off the fraction: 37 metres at 1.5 would be 55.5 and give 55.
        return (int)(Distance * VantorDataLoader.Instance.GetMissionsRewardData("meters_multiplier", 0));
    }

    /// <summary>A run that has gathered the coins and completed its goal, 500 experience short of the next level.</summary>
    static void DriveToALevelUp(GameDriver game, int coins)
    {
        game.StartRun();
        game.EmptyRoad();
        game.Wait(4);
        VantorGameplay.Instance.CoinsCollected = coins;
        // With a threshold of 2,000 this sets 1,500, so a reward of 500 or more reaches the next
        // level.
        Profile.Experience = Profile.NextExperienceLevelThreshold - 500;
        Mission.Counter = Mission.checkCounter;
        VantorSingleRunMissions.Instance.OnGenericMissionEvent(Mission.type);
        game.Wait(4);
    }

    /// <summary>Ends a run that reaches a level and opens the coin shop over its results as the level bar starts to fill.</summary>
    static (int Level, UILevelBar Bar) OpenTheShopOverResultsThatReachALevel(GameDriver game)
    {
        DriveToALevelUp(game, coins: 340);
        game.ReachResults();
        // The profile has its new level by now while the bar still shows the old one, so this is
        // the level that the fill will run into.
        int level = Profile.Level;
        UILevelBar bar = World.FindByType<UILevelBar>()!;
        // The shop is opened only once the fill is under way, so the callers can time their next
        // click by the bar's progress.
        game.WaitUntil(() => bar.startedAnimation, seconds: 15);
        game.ClickBoundTo(nameof(UICurrencyBarItem.Signal_OnCoinsReleased));
        game.WaitForPopup(CurrencyPopup);
        return (level, bar);
    }
}
