/*
 * Both alert overloads end in one static call on the native class, made through a class handle
 * that the bridge releases afterwards.
 */
namespace VKR.Kelvo;

/// <summary>The platform's alert box. The caption of the pressed button comes back as the <see cref="ButtonClicked"/> message.</summary>
public static class AlertViewBindings
{
    public const string NativeClass = "com.kelvo.AlertDialogBindings";
    public const string OpenMethod = "open";
    public const string ButtonClicked = "alertButtonClicked";

    public static void AlertBox(string title, string message, string button = "OK", string[]? otherButtons = null) =>
        Open(title, message, button, otherButtons, pause: true);

    public static void AlertBox(string title, string message, string button, string[]? otherButtons, bool pause) =>
        Open(title, message, button, otherButtons, pause ? 1 : 0);

    /// <summary>
    /// The pause value is typed as an object because one overload hands over a boolean and the
    /// other 1 or 0. Without other buttons the native side gets null and a count of 0.
    /// </summary>
    static void Open(string title, string message, string button, string[]? otherButtons, object pause) =>
        NativeBridge.Call(NativeClass, OpenMethod, title, message, button, otherButtons, otherButtons?.Length ?? 0, pause);
}
