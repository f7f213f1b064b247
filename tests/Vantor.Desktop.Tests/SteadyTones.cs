namespace Vantor.Desktop.Tests;

/// <summary>
/// Finds the longest steady tone in a stereo recording: a narrow peak that stands far above the spectrum around it and keeps its
/// pitch from one slice of the sound to the next. Music changes note and the engine follows the car's speed, so only a sound
/// left playing on goes on for long at one pitch.
/// </summary>
static class SteadyTones
{
    const int Slice = 4096, Step = Slice / 2, Neighbourhood = 40, DropOut = 3;
    const float Prominence = 6, Audible = 0.002f, LowestHertz = 150;

    /// <summary>The tone that held longest, at which pitch, and when it began, in seconds.</summary>
    public readonly record struct Tone(float Hertz, float Seconds, float From);

    public static Tone Longest(ReadOnlySpan<float> interleaved, int sampleRate)
    {
        int frames = interleaved.Length / 2, bins = Slice / 2;
        float[] window = [.. Enumerable.Range(0, Slice).Select(i => 0.5f - 0.5f * MathF.Cos(2 * MathF.PI * i / Slice))];
        // Per bin, the slice in which its tone began and the last in which it was heard; a tone may drop out for a few slices
        // when something louder crosses its band.
        var began = new int[bins];
        var heard = new int[bins];
        Array.Fill(heard, int.MinValue / 2);
        var re = new float[Slice];
        var im = new float[Slice];
        var magnitudes = new float[bins];
        int lowest = Math.Max(1, (int)(LowestHertz * Slice / sampleRate));
        (int Bin, int Slices, int Began) best = default;

        for (int start = 0, slice = 0; start + Slice <= frames; start += Step, slice++)
        {
            for (int i = 0; i < Slice; i++)
            {
                re[i] = window[i] * (interleaved[2 * (start + i)] + interleaved[2 * (start + i) + 1]) / 2;
                im[i] = 0;
            }
            Transform(re, im);
            for (int k = 0; k < bins; k++)
                magnitudes[k] = MathF.Sqrt(re[k] * re[k] + im[k] * im[k]) * 4 / Slice;

            for (int k = lowest; k < bins - 1; k++)
            {
                if (!IsPeak(magnitudes, k))
                    continue;
                int first = slice;
                for (int near = k - 1; near <= k + 1; near++)
                {
                    if (slice - heard[near] <= DropOut + 1)
                        first = Math.Min(first, began[near]);
                }
                (began[k], heard[k]) = (first, slice);
                if (slice - first + 1 > best.Slices)
                    best = (k, slice - first + 1, first);
            }
        }

        float secondsPerSlice = (float)Step / sampleRate;
        return new(best.Bin * (float)sampleRate / Slice, best.Slices * secondsPerSlice, best.Began * secondsPerSlice);
    }

    static bool IsPeak(float[] magnitudes, int k)
    {
        float here = magnitudes[k];
        if (here < Audible || here < magnitudes[k - 1] || here < magnitudes[k + 1])
            return false;

        int from = Math.Max(0, k - Neighbourhood), to = Math.Min(magnitudes.Length, k + Neighbourhood + 1);
        float[] around = magnitudes[from..to];
        Array.Sort(around);
        return here > Prominence * around[around.Length / 2];
    }

    /// <summary>An in-place radix-2 Fourier transform.</summary>
    static void Transform(float[] re, float[] im)
    {
        int n = re.Length;
        for (int i = 1, j = 0; i < n; i++)
        {
            int bit = n >> 1;
            for (; (j & bit) != 0; bit >>= 1)
                j ^= bit;
            j |= bit;
            if (i < j)
            {
                (re[i], re[j]) = (re[j], re[i]);
                (im[i], im[j]) = (im[j], im[i]);
            }
        }

        for (int length = 2; length <= n; length <<= 1)
        {
            float angle = -2 * MathF.PI / length;
            for (int i = 0; i < n; i += length)
            {
                for (int k = 0; k < length / 2; k++)
                {
                    (float cos, float sin) = (MathF.Cos(angle * k), MathF.Sin(angle * k));
                    int a = i + k, b = a + length / 2;
                    float tr = re[b] * cos - im[b] * sin, ti = re[b] * sin + im[b] * cos;
                    (re[b], im[b]) = (re[a] - tr, im[a] - ti);
                    (re[a], im[a]) = (re[a] + tr, im[a] + ti);
                }
            }
        }
    }
}
