using SDL;
using static SDL.SDL3;

namespace Vantor.Desktop;

/// <summary>The audio device. The game tops up its queue once a frame.</summary>
sealed unsafe class Speaker : IDisposable
{
    const int Channels = 2, BytesPerFrame = Channels * sizeof(float);

    // Enough to ride out a few slow frames, little enough that a crash is heard as it is seen.
    const int QueuedFrames = Mixer.SampleRate * 70 / 1000;

    static string? whyNone;

    /// <summary>What the sound libraries printed while the device was looked for, which the log keeps.</summary>
    static readonly List<string> printed = [];

    readonly SDL_AudioStream* stream;

    Speaker(SDL_AudioStream* stream) => this.stream = stream;

    /// <summary>The sound driver and the device that plays, or why there is none, and what the libraries said as it was looked for.</summary>
    public static IEnumerable<string> Describe(Speaker? speaker) =>
        [Summary(speaker), .. printed.Select(line => $"Sound library: {line}")];

    static string Summary(Speaker? speaker)
    {
        if (speaker is null)
            return $"Sound: none, so the game is silent ({(whyNone is { Length: > 0 } ? whyNone : "no device")})";
        var device = SDL_GetAudioStreamDevice(speaker.stream);
        var format = new SDL_AudioSpec();
        int frames;
        string rate = SDL_GetAudioDeviceFormat(device, &format, &frames) ? $", {format.freq} Hz, {format.channels} channels" : "";
        return $"Sound: {SDL_GetCurrentAudioDriver()}, {SDL_GetAudioDeviceName(device) ?? "an unnamed device"}{rate}";
    }

    public int FramesWanted => Math.Max(0, QueuedFrames - SDL_GetAudioStreamQueued(stream) / BytesPerFrame);

    /// <summary>Null when the machine has no device: the game then runs silent.</summary>
    public static Speaker? Open()
    {
        var format = new SDL_AudioSpec { format = SDL_AudioFormat.SDL_AUDIO_F32LE, channels = Channels, freq = Mixer.SampleRate };
        SDL_AudioStream* stream;
        using (QuietSoundLibrary.WhileLooking(printed))
        {
            stream = SDL_InitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO)
                ? SDL_OpenAudioDeviceStream(SDL_AUDIO_DEVICE_DEFAULT_PLAYBACK, &format, null, 0)
                : null;
        }
        if (stream is null)
        {
            whyNone = SDL_GetError();
            return null;
        }
        SDL_ResumeAudioStreamDevice(stream);
        return new Speaker(stream);
    }

    public void Play(ReadOnlySpan<float> samples)
    {
        fixed (float* first = samples)
            SDL_PutAudioStreamData(stream, (nint)first, samples.Length * sizeof(float));
    }

    public void Dispose()
    {
        SDL_DestroyAudioStream(stream);
        SDL_QuitSubSystem(SDL_InitFlags.SDL_INIT_AUDIO);
    }
}
