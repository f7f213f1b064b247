using VKR.Kelvo;

namespace Vantor.Game;

/// <summary>Stands in for a phone's platform layer: an alert box is the desktop's own, and all else does nothing and counts 0.</summary>
public sealed class DeskNativeBridge : INativeBridge
{
    public INativeObject OpenClass(string className) => new Handle(className);

    public INativeObject CreateObject(string className) => new Handle(className);

    static void ShowAlert(string title, string message, string[] buttons) => App.ShowAlert(title, message, buttons, AnswerBetweenFrames);

    // Callers register for the answer only after they have opened the box.
    static void AnswerBetweenFrames(string caption) =>
        App.Post(() => NativeDispatcher.Instance.dispatch($"{AlertViewBindings.ButtonClicked}|{caption}"));

    sealed class Handle(string className) : INativeObject
    {
        public void Call(string method, params object?[] arguments)
        {
            if ((className, method) is (AlertViewBindings.NativeClass, AlertViewBindings.OpenMethod)
                && arguments is [string title, string message, string button, var otherButtons, ..])
                ShowAlert(title, message, [button, .. otherButtons as string[] ?? []]);
        }

        public T? Call<T>(string method, params object?[] arguments) => default;

        public void Dispose()
        {
        }
    }
}
