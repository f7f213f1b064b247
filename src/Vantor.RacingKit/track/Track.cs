using VKR.Racing;

namespace Vantor.Game;

/// <summary>A race track: a graph of branches, laid out along one distance so that parallel ones are equally long.</summary>
public class Track : Component
{
    /// <summary>The start points. The first lies on the start line.</summary>
    public Transform[] startTransforms = [];

    readonly Dictionary<TrackBranch, BranchNode> branchNodes = [];
    readonly Stack<TrackBranch> waiting = [];
    readonly HashSet<TrackBranch> seen = [];
    float[] startOffsets = [];
    TrackBranch[] rootBranches = [];

    public float Length { get; private set; }

    public float GetStartOffset(int index = 0) => startOffsets[index];

    public TrackBranch GetRootBranch(int index = 0) => rootBranches[index];

    public BranchNode GetNodeFromBranch(TrackBranch branch) => branchNodes[branch];

    /// <summary>Brings a distance that lies up to a lap before the start, or a lap beyond the end, onto the track.</summary>
    public float Wrap(float distance) => distance < 0 ? distance + Length : distance > Length ? distance - Length : distance;

    public void Build()
    {
        TokensManager.TokenHit[] starts = [.. startTransforms.Select(Locate)];
        rootBranches = [.. starts.Select(start => start.token!.TrackBranch!)];
        foreach (BranchNode node in branchNodes.Values)
            node.Initialize();
        LayOutFrom(rootBranches[0]);

        startOffsets = [.. starts.Select(start => start.token!.TrackBranch!.GetTrackPosition(start.token, start.longitudinal))];
        foreach ((int i, float offset) in startOffsets.Index())
            Log.Info($"startOffsets[{i}] = {offset}");
        Length = branchNodes.Keys.Max(branch => branch.startLength + branch.Length);
        Log.Info($"Track length: {Length}");
    }

    /// <summary>The point at a distance from the start line, searched for from one branch through those that the mask allows.</summary>
    public Token? EvaluateAt(TrackBranch firstBranch, float trackPos, float trasversal, int mask, out VKRVector3 pos, out VKRVector3 tang)
    {
        float distance = Wrap(startOffsets[0] + trackPos);
        waiting.Clear();
        seen.Clear();
        seen.Add(firstBranch);
        waiting.Push(firstBranch);
        while (waiting.TryPop(out TrackBranch? branch))
        {
            if (branch.startLength <= distance && distance <= EndOf(branch))
                return branch.EvaluateAt(distance, trasversal, out pos, out tang);
            SearchLater(branchNodes[branch].PrevLinks, mask);
            SearchLater(branchNodes[branch].NextLinks, mask);
        }

        pos = tang = VKRVector3.zero;
        return null;
    }

    protected override void Wake()
    {
        foreach (BranchNode node in Owner.GetAllBelow<BranchNode>())
            branchNodes.Add(node.Branch, node);
    }

    static float EndOf(TrackBranch branch) => branch.startLength + branch.Length * branch.LengthScale;

    static TokensManager.TokenHit Locate(Transform start)
    {
        Asserts.Assert(TokensManager.Instance.GetToken(start.Position, out TokensManager.TokenHit? hit));
        return hit ?? throw new InvalidOperationException($"There is no token under the start point {start.Owner.Path}.");
    }

    void SearchLater(BranchNode[] links, int mask)
    {
        foreach (BranchNode link in links)
        {
            if ((link.Branch.mask & mask) != 0 && seen.Add(link.Branch))
                waiting.Push(link.Branch);
        }
    }

    // The root counts as expanded from the start, which is what closes a circuit.
    void LayOutFrom(TrackBranch root)
    {
        root.startLength = 0;
        Stack<TrackBranch> stack = new([root]);
        HashSet<TrackBranch> expanded = [root];
        while (stack.TryPop(out TrackBranch? branch))
        {
            TrackBranch[] following = [.. branchNodes[branch].NextLinks.Select(node => node.Branch)];
            foreach (TrackBranch next in following.Where(next => !stack.Contains(next) && !expanded.Contains(next)))
            {
                next.LengthScale = following.Max(parallel => parallel.Length) / next.Length;
                next.startLength = MathF.Max(next.startLength, EndOf(branch));
                expanded.Add(branch);
                stack.Push(next);
            }
        }
    }
}
