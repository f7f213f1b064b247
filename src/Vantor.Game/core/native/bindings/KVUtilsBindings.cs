/*
 * Board calls and message counts go to the native class as static calls, while the corporate page,
 * other games and device id are answered here without it.
 */
namespace VKR.Kelvo;

/// <summary>The publisher's news board.</summary>
public static class KVUtilsBindings
{
    const string NativeClass = "com.kelvo.KVUtilsBindings";

    public static void GetMessagesCount(out int unread, out int count)
    {
        // Each number is a native call of its own, so the two may describe different moments.
        unread = NativeBridge.Call<int>(NativeClass, "getUnreadMessages");
        count = NativeBridge.Call<int>(NativeClass, "getTotalMessages");
    }

    public static void ShowBoard() => NativeBridge.Call(NativeClass, "showBoard");

    public static bool ShowUrgentBoard()
    {
        NativeBridge.Call(NativeClass, "showUrgentBoard");
        // The answer is true whenever the native call does not throw; it carries nothing from the
        // native side.
        return true;
    }

    public static void DismissBoard() => NativeBridge.Call(NativeClass, "dismissBoard");

    public static void SetInGameFlag(bool flag) => NativeBridge.Call(NativeClass, "setInGameFlag", flag ? 1 : 0);

    public static void ShowCorporateInfo()
    {
    }

    public static void ShowMoreGames()
    {
    }

    public static string GetUniqueDeviceId() => "";

    public static bool isMassiveTestBuild() => true;
}
