namespace VKR.Racing;

/// <summary>The tokens of one unforked stretch of road, in order, so that every point on it has one track position.</summary>
public class TrackBranch : IComparable<TrackBranch>
{
    /// <summary>The track position at which the branch begins.</summary>
    public float startLength;

    /// <summary>Filter bits for the racing kit's track queries.</summary>
    public int mask = -1;

    readonly List<BranchToken> branchTokens = [];
    float lenScale = 1, invLenScale = 1;
    float length;

    public float Length => length;
    public int Count => branchTokens.Count;

    public float LengthScale
    {
        get => lenScale;
        set => (lenScale, invLenScale) = (value, 1 / value);
    }

    public Token this[int index] => branchTokens[index].token;

    public void Clear()
    {
        length = 0;
        branchTokens.Clear();
    }

    public void AddToken(Token token)
    {
        token.trackBranch = this;
        token.trackBranchIndex = Count;
        branchTokens.Add(new BranchToken(token, length));
        length += token.Length;
    }

    public float GetTrackPosition(Token token, float longitudinal)
    {
        Asserts.Assert(token.trackBranch == this);
        return startLength + lenScale * (branchTokens[token.trackBranchIndex].startLength + token.Length * longitudinal);
    }

    /// <summary>The point at a track position, held within the branch, and the token that it lies on.</summary>
    public Token EvaluateAt(float offset, float trasversal, out VKRVector3 pos, out VKRVector3 tang)
    {
        float key = (offset - startLength) * invLenScale;
        int found = branchTokens.BinarySearch(new BranchToken(null!, key));
        var (token, start) = branchTokens[int.Clamp((found >= 0 ? found : ~found) - 1, 0, Count - 1)];
        token.TokenToWorld(Maths.Clamp01((key - start) / token.Length), trasversal, out pos, out tang);
        return token;
    }

    public virtual int CompareTo(TrackBranch? other) => other is null ? 1 : startLength.CompareTo(other.startLength);

    /// <summary>A token and how far into the branch it starts.</summary>
    public readonly record struct BranchToken(Token token, float startLength) : IComparable<BranchToken>
    {
        public int CompareTo(BranchToken other) => startLength.CompareTo(other.startLength);
    }
}
