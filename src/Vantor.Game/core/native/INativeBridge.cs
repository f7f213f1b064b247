namespace Vantor.Game;

/// <summary>The way into the platform layer's classes. What they answer later comes back through <see cref="NativeDispatcher"/>.</summary>
public interface INativeBridge
{
    /// <summary>A handle for calling a class's static methods.</summary>
    INativeObject OpenClass(string className);

    /// <summary>A handle to a new instance of a class.</summary>
    INativeObject CreateObject(string className);
}
