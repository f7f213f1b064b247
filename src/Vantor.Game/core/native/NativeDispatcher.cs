namespace Vantor.Game;

/// <summary>Receives the messages of the Android layer, and of the desk stand-in for it.</summary>
public sealed class NativeDispatcher : MessageDispatcher<NativeDispatcher>
{
    public const string ObjectName = "__dispatcher";

    public static NativeDispatcher Instance => FindOrCreate(ObjectName);
}
