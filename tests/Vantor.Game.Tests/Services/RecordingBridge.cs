/*
 * Turns calls on platform objects into text entries, each filed under the class name its handle
 * was opened with. Install puts a fresh recorder into the static NativeBridge.Current, so a test
 * calls it before the code it tries out reaches for the bridge. The handles share their bridge's
 * one list, so CallsTo gives a class's calls in the order made, whichever handle made them.
 */
namespace Vantor.Game.Tests.Services;

/// <summary>A platform layer that notes every call made to it.</summary>
sealed class RecordingBridge : INativeBridge
{
    readonly List<(string Class, string Call)> calls = [];

    /// <summary>What to return, by the method's name.</summary>
    public Dictionary<string, object> Answers { get; } = [];

    public static RecordingBridge Install() => (RecordingBridge)(NativeBridge.Current = new RecordingBridge());

    public IEnumerable<string> CallsTo(string className) => calls.Where(call => call.Class == className).Select(call => call.Call);

    public INativeObject OpenClass(string className) => new Handle(this, className);

    public INativeObject CreateObject(string className) => new Handle(this, className);

    sealed class Handle(RecordingBridge bridge, string className) : INativeObject
    {
        public void Call(string method, params object?[] arguments) =>
            bridge.calls.Add((className, $"{method}({string.Join(", ", arguments)})"));

        public T? Call<T>(string method, params object?[] arguments)
        {
            Call(method, arguments);
            // The stored answer must have the exact type asked for: an int 5 read through
            // Call<long> gives 0, as does a missing answer.
            return bridge.Answers.GetValueOrDefault(method) is T answer ? answer : default;
        }

        public void Dispose() { }

        public override string ToString() => className;
    }
}
