namespace Vantor.Game;

/// <summary>Calls a static method of the platform layer, and releases the class's handle however the call ends.</summary>
public static class NativeBridge
{
    /// <summary>A host that has a platform layer puts its own bridge here before the game boots.</summary>
    public static INativeBridge Current { get; set; } = new DeskNativeBridge();

    public static void Call(string className, string method, params object?[] arguments)
    {
        using INativeObject nativeClass = Current.OpenClass(className);
        nativeClass.Call(method, arguments);
    }

    public static T? Call<T>(string className, string method, params object?[] arguments)
    {
        using INativeObject nativeClass = Current.OpenClass(className);
        return nativeClass.Call<T>(method, arguments);
    }
}
