/*
 * Renders a sound and lays out its WAV file in memory: a header whose lengths follow from the
 * sample count, then the samples.
 */
namespace Vantor.Art;

/// <summary>Writes sounds as 16-bit WAV files.</summary>
static class WavWriter
{
    public static byte[] Write(SoundRecipe sound)
    {
        const short Pcm = 1, Bits = 16;
        const int FormatLength = 16, HeaderLength = 36;
        float[] samples = sound.Render();
        int frameBytes = sound.Channels * sizeof(short), dataBytes = samples.Length * sizeof(short);

        using var stream = new MemoryStream();
        using var file = new BinaryWriter(stream);
        file.Write("RIFF"u8);
        // This length leaves out the first eight bytes: 4 for "WAVE", 24 for the format chunk and
        // 8 for the data chunk's head make 36.
        file.Write(HeaderLength + dataBytes);
        file.Write("WAVEfmt "u8);
        file.Write(FormatLength);
        file.Write(Pcm);
        file.Write((short)sound.Channels);
        file.Write(SoundRecipe.SampleRate);
        file.Write(SoundRecipe.SampleRate * frameBytes);
        file.Write((short)frameBytes);
        file.Write(Bits);
        file.Write("data"u8);
        file.Write(dataBytes);
        // Clamping comes first, as 1.5 would overflow a short; it becomes 32767.
        foreach (float sample in samples)
            file.Write((short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
        return stream.ToArray();
    }
}
