namespace VKR.Kelvo;

/// <summary>The device's log and its own music player.</summary>
public static class UtilsBindings
{
    public static bool IsMusicPlaying => false;

    public static void ConsoleLog(string text) => Log.Info(text);
}
