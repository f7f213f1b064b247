namespace Vantor.Game;

/// <summary>Receives the messages of the iOS layer.</summary>
public sealed class ObjCDispatcher : MessageDispatcher<ObjCDispatcher>
{
    public const string ObjectName = "__objcdispatcher";

    public static ObjCDispatcher Instance => FindOrCreate(ObjectName);
}
