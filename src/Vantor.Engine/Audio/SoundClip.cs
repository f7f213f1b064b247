using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Vantor.Engine;

/// <summary>A sound from a 16-bit WAV file. A long one is read from its file a block at a time as it plays.</summary>
public sealed class SoundClip
{
    /// <summary>Effects are read with the scene that uses them, so that the first crash or coin of a run never waits for the
    /// disk. Only the music is longer, and holding it whole would take more memory than all the rest.</summary>
    const int LargestReadAtOnceBytes = 1 << 20;

    const int FramesPerBlock = 1 << 15;

    readonly string? path;
    long dataStart;
    short[]? samples;

    // The two blocks of a long clip read last, so that a step across the line between two needs no read.
    readonly (int Number, short[] Samples)[] blocks = [];
    int newerBlock;
    bool hasFailed;
    string? family;

    public SoundClip(string name, string path)
    {
        (Name, this.path) = (name, path);
        try
        {
            using (var reader = new BinaryReader(File.OpenRead(path)))
                ReadHeader(reader);
        }
        catch (Exception exception) when (Files.IsFault(exception) || exception is InvalidDataException)
        {
            throw new InvalidDataException($"The sound {path} is missing or damaged: {exception.Message}", exception);
        }

        if (FrameCount * Channels * sizeof(short) <= LargestReadAtOnceBytes)
            samples = Read(0, FrameCount);
        else
            blocks = [(-1, new short[FramesPerBlock * Channels]), (-1, new short[FramesPerBlock * Channels])];
    }

    /// <summary>A mono sound made in memory.</summary>
    public SoundClip(string name, short[] samples, int sampleRate) =>
        (Name, this.samples, SampleRate, Channels, FrameCount) = (name, samples, sampleRate, 1, samples.Length);

    public string Name { get; }

    /// <summary>The name without the number that tells one take of a sound from the others, such as "road/explosion".</summary>
    internal string Family => family ??= Name.TrimEnd("0123456789".ToCharArray()).TrimEnd('_');

    /// <summary>In seconds.</summary>
    public float Length => (float)FrameCount / SampleRate;

    internal int SampleRate { get; private set; }

    internal int Channels { get; private set; }

    internal int FrameCount { get; private set; }

    /// <summary>The left and right of one frame, from -1 to 1; a mono frame gives the same to both.</summary>
    internal Vector2 FrameAt(int frame)
    {
        short[] held = samples ?? BlockHolding(ref frame);
        return FrameIn(held, frame, Channels);
    }

    /// <summary>The whole sound, for a clip short enough to be held at once; null for one read a block at a time.</summary>
    internal short[]? Whole => samples;

    // Read twice for every sample mixed. A sample over 32768 is the same as one times its exact inverse, which is quicker.
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    internal static Vector2 FrameIn(short[] held, int frame, int channels) =>
        new Vector2(held[frame * channels], held[(frame + 1) * channels - 1]) * (1f / -short.MinValue);

    /// <summary>The block that holds a frame, read if it is not held already; the frame becomes its place in the block.</summary>
    short[] BlockHolding(ref int frame)
    {
        int number = frame / FramesPerBlock;
        frame -= number * FramesPerBlock;
        if (blocks[newerBlock].Number == number)
            return blocks[newerBlock].Samples;
        newerBlock = 1 - newerBlock;
        if (blocks[newerBlock].Number != number)
        {
            int first = number * FramesPerBlock;
            blocks[newerBlock] = (number, blocks[newerBlock].Samples);
            Read(first, Math.Min(FramesPerBlock, FrameCount - first), blocks[newerBlock].Samples);
        }
        return blocks[newerBlock].Samples;
    }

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

    short[] Read(int first, int count, short[]? into = null)
    {
        into ??= new short[count * Channels];
        Span<byte> bytes = MemoryMarshal.AsBytes(into.AsSpan(0, count * Channels));
        try
        {
            using var file = File.OpenHandle(path!);
            long at = dataStart + (long)first * Channels * sizeof(short);
            for (int done = 0, read = 1; done < bytes.Length && read > 0; done += read)
                read = RandomAccess.Read(file, bytes[done..], at + done);
        }
        catch (Exception exception) when (Files.IsFault(exception))
        {
            // A sound that cannot be read plays as silence, and says so once.
            bytes.Clear();
            if (!hasFailed)
                Log.Error($"The sound {path} could not be read: {exception.Message}");
            hasFailed = true;
        }
        return into;
    }
}
