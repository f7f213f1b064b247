using System.CommandLine;
using System.CommandLine.Parsing;
using System.Globalization;

namespace Vantor.Desktop;

/// <summary>What the command line asks for.</summary>
public sealed record Options(int Width, int Height, bool Fullscreen, string DataFolder)
{
    const int SmallestSide = 200, LargestSide = 16384;

    static string UsersDataFolder => Path.Combine(
        Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData, Environment.SpecialFolderOption.DoNotVerify), "Vantor");

    /// <summary>Plays with the options given, or prints help, the version or what is wrong. Returns the exit code.</summary>
    public static int Parse(string[] arguments, Func<Options, int> play)
    {
        var size = SizeOption();
        var fullscreen = new Option<bool>("--fullscreen") { Description = "Fill the screen." };
        var folder = new Option<string>("--data-dir") { Description = "Where progress and settings are kept.", HelpName = "DIR" };
        var command = new RootCommand("Vantor, an endless driving game.") { size, fullscreen, folder };
        command.SetAction(given =>
        {
            var (width, height) = given.GetValue(size);
            string dataFolder = given.GetValue(folder) is { Length: > 0 } chosen ? Path.GetFullPath(chosen) : UsersDataFolder;
            return play(new Options(width, height, given.GetValue(fullscreen), dataFolder));
        });
        ParseResult parsed = command.Parse(arguments);

        // What is wrong is printed with the help; a game started from a menu with options that it cannot take shows it too.
        if (parsed.Errors.Count > 0)
            DesktopGame.ShowWhereNothingIsRead(string.Join('\n', parsed.Errors.Select(error => error.Message)));
        return parsed.Invoke();
    }

    public static Option<WindowSize> SizeOption() => new("--size")
    {
        Description = "The window's size.",
        HelpName = "WxH",
        CustomParser = ParseSize,
        DefaultValueFactory = _ => new(Screen.FirstWidth, Screen.FirstHeight),
    };

    static WindowSize ParseSize(ArgumentResult argument)
    {
        if (argument.Tokens[0].Value.Split('x') is [var across, var up] && IsSide(across, out int width) && IsSide(up, out int height))
            return new(width, height);
        argument.AddError($"A size looks like {Screen.FirstWidth}x{Screen.FirstHeight}, with sides from {SmallestSide} to {LargestSide}.");
        return default;
    }

    static bool IsSide(string text, out int side) =>
        int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out side) && side is >= SmallestSide and <= LargestSide;
}

/// <summary>A window's size in pixels, written as on the command line.</summary>
public readonly record struct WindowSize(int Width, int Height)
{
    public override string ToString() => $"{Width}x{Height}";
}
