namespace Vantor.Pilot;

public sealed partial class Monkey
{
    static readonly int[] PausesInFrames = [0, 0, 1, 3, 8, 15, 30, 60];
    static readonly Key[] Keys = [Key.Left, Key.Left, Key.Right, Key.Right, Key.Space];
    static readonly (int Width, int Height)[] Sizes = [(960, 640), (1024, 768), (1280, 720), (2560, 1080), (640, 400)];
    static readonly TimeSpan[] Absences = [TimeSpan.FromSeconds(5), TimeSpan.FromMinutes(20), TimeSpan.FromHours(25), TimeSpan.FromHours(60)];

    /// <summary>What the monkey does, and how often in a thousand. Each says what it did.</summary>
    static readonly (int Weight, Func<Monkey, GameDriver, string> Do)[] Acts =
    [
        (540, (monkey, game) => monkey.ClickAButton(game)),
        (40, (monkey, game) => monkey.TapAnywhere(game)),
        (80, (monkey, game) => monkey.DragAnywhere(game)),
        (160, (monkey, game) => Press(game, monkey.Pick(Keys))),
        (70, (_, game) => Press(game, Key.Escape)),
        (50, (monkey, game) => Idle(game, monkey.random.Next(1, 5))),
        (25, (_, game) => DrainClock(game)),
        (8, (monkey, game) => monkey.ChangeFortune(game)),
        (8, (monkey, game) => Resize(game, monkey.Pick(Sizes))),
        (8, (monkey, game) => LookAway(game, monkey.Pick(PausesInFrames))),
        (6, (monkey, game) => Minimise(game, monkey.Pick(Absences))),
        (4, (monkey, game) => MoveDate(game, monkey.Pick(Absences) * monkey.Pick([-1, 1]))),
        (1, (_, game) => Close(game)),
    ];

    Vector2 Anywhere => new(random.Next(Screen.Width), random.Next(Screen.Height));

    static string Press(GameDriver game, Key key)
    {
        game.Press(key);
        return $"press {key}";
    }

    static string Idle(GameDriver game, int seconds)
    {
        game.Wait(seconds);
        return $"wait {seconds} s";
    }

    // Left alone, the monkey would quit every run long before its end.
    static string DrainClock(GameDriver game)
    {
        if (game.Page != ScreenNames.IngamePage || game.Popup != "" || CurrentRun.Tutorial.TutorialActive)
            return "nothing";

        CurrentRun.Gameplay.gameplayTime = 0;
        game.TryWaitUntil(() => game.Popup != "", seconds: 10);
        return "let the clock run out";
    }

    static string Resize(GameDriver game, (int Width, int Height) size)
    {
        game.Resize(size.Width, size.Height);
        return $"resize to {size}";
    }

    static string LookAway(GameDriver game, int frames)
    {
        game.SetFocus(false);
        game.Step(frames);
        game.SetFocus(true);
        return $"lose the focus for {frames} frames";
    }

    static string Minimise(GameDriver game, TimeSpan away)
    {
        game.Minimise(away);
        return $"minimise for {away}";
    }

    static string MoveDate(GameDriver game, TimeSpan by)
    {
        game.MoveDate(by);
        return $"move the date by {by}";
    }

    static string Close(GameDriver game)
    {
        game.Close();
        return "close the window";
    }

    string Act(GameDriver game)
    {
        int draw = random.Next(Acts.Sum(act => act.Weight));
        return Acts.First(act => (draw -= act.Weight) < 0).Do(this, game);
    }

    // Buttons that lead deeper into the game count double, and those that lead out of it are mostly passed over.
    string ClickAButton(GameDriver game)
    {
        List<UIButton> buttons = MonkeyWatch.ReachableButtons();
        buttons.AddRange(buttons.FindAll(button => button.Owner.Name.Contains("Play")));
        bool shuns = game.Popup == ScreenNames.AreYouSurePopup && game.Page == ScreenNames.StartPage || game.Page == ScreenNames.IngamePage && game.Popup == "";
        if (shuns && random.Next(8) > 0)
            return Press(game, game.Popup == "" ? Pick(Keys) : Key.Escape);
        if (buttons.Count == 0)
            return TapAnywhere(game);

        SceneObject button = Pick(buttons).Owner;
        string path = button.Path;
        game.Tap(GameDriver.PointOf(button));
        return $"click {path}";
    }

    string TapAnywhere(GameDriver game)
    {
        Vector2 point = Anywhere;
        game.Tap(point);
        return $"tap {point}";
    }

    string DragAnywhere(GameDriver game)
    {
        (Vector2 from, Vector2 to) = (Anywhere, Anywhere);
        game.Drag(from, to, Pick([0.05f, 0.3f]));
        return $"drag {from} to {to}";
    }

    // Riches open the shops' deeper screens. The wallet only ever grows here: the game may be about to charge a price that it has checked.
    string ChangeFortune(GameDriver game)
    {
        PlayerPersistentData profile = PlayerPersistentData.Instance;
        game.SetWallet((int)profile.Coins + Pick([0, 2000, 30_000]), profile.Diamonds + Pick([0, 3, 40]));
        return $"find money, and have {profile.Coins} coins and {profile.Diamonds} diamonds";
    }
}
