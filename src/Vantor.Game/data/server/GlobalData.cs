namespace Vantor.Game;

/// <summary>How to reach the game server, and how requests to it are enciphered.</summary>
public static class GlobalData
{
    public static string game = "csp";

    /// <summary>Empty when there is no server.</summary>
    public static string mainIP = "127.0.0.1";
    public static int mainPort = DefaultMainPort;

    /// <summary>The port that `server.port` falls back on, and the only place it is written.</summary>
    public const int DefaultMainPort = 52009;
    public static int verCode;
    public static string httpCrpKey = "";
    public static byte[] httpCrypBytes = [];
}
