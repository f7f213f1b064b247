using System.Globalization;

namespace VKR.Core;

/// <summary>Times and numbers as the screens show them.</summary>
public static class StringUtils
{
    /// <summary>Seconds (despite the name) as "mm:ss" or "mm:ss:cc"; the minutes do not wrap.</summary>
    public static string MillisecondsToTime(float time, bool printCents)
    {
        time = MathF.Max(0, time);
        int seconds = (int)time;
        return printCents ? Clock(seconds / 60, seconds % 60, (long)(time * 100) % 100) : Clock(seconds / 60, seconds % 60);
    }

    /// <summary>Seconds (despite the name) as "hh:mm" or "hh:mm:ss".</summary>
    public static string MillisecondsToHours(float time, bool printSeconds)
    {
        int seconds = (int)MathF.Max(0, time);
        int minutes = seconds / 60;
        return printSeconds ? Clock(minutes / 60, minutes % 60, seconds % 60) : Clock(minutes / 60, minutes % 60);
    }

    public static string FormatGroupSeparator(long number, string separator) => new GroupedNumber(number, separator).ToString();

    static string Clock(int large, int small) => string.Create(CultureInfo.InvariantCulture, $"{large:D2}:{small:D2}");

    static string Clock(int large, int middle, long small) =>
        string.Create(CultureInfo.InvariantCulture, $"{large:D2}:{middle:D2}:{small:D2}");
}
