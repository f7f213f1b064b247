/*
 * Plays the lesson that a new player meets and checks its five popups: how they are answered, what
 * they cover on screen, and how they behave under the pause and the notice. Most tests follow one
 * path: StartLesson, PractiseSteering to bring on the first popup, then for each step
 * ReadLessonPopup, some checks and a key that continues. The second popup accepts only a side, so
 * the loops answer it with an arrow. Tests that need a certain window, frame rate or second launch
 * make their own Device, and the others use Stage.Play. Layout tests gather faults in a list and
 * assert at the end, so that one run reports them for every step.
 */
using static Vantor.Game.ScreenNames;
using static Vantor.Journeys.Player;

namespace Vantor.Journeys.Goals;

public class LessonJourneys
{
    /// <summary>
    /// Looked up at each use and not stored, so a second launch in the same test does not work with
    /// an object kept from the first.
    /// </summary>
    static VantorTutorialManager Lesson => VantorTutorialManager.Instance;

    static VantorGameplay Run => VantorGameplay.Instance;

    [Theory]
    [InlineData(1, false)]
    [InlineData(2, true)]
    public void TheFirstRunIsALessonOfFivePopupsAndTheNextLaunchHasNone(int seed, bool byMouse)
    {
        // One device serves both launches, so the second starts from what the first left on it.
        using var device = new Device { Seed = seed };
        device.Launch(game =>
        {
            // Sends one side by either input: for the mouse, the left key becomes a tap at x 100
            // and any other key a tap at x 1180.
            void Tap(Key key)
            {
                if (byMouse)
                    game.Tap(new(key == Key.Left ? 100 : 1180, 120));
                else
                    game.Press(key);
            }

            game.StartLesson();
            // Taken before the first popup and compared at each one: the run's clock must not move
            // until the lesson is over.
            float clock = Run.gameplayTime;
            var heard = new List<string>();
            // Records each flyer's text once however many frames it stays up, because a text equal
            // to the last one heard is skipped, as is an empty one.
            game.BeforeFrame += () =>
            {
                string said = UIManager.Instance.GetActiveFlyers(UIRoot.SimpleFlyer).LastOrDefault()?.Owner.FirstLabel().ShownText ?? "";
                if (said != "" && said != heard.LastOrDefault())
                    heard.Add(said);
            };
            game.PractiseSteering(Tap);
            for (int step = 1; step <= 5; step++)
            {
                game.WaitForPopup(TutorialPopup, seconds: 30);
                // This tap comes as soon as the popup is up and must not dismiss it: the same
                // step's title is still expected after the popup has been read.
                Tap(Key.Left);
                game.ReadLessonPopup();
                Assert.Equal(Config.GetLocaleString($"popup_tutorial_subtitle{step}"), game.Text("TutorialPopup/popupTitle"));
                Assert.Equal((true, clock, 0), (IsClockPaused, Run.gameplayTime, heard.Count));
                // The key case answers with left and the mouse case with right, so between them
                // each popup, the second included, is continued from both sides.
                Tap(byMouse ? Key.Right : Key.Left);
                Assert.Equal((0, false), (PopupCount, IsClockPaused));
            }

            // The first drop of the clock marks the start of the real run, by which time the
            // lesson must be inactive and time back at full scale.
            game.WaitUntil(() => Run.gameplayTime < clock);
            Assert.Equal((false, 1), (Lesson.TutorialActive, Time.Scale));
            // The list must match in order and in length, so a flyer repeated or shown during the
            // lesson would fail here.
            Assert.Equal([Config.GetLocaleString("item_ready"), Config.GetLocaleString("go")], heard);
        });

        device.Launch(game =>
        {
            game.ReachStartPage();
            Assert.False(Lesson.TutorialActive);
        });
    }

    [Theory]
    [MemberData(nameof(Pages.LayoutJourneys.WindowShapes), MemberType = typeof(Pages.LayoutJourneys))]
    public void EveryLessonPopupLeavesTheClockDistanceAndCoinsInViewAndNoTitleUnderIt(int width, int height)
    {
        // Runs once for each window shape that the layout tests supply.
        using var device = new Device { Width = width, Height = height };
        device.Launch(game =>
        {
            game.StartLesson();

            // The HUD's blinking lesson title stands where the lesson's panel does, and in some windows is wider than it.
            SceneObject title = game.Find("IngamePage/TutorialHorizontal");
            SceneObject tap = game.Find("IngamePage/TapToContinueText");
            int framesLitBetweenPopups = 0;
            // Counts frames with the title lit and no popup up. Without at least one, the overlap
            // check on the title would prove nothing.
            game.BeforeFrame += () => framesLitBetweenPopups += title.IsActive && PopupCount == 0 ? 1 : 0;

            game.PractiseSteering();
            List<string> faults = [];
            for (int step = 1; step <= 5; step++)
            {
                game.ReadLessonPopup();
                // The title is held against this one measurement, while the line that asks for a
                // tap is held against the box as it stands in each frame.
                Rect box = ScreenBoxes.Of(game.Find("TutorialPopup/content"));
                // Seventy waits of 1/60 s watch the popup for about 1.2 s. The first fault ends
                // the watch, so a step adds at most one fault from this loop.
                for (int frame = 0; frame < 70; frame++)
                {
                    game.Wait(1 / 60f);
                    // A title without width has nothing drawn, so it cannot count as an overlap.
                    if (title.IsActive && ScreenBoxes.Of(title) is { Width: > 0 } blinking && blinking.Overlaps(box))
                    {
                        faults.Add($"popup {step}, drawn at {Corners(box)}, is drawn over the blinking title at {Corners(blinking)}");
                        break;
                    }
                    // The line that asks for a tap stands under the box through a whole throb of the line.
                    Rect now = ScreenBoxes.Of(game.Find("TutorialPopup/content"));
                    if (tap.IsActive && ScreenBoxes.Of(tap) is { Width: > 0 } line && line.Overlaps(now))
                    {
                        faults.Add($"popup {step}, drawn at {Corners(now)}, has its edge over the line that asks for a tap, drawn at {Corners(line)}");
                        break;
                    }
                }
                // Measured again because the box may have changed since the loop began; the edge
                // and panel checks below use this last position.
                box = ScreenBoxes.Of(game.Find("TutorialPopup/content"));
                if (box.X < 0 || box.Y < 0 || box.XMax > width || box.YMax > height)
                    faults.Add($"popup {step}, drawn at {Corners(box)}, is cut by the edge");
                // The panels of the columns that stay in view under a lesson: the clock, the turbo, the distance, the coins and pause.
                var panels = HudParts.Shown(World.FindByType<UIIngamePage>()!.Owner, part => part.band == HudBand.Column && part.kind == HudPartKind.Panel);
                // Guards the overlap check that follows: a panel missing from the list could not
                // be reported as covered, so these three must be present first.
                Assert.Superset(new HashSet<string> { "clock", "distance", "coins" }, panels.Select(panel => panel.Title).ToHashSet());
                foreach (var (panel, _, under) in panels.Where(panel => panel.Box.Overlaps(box)))
                    faults.Add($"popup {step}, drawn at {Corners(box)}, covers the {panel} at {Corners(under)}");
                // The second popup waits for a side and the others take any tap; right is used
                // there and left elsewhere.
                game.Press(step == 2 ? Key.Right : Key.Left);
            }
            Assert.True(faults.Count == 0, string.Join("\n", faults));
            Assert.True(framesLitBetweenPopups > 0, "The lesson's title never blinked between its popups.");
        });

        static string Corners(Rect box) => $"({box.X:0}, {box.Y:0}) to ({box.XMax:0}, {box.YMax:0})";
    }

    /// <summary>
    /// The line that asks for a tap speaks for the lesson's box: a click continues the lesson only while that box is in front. Paused
    /// over each step, by the key and by the HUD's button, the line is not drawn on any frame, not even at the edge of the pause
    /// panel, and it is back under the box when the run resumes.
    /// </summary>
    [Theory]
    [InlineData(1600, 900, 60)]
    [InlineData(3840, 1080, 60)]
    [InlineData(3000, 800, 8)]
    [InlineData(5120, 1440, 60)]
    [InlineData(1280, 1024, 60)]
    [InlineData(1024, 768, 8)]
    [InlineData(1080, 1920, 240)]
    public void TheLineThatAsksForATapIsGoneWhileAPopupStandsOverTheLesson(int width, int height, double framesPerSecond)
    {
        // The frame rates run from 8 to 240 a second, so a frame lasts between 125 ms and about 4
        // ms, and a line left up for a single frame is looked for at both ends.
        using var device = new Device { Width = width, Height = height, FramesPerSecond = framesPerSecond };
        device.Launch(game =>
        {
            game.StartLesson();
            SceneObject tap = game.Find("IngamePage/TapToContinueText");
            List<string> faults = [];
            // Names the step and the way of pausing for the hook below, which reads it at the
            // moment a fault occurs.
            string state = "";
            // Looks at each drawn frame, and objects only when the front popup is neither the
            // lesson's own nor absent.
            game.AsDrawn += () =>
            {
                if (UIManager.Instance.FrontPopupName is not (TutorialPopup or "") && tap.IsActive && ScreenBoxes.Of(tap) is { Width: > 0 } line)
                    faults.Add($"{state}: the line that asks for a tap is drawn at ({line.X:0}, {line.Y:0}) to ({line.XMax:0}, {line.YMax:0}) under {UIManager.Instance.FrontPopupName}");
            };
            game.PractiseSteering();
            int paused = 0;
            for (int step = 1; step <= 5; step++)
            {
                game.ReadLessonPopup();
                game.Wait(1 / 60f);
                // A step that does not show the line is passed over here; the count at the end
                // makes sure that this does not happen too often.
                if (game.IsShown("IngamePage/TapToContinueText"))
                {
                    foreach (bool byButton in (bool[])[false, true])
                    {
                        // Set before the pause is opened, so that frames drawn while it opens
                        // already carry the right label.
                        state = $"popup {step}, paused by {(byButton ? "the button" : "the key")}";
                        if (byButton)
                            game.PauseRun();
                        else
                            game.Press(Key.Escape);
                        Assert.Equal(PausePopup, game.Popup);
                        // Leaves the pause up for 1.2 s while the hook inspects the frames, which
                        // takes in the panel's arrival as well as its rest.
                        game.Wait(1.2f);
                        game.Click("PausePopup/ResumeButton");
                        Assert.Equal(TutorialPopup, game.Popup);
                        // The line has 0.2 s to return after the resume.
                        game.Wait(0.2f);
                        Assert.True(game.IsShown("IngamePage/TapToContinueText"), $"{state}: the line that asks for a tap did not come back.");
                        paused++;
                    }
                }
                game.Press(step == 2 ? Key.Right : Key.Left);
            }
            // One fault can repeat over many frames, so duplicates are dropped and the message
            // stops at twelve.
            Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct().Take(12)));
            // Four steps that show the line, each paused in two ways, make eight; a lower count
            // would mean that the line was missing at a step that needs it.
            Assert.Equal(8, paused);
        });
    }

    /// <summary>
    /// At each popup that asks for a tap anywhere, the car is put in each lane, as slow as a crash can leave it and as fast as a turbo
    /// takes it, as the car of the lesson and as the special vehicle that it lends: the line that asks for the tap is never drawn over it.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pages.LayoutJourneys.WindowShapes), MemberType = typeof(Pages.LayoutJourneys))]
    public void TheLineThatAsksForATapStaysClearOfTheCarInEveryLaneAtEverySpeed(int width, int height)
    {
        using var device = new Device { Width = width, Height = height };
        device.Launch(game =>
        {
            List<string> faults = [];
            game.StartLesson();
            game.PractiseSteering();
            for (int step = 1; step <= 5; step++)
            {
                game.ReadLessonPopup();
                game.Wait(1 / 60f);
                if (game.IsShown("IngamePage/TapToContinueText"))
                {
                    // The lesson's own position and velocity are saved here and put back after the
                    // trials, so the next step goes on from where the lesson left the car.
                    PlayerKinematics car = Run.player;
                    (Vector3 place, Vector3 velocity) = (car.Transform.Position, car.PlayerRigidbody.Velocity);
                    foreach (int lane in Enumerable.Range(Lanes.First, Lanes.Count))
                    {
                        // The two extremes are standstill and turbo speed, which is stored in km/h
                        // and converted to the metres per second that the body uses.
                        foreach (float speed in (float[])[0, car.turboSpeed * VehicleUtils.ToMetersPerSecs])
                        {
                            car.Transform.Position = place.WithX(Lanes.CentreX(lane));
                            car.PlayerRigidbody.Velocity = new(0, 0, speed);
                            // One frame passes after the car is moved, so that the check sees the
                            // scene drawn with it in its new place.
                            game.Wait(1 / 60f);
                            // A new watcher is made for each lane and speed, and its callback puts
                            // both in front of the fault; the factor 3.6 turns metres per second
                            // back into km/h.
                            new PopWatch(fault => faults.Add($"popup {step}, lane {lane}, {speed * 3.6f:0} km/h: {fault}")).Watch();
                        }
                    }
                    (car.Transform.Position, car.PlayerRigidbody.Velocity) = (place, velocity);
                    // Lets the restored position take effect before the popup is answered.
                    game.Wait(1 / 60f);
                }
                game.Press(step == 2 ? Key.Right : Key.Left);
            }
            Assert.True(faults.Count == 0, string.Join("\n", faults));
        });
    }

    [Theory]
    [InlineData(Key.Space)]
    [InlineData(Key.Enter)]
    public void SpaceAndEnterContinueTheLessonWhereAnyTapWouldButNeverSteer(Key key) => Stage.Play(game =>
    {
        game.StartLesson();
        game.PractiseSteering();
        game.ReadLessonPopup();
        // The first popup takes any tap, so here the key alone must close it and set the clock
        // going.
        game.Press(key);
        Assert.Equal((0, false), (PopupCount, IsClockPaused));

        // The second popup asks for a side, which only an arrow gives.
        game.ReadLessonPopup();
        // Remembered to show that the key does not steer: half a second later the lane must be the
        // same and the popup still open.
        int lane = Run.player.currentLane;
        game.Press(key);
        game.Wait(0.5f);
        Assert.Equal((TutorialPopup, lane), (game.Popup, Run.player.currentLane));
        game.Press(Key.Right);
        game.ReadLessonPopup();
        // The third popup takes any tap again, so the key that was refused a moment ago works
        // here.
        game.Press(key);
        Assert.Equal(0, PopupCount);
    });

    [Fact]
    public void PausingOverALessonPopupNeitherAdvancesItNorFreezesTheMenus() => Stage.Play(game =>
    {
        game.StartLesson();
        game.PractiseSteering();
        game.ReadLessonPopup();

        game.Press(Key.Escape);
        // This arrow would continue the lesson if it reached the popup underneath. The pause must
        // stay in front and the lesson's popup must still be there after the resume.
        game.Press(Key.Right);
        Assert.Equal(PausePopup, game.Popup);
        game.Click("PausePopup/ResumeButton");
        // The clock stays paused after the resume because the lesson's popup, now in front again,
        // holds it too.
        Assert.Equal((TutorialPopup, true), (game.Popup, IsClockPaused));

        // Replay is chosen with the pause on top of the lesson's popup. Both must be gone
        // afterwards with time running, or the new run would start frozen.
        game.Press(Key.Escape);
        game.Click("PausePopup/ReplayButton");
        game.Wait(3);
        Assert.Equal((0, false, 1), (PopupCount, IsClockPaused, Time.Scale));
        // The lesson has to start again in the replayed run, which reading a popup here confirms.
        game.PractiseSteering();
        game.ReadLessonPopup();

        // The third way out leaves for the garage, where a clock still held by either popup would
        // freeze the menus.
        game.Press(Key.Escape);
        game.Click("PausePopup/CloseButton");
        game.WaitForPage(GaragePage);
        game.DismissPopups();
        Assert.Equal((false, 1), (IsClockPaused, Time.Scale));

        game.ClickPastPopups(nameof(UIGaragePage.Signal_OnPlayRelease));
        // A run started from the garage must bring the lesson back, and the title checked below
        // shows that it begins at its first step.
        game.WaitUntil(() => Lesson.TutorialActiveAndIngame);
        game.Wait(1);
        game.PractiseSteering();
        game.ReadLessonPopup();
        Assert.Equal(Config.GetLocaleString("popup_tutorial_subtitle1"), game.Text("TutorialPopup/popupTitle"));
    });

    /// <summary>
    /// A player whose choice of place the lesson replaced is told so first. The notice holds the lesson until it is read: keys pressed
    /// over it neither steer nor bring the lesson's first popup, and once it is closed it never comes back over the lesson.
    /// </summary>
    [Theory]
    [InlineData(8)]
    [InlineData(60)]
    [InlineData(240)]
    public void TheNoticeThatLessonsAreHeldInEuropeHoldsTheLessonUntilItIsClosed(double framesPerSecond)
    {
        using var device = new Device { FramesPerSecond = framesPerSecond };
        device.Launch(game =>
        {
            game.ReachStartPage();
            // Sets by hand the flag that stands for a replaced choice, so that the run opens with
            // the notice.
            Lesson.LocationAndCarChanged = true;
            game.ClickBoundTo(nameof(UIStartPage.PlayButtonReleased));
            game.WaitForPopup(InitialTutorialPopup, seconds: 20);
            game.Wait(0.6f);
            int lane = Run.player.currentLane;
            // The same practice that brings on the first popup later is tried under the notice.
            // One popup and an unchanged lane show that it had no effect.
            game.PractiseSteering();
            game.Wait(1.5f);
            Assert.Equal((InitialTutorialPopup, 1, lane), (game.Popup, PopupCount, Run.player.currentLane));

            game.Click("InitialTutorialPopup/content/OkButton");
            Assert.Equal((0, false), (PopupCount, IsClockPaused));
            // Steering counts from here on, so the practice is repeated to bring on the first
            // popup.
            game.PractiseSteering();
            game.ReadLessonPopup();
            Assert.Equal(Config.GetLocaleString("popup_tutorial_subtitle1"), game.Text("TutorialPopup/popupTitle"));
            game.Press(Key.Left);
            // The whole stack is searched, so a notice lying beneath another popup would be found
            // too; the wait returns false if none turns up within two seconds.
            Assert.False(game.TryWaitUntil(() => UIManager.Instance.IsPopupInStack(InitialTutorialPopup), seconds: 2), "The notice came back over the lesson.");
        });
    }
}
