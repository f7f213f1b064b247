namespace Vantor.Game;

/// <summary>A service of which the scenes hold one. A manager that overrides Wake calls the base to be registered.</summary>
public abstract class Manager<T> : Component where T : Manager<T>
{
    static T? instance;

    /// <summary>The registered manager, else an active one found in the scenes. Test with Exists() where there may be none.</summary>
    public static T Get() => instance.Exists() ? instance : World.FindByType<T>()!;

    protected override void Wake() => instance = (T)this;

    protected override void Destroy() => instance = null;
}
