namespace Vantor.Game;

/// <summary>Routes the platform layer's "name|payload" texts to the one handler registered under each name.</summary>
public abstract class MessageDispatcher<T> : Component where T : MessageDispatcher<T>, new()
{
    static T? instance;

    readonly Dictionary<string, Action<string>> events = [];

    /// <summary>Sets the name's handler. Its payload is null when the message has no bar.</summary>
    public void RegisterEvent(string name, Action<string> handler) => events[name] = handler;

    public void RemoveEvent(string name) => events.Remove(name);

    public void dispatch(string message)
    {
        int bar = message.IndexOf('|');
        if (events.TryGetValue(bar < 0 ? message : message[..bar], out Action<string>? handler))
            handler(bar < 0 ? null! : message[(bar + 1)..]);
    }

    protected static T FindOrCreate(string objectName)
    {
        if (!instance.Exists())
        {
            SceneObject.Create(objectName, new T()).KeepAcrossLoads();
            Asserts.Assert(instance.Exists());
        }
        return instance!;
    }

    protected override void Wake() => instance = (T)this;

    protected override void Destroy() => instance = null;
}
