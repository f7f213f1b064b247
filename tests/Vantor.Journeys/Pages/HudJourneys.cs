/*
 * Plays scripted sessions of the game through a GameDriver and checks what the player would see of
 * the HUD during a run. Journeys for which the window size does not matter pass their script to
 * Stage.Play; the rest build a Device of a given size and launch a static script on it. The
 * scripts reach game state through singletons and scene lookups, so a run must be under way before
 * the player or the in-game page is used. Layout checks gather faults in a list and assert at the
 * end, so that one failure can report several.
 */
using static Vantor.Game.ScreenNames;
using static Vantor.Game.VantorObjectsPool;

namespace Vantor.Journeys.Pages;

public class HudJourneys
{
    /// <summary>
    /// Read afresh at each use, so a script that quits one run and starts another gets whatever
    /// instance is current then.
    /// </summary>
    static VantorGameplay Run => VantorGameplay.Instance;

    /// <summary>
    /// Follows one first play from the start page: the fuel is compared across the start, the
    /// tutorial is steered to its end, and then the gauges are compared with their earlier texts.
    /// </summary>
    [Fact]
    public void TheFirstPlayCostsNoFuelAndEveryGaugeMovesAfterTheTutorial() => Stage.Play(game =>
    {
        game.ReachStartPage();
        // Taken before the click on play, so that a charge made anywhere during the start would
        // show in the comparison below.
        int fuel = VantorFuelManager.Instance.Fuel;
        game.Click("TierScroller/PlayButton");
        game.WaitForPage(IngamePage);
        Assert.Equal(VantorEnvironment.Environments.Europe, Run.Require<VantorEnvironment>().currentEnvironment);
        Assert.Equal(fuel, VantorFuelManager.Instance.Fuel);
        Assert.False(game.IsShown("BgCentral"));

        // Presses right, right, left, left in turn, so the steering balances out every four taps.
        // At 0.4 s a tap, the limit of 300 gives the tutorial about 120 s; without the limit a
        // stuck tutorial would loop for ever.
        for (int tap = 0; VantorTutorialManager.Instance.tutorialActive; tap++)
        {
            Assert.True(tap < 300, "The tutorial does not end.");
            game.Press(tap % 4 < 2 ? Key.Right : Key.Left);
            game.Wait(0.4f);
        }
        game.WaitUntil(() => Run.gameplaystarted && !Run.isPlayerSpecialCar, seconds: 40);
        game.EmptyRoad();
        string[] gauges = ["TimeText", "SpeedText", "MetersValue", "CpDistance"];
        var before = gauges.ToDictionary(name => name, game.Text);
        float progress = game.Find("bar_progress").Transform.LocalScale.X;
        // All four texts must differ from their first reading at the same moment, so one frozen
        // gauge is enough to make the wait run out.
        game.WaitUntil(() => gauges.All(name => game.Text(name) != before[name]));
        Assert.NotEqual(progress, game.Find("bar_progress").Transform.LocalScale.X);
        game.Wait(8);
        // The factor 3.6 turns metres per second into km/h: a speed of 50 should read about 180.
        // The first three characters must parse as a number, so the text needs at least three. The
        // tolerance of 10 allows for a gauge that trails the car.
        Assert.Equal(Run.player.Speed * 3.6f, int.Parse(game.Text("SpeedText")[..3]), tolerance: 10f);

        game.KeepClockFull();
        game.PlaceAhead(ObjectType.BonusTurbo, 20);
        game.WaitUntil(() => game.IsShown("BonusTurbo1/Normal"));
        game.PlaceAhead(ObjectType.TrafficVehicle, 30);
        game.WaitUntil(() => game.IsShown("ComboBar") && game.Text("Status/Multiplier").StartsWith("COMBO"));
    });

    /// <summary>
    /// Makes the trip from run to garage twice, since the second start goes from the garage and not
    /// from the start page, and the car must come back to the same place after it.
    /// </summary>
    [Fact]
    public void ATutorialStartedAgainFromTheGarageShowsTheRoad() => Stage.Play(game =>
    {
        game.ReachStartPage();
        game.Click("TierScroller/PlayButton");
        game.WaitForPage(IngamePage);
        game.PauseRun();
        game.ClickBoundTo(nameof(UIPausePopup.Signal_OnQuitRelease));
        game.WaitForPage(GaragePage);
        // The car's place after the first return serves as the reference; the last assertion wants
        // exactly this position again after the second run.
        Vector3 place = game.Find("Cars/europe").Transform.LocalPosition;

        game.ClickPastPopups(nameof(UIGaragePage.Signal_OnPlayRelease));
        game.WaitForPage(IngamePage);
        Assert.False(game.IsShown("BgCentral"));
        game.PauseRun();
        game.ClickBoundTo(nameof(UIPausePopup.Signal_OnQuitRelease));
        game.WaitForPage(GaragePage);
        Assert.Equal(place, game.Find("Cars/europe").Transform.LocalPosition);
    });

    [Fact]
    public void EscapeStopsTheClockAndRestartLeadsToTheBoosters() => Stage.Play(game =>
    {
        game.StartRun();
        // Chosen to tell truncation from rounding: after 0.3 s the clock stands near 62.6, which
        // must read 62 and would read 63 if it were rounded.
        Run.gameplayTime = 62.9f;
        game.Wait(0.3f);
        Assert.Equal("62''", game.Text("TimeText"));
        Assert.False(game.IsShown("bar_orange_bg/red"));

        game.Wait(2);
        game.Press(Key.Escape);
        game.WaitForPopup(ScreenNames.PausePopup);
        // Read once the popup is up, when the clock should already stand still, so the later
        // comparison can be exact and needs no tolerance.
        float left = Run.gameplayTime;
        game.Wait(2);
        Assert.Equal(left, Run.gameplayTime);

        game.Press(Key.Escape);
        // The clock counts down, so a fall of more than one second below the paused value proves
        // that the second Escape set the run going again.
        game.WaitUntil(() => Run.gameplayTime < left - 1);
        game.PauseRun();
        game.ClickBoundTo(nameof(UIPausePopup.Signal_OnRestartRelease));
        game.WaitForPage(InAppPage);
        // The restart is chosen from a paused game, so this checks that the pause does not linger
        // in the time scale on the booster page.
        Assert.Equal(1, Time.Scale);
    });

    [Fact]
    public void DoubleCoinsCostsOneFuelAndLastsThroughAContinue() => Stage.Play(game =>
    {
        game.ReachBoosterShop();
        game.SetWallet(50_000, 50);
        game.Click("ShopItem4/BuyBoosterButton");
        // The drop in diamonds proves that the purchase went through; otherwise the doubled coins
        // below would fail for a reason that is hard to see.
        Assert.True(PlayerPersistentData.Instance.Diamonds < 50);
        // Read after the purchase and before the start, so that the difference of one is the price
        // of the run alone.
        int fuel = VantorFuelManager.Instance.Fuel;
        game.Press(Key.Space);
        game.Press(Key.Space);
        game.WaitUntil(() => Run.gameplaystarted);
        Assert.Equal(fuel - 1, VantorFuelManager.Instance.Fuel);
        game.EmptyRoad();
        // Five coins are handed out and ten must arrive, which is the doubling. The same measure
        // is taken again after the continue, to show that the booster outlives it.
        Assert.Equal(10, CoinsPaidForFive(game));

        game.RunOutOfTime();
        game.Click(World.FindByType<UISaveMeItem>()!.saveMeButton);
        game.WaitUntil(() => game.Popup == "" && game.IsShown(IngamePage));
        game.EmptyRoad();
        Assert.Equal(10, CoinsPaidForFive(game));

        game.ReachResults();
        // The two neighbouring elements pin the level between them: the fifth must be full and the
        // sixth empty, so one unit more or less fails.
        Assert.True(game.IsShown("FuelBar/barElement5/full") && game.IsShown("FuelBar/barElement6/empty"));
        game.Wait(0.2f);
        string countdown = game.Text("tfFuelTime");
        // Compares the countdown as text, which follows the time as long as the digits keep a
        // fixed width: "04:09" sorts before "04:10". Two seconds are enough for a seconds display
        // to tick at least once.
        game.WaitUntil(() => string.CompareOrdinal(game.Text("tfFuelTime"), countdown) < 0, seconds: 2);
    });

    [Fact]
    public void TheSurpriseSpinLocksThePageAndGivesOneBoosterFree() => Stage.Play(game =>
    {
        game.ReachBoosterShop();
        // With nothing in the wallet, a booster held at the end cannot have been paid for.
        game.SetWallet(0, 0);
        game.Click("FreeBooster");
        game.WaitUntil(() => game.IsShown("Background_random_selection"), seconds: 30);
        game.Press(Key.Space);
        // Both parts must be false: the home button is locked, and no page transition is running
        // that could explain the lock instead of the spin.
        Assert.False(game.CanClick("btHome") || VantorUITransitionManager.Instance.isInTransition);

        game.WaitUntil(() => game.CanClick("btHome"), seconds: 15);
        // Exactly one slot may be equipped; none and two both fail.
        Assert.Single(UIInAppPage.Slots, type => VantorBooster.Instance.GetBoosterById(type)!.equipped);
        Assert.False(game.CanClick("FreeBooster") || game.IsShown("Background_random_selection"));
        Assert.Equal(0, PlayerPersistentData.Instance.Coins);
    });

    [Fact]
    public void NoSpinStartsWhenEveryBoosterIsHeld() => Stage.Play(game =>
    {
        game.ReachBoosterShop();
        game.SetWallet(50_000, 50);
        // The cards are numbered from 1 in the scene, hence the inclusive upper bound. Each
        // purchase must succeed for the free booster to be withdrawn.
        for (int card = 1; card <= UIInAppPage.Slots.Length; card++)
            game.Click($"ShopItem{card}/BuyBoosterButton");
        Assert.False(game.CanClick("FreeBooster"));

        // Called directly because the button that leads to it can no longer be clicked at this
        // point. Had a spin begun, it would lock the page, so a play button that still answers two
        // steps later shows that none did.
        World.FindByType<UIInAppPage>()!.SpinForSurprisePack();
        game.Step(2);
        Assert.True(game.CanClick("InAppPage/PlayButton"));
    });

    /// <summary>
    /// Compares two kinds of announcement drawn through the same flyers: the start cue must be
    /// coloured and enlarged, and the one after it white and at normal scale.
    /// </summary>
    [Fact]
    public void TheStartCuesStandOutAndTheAnnouncementsAfterThemArePlain() => Stage.Play(game =>
    {
        game.ReachBoosterShop();
        game.ClickPastPopups(nameof(UIInAppPage.Signal_OnPlayPressed));
        string go = VantorDataLoader.Instance.GetLocaleString("go");
        game.WaitUntil(() => Announcements().Any(label => label.text == go));
        game.Wait(0.5f);
        UITextField cue = Announcements().Single(label => label.text == go);
        // The alpha is set to 1 before comparing, so a label caught while fading is judged by its
        // colour alone.
        Assert.NotEqual(Color.White, cue.Color.WithAlpha(1));
        Assert.True(cue.Transform.LocalScale.X > 1);

        // Clear of the checkpoint bar, which the announcements' first row sits under.
        float bar = game.Find("IngamePage/ProgressBar").Transform.Position.Y;
        // The top edge of the label must lie at least 0.3 world units under the bar's position,
        // not merely under it.
        Assert.True(cue.GetRendererBounds().Max.Y < bar - 0.3f);

        game.WaitUntil(() => Run.gameplaystarted);
        World.FindByType<UIIngamePage>()!.OnTurboBonusCollected(1);
        // Single also requires that the start cues are gone by now; a cue still active would make
        // two labels.
        UITextField plain = Assert.Single(Announcements());
        Assert.Equal((Color.White, Vector3.One), (plain.Color.WithAlpha(1), plain.Transform.LocalScale));

        // Asks the manager again on every call and copies the result into an array, so a caller
        // holds a snapshot that does not change as flyers come and go.
        static UITextField[] Announcements() =>
            [.. UIManager.Instance.GetActiveFlyers(UIRoot.SimpleFlyer).ToList().Select(it => it.Owner.FirstLabel())];
    });

    [Fact]
    public void AnnouncementsTakeARowEachAndGiveItBack() => Stage.Play(game =>
    {
        game.StartRun();
        game.EmptyRoad();
        game.Wait(2);
        UIIngamePage hud = World.FindByType<UIIngamePage>()!;
        hud.LaunchTurboFlyer(VantorDataLoader.Instance.GetLocaleString("police_destroyed"), Vector3.UnitY);
        // Sent in the same frame as the flyer above, with no wait between, so both announcements
        // are alive together and have to share out the rows.
        hud.OnPoliceDestroyed();
        float[] together = Heights();
        Assert.Equal(2, together.Distinct().Count());

        // The police bounty shows on screen, under its announcement, before it flies to the coin counter.
        Camera screen = UIManager.Instance.UICamera;
        // The bounty is recognised by its text alone, so a second coins flyer reading 100 at this
        // moment would make Single throw.
        Vector3 bounty = World.FindAllByType<UICoinsFlyer>().Single(flyer => flyer.Owner.FirstLabel().text == "100").Transform.Position;
        // The upper bound keeps the bounty at least 0.3 units below the highest announcement, and
        // the lower bound is the bottom edge of the view.
        Assert.InRange(bounty.Y, -screen.HalfHeight, together.Max() - 0.3f);
        Assert.InRange(bounty.X, -screen.HalfHeight * screen.Aspect, screen.HalfHeight * screen.Aspect);

        game.Wait(1.5f);
        hud.OnPoliceDestroyed();
        // After 1.5 s the earlier announcements must have left, which Single checks, and the new
        // one must stand in the top row again. Had the rows not been given back, it would appear
        // lower.
        Assert.Equal(together.Max(), Assert.Single(Heights()), tolerance: 0.001f);

        static float[] Heights() =>
            [.. UIManager.Instance.GetActiveFlyers(UIRoot.SimpleFlyer).ToList().Select(it => it.Owner.FirstLabel().Transform.Position.Y)];
    });

    /// <summary>A bolt taken as a checkpoint is announced, and a checkpoint reached while the bolts' count is shown.</summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBoltsCountNeverSharesTheSkyWithAnAnnouncement(bool checkpointFirst) => Stage.Play(game =>
    {
        // The two cases differ in which message comes first: the checkpoint in the same frame
        // before the bolts' count, or 0.3 s after it, when the count is already showing.
        UIIngamePage hud = StartAnEmptyRun(game);
        string oneMore = VantorDataLoader.Instance.GetLocaleString("one_more");
        if (checkpointFirst)
            UIRoot.Instance.OnCheckpointEnter();
        hud.OnTurboBonusCollected(2);
        game.Wait(0.3f);
        if (!checkpointFirst)
            UIRoot.Instance.OnCheckpointEnter();

        bool seen = false;
        for (int frame = 0; frame < 400; frame++, game.Step())
        {
            // Flyers that are active but not playing are left out, so a message still waiting its
            // turn does not count as shown.
            string[] said = [.. UIManager.Instance.GetActiveFlyers(UIRoot.SimpleFlyer).ToList()
                .Where(flyer => flyer.IsPlaying).Select(flyer => flyer.Owner.FirstLabel().text)];
            Assert.False(said.Length > 1 && said.Contains(oneMore), $"Shown together at frame {frame}: {string.Join(" / ", said)}");
            // Remembers whether the count appeared at all. Without it the loop would also pass
            // when the message was simply dropped.
            seen |= said.Contains(oneMore);
        }
        Assert.True(seen, "The bolts' count never showed.");
    });

    [Fact]
    public void TheRunShowsEachValueOneWayAndKeepsItsPopsOnScreen() => Stage.Play(game =>
    {
        game.StartRun();
        game.EmptyRoad();
        game.Wait(2);
        UIIngamePage hud = World.FindByType<UIIngamePage>()!;
        hud.OnTurboBonusCollected(1);
        game.Wait(0.3f);
        hud.OnTurboBonusCollected(2);
        game.Step();
        string[] said = [.. UIManager.Instance.GetActiveFlyers(UIRoot.SimpleFlyer).ToList().Select(it => it.Owner.FirstLabel().text)];
        // The list must hold the second message alone: a new count of bolts replaces the one
        // launched 0.3 s earlier and does not stack with it.
        Assert.Equal([VantorDataLoader.Instance.GetLocaleString("one_more")], said);

        // The combo pop, launched towards the edge from the outer lane, tells the panel's number and stays whole on screen.
        game.SteerTo(4);
        game.Wait(1.5f);
        var combo = UIRoot.Instance.Require<UISharedData>();
        combo.IncreaseScoreMultiplier();
        hud.StartPlayerComboFlyier(Vector3.UnitX);
        UICoinsFlyer pop = World.FindAllByType<UICoinsFlyer>().Single(flyer => flyer.Owner.Name.Contains("Combo"));
        // Raised a second time after the launch on purpose: a pop that kept the number it was
        // launched with would now differ from the panel.
        combo.IncreaseScoreMultiplier();
        game.Step();
        Assert.Equal(game.Text("IngamePage/Status/Multiplier"), pop.Owner.FirstLabel().ShownText);

        Camera screen = UIManager.Instance.UICamera;
        float edge = screen.HalfHeight * screen.Aspect;
        float widest = 0;
        for (int frame = 0; frame < 60 && pop.Exists(); frame++, game.Step())
        {
            Bounds shown = pop.Owner.FirstLabel().GetRendererBounds();
            // Keeps the farthest reach from the centre on either side, so one number covers both
            // edges: a label from -3 to 2 counts as 3.
            widest = MathF.Max(widest, MathF.Max(shown.Max.X, -shown.Min.X));
        }
        // The upper bound is the half width of the view. The lower bound of 0.1 makes sure that a
        // visible label was measured at all.
        Assert.InRange(widest, 0.1f, edge);
    });

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 640)]
    public void TheComboPopKeepsClearOfTheCoinsThatItsLevelPays(int width, int height)
    {
        using var device = new Device { Width = width, Height = height };
        device.Launch(ShowsTheComboPopClearOfItsCoins);
    }

    static void ShowsTheComboPopClearOfItsCoins(GameDriver game)
    {
        UIIngamePage hud = StartAnEmptyRun(game);
        var combo = UIRoot.Instance.Require<UISharedData>();
        List<string> faults = [];
        // Three lanes with a launch to each side make six cases, with the outer lanes leaving the
        // least room towards one edge.
        foreach (int lane in (int[])[Lanes.First, Lanes.Middle, Lanes.Last])
        {
            game.SteerTo(lane);
            game.Wait(1);
            foreach (float side in (float[])[-1, 1])
            {
                combo.IncreaseScoreMultiplier();
                hud.StartPlayerComboFlyier(side * Vector3.UnitX);
                var pop = World.FindAllByType<UICoinsFlyer>().Single(flyer => flyer.Owner.Name.Contains("Combo"));
                // The coins are listed once, right after the launch, so they may be gone in later
                // frames; the check below therefore asks each frame which still exist.
                var coins = World.FindAllByType<UICoinsFlyer>().Where(flyer => flyer.Owner.Name.Contains("CoinsFlyer")).ToList();
                for (int frame = 0; frame < 90 && pop.Exists(); frame++, game.Step())
                {
                    Rect shown = ScreenBox(pop.Owner);
                    if (coins.Where(coin => coin.Exists()).Any(coin => ScreenBox(coin.Owner).Overlaps(shown)))
                    {
                        faults.Add($"lane {lane}, towards {side}: the pop covers the coins at frame {frame}");
                        // One fault per case is enough, as an overlap usually lasts for many
                        // frames and would flood the report.
                        break;
                    }
                }
                // The next case looks up its pop with Single, so the old one has to be gone first.
                game.WaitUntil(() => !pop.Exists());
            }
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>Coins keep off the car while the HUD is put away, as under the offer to continue, and the car drives under them.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 640)]
    public void CoinsKeepOffTheCarWhileTheHudIsAway(int width, int height)
    {
        using var device = new Device { Width = width, Height = height };
        device.Launch(ShowsCoinsClearWithoutTheHud);
    }

    static void ShowsCoinsClearWithoutTheHud(GameDriver game)
    {
        UIIngamePage hud = StartAnEmptyRun(game);
        JudgePops(game, during: null, () =>
        {
            foreach (int lane in (int[])[Lanes.First, Lanes.Middle, Lanes.Last])
            {
                game.SteerTo(lane);
                game.Wait(1);
                // The car drives into the lane where the coins fall while the HUD is away.
                int next = lane == Lanes.Last ? lane - 1 : lane + 1;
                UIRoot.Instance.UIHUDGO.SetActive(false);
                // The coins fall 2.5 units to the side of the next lane and 4 units ahead, and the
                // HUD must already be hidden when they are launched. It is put back at the end of
                // each pass, so that the next lane starts from the same state.
                hud.OnCoinsForCollision(Run.player.Transform.Position + new Vector3(next > lane ? 2.5f : -2.5f, 0, 4), 5, waterfallEffect: false);
                game.SteerTo(next);
                game.Wait(1.5f);
                UIRoot.Instance.UIHUDGO.SetActive(true);
            }
        });
    }

    /// <summary>The coins of three wrecks at once, on the car, beside it and ahead of it, in each lane: each handful is read apart.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(3440, 1440)]
    public void TheCoinsOfWrecksAroundTheCarPopApart(int width, int height)
    {
        using var device = new Device { Width = width, Height = height };
        device.Launch(game =>
        {
            UIIngamePage hud = StartAnEmptyRun(game);
            List<string> faults = [];
            foreach (int lane in (int[])[Lanes.Last, Lanes.Middle, Lanes.First])
            {
                game.SteerTo(lane);
                game.Wait(1);
                Vector3 car = Run.player.Transform.Position;
                // The three handfuls are launched in one frame with no wait between them, which is
                // the hardest case for keeping them apart.
                foreach (Vector3 wreck in (Vector3[])[car, car + new Vector3(-2.5f, 0, -1), car + new Vector3(0, 0.5f, 6)])
                    hud.OnCoinsForCollision(wreck, 4, waterfallEffect: true);
                // Covers 90 frames of 1/60 s, or 1.5 s. It stops after the first frame with a
                // fault, and since the list is not emptied, later lanes are then not inspected.
                for (int frame = 0; frame < 90 && faults.Count == 0; frame++)
                {
                    game.Wait(1 / 60f);
                    Rect[] pops = [.. World.FindAllByType<UICoinsFlyer>().Where(pop => pop.Owner.Name.StartsWith("CoinsFlyer", StringComparison.Ordinal))
                        .Select(pop => ScreenBoxes.Of(pop.Owner)).Where(box => box.Width > 0)];
                    for (int one = 0; one < pops.Length; one++)
                    {
                        // Skipping the boxes up to and including the current one compares each
                        // pair once and no box with itself: three pops give three pairs.
                        foreach (Rect other in pops.Skip(one + 1).Where(other => Overlap(pops[one], other)))
                            faults.Add($"lane {lane}, frame {frame}: coins at {Corners(pops[one])} lie on coins at {Corners(other)}");
                    }
                }
                game.Wait(2);
            }
            Assert.True(faults.Count == 0, string.Join("\n", faults));
        });

        // Boxes may share up to one pixel before they count as overlapping. If one ends at 100,
        // another that starts at 99.5 passes, while one that starts at 98 does not.
        static bool Overlap(Rect one, Rect other) =>
            one.X < other.XMax - 1 && other.X < one.XMax - 1 && one.Y < other.YMax - 1 && other.Y < one.YMax - 1;

        static string Corners(Rect box) => $"({box.X:0}, {box.Y:0}) to ({box.XMax:0}, {box.YMax:0})";
    }

    /// <summary>Coins from a wreck just ahead, beside and under the car, the police bounty and the time saved, in each lane.</summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(1024, 768)]
    [InlineData(2560, 1080)]
    public void EveryPopStaysWholeOnScreenAndOffTheCar(int width, int height)
    {
        using var device = new Device { Width = width, Height = height };
        device.Launch(ShowsEveryPopWholeAndOffTheCar);
    }

    static void ShowsEveryPopWholeAndOffTheCar(GameDriver game)
    {
        UIIngamePage hud = StartAnEmptyRun(game);
        JudgePops(game, during: null, () =>
        {
            foreach (int lane in (int[])[Lanes.First, Lanes.Middle, Lanes.Last])
            {
                game.SteerTo(lane);
                game.Wait(1);
                Vector3 car = Run.player.Transform.Position;
                // Unlike the wrecks that come all in one frame, these follow each other at 0.1 s,
                // so a new handful has to find room beside pops that are already moving.
                foreach (Vector3 wreck in (Vector3[])[car + new Vector3(0, 0.5f, 6), car, car + new Vector3(2.5f, 0, -1), car + new Vector3(-2.5f, 0, 1)])
                {
                    hud.OnCoinsForCollision(wreck, 4, waterfallEffect: true);
                    game.Wait(0.1f);
                }
                hud.OnPoliceDestroyed();
                hud.OnTimeSaved(12);
                game.Wait(2.5f);

                // The car leaves for the next lane under a combo pop and coins that fall beside it, as the camera follows.
                int next = lane == Lanes.Last ? lane - 1 : lane + 1;
                UISharedData.Instance.scoreDistanceMultiplier = 2;
                // The combo pop goes to the side away from the next lane, while the coins of the
                // following line fall on the side that the car is about to enter.
                hud.StartPlayerComboFlyier(next > lane ? -Vector3.UnitX : Vector3.UnitX);
                hud.OnCoinsForCollision(car + new Vector3(next > lane ? 2.5f : -2.5f, 0, 6), 4, waterfallEffect: false);
                game.SteerTo(next);
                game.Wait(2);
            }
        });
    }

    /// <summary>
    /// The tallest vehicle in the outer lane, under the live banner, with its own banner in the sky, while a checkpoint's time saved,
    /// a combo and the coins of wrecks all around it come at once: nothing is drawn over the car, a panel or another message.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 640)]
    public void ATallVehicleLeavesEveryMessageRoomInTheSky(int width, int height)
    {
        using var device = new Device { Width = width, Height = height };
        device.Launch(ShowsTheCrowdedSkyClear);
    }

    static void ShowsTheCrowdedSkyClear(GameDriver game)
    {
        var road = new ProvingGround(game);
        road.TurnInto(TruckBehaviour.TrasformType.Bigfoot);
        UIIngamePage hud = World.FindByType<UIIngamePage>()!;
        JudgePops(game, during: null, () =>
        {
            foreach (int lane in (int[])[Lanes.Last, Lanes.Middle, Lanes.First])
            {
                game.SteerTo(lane);
                // Launched before the wait, so the banner has a second to settle before the other
                // messages crowd in. It is destroyed at the end of each pass, and the next lane
                // begins with a fresh one.
                hud.OnLiveNews(99999);
                game.Wait(1);
                Vector3 car = Run.player.Transform.Position;
                hud.OnTimeSaved(12);
                UISharedData.Instance.scoreDistanceMultiplier = 3;
                hud.StartPlayerComboFlyier(Vector3.UnitX);
                foreach (Vector3 wreck in (Vector3[])[car, car + new Vector3(0, 0, 12), car + new Vector3(2.5f, 0, 4), car + new Vector3(-2.5f, 0, 30)])
                    hud.OnCoinsForCollision(wreck, 5, waterfallEffect: true);
                hud.OnPoliceDestroyed();
                game.Wait(2.5f);
                hud.DestroyLiveNewsFlyer();
            }
        });
    }

    /// <summary>
    /// A checkpoint's time saved, then a combo pop, while the car leaps off a ramp in an outer lane and steers inwards in the air,
    /// so that it lifts them both into the sky and the combo flies across the time saved's way: at several moments of the leap the
    /// two are never drawn over each other, nor over a panel.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 640)]
    public void TheTimeSavedAndTheComboPopNeverMeetOverALeap(int width, int height)
    {
        using var device = new Device { Width = width, Height = height };
        device.Launch(ShowsTheTimeSavedClearOfTheComboOverALeap);
    }

    static void ShowsTheTimeSavedClearOfTheComboOverALeap(GameDriver game)
    {
        var road = new ProvingGround(game);
        UIIngamePage hud = World.FindByType<UIIngamePage>()!;
        string leap = "";
        // The label is passed as a function and not as a string, so each fault is told with the
        // case being played when it occurs; a plain string would stay empty for all of them.
        JudgePops(game, () => leap, () =>
        {
            foreach (int lane in (int[])[Lanes.Last, Lanes.First])
            {
                Key inwards = lane == Lanes.Last ? Key.Left : Key.Right;
                // Each pair gives the seconds from take-off to the time saved, then from there to
                // the combo. With (0.8, 0.5) the combo comes 1.3 s into the leap. Five pairs in
                // two lanes make ten leaps.
                foreach (var (intoTheLeap, comboAfter) in ((float, float)[])[(0.6f, 0.2f), (0.6f, 0.5f), (0.8f, 0.2f), (0.8f, 0.5f), (1, 0.2f)])
                {
                    leap = $"lane {lane}, the time saved {intoTheLeap} s into the leap and the combo {comboAfter} s later";
                    game.SteerTo(lane);
                    game.Wait(0.5f);
                    road.Place(ObjectType.TruckNormal, lane, 30);
                    // The delays count from the moment the car lifts, so the wait has to come
                    // before them; counted from the placing of the truck they would shift with the
                    // car's speed.
                    game.WaitUntil(() => road.Car.isLifting, seconds: 2);
                    game.Wait(intoTheLeap);
                    hud.OnTimeSaved(13);
                    game.Wait(comboAfter);
                    game.Press(inwards);
                    UISharedData.Instance.scoreDistanceMultiplier = 2;
                    hud.StartPlayerComboFlyier(lane == Lanes.Last ? -Vector3.UnitX : Vector3.UnitX);
                    game.Wait(0.2f);
                    // The second press, 0.2 s after the first, carries the car further inwards
                    // while the combo is still in flight.
                    game.Press(inwards);
                    game.WaitUntil(() => !road.Car.isJumping && road.Car.isOnLane, seconds: 5);
                    // Both kinds of pop must be gone before the next leap, or a leftover would be
                    // judged together with the new pops and blamed on the wrong case.
                    game.WaitUntil(() => !World.FindAllByType<UICoinsFlyer>().Any(flyer => flyer.Owner.Name.StartsWith("TimeSaved", StringComparison.Ordinal)
                        || flyer.Owner.Name.StartsWith("Combo", StringComparison.Ordinal)));
                }
            }
        });
    }

    /// <summary>
    /// The busiest HUD, both columns full: on the left the clock, a rival and the turbo, with the wrong-way bonus, which stands
    /// across from the car in the outer lane and takes the rivals hint's place; on the right a mission, a combo and the live banner.
    /// </summary>
    [Theory]
    [InlineData(1280, 720)]
    [InlineData(960, 640)]
    [InlineData(2560, 1080)]
    public void BothCrowdedColumnsKeepTheirPanelsApartAndOffTheLanes(int width, int height)
    {
        using var device = new Device { Width = width, Height = height };
        device.Launch(game => ShowsTheCrowdedColumnsApart(game, width, height));
    }

    static void ShowsTheCrowdedColumnsApart(GameDriver game, int width, int height)
    {
        game.StartRun(VantorEnvironment.Environments.Asia);
        game.EmptyRoad();
        game.KeepClockFull();
        game.Wait(2);
        UIIngamePage hud = World.FindByType<UIIngamePage>()!;
        game.SteerTo(Lanes.Last);
        hud.OnLiveNews(99999);
        game.Wait(1.5f);
        var combo = UIRoot.Instance.Require<UISharedData>();
        combo.IncreaseScoreMultiplier();
        combo.IncreaseScoreMultiplier();
        game.Wait(0.5f);
        // These two states bring up the wrong-way badge and the mission panel. Checking them here
        // gives a clearer failure than a panel missing from the list below.
        Assert.True(Run.player.wrongDirection && hud.missionStatus.IsActive);

        // A rival is shown only while one is near; the slot is shown as it would be.
        SceneObject rival = game.Find("IngamePage/Ranks/focus_rank");
        rival.SetActive(true);
        rival.Child<UITextField>("tfName").Write("Someone");
        rival.Child<UITextField>("tfMeters").Write("1 234 m");
        hud.ShowFBAdvise(logged: false);
        game.Wait(0.5f);
        Assert.False(game.IsShown("IngamePage/Hint/FbAdviseText"), "The rivals hint is shown under the wrong-way badge.");

        // The columns and what stands over the road between their tops; the goal strip and the lesson's prompt stand on the road.
        Dictionary<string, Rect> shown = HudParts.Shown(hud.Owner, part => part.band != HudBand.Bottom).ToDictionary(part => part.Title, part => part.Box);
        // The shown parts may include more than these names but must include all of them, so that
        // a panel that failed to appear cannot pass for one that keeps clear.
        Assert.Superset(new HashSet<string> { "clock", "rival", "turbo", "distance", "coins", "pause", "mission", "combo", "wrong way", "checkpoint bar" }, shown.Keys.ToHashSet());
        // The live banner is a flyer and not one of the HUD's parts, so it is measured separately
        // and added once the names have been checked.
        shown["live"] = ScreenBox(World.FindAllByType<UICoinsFlyer>().Single(flyer => flyer.Owner.Name.Contains("LiveNews")).Owner);
        // Copied to a list because the stripes are worked out lazily and would otherwise be
        // projected again for every panel.
        var lanes = LaneStripes().ToList();
        List<string> faults = [];
        foreach (var (name, box) in shown)
        {
            string where = $"{name} at ({box.X:0}, {box.Y:0}) to ({box.XMax:0}, {box.YMax:0})";
            if (box.Width <= 0 || box.X < 0 || box.Y < 0 || box.XMax > width || box.YMax > height)
                faults.Add($"{where} is not wholly on screen");
            if (lanes.Any(stripe => Crosses(stripe, box)))
                faults.Add($"{where} covers a lane");
            // The ordinal comparison reports each pair once, from the name that sorts first: clock
            // against turbo is checked, turbo against clock is not. It also keeps a panel from
            // being compared with itself.
            faults.AddRange(shown.Where(other => string.CompareOrdinal(name, other.Key) < 0 && box.Overlaps(other.Value))
                .Select(other => $"{where} overlaps {other.Key} at ({other.Value.X:0}, {other.Value.Y:0}) to ({other.Value.XMax:0}, {other.Value.YMax:0})"));
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>
    /// The window changes shape under a run, from wide to 5:4 and back, and again before the next run: the checkpoint bar, with
    /// the distance hanging off its pointer at either end, keeps between the clock and the metres in every shape.
    /// </summary>
    [Fact]
    public void TheCheckpointBarKeepsBetweenTheClockAndTheMetresAsTheWindowChangesShape()
    {
        using var device = new Device { Width = 1280, Height = 720 };
        device.Launch(ShowsTheCheckpointBarBetweenTheColumns);
    }

    static void ShowsTheCheckpointBarBetweenTheColumns(GameDriver game)
    {
        (int Width, int Height)[] windows = [(1280, 1024), (2560, 1080), (1024, 768), (960, 640)];
        List<string> faults = [];
        game.StartRun();
        game.EmptyRoad();
        game.KeepClockFull();
        foreach (var (width, height) in windows)
        {
            game.Resize(width, height);
            game.Wait(0.3f);
            Look($"at {width}x{height} near the start");
        }
        // Brings the distance pointer close to the far end of the bar, where what hangs off it
        // comes nearest to the other column. The window still has the last size of the loop, as
        // the next label says.
        game.WaitUntil(() => UISharedData.Instance.checkpointDistance < 60, seconds: 60);
        game.Wait(0.3f);
        Look("at 960x640 by the gate");

        game.PauseRun();
        game.ClickBoundTo(nameof(UIPausePopup.Signal_OnQuitRelease));
        game.WaitForPage(GaragePage);
        // Resized in the garage, before the run begins, so this covers a HUD that starts in a new
        // shape and not one that changes under way.
        game.Resize(1280, 1024);
        game.StartRun();
        game.Wait(0.3f);
        Look("at 1280x1024 in the next run");
        Assert.True(faults.Count == 0, string.Join("\n", faults));

        // Whatever stands in the columns' tops, the clock and the metres today, is beside the bar.
        void Look(string when)
        {
            UIIngamePage hud = World.FindByType<UIIngamePage>()!;
            Rect bar = ScreenBox(hud.progressBarHorizontal);
            var columns = HudParts.Shown(hud.Owner, part => part.band == HudBand.Column);
            // Without a clock among the columns the overlap search could come back empty and pass
            // with nothing compared.
            Assert.Contains(columns, part => part.Title == "clock");
            foreach (var (beside, _, box) in columns.Where(part => part.Box.Overlaps(bar)))
                faults.Add($"{when}: the bar, drawn from ({bar.X:0}, {bar.Y:0}) to ({bar.XMax:0}, {bar.YMax:0}), runs into the {beside} at ({box.X:0}, {box.Y:0}) to ({box.XMax:0}, {box.YMax:0})");
        }
    }

    internal static Rect ScreenBox(SceneObject widget) => ScreenBoxes.Of(widget);

    /// <summary>
    /// Across the lanes, from the outer edge of the first to that of the last, every few metres ahead of the car: on the road,
    /// and as high as a car's roof, so that what drives there, the player's car in the outer lane too, stays in sight.
    /// </summary>
    static IEnumerable<(Vector2 From, Vector2 To)> LaneStripes()
    {
        const float RoofHeight = 1.5f;
        Camera camera = Run.MainCamera;
        float[] lanes = VantorEnvironment.lanes;
        // The outer edge lies half a lane gap beyond the last lane: with the last two at 0.25 and
        // 0.75 it would be 0.75 + 0.25 = 1, the full half width. This needs at least two lanes,
        // and the negated value used for the left side takes the road to be centred on zero.
        float edge = VantorEnvironment.HalfRoadWidth * (lanes[^1] + (lanes[^1] - lanes[^2]) / 2);
        // Starts 4 units behind the car's position, to cover its own length as well, and goes in
        // half units up to 150: 308 places at two heights, so at most 616 stripes.
        for (float ahead = -4; ahead < 150; ahead += 0.5f)
        {
            float z = Run.player.Transform.Position.Z + ahead;
            foreach (float height in (float[])[0, RoofHeight])
            {
                var (left, right) = (new Vector3(-edge, height, z), new Vector3(edge, height, z));
                // A stripe is used only when both ends lie in front of the camera, as a point
                // behind it has no meaningful place on screen.
                if (camera.WorldToScreen(left) is { Z: > 0 } from && camera.WorldToScreen(right) is { Z: > 0 } to)
                    yield return (from.XY(), to.XY());
            }
        }
    }

    static bool Crosses((Vector2 From, Vector2 To) stripe, Rect box)
    {
        // The step of 1/256 is exact in binary, so the walk lands on 1 and tests both ends, 257
        // points in all. A stripe 1280 pixels long is sampled every 5 pixels.
        for (float along = 0; along <= 1; along += 1 / 256f)
        {
            if (box.Contains(Vector2.Lerp(stripe.From, stripe.To, along)))
                return true;
        }
        return false;
    }

    static int CoinsPaidForFive(GameDriver game)
    {
        // Gives coins from earlier events a second to be paid in before the count is read, as they
        // would otherwise be added to the result.
        game.Wait(1);
        int before = Run.coinsForSession;
        World.FindByType<UIIngamePage>()!.OnCoinsForCollision(Run.player.Transform.Position, 5, false);
        // Returns at the first rise in the session's coins, so the result is what had been paid by
        // that moment. Nothing is paid at once; the wait spans the delay between the collision and
        // the count.
        game.WaitUntil(() => Run.coinsForSession > before);
        return Run.coinsForSession - before;
    }

    /// <summary>An empty road with a full clock, two seconds into the run.</summary>
    static UIIngamePage StartAnEmptyRun(GameDriver game)
    {
        game.StartRun();
        game.EmptyRoad();
        game.KeepClockFull();
        game.Wait(2);
        return World.FindByType<UIIngamePage>()!;
    }

    /// <summary>Plays the script with every pop judged as it is drawn, and fails with each fault seen, told with what was going on.</summary>
    static void JudgePops(GameDriver game, Func<string>? during, Action script)
    {
        List<string> faults = [];
        // The description is asked for as each fault comes in, so it names the moment of the fault
        // and not the end of the script.
        var watch = new PopWatch(fault => faults.Add(during is null ? fault : $"{during()}: {fault}"));
        // Attached before the script starts, so pops are judged from the first frame that it
        // draws.
        game.AsDrawn += watch.Watch;
        try
        {
            script();
        }
        finally
        {
            // Runs even when the script throws, so the watch does not go on judging later frames.
            // In that case the script's own exception is what surfaces, and the faults gathered so
            // far are not reported.
            game.AsDrawn -= watch.Watch;
        }
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }
}
