/*
 * Passes analytics events to the Java agent as static calls over the native bridge. The Java
 * method's name is taken from the C# one with nameof, so renaming a method here breaks the call.
 * Event parameters are first copied into a Java HashMap, which is released when the call returns.
 */
namespace VKR.Flurry;

/// <summary>The Flurry analytics agent, which exists only on Android.</summary>
public static class FlurryBinding
{
    const string NativeClass = "com.flurry.android.FlurryAgent";

    public static void logEvent(string eventName) => NativeBridge.Call(NativeClass, nameof(logEvent), eventName);

    public static void logEvent(string eventName, bool timed) => NativeBridge.Call(NativeClass, nameof(logEvent), eventName, timed);

    public static void logEvent(string eventName, IEnumerable<KeyValuePair<string, string>> eventParams)
    {
        using var map = JavaMap(eventParams);
        NativeBridge.Call(NativeClass, nameof(logEvent), eventName, map);
    }

    public static void logEvent(string eventName, IEnumerable<KeyValuePair<string, string>> eventParams, bool timed)
    {
        using var map = JavaMap(eventParams);
        NativeBridge.Call(NativeClass, nameof(logEvent), eventName, map, timed);
    }

    public static void endTimedEvent(string eventName) => NativeBridge.Call(NativeClass, nameof(endTimedEvent), eventName);

    /// <summary>
    /// The name must be the one under which the timed event was logged.
    /// </summary>
    public static void endTimedEvent(string eventName, IEnumerable<KeyValuePair<string, string>> newParams)
    {
        using var map = JavaMap(newParams);
        NativeBridge.Call(NativeClass, nameof(endTimedEvent), eventName, map);
    }

    /// <summary>
    /// The caller owns the map and must dispose of it.
    /// </summary>
    static INativeObject JavaMap(IEnumerable<KeyValuePair<string, string>> parameters)
    {
        var map = NativeBridge.Current.CreateObject("java.util.HashMap");
        // A name that occurs twice keeps its last value, as a HashMap holds one value for each
        // key.
        foreach (var (name, value) in parameters)
            map.Call("put", name, value);
        return map;
    }
}
