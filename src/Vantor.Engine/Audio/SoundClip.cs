using System.Runtime.InteropServices;

namespace Vantor.Engine;

/// <summary>A sound from a 16-bit WAV file. A long one's samples are read only when they are first mixed.</summary>
public sealed class SoundClip
{
    /// <summary>Effects are read with the scene that uses them, so that the first crash or coin of a run never waits for the
    /// disk. Only the music is longer, and it is read when it first plays.</summary>
    const int LargestReadAtOnceBytes = 1 << 20;

    readonly string? path;
    long dataStart;
    short[]? samples;

    public SoundClip(string name, string path)
    {
        (Name, this.path) = (name, path);
        try
        {
            using (var reader = new BinaryReader(File.OpenRead(path)))
                ReadHeader(reader);
            if (FrameCount * Channels * sizeof(short) <= LargestReadAtOnceBytes)
                samples = ReadSamples();
        }
        catch (Exception exception) when (Files.IsFault(exception) || exception is InvalidDataException)
        {
            throw new InvalidDataException($"The sound {path} is missing or damaged: {exception.Message}", exception);
        }
    }

    /// <summary>A mono sound made in memory.</summary>
    public SoundClip(string name, short[] samples, int sampleRate) =>
        (Name, this.samples, SampleRate, Channels, FrameCount) = (name, samples, sampleRate, 1, samples.Length);

    public string Name { get; }

    /// <summary>In seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    internal int SampleRate { get; private set; }

    internal int Channels { get; private set; }

    internal int FrameCount { get; private set; }

    internal short[] Samples => samples ??= ReadSamples();

    void ReadHeader(BinaryReader reader)
    {
        if (!reader.ReadBytes(12).AsSpan().EndsWith("WAVE"u8))
            throw new InvalidDataException("it is not a WAV file.");

        while (dataStart == 0)
        {
            ReadOnlySpan<byte> chunk = reader.ReadBytes(4);
            long end = reader.ReadUInt32() + reader.BaseStream.Position;
            if (chunk.SequenceEqual("fmt "u8))
                ReadFormat(reader);
            else if (chunk.SequenceEqual("data"u8))
                (dataStart, FrameCount) = (reader.BaseStream.Position, CountFrames(reader.BaseStream, end));
            reader.BaseStream.Position = end + end % 2;
        }
    }

    void ReadFormat(BinaryReader reader)
    {
        bool isPcm = reader.ReadInt16() == 1;
        (Channels, SampleRate) = (reader.ReadInt16(), reader.ReadInt32());
        reader.BaseStream.Position += 6;
        if (!isPcm || reader.ReadInt16() != 16 || Channels is not (1 or 2) || SampleRate <= 0)
            throw new InvalidDataException("only 16-bit mono and stereo can be played.");
    }

    int CountFrames(Stream stream, long end) =>
        Channels > 0 && end <= stream.Length ? (int)((end - stream.Position) / (2 * Channels)) : throw new InvalidDataException("it is cut short.");

    short[] ReadSamples()
    {
        var read = new short[FrameCount * Channels];
        try
        {
            using FileStream stream = File.OpenRead(path!);
            stream.Position = dataStart;
            stream.ReadExactly(MemoryMarshal.AsBytes(read.AsSpan()));
        }
        catch (Exception exception) when (Files.IsFault(exception))
        {
            Log.Error($"The sound {path} could not be read: {exception.Message}");
        }

        return read;
    }
}
