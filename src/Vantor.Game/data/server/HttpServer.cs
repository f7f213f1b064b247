namespace Vantor.Game;

/// <summary>Words requests the way the game server wants them.</summary>
public static class HttpServer
{
    /// <summary>The server reads a date as UTC ticks, with the top bit marking a device's local time.</summary>
    const long LocalTimeMark = long.MinValue;

    /// <summary>Throws when the cipher settings cannot be used.</summary>
    public static string buildUrl(string action, string json, string ip, int port)
    {
        long time = App.UtcNow.Ticks | LocalTimeMark;
        string query = FormattableString.Invariant(
            $"{action}&json={json}&lan={Utility.lanShortName}&ver={GlobalData.verCode}&game={GlobalData.game}&sess=&time={time}");
        string enciphered = Utility.EncryptDES(query, GlobalData.httpCrpKey, GlobalData.httpCrypBytes);
        return $"http://{ip}:{port}?actions={Utility.urlEncode(enciphered)}&des={bool.TrueString}";
    }
}
