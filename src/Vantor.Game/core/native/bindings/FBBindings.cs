/*
 * Each method makes one static call on the native Facebook class, and the dialog call first fills
 * a native bundle with its string parameters.
 */
namespace VKR.Kelvo;

/// <summary>The platform's Facebook login and dialogs.</summary>
public static class FBBindings
{
    const string NativeClass = "com.kelvo.FBBindings";

    public static void CheckLogin() => NativeBridge.Call(NativeClass, "checkLogin");

    public static void CheckLogin(string nextURL) => NativeBridge.Call(NativeClass, "checkLoginWithRedirect", nextURL);

    public static void RequestGraphPath(string path) => NativeBridge.Call(NativeClass, "requestGraphPath", path);

    /// <summary>
    /// The bundle's handle stays open until the method ends, so the native call can still use it,
    /// and it is released even if a call throws.
    /// </summary>
    public static void OpenDialog(string dialogAction, Dictionary<string, string> dialogParams)
    {
        using INativeObject bundle = NativeBridge.Current.CreateObject("android.os.Bundle");
        foreach ((string key, string value) in dialogParams)
            bundle.Call("putString", key, value);
        NativeBridge.Call(NativeClass, "openDialog", dialogAction, bundle);
    }

    public static void Logout() => NativeBridge.Call(NativeClass, "logout");
}
