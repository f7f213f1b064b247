namespace Vantor.Engine.Tests;

public sealed class SoundTests : EngineTest
{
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
        Pass(0.45f);
        source.Pause();
        Pass(1);
        Assert.Equal(0.5f, source.Position, 0.05f);

        source.Resume();
        Pass(0.2f);
        Assert.True(source.IsPlaying);
        Pass(0.1f);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void LoudSoundsAreLimitedAndAStopDoesNotClick()
    {
        Host.Recording = [];
        SoundSource[] sources = [Source(), Source(), Source()];
        Array.ForEach(sources, source => source.Play());
        Step(3);
        Array.ForEach(sources, source => source.Stop());
        Step(3);

        List<float> samples = Host.Recording;
        Assert.InRange(samples.Max(), 0.9f, 1);
        Assert.Equal(0, samples[^1]);
        Assert.All(samples.Zip(samples.Skip(1)), pair => Assert.Equal(pair.First, pair.Second, 0.02f));
    }

    [Fact]
    public void ADamagedFileIsAnErrorThatNamesIt()
    {
        string path = Path.Combine(Folder, "broken.wav");
        File.WriteAllText(path, "RIFF....WAVEfmt ");
        Assert.Contains(path, Assert.Throws<InvalidDataException>(() => new SoundClip("broken", path)).Message);
    }

    static SoundSource Source() => SceneObject.Create("source").Add(new SoundSource { Clip = Hum });
}
