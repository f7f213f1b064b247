using System.Reflection;

namespace Vantor.Engine;

/// <summary>Stands in for the argument of a message that has none.</summary>
readonly struct NoArgument;

/// <summary>A method name, with the handlers that each type of component has for it.</summary>
sealed class Message
{
    static readonly Dictionary<string, Message> ByName = [];

    readonly string name;
    Handler[]?[] handlersByKind = [];

    Message(string name) => this.name = name;

    public static Message Named(string name)
    {
        if (!ByName.TryGetValue(name, out Message? message))
            ByName[name] = message = new(name);
        return message;
    }

    public Handler[] HandlersOf(ComponentKind kind)
    {
        if (kind.Id >= handlersByKind.Length)
            Array.Resize(ref handlersByKind, ComponentKind.All.Count);
        return handlersByKind[kind.Id] ??= FindHandlers(kind);
    }

    /// <summary>Returns whether the component has a method of this name.</summary>
    public bool Deliver<T>(Component receiver, T argument)
    {
        Handler[] handlers = HandlersOf(receiver.Kind);
        if (handlers.Length == 0)
            return false;

        try
        {
            foreach (Handler handler in handlers)
            {
                if (handler.TryCall(receiver, argument))
                    return true;
            }

            Log.Error($"\"{name}\" of {receiver} cannot take {argument?.GetType().Name ?? "null"}.");
        }
        catch (Exception exception)
        {
            receiver.Report(name, exception);
        }

        return true;
    }

    // A handler that takes the argument is preferred to one that drops it.
    Handler[] FindHandlers(ComponentKind kind)
    {
        List<MethodInfo> methods = kind.Methods.FindAll(method => method.Name == name && !method.IsGenericMethod && !method.IsAbstract);
        return methods.Count == 0
            ? []
            : [.. methods.Where(method => method.GetParameters().Length <= 1).OrderByDescending(method => method.GetParameters().Length).Select(Handler.For)];
    }
}
