namespace Vantor.Game;

/// <summary>A singleton whose object lives through every scene load.</summary>
public abstract class PersistentSingleton<T> : Singleton<T> where T : PersistentSingleton<T>
{
    protected override void Wake()
    {
        base.Wake();
        Owner.KeepAcrossLoads();
    }
}
