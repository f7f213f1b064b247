namespace Vantor.Desktop.Tests;

/// <summary>The real window on a virtual screen, worked by real keys and clicks and judged by its pixels.</summary>
public sealed class WindowTests
{
    const string Game = "Vantor", Card = "Vantor.Desktop.Tests";
    const int Middle = VirtualScreen.Height / 2;

    [ScreenFact]
    public void ThePictureHasPlusXOnTheRightWidgetsOverTheViewAndTextWithinItsBounds()
    {
        using var screen = new VirtualScreen();
        using var card = screen.Start(Card);
        float[] edges = [.. card.NextLine().Split(' ').Select(float.Parse)];
        var bounds = Rect.FromEdges(edges[0], edges[1], edges[2], edges[3]);

        var picture = screen.WaitFor("the card", shown => shown.GetPixel(5, 5) == Color.Blue);

        Assert.Equal((Color.Red, Color.Blue), (picture.GetPixel(580, Middle), picture.GetPixel(380, Middle)));
        Assert.Equal((Color.Green, Color.Red), (picture.GetPixel(680, Middle), picture.GetPixel(680, Middle + 80)));
        var ink = Extent(picture, Color.White);
        Assert.All([ink.XMin - bounds.XMin, bounds.XMax - ink.XMax], margin => Assert.InRange(margin, 0, 12));
        Assert.All([ink.YMin - bounds.YMin, bounds.YMax - ink.YMax], margin => Assert.InRange(margin, 20, 28));

        screen.Click(new(200, 100));
        screen.WaitFor("the widget at the click", shown => Vector2.Distance(Extent(shown, Color.Green).Center, new(200, 100)) < 2);

        Assert.Equal((0, ""), card.Terminate());
        // The card hears of the pause as the game says why it ends; the two reach the terminal by ways of their own, in either order.
        string[] last = [card.NextLine(), card.NextLine()];
        Assert.Contains("paused", last);
        Assert.Contains(last, line => line.Contains("SIGTERM"));
    }

    /// <summary>The checks look for the game's windows and boxes while they open and close; one gone by the time it is read is only not found.</summary>
    [ScreenFact]
    public void AWindowThatClosesAsTheChecksReadItIsNotFoundAndEndsNothing()
    {
        using var screen = new VirtualScreen();
        Assert.Null(screen.TitleOfAClosedWindow());
        Assert.Null(screen.TitleOfAClosedWindow());
    }

    [ScreenFact]
    public void DepthOfFieldBlursEveryEdgeAndMotionBlurThoseAcrossTheMovement()
    {
        Expect("d", "soft edges all round", soft => soft is { AlongSide: > 8, AlongTop: > 8 });
        Expect("m", "a soft side and a sharp top", soft => soft is { AlongSide: > 8, AlongTop: 0 });

        static void Expect(string key, string what, Func<(int AlongSide, int AlongTop), bool> isRight)
        {
            using var screen = new VirtualScreen();
            using var card = screen.Start(Card);
            screen.WaitFor("the card", shown => shown.GetPixel(5, 5) == Color.Blue);
            screen.Press(key);
            screen.WaitFor(what, shown => isRight(Count(shown)));
        }

        static (int AlongSide, int AlongTop) Count(Texture picture) => (
            Enumerable.Range(400, 200).Count(x => IsMixed(picture.GetPixel(x, Middle - 70))),
            Enumerable.Range(Middle + 60, 120).Count(y => IsMixed(picture.GetPixel(610, y))));

        static bool IsMixed(Color color) => color is { R: > 0.1f, B: > 0.1f };
    }

    [ScreenFact]
    public void TheGameBootsAsksBeforeQuittingOnEscapeAndQuitsOnAClick()
    {
        using var device = new Device { Width = VirtualScreen.Width, Height = VirtualScreen.Height, Date = DateTime.UtcNow.AddMinutes(-1) };
        var (play, yes) = RehearseQuitting(device);
        using var screen = new VirtualScreen();
        using var game = screen.Start(Game, device.Folder);

        screen.WaitFor("the play button", picture => picture.HasGreenAround(play));
        Assert.True(screen.HasWindowOfClass("Vantor"), "The window's class is not the game's name.");
        using (var second = screen.Start(Game, device.Folder))
            Assert.Equal((1, new DataFolderInUseException(device.Folder).Message), second.WaitForExit());

        // The copy that was turned away left the running one's log where it was.
        Assert.False(File.Exists(LogFile.PathOf(device.Folder, 1)));
        string log = File.ReadAllText(LogFile.PathOf(device.Folder, 0));
        Assert.Contains("App Version: ", log);

        // It starts with what support asks of the machine, and the phone services' stand-ins keep their chatter out of it.
        Assert.Matches(@"^Vantor \S+ on .+\nDisplay: x11, a window of \d+x\d+ pixels .*\nOpenGL: .+ by .+, version \d.+\nSound: ", log);
        Assert.DoesNotContain("admob init completed", log);
        Assert.DoesNotContain("AppsFlyer", log);

        // Pages and popups take no input while they slide in, so each step is repeated until it has had its effect.
        screen.WaitFor("the question", picture => !picture.HasGreenAround(play), () => screen.Press("Escape"));
        screen.WaitFor("the window closed", picture => picture.GetPixels().All(pixel => pixel == Color.Black), () => screen.Click(yes));
        Assert.Equal((0, ""), game.WaitForExit());
        Assert.Contains("The player chose to leave the game, so it saves and ends.", File.ReadAllText(LogFile.PathOf(device.Folder, 0)));
    }

    /// <summary>
    /// The window asks to be kept between 5:4 and 32:9. A virtual screen has no window manager to keep it so, which leaves it
    /// as a manager that ignores the bounds would: made tall, it shows a 5:4 picture between black bars, and clicks reach
    /// what they are seen on.
    /// </summary>
    [ScreenFact]
    public void AWindowMadeTallShowsItsPictureBetweenBlackBarsAndClicksReachWhatTheyAreSeenOn()
    {
        const int Width = 480, PictureHeight = Width * 4 / 5, Bar = (VirtualScreen.Height - PictureHeight) / 2;
        using var device = new Device { Width = Width, Height = PictureHeight, Date = DateTime.UtcNow.AddMinutes(-1) };
        var (play, yes) = RehearseQuitting(device);
        var above = new Vector2(0, Bar);
        using var screen = new VirtualScreen();
        using var game = screen.Start(Game, device.Folder);
        screen.WaitFor("the window", picture => picture.GetPixels().Any(pixel => pixel != Color.Black));

        Assert.Contains("minimum aspect ratio: 5/4", screen.SizeHints());
        Assert.Contains("maximum aspect ratio: 32/9", screen.SizeHints());
        screen.Resize(Width, VirtualScreen.Height);
        screen.WaitFor("the play button between bars", picture => picture.HasGreenAround(play + above) && HasBars(picture));
        screen.WaitFor("the question", picture => !picture.HasGreenAround(play + above), () => screen.Press("Escape"));
        screen.WaitFor("the window closed", picture => picture.GetPixels().All(pixel => pixel == Color.Black), () => screen.Click(yes + above));
        Assert.Equal((0, ""), game.WaitForExit());

        static bool HasBars(Texture picture) =>
            Enumerable.Range(0, Width).All(x => Enumerable.Range(0, Bar).All(y =>
                picture.GetPixel(x, y) == Color.Black && picture.GetPixel(x, VirtualScreen.Height - 1 - y) == Color.Black))
            && Enumerable.Range(0, Width).Any(x => picture.GetPixel(x, VirtualScreen.Height / 2) != Color.Black);
    }

    /// <summary>
    /// A size asked for is the window's, even of a shape wider than the screens are laid out for, whose picture then stands
    /// between bars; a full screen fills the screen even with no window manager there to grant it. The log tells the size that
    /// the window has.
    /// </summary>
    [ScreenTheory]
    [InlineData("--size", "900x240", 900, 240)]
    [InlineData("--fullscreen", null, VirtualScreen.Width, VirtualScreen.Height)]
    public void TheWindowOpensAtTheSizeAskedForOrFillsTheScreen(string option, string? value, int width, int height)
    {
        const int Looks = 15, LookMilliseconds = 200;
        using var device = new Device();
        using var screen = new VirtualScreen();
        using var game = screen.StartWith(value is null ? [option] : [option, value], device.Folder);
        screen.WaitFor("the window", picture => picture.GetPixels().Any(pixel => pixel != Color.Black));

        // The window takes the bounds of its shape a frame or two after it shows.
        for (int look = 0; look < Looks; look++)
        {
            var (x, y, shownWidth, shownHeight) = screen.WindowGeometry();
            Assert.Equal((width, height), (shownWidth, shownHeight));
            if (option == "--fullscreen")
                Assert.Equal((0, 0), (x, y));
            Thread.Sleep(LookMilliseconds);
        }
        Assert.Contains($"a window of {width}x{height} pixels", File.ReadAllText(LogFile.PathOf(device.Folder, 0)));
        Assert.Equal((0, ""), game.Terminate());
    }

    [ScreenFact]
    public void WithoutADisplayOrOpenGLOrWithBadOptionsTheGameSaysSoAndFails()
    {
        using var blind = Running.Dotnet(Game, []);
        Assert.Equal((1, "Vantor needs a display to open its window on, and found none."), blind.WaitForExit());

        // A display with a palette of 256 colours is there, but it cannot show the game.
        using (var screen = new VirtualScreen(depth: 8))
        using (var palette = screen.Start(Game))
        {
            var (code, errors) = palette.WaitForExit();
            Assert.Equal(1, code);
            Assert.Matches(@"^Vantor could not open its window on the display :\d+ \(.+\)\.$", errors.Split('\n')[^1]);
        }

        // The virtual screen draws with Mesa, which can be told to offer less than the game needs.
        using (var screen = new VirtualScreen())
        using (var dated = screen.Start(Game, environment: ("MESA_GL_VERSION_OVERRIDE", "3.0")))
        {
            var (code, errors) = dated.WaitForExit();
            Assert.Equal(1, code);
            Assert.StartsWith("Vantor needs OpenGL 3.3, which this machine does not offer", errors.Split('\n')[^1]);
        }

        foreach (string[] arguments in (string[][])[["--sideways"], ["--size", "12"], ["--size", "0x0"]])
        {
            using var confused = Running.Dotnet(Game, arguments);
            var (code, errors) = confused.WaitForExit();
            Assert.Equal(1, code);
            Assert.Contains(arguments.Length == 1 ? "--sideways" : "1280x720", errors);
        }
    }

    /// <summary>Plays headless, to take the day's gifts out of the way and to find where the two buttons will be.</summary>
    static (Vector2 Play, Vector2 Yes) RehearseQuitting(Device device)
    {
        Vector2 play = default, yes = default;
        device.Launch(game =>
        {
            game.ReachStartPage();
            play = GameDriver.PointOf(game.Find("StartPage/AnchorBottomRight/PlayButton"));
            game.Press(Key.Escape);
            game.Wait(2);
            yes = GameDriver.PointOf(game.Find($"{game.Popup}/OkButton"));
        });
        return (play, yes);
    }

    static Rect Extent(Texture picture, Color color)
    {
        var points = picture.GetPixels().Index().Where(pixel => pixel.Item == color)
            .Select(pixel => new Vector2(pixel.Index % picture.Width, pixel.Index / picture.Width)).DefaultIfEmpty().ToList();
        Vector2 min = points.Aggregate(Vector2.Min), max = points.Aggregate(Vector2.Max) + Vector2.One;
        return Rect.FromEdges(min.X, min.Y, max.X, max.Y);
    }
}
