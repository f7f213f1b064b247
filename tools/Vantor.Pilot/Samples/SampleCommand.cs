/*
 * Builds the command that runs one sample, either in a desktop window or by its script on a
 * Device. Both ways use the same Device, which is disposed when the run ends.
 */
using System.CommandLine;
using Vantor.Desktop;

namespace Vantor.Pilot;

/// <summary>Runs a sample: by its script, or in a window for a person to try.</summary>
static class SampleCommand
{
    public static Command Command()
    {
        Argument<string> name = new("NAME") { Description = "Which sample." };
        // Sample.Named throws on an unknown name, so the parser turns such names away first.
        name.AcceptOnlyFromAmong([.. Sample.All.Select(sample => sample.Name)]);
        Option<bool> window = new("--window") { Description = "Open it in a window, and leave the controls to you." };
        Option<WindowSize> size = Options.SizeOption();

        Command command = new("sample", "Runs a sample of a library that the game's run does not use.") { name, window, size };
        command.SetAction(given =>
        {
            var sample = Sample.Named(given.GetRequiredValue(name));
            (int width, int height) = given.GetValue(size);
            using var device = new Device { Width = width, Height = height };
            return given.GetValue(window)
                ? DesktopGame.Run(new Options(width, height, Fullscreen: false, device.Folder), [new Scene(sample.Name, sample.Scene)])
                : PlayScript(sample, device);
        });
        return command;
    }

    static int PlayScript(Sample sample, Device device)
    {
        Dictionary<string, object> figures = [];
        // The figures come out through the captured variable, since the callback returns nothing
        // to Play; Sample.Play sets "errors" in them before it loads the scene.
        device.Play([], game => figures = sample.Play(game));
        Report.Print(figures);
        // The value is a boxed object, so the pattern checks both that it is an int and that it is
        // 0.
        return figures["errors"] is 0 ? 0 : 1;
    }
}
