using System.Globalization;

namespace VKR.Core;

/// <summary>The platform's network clock, and helpers for the iOS store.</summary>
public static class iOSUtils
{
    const string NetworkClock = "com.kelvo.ntp.NTPBindings";

    public static bool IsNetworkDateValid => NativeBridge.Call<int>(NetworkClock, "ntpGetResponcesCount") > 0;

    public static DateTime GetNetworkDate()
    {
        string? date = NativeBridge.Call<string>(NetworkClock, "ntpGetNetworkDate");
        Log.Info("netDate: " + date);
        return date is null ? App.UtcNow.ToLocalTime() : DateTime.ParseExact(date, "dd-MMM-yyyy HH:mm:ss", CultureInfo.InvariantCulture);
    }

    /// <summary>In seconds.</summary>
    public static double GetNetworkTimeOffset() => NativeBridge.Call<double>(NetworkClock, "ntpGetTimeOffsetInSeconds");

    public static string GetAppVersion() => "1.0";

    /// <summary>Swaps the full-width yen sign of a store price for a space and the ordinary one.</summary>
    public static string _YenHack(string input) => input.Replace("\uFFE5", " \u00A5");
}
