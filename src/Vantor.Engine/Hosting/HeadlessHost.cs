using System.Collections.Concurrent;

namespace Vantor.Engine;

/// <summary>A host with no devices: its clock moves one frame at each pump, and its input is whatever a script queues.</summary>
public sealed class HeadlessHost(string dataFolder) : IHost
{
    readonly Queue<Action<IHostEvents>> pending = [];

    public double FramesPerSecond { get; set; } = 60;

    public double RealTime { get; private set; }

    public DateTime UtcNow { get; set; } = new(2026, 3, 2, 12, 0, 0, DateTimeKind.Utc);

    public int Seed { get; init; } = 1;

    public string DataFolder => dataFolder;

    public string Language { get; init; } = "en";

    public bool IsNetworkReachable { get; set; }

    public bool IsDebugBuild { get; init; } = true;

    public int Width { get; set; } = Screen.FirstWidth;

    public int Height { get; set; } = Screen.FirstHeight;

    public float Dpi => 96;

    /// <summary>Set it to have the sound mixed, and recorded here.</summary>
    public List<float>? Recording { get; set; }

    /// <summary>Set it to have every frame drawn by something.</summary>
    public Action? Painter { get; set; }

    /// <summary>Set it to read frames back from whatever draws them; otherwise they are blank.</summary>
    public Func<Texture>? FrameReader { get; set; }

    /// <summary>Chooses a message box's button; the last one unless set.</summary>
    public Func<IReadOnlyList<string>, string> AnswerAlert { get; set; } = buttons => buttons[^1];

    public ConcurrentQueue<(LogLevel Level, string Text)> LogLines { get; } = [];

    public ConcurrentQueue<string> Errors { get; } = [];

    public List<Uri> OpenedLinks { get; } = [];

    /// <summary>The message of every message box shown, in order.</summary>
    public List<string> Alerts { get; } = [];

    public int? SoundFramesWanted => Recording is null ? null : (int)(Mixer.SampleRate / FramesPerSecond);

    /// <summary>Queues an event for the next frame.</summary>
    public void Queue(Action<IHostEvents> happening) => pending.Enqueue(happening);

    /// <summary>Lets real time and the date pass with no frame, as when the machine sleeps.</summary>
    public void Skip(TimeSpan time)
    {
        RealTime += time.TotalSeconds;
        UtcNow += time;
    }

    public void PumpEvents(IHostEvents events)
    {
        Skip(TimeSpan.FromSeconds(1 / FramesPerSecond));
        while (pending.TryDequeue(out Action<IHostEvents>? happening))
            happening(events);
    }

    public void Draw() => Painter?.Invoke();

    public Texture ReadFrame() => FrameReader?.Invoke() ?? new Texture(Width, Height);

    public void PlaySound(ReadOnlySpan<float> samples) => Recording?.AddRange(samples);

    public void WriteLog(LogLevel level, string text)
    {
        LogLines.Enqueue((level, text));
        if (level == LogLevel.Error)
            Errors.Enqueue(text);
    }

    public void OpenLink(Uri link) => OpenedLinks.Add(link);

    public string ShowAlert(string title, string message, IReadOnlyList<string> buttons)
    {
        Alerts.Add(message);
        return AnswerAlert(buttons);
    }
}
