/*
 * Keeps the car's place on the road as a branch, an index into that branch's tokens and a position
 * on the token. StartRunning sets the first branch; from then on LateUpdate locates the car on its
 * current token and steps forward while it is past the end, entering blocks and taking forks on
 * the way. Listeners are told of each block or branch change as it happens. EndRunning clears the
 * branch, which stops the updates, and resets the state that the next run starts from.
 */
using static Vantor.Game.NeverendingTrack;

namespace Vantor.Game;

/// <summary>Follows the player's car along the road: which token it is on, where on it, and how far it has come.</summary>
public class NeverendingPlayer : Component
{
    const float DifficultyPerMeter = 0.05f;

    [NotCloned] public Token? lastToken;
    [NotCloned] public float sessionMeters;

    float tokenLongitudinal, tokenTrasversal;
    int lastTokenIndex;
    float trackPos, startTrackPos;
    VKRVector3 tokenPos, tokenTan;
    BlocksBranch? activeBranch;
    BlockNode? activeBlock;
    VKRMatrix4x4 blockWorld;
    bool died;

    public float StartTrackPos => startTrackPos;
    /// <summary>
    /// Never negative, and it goes on changing after death, unlike sessionMeters, which stops
    /// there.
    /// </summary>
    public float Meters => Math.Max(0, trackPos - startTrackPos);
    public float SessionMeters => sessionMeters;
    public float TrackPos => trackPos;
    public VKRVector3 TokenPosition => tokenPos;
    public VKRVector3 TokenTangent => tokenTan;
    public float TokenTrasversal => tokenTrasversal;
    public float TokenLongitudinal => tokenLongitudinal;
    public VKRMatrix4x4 BlockWorld => blockWorld;
    public BlocksBranch? ActiveBranch => activeBranch;
    public BlockNode? ActiveBlock => activeBlock;
    public bool IsDied => died;
    public int LastTokenIndex => lastTokenIndex;

    protected override void LateUpdate()
    {
        if (activeBranch is null)
            return;

        var token = Locate(activeBranch.trackBranch[lastTokenIndex]);
        // A longitudinal above 1 is past the token's end. The loop lets a fast car cross several
        // tokens in one frame; it only goes forward, never back to an earlier token.
        while (tokenLongitudinal > 1 && NextToken() is { } next)
            token = Locate(next);

        lastToken = token;
        trackPos = activeBranch.trackBranch.GetTrackPosition(token, tokenLongitudinal);
        if (!died)
            sessionMeters = trackPos - startTrackPos;
    }

    public virtual void StartRunning(BlocksBranch firstBranch)
    {
        activeBranch = firstBranch;
        // The block is set before anyone is told of the start, so listeners can read it. The
        // camera is told last, when the position on the first token is known as well.
        EnterBlock(firstBranch.head!);
        Owner.SetActiveRecursively(true);
        AnnounceStart(Owner);
        Locate(firstBranch.trackBranch[0]);
        AnnounceStart(Camera.Main?.Owner);
        sessionMeters = 0;
        died = false;
    }

    public void EndRunning()
    {
        // Sent while the branch and block are still set and the car is still active, so listeners
        // can use them.
        Owner.Send(RoadMessages.OnEndRunning);
        Camera.Main?.Send(RoadMessages.OnEndRunning);
        activeBranch = null;
        activeBlock = null;
        tokenLongitudinal = tokenTrasversal = trackPos = startTrackPos = sessionMeters = 0;
        // StartRunning does not set the index itself and counts on this.
        lastTokenIndex = 0;
        Owner.SetActiveRecursively(false);
    }

    /// <summary>
    /// One step for every 20 metres: 400 metres give 20, if MaxDifficulty allows it.
    /// </summary>
    public virtual int GetDifficultyValue() =>
        Math.Clamp(Maths.RoundToInt(sessionMeters * DifficultyPerMeter), 0, NeverendingBlock.MaxDifficulty);

    /// <summary>Whether the car leaves a forked block through this link. The first that is offered is taken.</summary>
    public virtual bool SelectBranch(NeverendingBlock block, int linkIndex) => true;

    /// <summary>Sent at "go": the run's metres count from here.</summary>
    public void OnTutorialEnd() => startTrackPos = trackPos;

    public void OnDie() => died = true;

    static void AnnounceStart(SceneObject? listener)
    {
        listener?.Send(RoadMessages.OnStartRunning);
        listener?.Send(RoadMessages.OnBlockChanged);
    }

    /// <summary>
    /// Overwrites the position fields, so the loop in LateUpdate tests the value for the token just
    /// returned.
    /// </summary>
    Token Locate(Token token)
    {
        token.WorldToToken(Transform.Position, out tokenLongitudinal, out tokenTrasversal);
        token.TokenToWorld(tokenLongitudinal, tokenTrasversal, out tokenPos, out tokenTan);
        return token;
    }

    void EnterBlock(BlockNode block)
    {
        activeBlock = block;
        blockWorld = block.transform.LocalToWorld;
    }

    Token? NextToken()
    {
        var branch = activeBranch!;
        if (lastTokenIndex + 1 >= branch.trackBranch.Count)
            return TakeFork(branch);

        var token = branch.trackBranch[++lastTokenIndex];

        // Behind a fork the car is still in the fork's block, which belongs to the branch that it came from.
        var nextBlock = activeBlock!.next ?? (activeBlock == branch.tail ? null : branch.head);
        // Tokens further inside a block change nothing; the block changes only on the first token
        // of the next one. On the branch's last block there is no next, so nothing is entered.
        if (nextBlock?.component.firstToken == token)
        {
            EnterBlock(nextBlock);
            Owner.Send(RoadMessages.OnBlockChanged);
        }
        return token;
    }

    // Null where the road simply ends: the car then stays on its last token until more has been laid.
    Token? TakeFork(BlocksBranch trunk)
    {
        var block = trunk.tail!.component;
        for (int exit = 0; exit < trunk.links.Length; exit++)
        {
            // SelectBranch counts links from 1, so links[0] is offered as 1. An exit with no
            // branch behind it is passed over even if selected.
            if (!SelectBranch(block, exit + 1) || trunk.links[exit] is not { } branch)
                continue;
            activeBranch = branch;
            lastTokenIndex = 0;
            Log.Info($"Choosed link #{exit}, Token {branch.trackBranch[0].Owner.Name}");
            Owner.Send(RoadMessages.OnBranchChanged);
            return branch.trackBranch[0];
        }
        return null;
    }
}
