using System.Text.RegularExpressions;
using static Vantor.Game.ScreenNames;

namespace Vantor.Desktop.Tests;

/// <summary>
/// A player who is past the lesson, on a profile of their own, and the way in the real window to the start page and to a run's
/// continue offer. Where the buttons are is found by playing headless first, on another profile.
/// </summary>
sealed class RunsEnd : IDisposable
{
    static readonly Lazy<Landmarks> At = new(Rehearse);

    /// <summary>Seconds: a run's clock is short, and its continue offer waits long, so that a test can act while it is up.</summary>
    const int RunSeconds = 8, OfferSeconds = 90;

    public RunsEnd()
    {
        Device.Launch(game =>
        {
            game.ReachStartPage();
            game.SkipTutorial();
        });
        File.WriteAllBytes(Path.Combine(Device.Folder, VantorDataLoader.configurationZipFile), HastyConfiguration());
    }

    public Device Device { get; } = new() { Width = VirtualScreen.Width, Height = VirtualScreen.Height, Date = DateTime.UtcNow.AddMinutes(-1) };

    /// <summary>This run's log.</summary>
    public string Log => File.ReadAllText(LogFile.PathOf(Device.Folder, 0));

    public void ReachStartPage(VirtualScreen screen) => screen.WaitFor("the start page", At.Value.IsStartPage);

    /// <summary>Where Play stands on the start page, the garage and the booster shop.</summary>
    public static Vector2 Play => At.Value.Play;

    /// <summary>Plays on from the start page, through the garage and the booster shop, and leaves the car to run out of time.</summary>
    public void ReachContinueOffer(VirtualScreen screen)
    {
        ReachStartPage(screen);
        bool isOnTheRoad = false;
        screen.WaitFor("the continue offer", At.Value.IsContinueOffer, () =>
        {
            // Play stands in the same place on all three screens, and the space bar is Play on the last, but declines the
            // continue offer; once they are gone, a click there could only steer.
            isOnTheRoad = isOnTheRoad || !screen.Look().HasGreenAround(At.Value.Play);
            if (isOnTheRoad)
                return;
            screen.Click(At.Value.Play);
            screen.Press("space");
        });
    }

    /// <summary>
    /// The game ended in good order: its log ends with the session's end, as at any quit, followed at most by what the terminal's
    /// printer, which runs behind the game, found when it printed the end there. A run that the quit paid is in the session. A game
    /// paused before it quit has ended its session at the pause, and then <paramref name="why"/>, the line that tells why it quit, may
    /// follow the end.
    /// </summary>
    public void AssertEndedAsAtAQuit(string? why = null)
    {
        string[] lines = Log.TrimEnd().Split('\n');
        string tail = string.Join('\n', lines[^Math.Min(lines.Length, 12)..]);
        int end = Array.FindLastIndex(lines, line => line.Contains("*** SESSION END ***"));
        Assert.False(lines.Any(line => line.Contains("The game crashed")), tail);
        Assert.True(end >= 0 && lines[(end + 1)..].All(line => Regex.IsMatch(line, @"^\S+ (  |warning: The game's \w+ can no longer be written|warning: The terminal is not keeping up)")
            || (why is not null && line.EndsWith(why, StringComparison.Ordinal))),
            $"The log does not end with the session's end:\n{tail}");
    }

    /// <summary>The log says why the game ended, naming the signal that ended it, before the session's end.</summary>
    public void AssertSaysWhy(string signal)
    {
        string[] lines = Log.Split('\n');
        int why = Array.FindIndex(lines, line => line.Contains($"({signal}") && line.Contains("so the game saves and ends"));
        Assert.True(why >= 0 && why < Array.FindLastIndex(lines, line => line.Contains("*** SESSION END ***")),
            $"The log does not say before the session's end that {signal} ended the game:\n{string.Join('\n', lines[^Math.Min(lines.Length, 12)..])}");
    }

    /// <summary>The lines of the log, without their times, as the game prints them, warnings and errors with their level.</summary>
    public IEnumerable<string> LoggedAsPrinted()
    {
        foreach (string line in Log.Split('\n'))
        {
            if (Regex.Match(line, @"^\d\d:\d\d:\d\d\.\d{3} (  )?(.*)$") is not { Success: true } stamped)
                continue;
            string text = stamped.Groups[2].Value;
            yield return stamped.Groups[1].Success ? text : Regex.Replace(text, "^(warning|error): ", match => char.ToUpperInvariant(match.Value[0]) + match.Value[1..].TrimEnd() + " ");
        }
    }

    /// <summary>Whether the run that the game was playing has been paid, as the next launch finds.</summary>
    public bool HasBankedTheRun()
    {
        int meters = 0;
        Device.Date = DateTime.UtcNow;
        Device.Launch(game =>
        {
            game.WaitForPage(StartPage);
            meters = PlayerPersistentData.Instance.GetBestMeters(VantorEnvironment.Environments.Europe);
        });
        return meters > 0;
    }

    public void Dispose() => Device.Dispose();

    /// <summary>
    /// The game's own tuning but for the two times, published as a newer configuration would be. That the game follows both is a
    /// journey's to check (<c>ContinueJourneys</c>), on the same configuration.
    /// </summary>
    static byte[] HastyConfiguration() => ConfigPacker.Zip(ConfigEdit.ShippedConfig.WithRunAndOffer(RunSeconds, OfferSeconds), ConfigEdit.ShippedTexts.Newer());

    static Landmarks Rehearse()
    {
        using var device = new Device { Width = VirtualScreen.Width, Height = VirtualScreen.Height };
        Landmarks at = null!;
        device.Launch(game =>
        {
            game.ReachStartPage();
            game.SkipTutorial();
            Vector2 play = GameDriver.PointOf(game.Find("StartPage/AnchorBottomRight/PlayButton"));
            game.StartRun();
            game.RunOutOfTime();
            game.Wait(1);
            at = new(play, GameDriver.PointOf(game.Find($"{SaveMePopup}/SaveMeButton")));
        });
        return at;
    }

    /// <summary>Where the buttons are, and how a screen is told by their colours.</summary>
    sealed record Landmarks(Vector2 Play, Vector2 Buy)
    {
        public bool IsStartPage(Texture picture) => picture.HasGreenAround(Play) && picture.HasTheLogo();

        /// <summary>The offer stands to one side of the middle, away from the car, so its button is in one of two places.</summary>
        public bool IsContinueOffer(Texture picture) => !picture.HasGreenAround(Play)
            && (picture.HasGreenAround(Buy) || picture.HasGreenAround(Buy with { X = Buy.X + (Buy.X < picture.Width / 2 ? 1 : -1) * picture.Width / 4 }));
    }
}
