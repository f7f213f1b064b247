namespace Vantor.Game;

/// <summary>A component of which the game holds exactly one. Unlike a manager it cannot be found before it has woken.</summary>
public abstract class Singleton<T> : Component where T : Singleton<T>
{
    public static T Instance { get; private set; } = null!;

    protected override void Wake()
    {
        Asserts.Assert(Instance is null, $"There is more than one {typeof(T).Name}");
        Instance = (T)this;
    }

    protected override void Destroy()
    {
        Asserts.Assert(ReferenceEquals(Instance, this));
        Instance = null!;
    }
}
