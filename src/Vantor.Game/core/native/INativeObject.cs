namespace Vantor.Game;

/// <summary>
/// A handle to a class or an object of the platform layer. A failure on the other side reaches the caller as an exception.
/// </summary>
public interface INativeObject : IDisposable
{
    void Call(string method, params object?[] arguments);

    T? Call<T>(string method, params object?[] arguments);
}
