namespace Vantor.Game;

/// <summary>A level object that moves. It remembers where it was a frame ago, so that crossings can be seen.</summary>
public class MovableLevelObject : LevelObject
{
    public VKRMatrix4x4 PrevLocalToWorld { get; private set; }
    public VKRMatrix4x4 PrevWorldToLocal { get; private set; }

    public override bool IsMovable => true;

    public override void Initialize()
    {
        base.Initialize();
        RememberPose();
    }

    protected override void Update()
    {
        // One that appeared after the level was initialised has not come here from the origin.
        if (Cell is null)
            ReadPose();
        Refile();
        RememberPose();
        ReadPose();
    }

    void RememberPose() => (PrevLocalToWorld, PrevWorldToLocal) = (LocalToWorld, WorldToLocal);
}
