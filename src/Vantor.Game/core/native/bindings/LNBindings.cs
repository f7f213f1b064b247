namespace VKR.Kelvo;

/// <summary>The platform's local notifications.</summary>
public static class LNBindings
{
    const string NativeClass = "com.kelvo.LNBindings";

    /// <summary>The delay is in seconds. This platform has no use for the action's caption.</summary>
    public static void ScheduleLocalNotification(string text, string action, int delay, string title) =>
        NativeBridge.Call(NativeClass, "scheduleLocalNotification", title, text, delay);

    public static void CancelAllLocalNotifications() => NativeBridge.Call(NativeClass, "cancelAllLocalNotifications");
}
