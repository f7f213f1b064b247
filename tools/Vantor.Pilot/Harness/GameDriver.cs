using System.Runtime.CompilerServices;

namespace Vantor.Pilot;

/// <summary>Plays a running game as a person would: by letting frames pass, pressing keys and touching the screen.</summary>
public sealed partial class GameDriver(HeadlessHost host, GameLoop loop)
{
    const float DefaultPatienceSeconds = 10;

    bool isCollectingErrors;

    /// <summary>Called before every frame, as for an autopilot or a watchdog.</summary>
    public event Action? BeforeFrame;

    /// <summary>Called as every frame is drawn, with everything where the player sees it, for a watch on the picture.</summary>
    public event Action? AsDrawn;

    public HeadlessHost Host => host;

    public bool HasQuit { get; private set; }

    /// <summary>Measures the game's own share of each frame, while it is set.</summary>
    internal FrameMeter? Meter { get; set; }

    public string Log => string.Join('\n', host.LogLines.Select(line => line.Text));

    /// <summary>Brings objects to life together, as a scene would.</summary>
    public void Load(params IEnumerable<SceneObject> roots)
    {
        World.Add(roots);
        FailOnErrors();
    }

    /// <summary>Lets frames pass. Any logged error ends the script.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames && !HasQuit; i++)
        {
            BeforeFrame?.Invoke();
            Meter?.Begin();
            Action? painter = host.Painter;
            if (AsDrawn is { } watch)
                host.Painter = () => { watch(); painter?.Invoke(); };
            HasQuit = !PlayFrame();
            host.Painter = painter;
            Meter?.End();
            FailOnErrors();
        }
    }

    /// <summary>Lets real seconds pass.</summary>
    public void Wait(float seconds) => Step(FramesIn(seconds));

    public void WaitUntil(
        Func<bool> condition, float seconds = DefaultPatienceSeconds, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        if (!TryWaitUntil(condition, seconds))
            throw new PilotException($"Waited {seconds} s in vain for {what}. {Whereabouts}");
    }

    public bool TryWaitUntil(Func<bool> condition, float seconds)
    {
        for (int frames = FramesIn(seconds); !condition(); frames--)
        {
            if (frames <= 0 || HasQuit)
                return false;
            Step();
        }

        return true;
    }

    /// <summary>Lets frames pass slowly enough for another thread to keep up.</summary>
    public void WaitForThread(Func<bool> condition)
    {
        const int mostFrames = 20_000;
        for (int frame = 0; !condition(); frame++)
        {
            if (frame == mostFrames)
                throw new PilotException("The other thread never finished.");
            Thread.Sleep(3);
            Step();
        }
    }

    /// <summary>Runs steps in which errors are expected, and returns them.</summary>
    public List<string> CollectErrors(Action steps)
    {
        isCollectingErrors = true;
        try
        {
            steps();
            return TakeErrors();
        }
        finally
        {
            isCollectingErrors = false;
        }
    }

    public void Resize(int width, int height)
    {
        (host.Width, host.Height) = (width, height);
        Step(2);
    }

    public void SetFocus(bool hasFocus) => Happen(events => events.Focus(hasFocus));

    /// <summary>Minimises the window and restores it after a while.</summary>
    public void Minimise(TimeSpan away)
    {
        SetFocus(false);
        Happen(events => events.Pause(true));
        host.Skip(away);
        Happen(events => events.Pause(false));
        SetFocus(true);
    }

    /// <summary>Changes the device's date, as a cheat would: no real time passes.</summary>
    public void MoveDate(TimeSpan by) => host.UtcNow += by;

    /// <summary>Closes the window.</summary>
    public void Close() => Happen(events => events.Quit());

    int FramesIn(float seconds) => (int)Math.Round(seconds * host.FramesPerSecond);

    void Happen(Action<IHostEvents> happening)
    {
        host.Queue(happening);
        Step();
    }

    List<string> TakeErrors()
    {
        List<string> errors = [.. host.Errors];
        host.Errors.Clear();
        return errors;
    }

    void FailOnErrors()
    {
        const int mostShown = 6;
        if (!isCollectingErrors && !host.Errors.IsEmpty)
            throw new PilotException($"The game logged errors in frame {Time.Frame}. {Whereabouts}\n{string.Join("\n\n", TakeErrors().Distinct().Take(mostShown))}");
    }
}
