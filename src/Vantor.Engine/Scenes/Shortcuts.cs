using System.Diagnostics.CodeAnalysis;

namespace Vantor.Engine;

/// <summary>The test for what may have been destroyed, and an object's commonest operations offered on its components.</summary>
public static class Shortcuts
{
    /// <summary>False for null and for a destroyed object.</summary>
    public static bool Exists([NotNullWhen(true)] this SceneObject? sceneObject) => sceneObject is { IsDestroyed: false };

    /// <summary>False for null, for a removed component and for one whose object was destroyed.</summary>
    public static bool Exists([NotNullWhen(true)] this Component? component) => component is { IsRemoved: false };

    public static T? Get<T>(this Component component) where T : class => component.Owner.Get<T>();

    public static T Require<T>(this Component component) where T : class => component.Owner.Require<T>();

    public static void Send(this Component component, string method) => component.Owner.Send(method);

    public static void Send<T>(this Component component, string method, T argument) => component.Owner.Send(method, argument);

    public static void Broadcast(this Component component, string method) => component.Owner.Broadcast(method);

    public static void Broadcast<T>(this Component component, string method, T argument) => component.Owner.Broadcast(method, argument);

    /// <summary>Clones the component's object and returns the clone's counterpart.</summary>
    public static T Clone<T>(this T component) where T : Component
    {
        int place = component.Owner.GetAll<T>().IndexOf(component);
        SceneObject clone = component.Owner.Clone();
        return place < 0 ? clone.Require<T>() : clone.GetAll<T>()[place];
    }
}
