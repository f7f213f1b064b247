namespace VKR.Core;

/// <summary>
/// An event that calls its targets by method name, in the order of adding. Handlers may change or invoke it while it runs.
/// </summary>
[SceneData]
public sealed class Signal
{
    // Never changed in place: a running delivery keeps the array that it began with.
    SignalTarget[] targets = [];
    string? argType;

    public IReadOnlyList<SignalTarget> Targets => targets;

    /// <summary>The full name of the argument's type, if there is an argument. It only describes; nothing is checked against it.</summary>
    public string? ArgType => argType;

    public static Signal CreateVoid() => new();

    public static Signal Create<T>() => new() { argType = typeof(T).FullName };

    public void AddTarget(SceneObject gameObject, string method) => targets = [.. targets, new SignalTarget(gameObject, method)];

    /// <summary>Aims at the component's object; the component need not be on one yet.</summary>
    public void AddTarget(Component receiver, string method) => targets = [.. targets, new SignalTarget(receiver, method)];

    /// <summary>Binds a component's method, given as a method group so that the compiler checks it.</summary>
    public void AddTarget(Delegate handler)
    {
        if (handler.Target is not Component receiver || handler.Method.Name.StartsWith('<'))
            throw new ArgumentException($"{handler.Method.Name} is not a named method of a component.", nameof(handler));
        AddTarget(receiver, handler.Method.Name);
    }

    public void RemoveTarget(SceneObject? gameObject, string method) =>
        targets = Array.FindAll(targets, target => target.method != method || !target.IsAimedAt(gameObject));

    public void RemoveTarget(SceneObject? gameObject) => targets = Array.FindAll(targets, target => !target.IsAimedAt(gameObject));

    public void RemoveAllTargets() => targets = [];

    public void Invoke()
    {
        foreach (SignalTarget target in targets)
        {
            if (target.gameObject.Exists())
                target.gameObject.Notify(target.method);
        }
    }

    public void Invoke<T>(T value)
    {
        foreach (SignalTarget target in targets)
        {
            if (target.gameObject.Exists())
                target.gameObject.Notify(target.method, value);
        }
    }
}
