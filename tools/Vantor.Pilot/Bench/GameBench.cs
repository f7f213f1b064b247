/*
 * Plays the real game by autopilot and keeps the highest value seen for each figure, printed at
 * the end as one report. Run measures the start-up, then each location in turn, then an empty
 * frame if there is a window, and last whether long play slows the game. Drive is the shared loop:
 * it hangs a fresh FrameMeter on the driver, steps for a stretch of game time and returns the
 * meter. Drawing happens only while the host has a Painter, which Draw sets and clears, so logic
 * and drawn frames are measured apart.
 */
using System.CommandLine;
using System.Diagnostics;
using Vantor.Desktop;
using static Vantor.Game.VantorEnvironment;

namespace Vantor.Pilot;

/// <summary>Drives a busy run in each location and reports the worst figures.</summary>
sealed class GameBench(GameDriver game, GameWindow? window)
{
    const int Width = 1280, Height = 720;
    const float WarmUpSeconds = 20;
    const float RunSeconds = 60;
    const float DrawnSeconds = 50;
    const int LongPlayMinutes = 30;

    /// <summary>
    /// Shared by all the measurements, and written only through Note.
    /// </summary>
    readonly Dictionary<string, double> worst = [];

    public static Command Command()
    {
        Option<bool> drawn = new("--window") { Description = "Draw too, at 1280x720 with no frame cap." };
        Command command = new("bench", "Measures a busy run in each location; the last line has the worst figures.") { drawn };
        command.SetAction(given =>
        {
            // Drawing needs a screen. Without one, the same command is run again inside a Display
            // made here, and its result becomes the exit code.
            if (given.GetValue(drawn) && !Display.IsPresent)
            {
                using var display = new Display(Width, Height);
                return display.RunPilot("bench", "--window");
            }

            using GameWindow? window = given.GetValue(drawn) ? new(Width, Height, exactPixels: true) { WaitsForScreen = false } : null;
            using var device = new Device { Width = Width, Height = Height };
            device.Play(VantorGame.Scenes, game => new GameBench(game, window).Run());
            return 0;
        });
        return command;
    }

    void Run()
    {
        // The sound is mixed, as it is for a player, and thrown away.
        game.Host.Recording = [];
        // Emptied before each frame, or the sound and log lists would grow through the whole bench
        // and weigh on the later figures.
        game.BeforeFrame += game.Host.Recording.Clear;
        game.BeforeFrame += game.Host.LogLines.Clear;
        MeasureStart();

        game.ReachGarage();
        UnlockingManager.Instance.specialCarsDataList.ForEach(vehicle => vehicle.locked = false);
        using var driver = new Autopilot(game, DrivingStyle.Casual);
        foreach (Environments location in (Environments[])[Environments.Europe, Environments.Asia, Environments.NY, Environments.USA])
            MeasureLocation(location);
        if (window is not null)
            MeasureWindow();
        MeasureAgeing();
        Report.Print(worst);
    }

    // Frames come no faster than the game asks for, since the loading screen counts them.
    void MeasureStart()
    {
        Draw(true);
        // Each turn sleeps for what is left of the frame's share. At a target of 60 the share is
        // 16 ms, so a step of 5 ms sleeps 11, and one of 20 ms does not sleep.
        for (var clock = Stopwatch.StartNew(); game.Page != ScreenNames.StartPage; clock.Restart())
        {
            game.Step();
            Thread.Sleep(Math.Max(0, 1000 / App.TargetFrameRate - (int)clock.ElapsedMilliseconds));
        }

        // Counted from the start of the process, so it includes the runtime's own start and the
        // setting up of the device.
        Note("start_ms", Math.Round((DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds));
        Draw(false);
    }

    void MeasureLocation(Environments location)
    {
        MeasureSwitch(location);
        game.StartRun(location);
        // The meter of this drive is dropped, so the opening of the run does not count.
        Drive(WarmUpSeconds);

        FrameMeter logic = Drive(RunSeconds);
        Note("logic_ms_p50", logic.Median);
        Note("logic_ms_p99", logic.Percentile(99));
        Note("bytes_per_frame", logic.BytesPerFrame);
        Note("gen2_collections", logic.OldCollections);
        Console.WriteLine($"{location}: logic {logic.Median} ms, {logic.BytesPerFrame} bytes a frame, slowest frame {logic.Percentile(100)} ms");

        if (window is not null)
        {
            // Goes on with the same run, now with painting, after the logic figures have been
            // noted.
            Draw(true);
            FrameMeter frames = Drive(DrawnSeconds);
            Draw(false);
            Note("frame_ms_p50", frames.Median);
            Note("frame_ms_p99", frames.Percentile(99));
            Console.WriteLine($"{location}: drawn {frames.Median} ms, slowest frame {frames.Percentile(100)} ms");
        }

        game.ReachResults();
    }

    /// <summary>
    /// Times the switch from the first frame that sees the world loading until the booster shop is
    /// reached. Watch starts the clock once and leaves it running through later frames; if no frame
    /// sees loading, 0 is noted.
    /// </summary>
    void MeasureSwitch(Environments location)
    {
        Stopwatch? loading = null;
        void Watch() => loading ??= World.IsLoading ? Stopwatch.StartNew() : null;
        game.BeforeFrame += Watch;
        game.ReachBoosterShop(location);
        game.BeforeFrame -= Watch;
        Note("location_switch_ms", loading?.ElapsedMilliseconds ?? 0);
    }

    void MeasureWindow()
    {
        const int emptyFrames = 300;
        // The process's peak so far, with the shift by 20 turning bytes into mebibytes.
        Note("rss_mb", Process.GetCurrentProcess().PeakWorkingSet64 >> 20);

        // A copy, so that the same cameras can be switched back on after the empty frames.
        List<Camera> cameras = [.. Camera.All];
        cameras.ForEach(camera => camera.Enabled = false);
        // The layer mask of 0 leaves this camera no layer to draw, so the frame costs only the
        // clear and the present.
        SceneObject empty = SceneObject.Create("empty", new Camera { Clear = ClearMode.Color, LayerMask = 0 });
        var meter = new FrameMeter();
        for (int i = 0; i < emptyFrames; i++)
            meter.Measure(Paint);
        Note("empty_frame_ms", meter.Median);
        empty.DestroyNow();
        cameras.ForEach(camera => camera.Enabled = true);
    }

    // The same opening minute of a run, before and after half an hour of other runs.
    void MeasureAgeing()
    {
        // Fills in one unit of fuel first, so that the thirty-odd runs in a row do not depend on
        // what is in the tank.
        double FirstMinute()
        {
            VantorFuelManager.Instance.Fuel = 1;
            game.StartRun();
            double cost = Drive(RunSeconds).Median;
            game.ReachResults();
            return cost;
        }

        double early = FirstMinute();
        // Counts from 1 to 29, so the late figure comes from the 31st run. A median of 1.2 ms
        // against an early 1.0 gives 1.2, and above 1 means the game has slowed.
        for (int minute = 1; minute < LongPlayMinutes; minute++)
            FirstMinute();
        Note("late_over_early", Math.Round(FirstMinute() / early, 2));
    }

    FrameMeter Drive(float seconds)
    {
        FrameMeter meter = game.Meter = new();
        // Measured on the game's clock, not the machine's, so slow frames do not shorten the
        // stretch that is driven.
        for (double end = Time.Real + seconds; Time.Real < end;)
        {
            // Topped up to 20 before each step, so that the run's time does not drain away during
            // the drive.
            CurrentRun.Gameplay.gameplayTime = Math.Max(CurrentRun.Gameplay.gameplayTime, 20);
            game.Step();
            if (game.Host.Painter is null)
                continue;
            Note("triangles", Graphics.Statistics.Triangles);
            Note("draw_calls", Graphics.Statistics.DrawCalls);
        }

        // Detached, so that steps through menus and loading do not add to the figures just taken.
        game.Meter = null;
        return meter;
    }

    /// <summary>
    /// Without a window, asking to draw leaves the Painter null, so callers need not check.
    /// </summary>
    void Draw(bool draws) => game.Host.Painter = draws && window is not null ? Paint : null;

    void Paint()
    {
        window!.Draw();
        window.Present();
    }

    /// <summary>
    /// The highest value wins, so 4.1 followed by 3.8 stays 4.1. A missing key counts as 0.
    /// </summary>
    void Note(string key, double value) => worst[key] = Math.Max(value, worst.GetValueOrDefault(key));
}
