/*
 * Checks the timing, loudness and smoothness of sounds by reading the samples that the mixer
 * leaves in Host.Recording. A test sets the recording first, then plays sources and moves time
 * with Step or Pass. The recording interleaves left and right, so half its count is the number of
 * frames. Most clips hold one constant level, so that a jump in the output comes from the mixing
 * and not from the clip.
 */
namespace Vantor.Engine.Tests;

public sealed class SoundTests : EngineTest
{
    /// <summary>
    /// One second at 20000 / 32768, about 0.61 of full scale: one alone stays under the limiter's
    /// ceiling, two different ones add up to 1.22 and do not.
    /// </summary>
    static readonly SoundClip Hum = new("hum", [.. Enumerable.Repeat<short>(20000, Mixer.SampleRate)], Mixer.SampleRate);

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void PlaybackPausesAndEndsOnTimeWithOrWithoutADevice(bool hasDevice)
    {
        Host.Recording = hasDevice ? [] : null;
        SoundSource source = Source();
        source.Pitch = 2;
        source.PlayDelayed(0.2f);
        // The delay takes 0.2 s of this; the other 0.25 s at double pitch reach 0.5 s into the
        // clip.
        Pass(0.45f);
        source.Pause();
        Pass(1);
        Assert.Equal(0.5f, source.Position, 0.05f);

        source.Resume();
        // At pitch 2 the remaining half second of clip lasts 0.25 s: still playing after 0.2 s,
        // over after 0.3 s.
        Pass(0.2f);
        Assert.True(source.IsPlaying);
        Pass(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void LoudSoundsAreLimitedAndCountedAndAStopDoesNotClick()
    {
        Host.Recording = [];
        // The names differ so that the three count as separate sounds and add up in full.
        SoundSource[] sources = [Source(), Source(Take("drone")), Source(Take("buzz"))];
        sources[0].Play();
        Step(3);
        Assert.Equal(0, Mixer.LimitedSamples);

        // Two hums are over the ceiling from their first sample: every one of the next three frames' samples is held down.
        Array.ForEach(sources[1..], source => source.Play());
        long before = Host.Recording.Count / 2;
        Step(3);
        Assert.Equal(Host.Recording.Count / 2 - before, Mixer.LimitedSamples);
        Array.ForEach(sources, source => source.Stop());
        Step(3);

        List<float> samples = Host.Recording[(int)(before * 2)..];
        Assert.InRange(samples.Max(), 0.9f, 1);
        Assert.Equal(0, samples[^1]);
        // Neighbours here are the left and right of a frame, then the right and the next left; the
        // constant clips make both channels alike, so a larger step is a click.
        Assert.All(samples.Zip(samples.Skip(1)), pair => Assert.Equal(pair.First, pair.Second, 0.02f));
    }

    /// <summary>A pause, as the game's clock makes of the whole mix, and the resume: each glides over a few tens of milliseconds.</summary>
    [Fact]
    public void PauseAndResumeFadeTheSoundWithoutAClick()
    {
        Host.Recording = [];
        SoundSource source = Source();
        source.Loop = true;
        source.Play();
        Pass(0.2f);
        float full = Host.Recording[^1];

        int paused = Host.Recording.Count / 2;
        source.Pause();
        Pass(0.3f);
        Assert.Equal(0, Host.Recording[^1]);
        int resumed = Host.Recording.Count / 2;
        source.Resume();
        Pass(0.3f);
        Assert.Equal(full, Host.Recording[^1], 1e-4f);

        float[] left = [.. Host.Recording.Where((_, i) => i % 2 == 0)];
        // Time from a frame to the first left sample that meets the condition. If none does,
        // FindIndex gives -1 and the result is negative, which fails the range check.
        double Milliseconds(int from, Func<float, bool> until) => 1000.0 * (Array.FindIndex(left, from, sample => until(sample)) - from) / Mixer.SampleRate;
        Assert.InRange(Milliseconds(paused, sample => sample < 0.01f * full), 20, 80);
        Assert.InRange(Milliseconds(resumed, sample => sample > 0.99f * full), 20, 80);
        // No step may exceed a 500th of the full level, so a fade needs at least about 500
        // samples.
        Assert.All(left.Zip(left.Skip(1)), pair => Assert.Equal(pair.First, pair.Second, full / 500));
    }

    // Copies of one waveform add up in step: two takes of a sound started together would ring as loud as four sources apart.
    [Theory]
    [InlineData("hum", "hum", 0.863f)]
    [InlineData("road/blast_1", "road/blast_2", 0.863f)]
    [InlineData("hum", "drone", 0.95f)]
    public void TakesOfOneSoundStartedTogetherShareItsLoudness(string first, string second, float peak)
    {
        Host.Recording = [];
        SoundSource[] sources = [Source(Take(first)), Source(Take(second))];
        Array.ForEach(sources, source => source.Play());
        Pass(0.2f);
        // Two takes of one sound reach 0.61 times the square root of 2, or 0.863. Names that
        // differ only in their number count as takes; hum and drone do not, and their sum is held
        // at 0.95.
        Assert.Equal(peak, Host.Recording.Max(), 0.01f);

        // A take that starts once the others have sounded a while adds its full loudness.
        Source(Take(first)).Play();
        Step(3);
        Assert.True(Mixer.LimitedSamples > 0);
    }

    [Fact]
    public void ADamagedFileIsAnErrorThatNamesIt()
    {
        string path = Path.Combine(Folder, "broken.wav");
        // The text stops right after the format chunk's name, before its size.
        File.WriteAllText(path, "RIFF....WAVEfmt ");
        Assert.Contains(path, Assert.Throws<InvalidDataException>(() => new SoundClip("broken", path)).Message);
    }

    [Fact]
    public void ALongClipIsReadAsItPlaysAndLoopsWithoutASeam()
    {
        // Longer than is read at once, in stereo, with a different pattern in each channel.
        const int frames = 400_000;
        // Climbs by 7 a frame from -10000 and wraps below 10000, so a dropped or repeated frame
        // shows as a wrong value.
        static short Left(int frame) => (short)(frame * 7 % 20000 - 10000);
        string path = Path.Combine(Folder, "long.wav");
        WriteWav(path, frames, frame => [Left(frame), (short)(-Left(frame) / 2)]);
        Host.Recording = [];
        var source = SceneObject.Create("music").Add(new SoundSource { Clip = new SoundClip("long", path), Loop = true });
        source.Play();
        Pass(10);

        List<float> heard = Host.Recording;
        // The source's gain is taken from the first sample, and all later ones must fit it.
        float gain = heard[0] / (Left(0) / 32768f);
        // Makes sure that the recording runs at least half a second past the loop's seam.
        Assert.True(heard.Count / 2 > frames + Mixer.SampleRate / 2);
        for (int i = 0; i < heard.Count / 2; i++)
        {
            float left = Left(i % frames) / 32768f * gain;
            Assert.Equal(left, heard[2 * i], 1e-4f);
            Assert.Equal(-left / 2, heard[2 * i + 1], 1e-4f);
        }
    }

    /// <summary>
    /// Writes a 16-bit stereo PCM file, so a frame is 4 bytes and the callback must return two
    /// samples. The casts to short pick BinaryWriter's two-byte overloads; without them each such
    /// field would take four bytes and shift the rest.
    /// </summary>
    static void WriteWav(string path, int frames, Func<int, short[]> frame)
    {
        using var writer = new BinaryWriter(File.Create(path));
        writer.Write("RIFF"u8);
        // The size leaves out the first 8 bytes: 4 for WAVE, 24 for the format chunk and 8 for the
        // data chunk's header make 36.
        writer.Write(36 + frames * 4);
        writer.Write("WAVEfmt "u8);
        writer.Write(16);
        writer.Write((short)1);
        writer.Write((short)2);
        writer.Write(Mixer.SampleRate);
        writer.Write(Mixer.SampleRate * 4);
        writer.Write((short)4);
        writer.Write((short)16);
        writer.Write("data"u8);
        writer.Write(frames * 4);
        for (int i = 0; i < frames; i++)
            Array.ForEach(frame(i), writer.Write);
    }

    static SoundSource Source(SoundClip? clip = null) => SceneObject.Create("source").Add(new SoundSource { Clip = clip ?? Hum });

    /// <summary>
    /// Other names get a new clip with the same samples as Hum, so only the name can tell the mixer
    /// whether two are takes of one sound.
    /// </summary>
    static SoundClip Take(string name) => name == Hum.Name ? Hum : new(name, [.. Enumerable.Repeat<short>(20000, Mixer.SampleRate)], Mixer.SampleRate);
}
