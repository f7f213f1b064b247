/*
 * Draws views of the game in a window and writes each picture as a PNG, printing its triangles and
 * draw calls. The command runs in two roles, chosen by the hidden --view option. Without it,
 * TakeAll picks the views asked for and runs this same command once per view, on one shared
 * display. With it, Take plays that view's script on a device of its own, and Save writes the
 * pictures.
 */
using System.CommandLine;
using Vantor.Desktop;

namespace Vantor.Pilot;

/// <summary>Takes a picture of every view through the real renderer. Each view gets a process of its own.</summary>
static class Shots
{
    public static Command Command()
    {
        Argument<string> folder = new("DIR") { Description = "Where the pictures go." };
        Option<WindowSize> size = Options.SizeOption();
        Option<string> only = new("--only") { Description = "Only the views whose names contain this, or that show a screen of such a name (options, save-me, InAppPage).", HelpName = "TEXT" };
        Option<string> view = new("--view") { Hidden = true };

        Command command = new("shots", "Writes a PNG of every view, and prints what each costs to draw.") { folder, size, only, view };
        command.SetAction(given =>
        {
            (int width, int height) = given.GetValue(size);
            string where = given.GetRequiredValue(folder);
            // Single throws unless exactly one view has this name, so view names must stay unique.
            return given.GetValue(view) is { } name
                ? Take(View.All.Single(each => each.Name == name), where, width, height)
                : TakeAll([.. View.All.Where(each => each.IsAskedFor(given.GetValue(only) ?? ""))], where, width, height);
        });
        return command;
    }

    static int TakeAll(List<View> views, string folder, int width, int height)
    {
        // This check must come before the Max below, which throws on an empty sequence.
        if (views.Count == 0)
        {
            Console.Error.WriteLine("No view, and no screen that a view shows, has such a name. The views are: " +
                string.Join(", ", View.All.Select(view => view.Shows.Count == 0 ? view.Name : $"{view.Name} ({string.Join(", ", view.Shows)})")));
            return 1;
        }

        using var display = new Display(width, height);
        // Half the processors are used, but at least one: 8 give 4 at a time, 1 gives 1. Max keeps
        // the worst result, so 0, 1 and 0 return 1.
        return views.AsParallel().WithDegreeOfParallelism(Math.Max(1, Environment.ProcessorCount / 2))
            .Max(view => display.RunPilot("shots", folder, "--size", $"{width}x{height}", "--view", view.Name));
    }

    static int Take(View view, string folder, int width, int height)
    {
        using var window = new GameWindow(width, height, exactPixels: true);
        using var device = new Device { Width = width, Height = height };
        // Counts the pictures saved; a script that asks for none still gets one of its last state,
        // named after the view alone.
        int taken = 0;
        try
        {
            device.Play(view.IsOnEmptyStage ? [] : VantorGame.Scenes, game =>
            {
                (game.Painter, game.Host.FrameReader) = (window.Draw, window.ReadFrame);
                game.Photographer = name => Save(game, window, Path.Combine(folder, $"{view.Name}-{name}.png"), ref taken);
                view.Script(game);
                if (taken == 0)
                    Save(game, window, Path.Combine(folder, $"{view.Name}.png"), ref taken);
            });
            return 0;
        }
        catch (PilotException failure)
        {
            // Pictures saved before the failure stay in the folder.
            Console.Error.WriteLine($"{view.Name} failed: {failure.Message}");
            return 1;
        }
    }

    static void Save(GameDriver game, GameWindow window, string path, ref int taken)
    {
        // The step must come before the read, so that the picture and the printed figures follow
        // it.
        game.Filmed(() => game.Step());
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.WriteAllBytes(path, window.ReadFrame().EncodePng());
        Console.WriteLine($"{path}  {Graphics.Statistics.Triangles} triangles, {Graphics.Statistics.DrawCalls} draw calls");
        taken++;
    }
}
