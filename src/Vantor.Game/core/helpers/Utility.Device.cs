namespace Vantor.Game;

public static partial class Utility
{
    const string DeviceClass = "com.kelvo.DeviceBindings";
    const string WirelessAddressFile = "/sys/class/net/wlan0/address";
    const float KeyboardScale = 1.286f;

    /// <summary>The social networks' credentials, of which this game has none.</summary>
    public const string FBAppKey = "", FBAppSecret = "", QQAppKey = "", QQAppSecret = "";

    public static string systemLanguage => App.Language.Replace('_', '-').Split('-') switch
    {
        ["zh", "Hant" or "TW" or "HK" or "MO", ..] => "ChineseTraditional",
        ["zh", ..] => "ChineseSimplified",
        ["en", ..] => "English",
        _ => "Unknown",
    };

    public static bool SpeaksChinese => systemLanguage.Contains("Chinese");

    /// <summary>The language as the game server names it.</summary>
    public static string lanShortName => systemLanguage == "ChineseSimplified" ? "cn" : SpeaksChinese ? "cs" : "en";

    public static string deviceShortName => "and";

    public static string deviceType
    {
        get
        {
            Log.Info("deviceType : " + deviceShortName);
            return deviceShortName;
        }
    }

    public static bool runningOnDesktop => false;

    public static bool runningOnMobile => true;

    public static bool runningOnTouchMode => true;

    /// <summary>How much of the screen the platform's keyboard covers; 0 when it cannot say.</summary>
    public static float keyboardHeight =>
        Ask<int>("getVisibleFrameHeight") is var visible and > 0 ? (Screen.Height - visible) * KeyboardScale : 0;

    /// <summary>A hash of the best identifier that the device has.</summary>
    public static string deviceUniqueIdentifier => md5Encode(Ask<string>("getDeviceId") ?? Ask<string>("getSecureId") ?? WirelessAddress());

    /// <summary>This platform saves no pictures.</summary>
    public static void saveTextureToFile(Texture texture)
    {
    }

    /// <summary>The platform layer may fail in any way; that counts as no answer.</summary>
    static T? Ask<T>(string method)
    {
        try
        {
            return NativeBridge.Call<T>(DeviceClass, method);
        }
        catch (Exception)
        {
            return default;
        }
    }

    static string WirelessAddress()
    {
        try
        {
            return File.ReadAllText(WirelessAddressFile).Trim().Replace(":", "");
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return new string('0', 32);
        }
    }
}
