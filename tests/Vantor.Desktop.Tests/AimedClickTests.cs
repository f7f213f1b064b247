using System.Diagnostics;
using static Vantor.Game.ScreenNames;

namespace Vantor.Desktop.Tests;

/// <summary>
/// A click acts on what it was aimed at, in the real executable, drawing fast and drawing slowly on one busy core. Every button of
/// a way through the menus, the offers, a run with a continue bought and another, and each button of their results, that opens or
/// closes a screen or popup, or buys, is double-clicked, or clicked with a second click made at once where a button of the coming
/// screen will stand. Only the button aimed at is ever pressed: the log tells each press.
/// </summary>
public sealed partial class AimedClickTests
{
    static readonly TimeSpan Gap = TimeSpan.FromMilliseconds(120);

    public enum Habit { DoubleClick, PressAhead }

    /// <summary>Drawing fast; <see cref="AimedClickOnABusyCoreTests"/> walks the same way drawing slowly, side by side with this.</summary>
    [ScreenTheory]
    [InlineData(Habit.DoubleClick)]
    [InlineData(Habit.PressAhead)]
    public void NoClickPressesWhatAChangePutUnderThePointer(Habit habit) => Walk(habit, onABusyCore: false);

    public static void Walk(Habit habit, bool onABusyCore)
    {
        using var device = new Device();
        Stage(device);
        (Step[] route, HashSet<string> inert) = Rehearse(device.Folder);
        using var screen = new VirtualScreen();
        using var busy = onABusyCore ? new BusyCore() : null;
        var log = new LogWatch(Path.Combine(device.Folder, "log.txt"));
        TimeSpan settle = TimeSpan.FromSeconds(onABusyCore ? 4 : 1.5);
        string shown = Path.Combine(device.Folder, "terminal.txt");
        using (Running game = screen.StartOnCoreWithOutputTo(busy?.Core, "open", device.Folder, shown, TerminalTests.Desktop))
        {
            foreach (Step step in route)
            {
                log.WaitFor(step.Before, Running.Patience);
                double pictures = screen.PicturesPerSecond(settle + step.Calm);
                int from = log.Lines.Count;
                Vector2 point = step.Point + SideOf(step, screen.Look());
                void Act()
                {
                    switch (step)
                    {
                        case { Key: { } key }:
                            screen.Press(key);
                            break;
                        case { Ahead: { } ahead } when habit == Habit.PressAhead:
                            screen.ClickThenClick(point, ahead);
                            break;
                        case { IsHabitual: true } when habit == Habit.DoubleClick:
                            screen.DoubleClick(point, Gap);
                            break;
                        default:
                            screen.Click(point);
                            break;
                    }
                }
                string at = $"{step.What}, drawn at {pictures:0.0} pictures a second";
                string? Strays()
                {
                    string[] strays = [.. log.PressesSince(from).Where(pressed => pressed != step.Path && !inert.Contains(pressed)
                        && !(habit == Habit.PressAhead && pressed == step.AheadBefore))];
                    return strays.Length == 0 ? null : $"{at}: aimed at {step.Path}, the {habit} also pressed {string.Join(", ", strays)}.";
                }

                // A press that its popup held back, as one that came before the popup could be seen, or that the screen held back
                // while it changed, the player makes again, in the same way, once the game has read the whole of the last.
                for (int attempt = log.Lines.Count; ; attempt = log.Lines.Count)
                {
                    Act();
                    if (step.After is not { } after)
                    {
                        Assert.Equal(0, game.WaitForExit().Code);
                        break;
                    }
                    if (log.WaitFor(after, Running.Patience, Strays, orUntil: () => step.Key is null && log.HeldBackOnly(attempt, step.Path)))
                        break;
                    screen.AwaitTheGame();
                    if (!log.HeldBackOnly(attempt, step.Path))
                    {
                        log.WaitFor(after, Running.Patience, Strays);
                        break;
                    }
                    Thread.Sleep(VirtualScreen.BetweenClicks);
                }
                if (step.After is not null)
                    screen.AwaitTheGame();
                Assert.True(Strays() is null, Strays());
                Assert.True(step.Key is not null || log.PressesSince(from).Contains(step.Path), $"{at}: the click on {step.Path} was not taken.");
            }
        }

        // Started from a terminal on a desktop with no sound device, the way through every screen told nothing there but what is amiss.
        string[] printed = TerminalTests.Printed(shown);
        Assert.True(printed.Length <= TerminalTests.MostLines, $"The terminal got {printed.Length} lines:\n{string.Join('\n', printed.Take(20))}");
    }

    /// <summary>A screen in front: the page, and the popup over it or "".</summary>
    sealed record Front(string Page, string Popup)
    {
        public override string ToString() => Popup == "" ? Page : $"{Page} under {Popup}";
    }

    /// <summary>
    /// One act of the way: a click on a button (its path as the log names it, and its point), or a key. A habitual click is made
    /// twice in the double-click walk; <see cref="Ahead"/> is where a button of the coming screen stands and the screen before has none.
    /// </summary>
    sealed record Step(string What, Front Before, Front? After, string Path = "", Vector2 Point = default, string? Key = null)
    {
        public bool IsHabitual { get; init; } = true;

        public Vector2? Ahead { get; init; }

        /// <summary>What a press at <see cref="Ahead"/> finds on the screen before, if anything: a press that it may take.</summary>
        public string? AheadBefore { get; init; }

        /// <summary>How much longer than others the screen before is left to come to rest, as in the rehearsal.</summary>
        public TimeSpan Calm { get; init; }

        /// <summary>
        /// For a button of the continue offer, which stands to one side of the middle, away from the car: where its green buy button
        /// stood in the rehearsal. The real window's traffic may put the car in another lane, and the offer a quarter of the picture over.
        /// </summary>
        public Vector2? Side { get; init; }
    }

    /// <summary>How far the button of that step stands from where it was rehearsed, as the picture shows it.</summary>
    static Vector2 SideOf(Step step, Texture picture)
    {
        if (step.Side is not { } buy || picture.HasGreenAround(buy))
            return Vector2.Zero;
        var over = new Vector2((buy.X < picture.Width / 2 ? 1 : -1) * picture.Width / 4, 0);
        return picture.HasGreenAround(buy + over) ? over : Vector2.Zero;
    }

    /// <summary>
    /// Past the first launch's lesson and daily bonus, with one spin to spend, money to spare, and a day missed since, so that the
    /// streak is lost today and a shield is the calendar's prize for buying it back; a run's clock is short, and so is what a continue
    /// adds, its continue offer waits so long that only its skip control ends it on the way, neither the wheel nor the daily bonus
    /// gives spins, and the runs earn no new level.
    /// </summary>
    static void Stage(Device device)
    {
        device.Date = DateTime.UtcNow.AddDays(-2);
        device.Launch(game =>
        {
            game.ReachStartPage();
            game.SkipTutorial();
            PlayerPersistentData.Instance.extraSpin = 1;
            (PlayerPersistentData.Instance.coins, PlayerPersistentData.Instance.diamonds) = (1_000_000, 1_000);

            // The streak bought back gives a shield, which keeps the car in its lane through the traffic: the continue offer
            // stands aside from the car, and would stand elsewhere than rehearsed if the car were pushed to another lane. The
            // run after the continue, and the next run, go as the real window draws them: there the walk finds the offer's side
            // by its picture.
            StoredKeys.DailyNextBooster.Write(nameof(VantorBooster.BoosterType.Shield));
            // No new level on the way: its popup comes up on the results as the experience is counted, whenever that is.
            PlayerPersistentData.Instance.playerExperiencePoints = 0;
            PlayerPersistentData.Instance.Save(true);

            // Past the first failed mission, whose advice would stop on the results.
            Preferences.SetInt("skp_mss_cnt_id", 1);
            game.Wait(2);
        });
        // The wheel's draw is the real window's own, and a spin won would make the way differ from the rehearsal's. So are the runs:
        // the continue gives a few seconds, short of the first gate, and a goal, which the real window's runs may reach where the
        // rehearsal's do not, pays too little experience for a level.
        string config = ConfigEdit.ShippedConfig.WithRunAndOffer(runSeconds: 8, offerSeconds: 600)
            .WithValue("config/save_me/HelpingHand", "seconds", 3).WithValue("config/save_me/ThirdBolt", "seconds", 3)
            .WithValue("config/save_me/Time", "seconds", 3)
            .WithValue("config/general/mission_reward", "base_value", 100).WithValue("config/general/mission_reward", "increase_per_level", 0)
            .Replacing("""<prize type="ExtraSpin" quantity="2" />""", """<prize type="Coin" quantity="800" />""")
            .Replacing("""<prize type="ExtraSpin" quantity="3" />""", """<prize type="Coin" quantity="2000" />""");
        File.WriteAllBytes(Path.Combine(device.Folder, VantorDataLoader.configurationZipFile), ConfigPacker.Zip(config, ConfigEdit.ShippedTexts.Newer()));
    }

    /// <summary>
    /// Plays the way headless on a copy of the folder, at the window's size, and learns where each button stands; also the paths of
    /// the buttons that nothing listens to, such as the blocks behind a popup: a press of one does nothing.
    /// </summary>
    static (Step[] Route, HashSet<string> Inert) Rehearse(string folder)
    {
        using var copy = new Device { Width = VirtualScreen.Width, Height = VirtualScreen.Height, Date = DateTime.UtcNow };
        foreach (string file in Directory.GetFiles(folder))
            File.Copy(file, Path.Combine(copy.Folder, Path.GetFileName(file)), overwrite: true);
        List<Step> route = [];
        HashSet<string> inert = [];
        copy.Launch(game =>
        {
            Front Now() => new(game.Page, game.Popup);
            void Settle() => game.Wait(1.5f);

            void Act(string what, Step step, Action act, Func<bool> arrived)
            {
                string?[,] taken = Taken(inert);
                act();
                if (!game.TryWaitUntil(arrived, seconds: 60))
                    throw new PilotException($"Rehearsing {what}, waited in vain past {Now()}.");
                Settle();
                Vector2? ahead = step.Key is null ? AheadOf(taken) : null;
                route.Add(step with { After = Now(), Ahead = ahead, AheadBefore = ahead is { } point ? Found(taken, point) : null });
            }
            void At(string path, Func<bool>? arrived = null, bool isHabitual = true)
            {
                var button = game.Find(path).GetBelow<UIButton>()!;
                Front before = Now();
                arrived ??= () => Now() != before;
                Vector2? side = game.Popup == SaveMePopup ? GameDriver.PointOf(game.Find($"{SaveMePopup}/SaveMeButton")) : null;
                Act(path, new Step(path, before, null, button.Owner.Path, GameDriver.PointOf(button.Owner)) { IsHabitual = isHabitual, Side = side },
                    () => game.Click(button), arrived);
            }
            void Escape()
            {
                Front before = Now();
                Act("Escape", new Step("Escape", before, null, Key: "Escape"), () => game.Press(Key.Escape), () => Now() != before);
            }
            Func<bool> Shows(string page, string popup = "") => () => Now() == new Front(page, popup);

            // A press of skip takes a quarter off the offer's long countdown, and leaves it up; the press that finds less than a
            // quarter left declines it. The results come in one piece after another.
            var calm = TimeSpan.FromSeconds(3);
            void Decline()
            {
                for (int press = 1; press < 4; press++)
                    At("SaveMePopup/BackButton", () => true, isHabitual: false);
                At("SaveMePopup/BackButton", () => game.Page == RewardPage);
                route[^1] = route[^1] with { After = new(RewardPage, "") };
                game.Wait((float)calm.TotalSeconds);
                if (game.Popup != "")
                    throw new PilotException($"Rehearsing, the results are under {game.Popup}.");
            }

            game.WaitForPage(StartPage, seconds: 30);
            game.WaitForPopup(DailyBonusSequencePopup);
            Settle();
            At("DailyBonusSequencePopup/BuyButton", Shows(StartPage, DailyBonusPopup));
            At("DailyBonusPopup/CollectButton", Shows(StartPage));
            At("StartPage/AnchorBottomLeft/btSpinWheel", Shows(StartPage, WheelPopup));
            At("WheelPopup/SpinButton", Shows(StartPage, WheelFeedbackPopup), isHabitual: false);
            PlayerPersistentData.Instance.extraSpin = 0;
            At("WheelFeedbackPopup/CollectButton", Shows(StartPage, WheelPopup));
            At("WheelPopup/SpinButton", Shows(StartPage, NoMoreSpinsPopup));
            At("NoMoreSpinsPopup/SkipButton", Shows(StartPage, WheelPopup));
            At("TopLeftObjects/btHome", Shows(StartPage));
            At("StartPage/AnchorBottomLeft/btOptions", Shows(StartPage, OptionsPopup));
            At("TopLeftObjects/btHome", Shows(StartPage));
            Escape();
            At("AreYouSurePopup/content/CancelButton", Shows(StartPage));
            At("StartPage/AnchorBottomRight/PlayButton", Shows(GaragePage));
            At("ButtonsBar/btTrucks", Shows(TrucksPage));
            At("TopLeftObjects/btHome", Shows(GaragePage));
            At("ButtonsBar/SpinWheelButton");
            At("TopLeftObjects/btHome", Shows(GaragePage));
            At("CurrencyBar/CoinsItem/GreenButtonSquare", Shows(GaragePage, CurrencyPopup));
            At("CurrencyPopup/content/CloseButton", Shows(GaragePage));
            At("CurrencyBar/DiamondsItem/GreenButtonSquare", Shows(GaragePage, CurrencyPopup));
            At("TopLeftObjects/btHome", Shows(GaragePage));
            At("GaragePage/AnchorBottomRight/PlayButton", Shows(InAppPage));
            At("InAppPage/CenterAnchor/Buttons/ShopItem1/btMark", Shows(InAppPage, BoostDescriptionPopup));
            At("BoostDescriptionPopup/content/OkButton", Shows(InAppPage));
            // One that leaves the driving as it is.
            var doubled = World.FindAllByType<UIShopItem>().First(item => item.boosterRef?.type == VantorBooster.BoosterType.DoubleCoins);
            At($"{doubled.Owner.Path.Replace("UIManager/UI/", "", StringComparison.Ordinal)}/BuyBoosterButton", () => doubled.boosterRef!.equipped);
            At("InAppPage/BottomRightAnchor/PlayButton", Shows(IngamePage));
            At("IngamePage/ButtonsBar/PauseButton", Shows(IngamePage, PausePopup));
            At("PausePopup/ResumeButton", Shows(IngamePage));
            game.RunOutOfTime();
            Settle();
            // The continue bought: the run goes on for the seconds that it gives, and ends in a second offer, which is declined.
            At("SaveMePopup/SaveMeButton", Shows(IngamePage));
            game.RunOutOfTime();
            Settle();
            Decline();
            At("RewardBottomBar/BottomLeftAnchor/btRankings", Shows(RankingsPage));
            route[^1] = route[^1] with { Calm = calm };
            At("TopLeftObjects/btHome", Shows(RewardPage));
            At("RewardBottomBar/BottomLeftAnchor/SpinWheelButton", Shows(RewardPage, WheelPopup));
            At("TopLeftObjects/btHome", Shows(RewardPage));
            At("RewardBottomBar/BottomRightAnchor/PlayButton", Shows(GaragePage));
            // Another run, whose results are left by the garage's button; on this visit the garage tells which level opens the
            // next location, in a popup that a tap anywhere closes.
            At("GaragePage/AnchorBottomRight/PlayButton", Shows(InAppPage));
            At("InAppPage/BottomRightAnchor/PlayButton", Shows(IngamePage));
            game.RunOutOfTime();
            Settle();
            Decline();
            At("RewardBottomBar/BottomLeftAnchor/HallButton", Shows(GaragePage, ReachRankPopup));
            route[^1] = route[^1] with { Calm = calm };
            At("ReachRankPopup/BlockButton", Shows(GaragePage));
            At("TopLeftObjects/btHome", Shows(StartPage));
            Escape();
            var quit = game.Find("AreYouSurePopup/content/OkButton").GetBelow<UIButton>()!;
            route.Add(new Step("AreYouSurePopup/content/OkButton", Now(), null, quit.Owner.Path, GameDriver.PointOf(quit.Owner)));
        });
        foreach (var step in route)
            Console.WriteLine($"{step.What}: {step.Before} -> {step.After} at {step.Point}, ahead {step.Ahead} on {step.AheadBefore}");
        return ([.. route], inert);
    }

    /// <summary>Where, on a grid of the picture, a press would find a button or a scroller.</summary>
    const int Cell = 8;

    const string Live = "";

    /// <summary>Per cell, the inert button that a press there finds, <see cref="Live"/> where it would act, or null where it finds nothing.</summary>
    static string?[,] Taken(HashSet<string> inert)
    {
        var ui = UIManager.Instance;
        var taken = new string?[VirtualScreen.Width / Cell, VirtualScreen.Height / Cell];
        for (int x = 0; x < taken.GetLength(0); x++)
        {
            for (int y = 0; y < taken.GetLength(1); y++)
            {
                var point = new Vector2(x * Cell + Cell / 2, y * Cell + Cell / 2);
                var button = ui.GetButton(point);
                if (button.Exists() && !IsBound(button))
                    inert.Add(button.Owner.Path);
                bool scrolls = ui.GetScroller(ui.UICamera.Transform.InverseTransformDirection(ui.ScreenToWorld(point)).XY(), point).Exists();
                taken[x, y] = scrolls || (button.Exists() && IsBound(button)) ? Live : button?.Owner.Path;
            }
        }
        return taken;
    }

    static bool IsBound(UIButton button) => button.onReleaseEvent.Targets.Count + button.onPressedEvent.Targets.Count > 0;

    static string? Found(string?[,] taken, Vector2 point) => taken[(int)point.X / Cell, (int)point.Y / Cell];

    /// <summary>A point of a button of the screen now in front, where the screen before had nothing to press.</summary>
    static Vector2? AheadOf(string?[,] taken)
    {
        var ui = UIManager.Instance;
        foreach (var button in World.FindAllByType<UIButton>())
        {
            bool inFront = ui.FrontPopup is { } popup ? button.Owner.GetAbove<UIPopup>() == popup : button.Owner.GetAbove<UIPage>() == ui.ActivePage;
            if (!inFront || button.State == UIButton.StateType.Disabled || !IsBound(button))
                continue;
            Vector2 point = GameDriver.PointOf(button.Owner);
            if (ui.GetButton(point) != button || !IsFree(taken, point))
                continue;
            return point;
        }
        return null;
    }

    /// <summary>Whether the cells around the point find nothing that acts, and all find the same, so that a press there is sure of it.</summary>
    static bool IsFree(string?[,] taken, Vector2 point)
    {
        const int Margin = 2;
        (int cx, int cy) = ((int)point.X / Cell, (int)point.Y / Cell);
        if (cx < 0 || cy < 0 || cx >= taken.GetLength(0) || cy >= taken.GetLength(1))
            return false;
        for (int x = cx - Margin; x <= cx + Margin; x++)
        {
            for (int y = cy - Margin; y <= cy + Margin; y++)
            {
                if (x < 0 || y < 0 || x >= taken.GetLength(0) || y >= taken.GetLength(1) || taken[x, y] == Live || taken[x, y] != taken[cx, cy])
                    return false;
            }
        }
        return true;
    }

    /// <summary>What the game's log tells of the screens in front and the buttons pressed, read as it grows.</summary>
    sealed partial class LogWatch(string path)
    {
        [System.Text.RegularExpressions.GeneratedRegex(@"^\d\d:\d\d:\d\d\.\d{3} ")]
        private static partial System.Text.RegularExpressions.Regex Stamp();

        const string PagePrefix = "Page in front: ", PopupPrefix = "Popup in front: ", NoPopup = "No popup in front", PressPrefix = GameLog.Pressed, HeldBackPrefix = GameLog.HeldBack;

        public List<string> Lines { get; } = [];

        public Front Now()
        {
            Read();
            string page = "", popup = "";
            foreach (string line in Lines)
            {
                if (line.StartsWith(PagePrefix, StringComparison.Ordinal))
                    page = line[PagePrefix.Length..];
                else if (line.StartsWith(PopupPrefix, StringComparison.Ordinal))
                    popup = line[PopupPrefix.Length..];
                else if (line == NoPopup)
                    popup = "";
            }
            return new(page, popup);
        }

        public string[] PressesSince(int from)
        {
            Read();
            return [.. Lines.Skip(from).Where(line => line.StartsWith(PressPrefix, StringComparison.Ordinal)).Select(line => line[PressPrefix.Length..])];
        }

        /// <summary>
        /// Whether, since the line numbered <paramref name="from"/>, the game held back a press on the button of that path and
        /// pressed it not.
        /// </summary>
        public bool HeldBackOnly(int from, string path)
        {
            Read();
            var since = Lines.Skip(from).ToArray();
            return since.Any(line => line.StartsWith($"{HeldBackPrefix}{path}:", StringComparison.Ordinal)) && !since.Contains($"{PressPrefix}{path}");
        }

        /// <summary>
        /// Waits for that screen in front and returns true, or returns false once <paramref name="orUntil"/> holds first. Fails at
        /// once, saying so, when <paramref name="fault"/> tells of one.
        /// </summary>
        public bool WaitFor(Front front, TimeSpan patience, Func<string?>? fault = null, Func<bool>? orUntil = null)
        {
            var clock = Stopwatch.StartNew();
            while (Now() != front)
            {
                if (fault?.Invoke() is { } told)
                    Assert.Fail(told);
                if (orUntil?.Invoke() == true)
                    return false;
                Assert.True(clock.Elapsed < patience, $"Waited in vain for {front}; {Now()} is in front. The log told last:\n{string.Join('\n', Lines.TakeLast(12))}");
                Thread.Sleep(100);
            }
            return true;
        }

        void Read()
        {
            if (!File.Exists(path))
                return;
            using var reader = new StreamReader(new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete));
            string[] all = reader.ReadToEnd().Split('\n');
            // The last piece may be a line still being written.
            for (int i = Lines.Count; i < all.Length - 1; i++)
                Lines.Add(Stamp().Replace(all[i].TrimEnd('\r'), ""));
        }
    }
}
