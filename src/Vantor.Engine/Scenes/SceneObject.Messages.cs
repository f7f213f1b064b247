namespace Vantor.Engine;

public sealed partial class SceneObject
{
    /// <summary>Calls the method of that name on every component of the object, if that is active.</summary>
    public void Send(string method) => Send(method, default(NoArgument));

    public void Send<T>(string method, T argument)
    {
        ThrowIfDestroyed();
        if (IsActive)
            Deliver(Message.Named(method), argument);
    }

    /// <summary>Like <see cref="Send(string)"/>, but it is an error when nobody answers.</summary>
    public void SendRequired(string method) => SendRequired(method, default(NoArgument));

    public void SendRequired<T>(string method, T argument)
    {
        ThrowIfDestroyed();
        if (IsActive && !Deliver(Message.Named(method), argument))
            Log.Error($"\"{Path}\" has no receiver for \"{method}\".");
    }

    /// <summary>Like <see cref="Send(string)"/>, but it reaches an inactive object too, and a destroyed one is passed over.</summary>
    public void Notify(string method) => Notify(method, default(NoArgument));

    public void Notify<T>(string method, T argument)
    {
        if (!IsDestroyed && !IsTemplate)
            Deliver(Message.Named(method), argument);
    }

    /// <summary>Sends to this object and to every active one below it, parents first.</summary>
    public void Broadcast(string method) => Broadcast(method, default(NoArgument));

    public void Broadcast<T>(string method, T argument)
    {
        ThrowIfDestroyed();
        if (IsActive)
            DeliverDown(Message.Named(method), argument);
    }

    /// <summary>Whether any of the object's components has a handler of that name.</summary>
    public bool Answers(string method) => components.Exists(component => Message.Named(method).HandlersOf(component.Kind).Length > 0);

    internal void Tell(Callback callback, in Collision contact)
    {
        using var own = new Snapshot<Component>(components);
        for (int i = 0; i < own.Count; i++)
        {
            if (!own[i].IsRemoved && own[i].HasWoken)
                own[i].Call(callback, contact);
        }
    }

    bool Deliver<T>(Message message, T argument)
    {
        bool answered = false;
        for (int i = 0; i < components.Count && !IsDestroyed; i++)
        {
            Component component = components[i];
            answered |= message.Deliver(component, argument);
            if (component.IsRemoved)
                i--;
        }

        return answered;
    }

    void DeliverDown<T>(Message message, T argument)
    {
        Deliver(message, argument);
        if (children.Count == 0)
            return;

        using var below = new Snapshot<SceneObject>(children);
        for (int i = 0; i < below.Count; i++)
        {
            if (below[i].IsActive)
                below[i].DeliverDown(message, argument);
        }
    }
}
