namespace Vantor.Game;

/// <summary>The parent of the managers that outlive a level; it hangs below each level's root to hear its broadcasts.</summary>
public sealed class ManagersRoot : Component
{
    public void OnLoadNewLevel() => Transform.Parent = null;

    protected override void Wake()
    {
        foreach (SceneObject manager in Owner.Children)
            manager.KeepAcrossLoads();
        Owner.KeepAcrossLoads();
    }

    protected override void SceneLoaded()
    {
        LevelRoot? level = World.FindByType<LevelRoot>();
        if (level.Exists())
            Transform.Parent = level.Transform;
    }
}
