using System.Runtime.InteropServices;

namespace Vantor.Game.Tests.Audio;

public sealed class BakedSoundTests
{
    const int HeaderBytes = 44, ChannelsAt = 22;

    /// <summary>A sound that plays once must end in silence as it began, so the same measure serves for loops and for the rest.</summary>
    [Fact]
    public void NoSoundClipsOrJumpsBetweenItsEndAndItsStart()
    {
        string[] files =
            Directory.GetFiles(Path.Combine(AppContext.BaseDirectory, "assets", "sounds"), "*.wav", SearchOption.AllDirectories);
        Assert.NotEmpty(files);
        Assert.All(files, file =>
        {
            byte[] bytes = File.ReadAllBytes(file);
            int channels = bytes[ChannelsAt];
            short[] samples = [.. MemoryMarshal.Cast<byte, short>(bytes.AsSpan(HeaderBytes))];
            Assert.InRange(samples.Max(sample => Math.Abs((int)sample)) / (double)short.MaxValue, 0.03, 0.9);

            int largestStepNearJoin = Enumerable.Range(1, 200).Max(i => Math.Abs(samples[^i] - samples[^(i + channels)]));
            Assert.InRange(Math.Abs(samples[0] - samples[^channels]), 0, 2 * largestStepNearJoin + 30);
        });
    }
}
