namespace Vantor.Pilot;

// What the monkey does to the window and the machine, and how often it does everything.
public sealed partial class Monkey
{
    /// <summary>Windows of the shapes that the screens are laid out for, and a portrait, a half-screen and a square one, which show bars.</summary>
    static readonly (int Width, int Height)[] Sizes =
        [(960, 640), (1024, 768), (1280, 720), (2560, 1080), (640, 400), (1080, 1920), (960, 1080), (1000, 1000)];
    static readonly TimeSpan[] Absences = [TimeSpan.FromSeconds(5), TimeSpan.FromMinutes(20), TimeSpan.FromHours(25), TimeSpan.FromHours(60)];

    static readonly (int Weight, Action<Monkey> Do)[] Acts =
    [
        (1100, monkey => monkey.ClickAButton()),
        (60, monkey => monkey.HoldAButtonAndPressAKey()),
        (70, monkey => monkey.TapAnywhere()),
        (120, monkey => monkey.DragAnywhere()),
        (150, monkey => monkey.Press(monkey.Pick([Key.Left, Key.Right]))),
        (100, monkey => monkey.Press(Key.Space)),
        (160, monkey => monkey.Press(Key.Escape)),
        (60, monkey => monkey.Idle()),
        (40, monkey => monkey.GoForARun()),
        (6, monkey => monkey.GoHome()),
        (20, monkey => monkey.ChangeFortune()),
        (16, monkey => monkey.Resize()),
        (40, monkey => monkey.LookAway()),
        (16, monkey => monkey.Minimise()),
        (8, monkey => monkey.MoveDate()),
        (8, monkey => monkey.HoldTheSave()),
        (1, monkey => monkey.Close()),
    ];

    static readonly int TotalWeight = Acts.Sum(act => act.Weight);

    void Act()
    {
        int draw = random.Next(TotalWeight);
        if (IsOnTheRoad && OneIn(4))
            Drive();
        else
            Acts.First(act => (draw -= act.Weight) < 0).Do(this);
    }

    void Idle()
    {
        int seconds = random.Next(1, 5);
        Announce($"wait {seconds} s");
        game.Wait(seconds);
    }

    void Resize()
    {
        (int width, int height) = Pick(Sizes);
        Announce($"resize to {width}x{height}");
        game.Resize(width, height);
    }

    void LookAway()
    {
        int frames = Pick(PausesInFrames);
        Announce($"lose the focus for {frames} frames");
        game.SetFocus(false);
        game.Step(frames);
        game.SetFocus(true);
    }

    void Minimise()
    {
        TimeSpan away = Pick(Absences);
        Announce($"minimise for {away}");
        game.Minimise(away);
    }

    void MoveDate()
    {
        TimeSpan by = Pick(Absences) * Pick([-1, 1]);
        Announce($"move the date by {by}");
        game.MoveDate(by);
    }

    /// <summary>Another program, as a backup or an antivirus program does, holds the progress's file shut for a while.</summary>
    void HoldTheSave()
    {
        int seconds = Pick([1, 5, 30]);
        Announce($"another program holds the save for {seconds} s");
        double freeAt = Time.Real + seconds;
        HeldFile.HoldWhile(() => Time.Real < freeAt);
    }

    void Close()
    {
        Announce("close the window");
        game.Close();
    }
}
