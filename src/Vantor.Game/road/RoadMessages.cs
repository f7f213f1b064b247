namespace Vantor.Game;

/// <summary>The messages of the road and the level, which any component may answer.</summary>
public static class RoadMessages
{
    /// <summary>To every object of a block that has just been laid.</summary>
    public const string OnMove = nameof(OnMove);

    /// <summary>To every object of a block that is being taken away.</summary>
    public const string OnPopFromTrack = nameof(OnPopFromTrack);

    public const string ObjectOnMoveBefore = nameof(ObjectOnMoveBefore);
    public const string ObjectOnMoveAfter = nameof(ObjectOnMoveAfter);

    public const string OnStartRunning = nameof(OnStartRunning);
    public const string OnEndRunning = nameof(OnEndRunning);
    public const string OnBlockChanged = nameof(OnBlockChanged);
    public const string OnBranchChanged = nameof(OnBranchChanged);

    public const string OnInit = nameof(OnInit);
    public const string OnPostInit = nameof(OnPostInit);
    public const string OnCheckpointEnter = nameof(OnCheckpointEnter);
    public const string OnCheckpointExit = nameof(OnCheckpointExit);
    public const string OnCheckline = nameof(OnCheckline);
}
