namespace Vantor.Engine;

/// <summary>The machine that a game runs on: its clocks, screen, loudspeaker and input devices.</summary>
public interface IHost
{
    /// <summary>Seconds from any fixed moment, system sleep included.</summary>
    double RealTime { get; }

    DateTime UtcNow { get; }

    int Seed { get; }

    string DataFolder { get; }

    /// <summary>A two-letter code such as "en".</summary>
    string Language { get; }

    bool IsNetworkReachable { get; }

    /// <summary>Whether the game should check its own assumptions.</summary>
    bool IsDebugBuild { get; }

    /// <summary>The drawable area's size in pixels, of which <see cref="Screen"/> tells the part that the picture takes.</summary>
    int Width { get; }

    int Height { get; }

    float Dpi { get; }

    /// <summary>How many stereo frames at <see cref="Mixer.SampleRate"/> the device wants now; null when there is no device.</summary>
    int? SoundFramesWanted { get; }

    /// <summary>Passes on what has happened since the last frame.</summary>
    void PumpEvents(IHostEvents events);

    void Draw();

    /// <summary>The frame that was last drawn.</summary>
    Texture ReadFrame();

    /// <summary>Queues interleaved left and right samples.</summary>
    void PlaySound(ReadOnlySpan<float> samples);

    /// <summary>May be called on any thread.</summary>
    void WriteLog(LogLevel level, string text);

    void OpenLink(Uri link);

    /// <summary>Shows a message box and returns the caption of the button chosen.</summary>
    string ShowAlert(string title, string message, IReadOnlyList<string> buttons);

    /// <summary>
    /// The game saves in another data folder than before: one made again after it went while the game ran, one put in its place, or the
    /// folder itself once it can be written after it could not; <paramref name="change"/> says which. What the host keeps there is to
    /// follow it.
    /// </summary>
    void DataFolderMadeAgain(DataFolderChange change)
    {
    }
}

/// <summary>What a host tells the engine.</summary>
public interface IHostEvents
{
    void Key(Key key, bool isDown);

    /// <summary>The mouse is finger 0. Positions are pixels of the whole drawable area, bars too, from its bottom left.</summary>
    void Touch(int fingerId, TouchPhase phase, Vector2 position);

    void Focus(bool hasFocus);

    /// <summary>The window was minimised or restored. No frame runs in between.</summary>
    void Pause(bool isPaused);

    void Quit();
}
