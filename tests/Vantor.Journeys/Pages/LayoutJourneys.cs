using System.Globalization;
using System.Reflection;

namespace Vantor.Journeys.Pages;

/// <summary>
/// Every page and popup in each state that its pictures show, in windows from 800x600 to 32:9: every widget that the player
/// sees on it (a page with the bars that the pages share) lies wholly in the window and clear of every other one, each button
/// that can be pressed among them, and a press at a button's middle reaches no other button laid over it (while input is held
/// for a popup or a spin, it may reach none). Nor is any of it hidden, wholly or in part, under a band, a bar or another screen
/// drawn over it. A widget moved onto another or under the top bar, or a panel or a close button off the edge, fails here,
/// whether it is the page's own, the popup's or one of the shared bars'. What may overlap is in <see cref="MayOverlap"/>.
/// Buttons that draw nothing (the areas that take a swipe or a tap anywhere), the soft lights behind a screen, backdrops and
/// the items of a scrolling list, which may stand half out of view, are left out; the view behind the menus must fill the
/// window wherever it shows (<see cref="BackdropJourneys"/>). A window narrower than 5:4 or wider than 32:9,
/// which the screens are not laid out for, shows the nearest shape that they are in its middle; a few screens are judged there too.
/// </summary>
public sealed class LayoutJourneys
{
    static readonly (int Width, int Height)[] Windows = [(1280, 720), (960, 640), (1024, 768), (1280, 1024), (800, 600), (2560, 1080), (2560, 720)];

    /// <summary>Soft lights, and the fade at a band's end, are meant to spill over the window's edge.</summary>
    static readonly string[] SoftLights = ["ui/glow", "ui/rays", "ui/fade"];

    /// <summary>Anything this many times the window's width or height is a backdrop, meant to fill it.</summary>
    const float BackdropShare = 1.5f;

    /// <summary>How far a plate's shadow may reach past the edge, in units of the interface.</summary>
    const float SlackUnits = 0.12f;

    public static TheoryData<string, int, int> Screens
    {
        get
        {
            TheoryData<string, int, int> screens = [];
            foreach (View view in new PageViews().Views.Concat(new PopupViews().Views))
            {
                foreach ((int width, int height) in Windows)
                    screens.Add(view.Name, width, height);
            }
            return screens;
        }
    }

    /// <summary>
    /// Windows of shapes that the screens are not laid out for: a portrait screen, half of a wide one, a square, and one wider
    /// than the widest. Each shows a few of the screens that such a window cut or crowded.
    /// </summary>
    public static TheoryData<string, int, int> OtherShapes => new()
    {
        { "pages/garage", 1080, 1920 },
        { "popups/run", 1080, 1920 },
        { "pages/rankings", 960, 1080 },
        { "popups/messages", 960, 1080 },
        { "pages/hud", 1000, 1000 },
        { "popups/shop", 1000, 1000 },
        { "pages/start", 5120, 1080 },
        { "popups/over-results", 1440, 900 },
        { "popups/over-results", 1000, 1000 },
        { "popups/over-results", 1080, 1920 },
    };

    [Theory]
    [MemberData(nameof(Screens))]
    public void EverythingOfAScreenIsInTheWindowAndEachButtonWithinReach(string name, int width, int height)
    {
        List<string> faults = FaultsOf(name, width, height);
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    /// <summary>The picture takes the nearest laid-out shape in the middle of the window, and the screen stands whole in it.</summary>
    [Theory]
    [MemberData(nameof(OtherShapes))]
    public void AWindowOfAnotherShapeShowsTheNearestLaidOutOneWithEverythingOfAScreenInIt(string name, int width, int height)
    {
        Rect picture = default;
        List<string> faults = FaultsOf(name, width, height, () => picture = Screen.Picture);
        Assert.True(faults.Count == 0, string.Join("\n", faults));

        float aspect = picture.Width / picture.Height;
        Assert.InRange(aspect, UIManager.LaidOutShapes.Narrowest - 0.01f, UIManager.LaidOutShapes.Widest + 0.01f);
        Assert.True(picture.Width == width || picture.Height == height, $"The picture {picture} does not fill the window of {width}x{height} either way.");
        Assert.True(Vector2.Distance(new Vector2(width, height) / 2, picture.Center) <= 1, $"The picture {picture} is not in the middle of the window.");
    }

    /// <summary>A bar that a page hides is parked just past the picture's edge, where a tall window has a bar of black.</summary>
    [Fact]
    public void APressOnABlackBarReachesNoneOfTheButtonsParkedBeyondThePicture()
    {
        using var device = new Device { Width = 1080, Height = 1920 };
        device.Launch(game =>
        {
            game.ReachGarage();
            game.Click("ButtonsBar/btTrucks");
            game.WaitForPage(ScreenNames.TrucksPage);
            game.Wait(1);
            Vector2 parked = GameDriver.PointOf(game.Find("ButtonsBar/btRankings"));
            Assert.True(parked.Y < 0 && Screen.ToSurface(parked).Y >= 0, $"The links are parked at {parked}, not on the bar below the picture.");

            game.Tap(parked);
            game.Wait(1);
            Assert.Equal((ScreenNames.TrucksPage, null), (UIManager.Instance.ActivePageName, UIManager.Instance.FrontPopup));
        });
    }

    static List<string> FaultsOf(string name, int width, int height, Action? atTheEnd = null)
    {
        View view = new PageViews().Views.Concat(new PopupViews().Views).Single(each => each.Name == name);
        List<string> faults = [];
        using var device = new Device { Width = width, Height = height };
        device.Launch(game =>
        {
            game.Photographer = shot => faults.AddRange([.. Crowded($"{name} {shot}"), .. BackdropJourneys.BareParts($"{name} {shot}")]);
            view.Script(game);
            faults.AddRange([.. Crowded(name), .. BackdropJourneys.BareParts(name)]);
            atTheEnd?.Invoke();
        });
        return [.. faults.Distinct()];
    }

    /// <summary>
    /// A record pulses the distance and then BEST, at moments that a picture seldom catches; the longest run that the figures
    /// can show is where they are widest. Every frame of the celebration is judged for overlaps (the edge is not: the panels
    /// and "NEW RECORD!" slide in from beyond it).
    /// </summary>
    [Theory]
    [MemberData(nameof(WindowShapes))]
    public void TheLongestRecordKeepsItsFiguresApartAsTheyPulse(int width, int height)
    {
        const int LongestRun = 999_999;
        List<string> faults = [];
        float grownTo = 0;
        using var device = new Device { Width = width, Height = height };
        device.Launch(game =>
        {
            game.StartRun();
            game.Wait(2);
            game.RunOutOfTime();
            UIRoot.Instance.Require<UISharedData>().interfaceDistance = LongestRun;
            PlayerPersistentData.Instance.SetBestMeters(LongestRun);
            game.ClickBoundTo(nameof(UISaveMePopup.Signal_OnGoToOffgame));
            game.WaitForPage(ScreenNames.RewardPage);
            game.BeforeFrame += Judge;
            string longest = LongestRun.ToString("N0", CultureInfo.InvariantCulture);
            // So long a run raises the player a dozen levels or more, each of them collected, one at a time, before the count goes on.
            for (int step = 0; step < 80 && game.Text("AnimAnchor/Meters/ValueTextField") != longest; step++)
            {
                if (game.Popup == ScreenNames.RankFeedbackPopup && game.CanClick("RankFeedbackPopup/CollectButton"))
                    game.Click("RankFeedbackPopup/CollectButton");
                game.Wait(0.5f);
            }
            game.Wait(4);
            game.BeforeFrame -= Judge;
            Assert.Equal(longest, game.Text("AnimAnchor/Meters/ValueTextField"));
        });
        Assert.True(grownTo > 1.1f, $"The distance never pulsed: it grew to {grownTo:0.00} of its size.");
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));

        void Judge()
        {
            grownTo = MathF.Max(grownTo, UIManager.Instance.ActivePage!.Owner.Child("CenterScreenAnchor/AnimAnchor/Meters/ValueTextField").Transform.LocalScale.X);
            if (UIManager.Instance.FrontPopup is null)
                faults.AddRange(Crowded("the record").Where(fault => fault.Contains(" runs into ", StringComparison.Ordinal) && fault.Contains("/Meters/", StringComparison.Ordinal)));
        }
    }

    /// <summary>The shapes that the screens are laid out for, from the narrowest to the widest, at sizes that players' windows have.</summary>
    public static TheoryData<int, int> LaidOutShapes => new()
    {
        { 1280, 1024 }, // 5:4
        { 1024, 768 }, // 4:3
        { 1440, 900 }, // 16:10
        { 1600, 900 }, // 16:9
        { 2560, 1080 }, // 21:9
        { 3840, 1080 }, // 32:9
    };

    /// <summary>
    /// Every mission of the catalogue, at its longest (its goal as high as paying it again and again takes it, most of it done,
    /// at the top level and with its diamonds, so that the reward is as wide as it gets too), through every box that shows a
    /// mission: the garage's and the booster shop's, the HUD's count and the strip that recalls it, the pause's and the
    /// results', both undone and done. In each, every text keeps to the plate that it stands on, touches no other widget of the
    /// box, and the box keeps clear of the rest of the screen and its edge.
    /// </summary>
    [Theory]
    [MemberData(nameof(LaidOutShapes))]
    public void EveryMissionAtItsLongestStandsWholeInEveryBoxThatShowsIt(int width, int height)
    {
        List<string> faults = [];
        using var device = new Device { Width = width, Height = height };
        device.Launch(game =>
        {
            game.ReachGarage();
            VantorSingleRunMissions missions = VantorSingleRunMissions.Instance;
            PlayerPersistentData.Instance.Level = Config.maxPlayerLevel;
            List<VantorSingleRunMissions.DriverMission> all = [.. missions.firstTimeMissions, .. missions.missions];
            all.ForEach(Staging.PutAtItsLongest);
            VantorSingleRunMissions.DriverMission own = missions.CurrentTierMission!;

            void Through(string where, Func<SceneObject> box, Action<VantorSingleRunMissions.DriverMission> show, float settle = 0)
            {
                foreach (var mission in all)
                {
                    foreach (bool done in (bool[])[false, true])
                    {
                        missions.activeMissions[0] = mission;
                        (mission.done, mission.counter) = (done, mission.checkCounter - 1);
                        show(mission);
                        game.Step(2);
                        game.Wait(settle);
                        faults.AddRange(FaultsOfTheBox(box(), $"{mission.id} ({(done ? "done" : "to do")}, \"{mission.description}\") in {where}"));
                    }
                    mission.done = false;
                }
            }

            UINewMissionsPanel garage = game.Find(ScreenNames.GaragePage).Require<UIGaragePage>().missionPanel;
            game.WaitUntil(() => garage.Owner.IsActive, what: "the garage's mission");
            game.Wait(1);
            Through("the garage", () => garage.Owner, mission => { garage.UpdatePanel(mission); garage.SkipNewMissionAnim(); });

            missions.activeMissions[0] = own;
            game.ReachBoosterShop();
            UINewMissionsPanel shop = game.Find(ScreenNames.InAppPage).Require<UIInAppPage>().missionPanel;
            game.WaitUntil(() => shop.Owner.IsActive, what: "the booster shop's mission");
            game.Wait(2);
            Through("the booster shop", () => shop.Owner, mission => { shop.UpdatePanel(mission); shop.SkipNewMissionAnim(); });

            missions.activeMissions[0] = own;
            game.StartRun();
            game.EmptyRoad();
            game.Wait(1);
            UIIngamePage hud = game.Find(ScreenNames.IngamePage).Require<UIIngamePage>();
            Through("the HUD's box", () => hud.missionStatus, mission =>
            {
                VantorGameplay.Instance.gameplayTime = 60;
                hud.UpdateMissionLateralPanel();
                hud.missionStatus.SetActive(true);
            }, settle: 0.6f);
            var strip = game.Find(ScreenNames.IngamePage).GetBelow<UIIngameMissionsAnimation>()!;
            SceneObject row = strip.missionRef;
            Through("the strip", () => row, _ =>
            {
                VantorGameplay.Instance.gameplayTime = 60;
                strip.StopIngameMissionAnimation();
                strip.Initialize();
                row.Transform.LocalPosition = row.Transform.LocalPosition.WithX(0);
            });
            row.Transform.LocalPosition = row.Transform.LocalPosition.WithX(15);

            missions.activeMissions[0] = own;
            hud.UpdateMissionLateralPanel();
            game.PauseRun();
            game.Wait(1);
            SceneObject pause = game.Find("PausePopup/Layout1/MissionPanelPopup");
            Through("the pause", () => pause, _ => pause.Reactivate());
            missions.activeMissions[0] = own;
            game.ClickBoundTo(nameof(UIPausePopup.Signal_OnResumeRelease));

            UIRewardPage.skipMissionCounter = 1;
            game.ReachResults();
            UINewMissionsPanel results = game.Find(ScreenNames.RewardPage).Require<UIRewardPage>().missionRewardPanel;
            // The run's own goal is stamped over its panel once it has been counted; the stamp is not the goal's words.
            game.WaitUntil(() => results.missionCompletedItem.IsActive, what: "the stamp");
            Through("the results", () => results.Owner, mission => results.UpdateRewardPanel(mission, isOnReward: true));
        });
        Assert.True(faults.Count == 0, string.Join("\n", faults.Distinct()));
    }

    /// <summary>
    /// What is wrong with a box as it stands: a text that runs past the plate it stands on, or touches another widget of the
    /// box that it may not overlap, and whatever the screen's own judgement finds of the box.
    /// </summary>
    static IEnumerable<string> FaultsOfTheBox(SceneObject box, string state)
    {
        var screen = new Rect(-1, -1, Screen.Width + 2, Screen.Height + 2);
        List<(SceneObject Item, Rect Box)> widgets = [.. Widgets(box, screen)];
        string where = $"{state} at {Screen.Width}x{Screen.Height}";
        if (!box.IsActive || widgets.Count == 0)
            yield return $"{where}: {box.Path} is not shown";
        var plates = widgets.Where(widget => widget.Item.Get<UINineSlice>() is not null).ToList();
        foreach (var text in widgets.Where(widget => widget.Item.Get<UITextField>() is not null))
        {
            // The plate that a text stands on is the smallest under its middle.
            var ground = plates.Where(plate => plate.Box.Contains(text.Box.Center)).OrderBy(plate => plate.Box.Width * plate.Box.Height).FirstOrDefault();
            if (ground.Item is not null && !Within(text.Box, ground.Box))
                yield return $"{where}: {text.Item.Path}, drawn at {Corners(text.Box)}, runs past its plate {ground.Item.Path}, drawn at {Corners(ground.Box)}";
            // A text's box is as tall as its lines, so two lines one above the other share a little of their height.
            foreach (var other in widgets.Where(other => other.Item != text.Item && other.Item.Get<UINineSlice>() is null))
            {
                float across = MathF.Min(text.Box.XMax, other.Box.XMax) - MathF.Max(text.Box.X, other.Box.X);
                float up = MathF.Min(text.Box.YMax, other.Box.YMax) - MathF.Max(text.Box.Y, other.Box.Y);
                bool first = other.Item.Get<UITextField>() is null || string.CompareOrdinal(text.Item.Path, other.Item.Path) < 0;
                if (across > 0 && up > MathF.Min(text.Box.Height, other.Box.Height) / 2 && first && !MayOverlap(text, other))
                    yield return $"{where}: {text.Item.Path}, drawn at {Corners(text.Box)}, touches {other.Item.Path}, drawn at {Corners(other.Box)}";
            }
        }
        foreach (string fault in Crowded(state).Where(fault => fault.Contains(box.Path, StringComparison.Ordinal)))
            yield return fault;
    }

    static string Corners(Rect box) => $"({box.X:0}, {box.Y:0}) to ({box.XMax:0}, {box.YMax:0})";

    static VantorDataLoader Config => VantorDataLoader.Instance;

    public static TheoryData<int, int> WindowShapes
    {
        get
        {
            TheoryData<int, int> shapes = [];
            foreach ((int width, int height) in Windows)
                shapes.Add(width, height);
            return shapes;
        }
    }

    /// <summary>What is wrong with the widgets of the front page, or of the popup over it, as they stand.</summary>
    static IEnumerable<string> Crowded(string state)
    {
        SceneObject? front = UIManager.Instance.FrontPopup?.Owner ?? UIManager.Instance.ActivePage?.Owner;
        if (front is null || UIManager.Instance.disableInputs)
            yield break;
        var screen = new Rect(-1, -1, Screen.Width + 2, Screen.Height + 2);
        SceneObject[] shown = UIManager.Instance.FrontPopup is null ? [front, .. SharedBars] : [front];
        float slack = SlackUnits * Screen.Height / (2 * UIManager.Instance.HalfHeight);
        List<(SceneObject Item, Rect Box)> widgets = [.. shown.SelectMany(root => Widgets(root, screen))];
        foreach (string cut in CutByTheEdge(widgets, screen))
            yield return $"{state} at {Screen.Width}x{Screen.Height}: {cut}";
        foreach (string overlap in Overlapping(widgets))
            yield return $"{state} at {Screen.Width}x{Screen.Height}: {overlap}";
        foreach (string stray in OutOfTheirPanels(widgets))
            yield return $"{state} at {Screen.Width}x{Screen.Height}: {stray}";
        foreach (string hidden in Hidden(front, screen))
            yield return $"{state} at {Screen.Width}x{Screen.Height}: {hidden}";

        // The page stays in view around a popup, dimmed: what of it shows must stand as well as when it is in front, though the
        // popup may cover it.
        if (UIManager.Instance.FrontPopup is not null && UIManager.Instance.ActivePage?.Owner is { } behind)
        {
            List<(SceneObject Item, Rect Box)> beneath = [.. ((SceneObject[])[behind, .. SharedBars]).SelectMany(root => Widgets(root, screen))];
            foreach (string cut in CutByTheEdge(beneath, screen).Concat(OutOfTheirPanels(beneath)))
                yield return $"{state} at {Screen.Width}x{Screen.Height}, behind the popup: {cut}";
        }
        foreach (UIButton button in shown.SelectMany(root => root.GetAllBelow<UIButton>()).Where(button => button.Owner.IsActive && button.State != UIButton.StateType.Disabled))
        {
            // A bar slid wholly out of the window is parked there until its page shows it.
            if (button.Owner.GetAbove<UIScroller>() is not null || ScreenBoxes.Of(button.Owner) is not { Width: > 0 } box || !box.Overlaps(screen))
                continue;
            string where = $"{state} at {Screen.Width}x{Screen.Height}: {button.Owner.Path}, drawn at ({box.X:0}, {box.Y:0}) to ({box.XMax:0}, {box.YMax:0}),";
            if (box.X < screen.X - slack || box.Y < screen.Y - slack || box.XMax > screen.XMax + slack || box.YMax > screen.YMax + slack)
                yield return $"{where} is not wholly on screen";
            else if (UIManager.Instance.GetButton(GameDriver.PointOf(button.Owner)) is { } topmost && topmost != button)
                yield return $"{where} is covered: a press at its middle goes to {topmost.Owner.Path}";
        }
    }

    /// <summary>The bars that stand over every page, each shown or hidden by the page.</summary>
    static SceneObject[] SharedBars =>
        [UIRoot.Instance.UICurrenciesGO, UIRoot.Instance.UITopLeftObjects, UIRoot.Instance.UIButtonsBar, UIRoot.Instance.UIArrows];

    /// <summary>
    /// The plates, texts and pictures under a root that the player sees, each with where it is drawn: what lies wholly outside
    /// the window with all of its group, or far from it, is parked out of view (one just past the edge, where its group leaves
    /// it, is lost there, and so cut), and what covers the window, or is far larger than it, is a backdrop meant to fill it.
    /// </summary>
    static IEnumerable<(SceneObject Item, Rect Box)> Widgets(SceneObject root, Rect screen)
    {
        IEnumerable<SceneObject> drawn =
        [
            .. root.GetAllBelow<UINineSlice>().Select(plate => plate.Owner),
            .. root.GetAllBelow<UITextField>().Select(label => label.Owner),
            .. root.GetAllBelow<SpriteRenderer>().Where(picture => !SoftLights.Contains(picture.Sprite?.Name)).Select(picture => picture.Owner),
        ];
        foreach (SceneObject item in drawn.Where(item => item.IsActive && item.GetAbove<UIScroller>() is null).Distinct())
        {
            if (ScreenBoxes.OfItself(item) is not { Width: > 0 } box || !(box.Overlaps(screen) || LostPastTheEdge(item, box, screen))
                || box.Width > BackdropShare * screen.Width || box.Height > BackdropShare * screen.Height
                || (box.X <= screen.X + 1 && box.Y <= screen.Y + 1 && box.XMax >= screen.XMax - 1 && box.YMax >= screen.YMax - 1))
                continue;
            yield return (item, box);
        }
    }

    /// <summary>Lost rather than parked: no farther out than its own breadth, while its group stands in the window.</summary>
    static bool LostPastTheEdge(SceneObject item, Rect box, Rect screen)
    {
        float near = MathF.Min(box.Width, box.Height);
        return ScreenBoxes.Of(item.Parent!).Overlaps(screen)
            && new Rect(box.X - near, box.Y - near, box.Width + 2 * near, box.Height + 2 * near).Overlaps(screen);
    }

    /// <summary>The widgets that the window's edge cuts, each with where it is drawn.</summary>
    static IEnumerable<string> CutByTheEdge(IEnumerable<(SceneObject Item, Rect Box)> widgets, Rect screen)
    {
        float slack = SlackUnits * Screen.Height / (2 * UIManager.Instance.HalfHeight);
        foreach ((SceneObject item, Rect box) in widgets)
        {
            if (box.X < screen.X - slack || box.Y < screen.Y - slack || box.XMax > screen.XMax + slack || box.YMax > screen.YMax + slack)
                yield return $"{item.Path}, drawn at ({box.X:0}, {box.Y:0}) to ({box.XMax:0}, {box.YMax:0}), is cut by the edge";
        }
    }

    /// <summary>
    /// The texts that a plate holds, and that stand wholly on none of its plates and pictures: neither on the nearest plate above
    /// them nor on a plate or a picture laid within it (a ribbon under a heading, a badge that holds a figure), give or take a
    /// plate's shadow. A label parked at a fixed place to slide in later, which a wide window brings into view, stands out on the
    /// scenery.
    /// </summary>
    static IEnumerable<string> OutOfTheirPanels(List<(SceneObject Item, Rect Box)> widgets)
    {
        float slack = SlackUnits * Screen.Height / (2 * UIManager.Instance.HalfHeight);
        foreach ((SceneObject text, Rect box) in widgets.Where(widget => widget.Item.Get<UITextField>() is not null))
        {
            SceneObject? panel = text.Parent;
            while (panel is not null && panel.Get<UINineSlice>() is null)
                panel = panel.Parent;
            if (panel is null || ScreenBoxes.OfItself(panel) is not { Width: > 0 } panelBox)
                continue;
            IEnumerable<Rect> grounds = widgets
                .Where(ground => ground.Item.Get<UITextField>() is null && ground.Item.IsBelow(panel))
                .Select(ground => ground.Box)
                .Prepend(panelBox);
            var inner = new Rect(box.X + slack, box.Y + slack, MathF.Max(0, box.Width - 2 * slack), MathF.Max(0, box.Height - 2 * slack));
            if (!grounds.Any(ground => Within(inner, ground)))
                yield return $"{text.Path}, drawn at {Corners(box)}, stands out of its panel {panel.Path}, drawn at {Corners(panelBox)}";
        }
    }

    /// <summary>
    /// What of the front screen something drawn over it hides, wholly or in part: every plate, text and picture of it under the
    /// solid part of a plate or a picture of another screen, or of the bands and bars that the pages share. A text's box is as
    /// tall as its line, where accents reach, and a plate's is less its shadow, so either may run a pixel under; a picture's box
    /// has clear margins, as a plate has a shadow. What stands on a bar is drawn after the bar, and so is not hidden by it; a bar
    /// slid out of the window hides nothing; flyers and flying rewards pass over the screens by design.
    /// </summary>
    static IEnumerable<string> Hidden(SceneObject front, Rect screen)
    {
        float slack = SlackUnits * Screen.Height / (2 * UIManager.Instance.HalfHeight);
        List<(SceneObject Item, Rect Box, Rect Solid)> covers = [.. Covers(front, screen)];
        foreach ((SceneObject item, Rect box) in Widgets(front, screen).Where(widget => !Turned(widget.Item)))
        {
            Rect seen = Solid(item, box);
            float margin = item.Get<UITextField>() is null && item.Get<UINineSlice>() is null ? slack : 2;
            (int, int) drawn = DrawnAt(item);
            foreach ((SceneObject cover, Rect coverBox, Rect solid) in covers)
            {
                float across = MathF.Min(seen.XMax, solid.XMax) - MathF.Max(seen.X, solid.X);
                float up = MathF.Min(seen.YMax, solid.YMax) - MathF.Max(seen.Y, solid.Y);
                if (across > margin && up > margin && DrawnAt(cover).CompareTo(drawn) > 0)
                    yield return $"{item.Path}, drawn at {Corners(box)}, is hidden under {cover.Path}, drawn at {Corners(coverBox)}";
            }
        }
    }

    /// <summary>
    /// The plates and pictures outside the front screen that hide what lies under them where they stand in the window, each with
    /// where it is drawn and the part of that which is solid: the bands as well as the bars, though a band is as wide as a
    /// backdrop. A soft light, what is mostly seen through, a turned widget and what flies over the screens hide nothing.
    /// </summary>
    static IEnumerable<(SceneObject Item, Rect Box, Rect Solid)> Covers(SceneObject front, Rect screen)
    {
        SceneObject hub = UIRoot.Instance.Owner;
        IEnumerable<(SceneObject Item, float Alpha)> drawn =
        [
            .. hub.GetAllBelow<UINineSlice>().Select(plate => (plate.Owner, plate.color.A)),
            .. hub.GetAllBelow<SpriteRenderer>().Where(picture => !SoftLights.Contains(picture.Sprite?.Name)).Select(picture => (picture.Owner, picture.Color.A)),
        ];
        foreach ((SceneObject item, float alpha) in drawn)
        {
            if (alpha < Opaque || !item.IsActive || item.Layer != GameLayers.UI || item == front || item.IsBelow(front) || Turned(item)
                || DrawnAt(item).Layer is (int)Tier.Flyer or (int)Tier.Effect
                || ScreenBoxes.OfItself(item) is not { Width: > 0 } box || !box.Overlaps(screen))
                continue;
            yield return (item, box, Solid(item, box));
        }
    }

    /// <summary>How solid a plate or a picture must be to hide what lies under it.</summary>
    const float Opaque = 0.5f;

    /// <summary>The shadows that the surfaces of the plates cast beyond their boxes, by their sprites, in pixels of the sprites.</summary>
    static readonly Dictionary<string, float> Bleeds = typeof(Surface).GetFields(BindingFlags.Public | BindingFlags.Static)
        .Select(field => field.GetValue(null)).OfType<Surface>().ToDictionary(surface => surface.Sprite, surface => surface.Bleed);

    /// <summary>Where a widget is drawn, less the shadow that its plate casts around it.</summary>
    static Rect Solid(SceneObject item, Rect box)
    {
        if (item.Get<UINineSlice>() is not { sprite.Name: { } sprite } plate || plate.width <= 0 || plate.height <= 0)
            return box;
        float bleed = Bleeds.GetValueOrDefault(sprite, sprite.StartsWith(ButtonSprites, StringComparison.Ordinal) ? Surface.Button("").Bleed : 0) / UiKit.PixelsPerUnit;
        (float x, float y) = (box.Width * bleed / plate.width, box.Height * bleed / plate.height);
        return new Rect(box.X + x, box.Y + y, MathF.Max(0, box.Width - 2 * x), MathF.Max(0, box.Height - 2 * y));
    }

    const string ButtonSprites = "ui/button_";

    /// <summary>Where a widget comes in the order of drawing: its tier, then its place in it.</summary>
    static (int Layer, int Order) DrawnAt(SceneObject item) =>
        item.Get<UITextField>() is { } text ? (text.sortingLayerID, text.sortingOrder)
        : item.Get<UINineSlice>() is { } plate ? (plate.sortingLayerID, plate.sortingOrder)
        : item.Get<SpriteRenderer>() is { } picture ? (picture.SortingLayer, picture.SortingOrder)
        : default;

    /// <summary>Each two widgets whose drawings run into each other by more than a plate's shadow, and may not.</summary>
    static IEnumerable<string> Overlapping(List<(SceneObject Item, Rect Box)> widgets)
    {
        float slack = SlackUnits * Screen.Height / (2 * UIManager.Instance.HalfHeight);
        for (int i = 0; i < widgets.Count; i++)
        {
            for (int j = i + 1; j < widgets.Count; j++)
            {
                ((SceneObject a, Rect boxA), (SceneObject b, Rect boxB)) = (widgets[i], widgets[j]);
                float across = MathF.Min(boxA.XMax, boxB.XMax) - MathF.Max(boxA.X, boxB.X);
                float up = MathF.Min(boxA.YMax, boxB.YMax) - MathF.Max(boxA.Y, boxB.Y);
                if (across > slack && up > slack && !MayOverlap(widgets[i], widgets[j]))
                    yield return $"{a.Path}, drawn at ({boxA.X:0}, {boxA.Y:0}) to ({boxA.XMax:0}, {boxA.YMax:0}), runs into {b.Path}, "
                        + $"drawn at ({boxB.X:0}, {boxB.Y:0}) to ({boxB.XMax:0}, {boxB.YMax:0})";
            }
        }
    }

    /// <summary>
    /// What two widgets may share their place, each way round: one laid on the other as its own child (a badge on its tile, a
    /// bar's filling in its well); anything of a group on the plate that the group stands on, the group being the button that
    /// holds the plate or else the plate's parent (a label or an icon on its pill, on a button's face); anything of a group
    /// within a picture of that group that wholly holds it (a frame, a ribbon behind a heading); the pictures of one button,
    /// which are its looks and its icon; a picture laid beside a button, in the button's own group, that lies wholly on the
    /// button's plate, which is the button's face (the icon of a login or share button); two copies of one picture side by
    /// side in a group, which are a picture and its shadow or its ghost; the pictures of one gauge, a group that holds a
    /// filling hung from its left end, which lie on one another by design (the flag at a bar's end, the pointer riding over it),
    /// though a text of the gauge is still judged. A plate that wholly covers the plate it hangs from (the ring of a chosen
    /// card) stands where that plate stands. A turned widget, whose box is not its shape (a slice of the wheel), is judged only
    /// against the edge.
    /// </summary>
    static bool MayOverlap((SceneObject Item, Rect Box) a, (SceneObject Item, Rect Box) b) =>
        Turned(a.Item) || Turned(b.Item) || Holds(a, b) || Holds(b, a) || OfOneButton(a.Item, b.Item)
        || OnItsButtonsFace(a, b) || OnItsButtonsFace(b, a) || Copies(a.Item, b.Item) || OfOneGauge(a.Item, b.Item);

    static bool Holds((SceneObject Item, Rect Box) ground, (SceneObject Item, Rect Box) laid)
    {
        if (laid.Item.IsBelow(ground.Item))
            return true;
        bool plate = ground.Item.Get<UINineSlice>() is not null;
        SceneObject? group = plate ? ground.Item.GetAbove<UIButton>()?.Owner ?? StandsOn(ground) : ground.Item.Parent;
        return group is not null && laid.Item.IsBelow(group) && (plate || Within(laid.Box, ground.Box));
    }

    /// <summary>A plate stands on its parent, or, covering a parent plate wholly, on what that plate stands on.</summary>
    static SceneObject? StandsOn((SceneObject Item, Rect Box) plate)
    {
        SceneObject? parent = plate.Item.Parent;
        return parent?.Get<UINineSlice>() is not null && Within(ScreenBoxes.OfItself(parent), plate.Box) ? parent.Parent : parent;
    }

    static bool OfOneGauge(SceneObject a, SceneObject b)
    {
        if (a.Get<UITextField>() is not null || b.Get<UITextField>() is not null)
            return false;
        SceneObject? common = a.Parent;
        while (common is not null && !b.IsBelow(common))
            common = common.Parent;
        return common is not null && common.Children.Any(HungFromItsLeftEnd);
    }

    static bool HungFromItsLeftEnd(SceneObject filling) =>
        filling.Get<SpriteRenderer>()?.Sprite?.Pivot.X == 0 || filling.Get<UINineSlice>()?.pivot.X == 0;

    static bool OnItsButtonsFace((SceneObject Item, Rect Box) plate, (SceneObject Item, Rect Box) picture) =>
        plate.Item.Get<UINineSlice>() is not null && plate.Item.GetAbove<UIButton>() is { } button
        && picture.Item.Get<SpriteRenderer>() is not null && picture.Item.Get<UITextField>() is null
        && picture.Item.Parent == button.Owner.Parent && Within(picture.Box, plate.Box);

    static bool OfOneButton(SceneObject a, SceneObject b) =>
        a.Get<UITextField>() is null && b.Get<UITextField>() is null
        && a.GetAbove<UIButton>() is { } button && b.GetAbove<UIButton>() == button;

    static bool Copies(SceneObject a, SceneObject b) =>
        a.Parent == b.Parent && a.Get<SpriteRenderer>()?.Sprite is { } picture && b.Get<SpriteRenderer>()?.Sprite == picture;

    static bool Turned(SceneObject item)
    {
        Quaternion turn = item.Transform.Rotation;
        float quarters = 4 * MathF.Atan2(turn.Z, turn.W) / MathF.PI;
        return MathF.Abs(quarters - MathF.Round(quarters)) > 0.01f;
    }

    static bool Within(Rect inner, Rect outer) =>
        inner.X >= outer.X - 1 && inner.Y >= outer.Y - 1 && inner.XMax <= outer.XMax + 1 && inner.YMax <= outer.YMax + 1;
}
