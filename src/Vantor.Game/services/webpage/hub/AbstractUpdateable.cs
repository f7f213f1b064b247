namespace com.kelvo;

/// <summary>The hub's pools: the moments in a frame at which an updateable can be stepped.</summary>
public static class UpdatePoolId
{
    public const int NONE = -1, UPDATE = 0, LATE_UPDATE = 1, END_OF_FRAME = 2;
}

/// <summary>Names the pool that the sender wants to be in.</summary>
public sealed record UpdateEventArgs(int RequestedUpdatePool);

/// <summary>Something that the hub steps every frame, for as long as it asks to be in a pool.</summary>
public abstract class AbstractUpdateable
{
    public int currentUpdatePool = UpdatePoolId.NONE;

    public event EventHandler<UpdateEventArgs>? updatePoolRequested;

    public abstract void Update();

    public void ChangeUpdatePool(int updatePoolId) => updatePoolRequested?.Invoke(this, new UpdateEventArgs(updatePoolId));
}
