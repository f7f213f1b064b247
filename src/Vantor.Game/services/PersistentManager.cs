namespace Vantor.Game;

/// <summary>A manager whose object lives through every scene load.</summary>
public abstract class PersistentManager<T> : Manager<T> where T : PersistentManager<T>
{
    public static T Instance => Get();

    protected override void Wake()
    {
        base.Wake();
        Owner.KeepAcrossLoads();
    }
}
