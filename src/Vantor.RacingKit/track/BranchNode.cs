using VKR.Racing;

namespace Vantor.Game;

/// <summary>Makes a chain of tokens into one branch of the <see cref="Track"/> on its parent.</summary>
public class BranchNode : Component
{
    /// <summary>A vehicle uses the branches that share a bit with its own mask.</summary>
    public int mask = -1;

    public Token startToken = null!, endToken = null!;

    Track track = null!;

    public TrackBranch Branch { get; } = new();

    /// <summary>Whether it is a dead end.</summary>
    public bool NoThrough { get; private set; }

    /// <summary>Whether it closes on itself.</summary>
    public bool Loop { get; private set; }

    public BranchNode[] PrevLinks { get; private set; } = [];
    public BranchNode[] NextLinks { get; private set; } = [];

    Token First => Branch[0];
    Token Last => Branch[Branch.Count - 1];

    public void Initialize() => (PrevLinks, NextLinks) = (NodesOf(First.prevLinks), NodesOf(Last.nextLinks));

    protected override void Wake()
    {
        track = Owner.Parent?.Get<Track>()!;
        Asserts.Assert(track.Exists());
        Asserts.Assert(startToken.Exists() && endToken.Exists());
        (Branch.startLength, Branch.mask) = (0, mask);
        CollectTokens();

        (bool leadsBack, bool leadsOn) = (First.prevLinks.Contains(Last), Last.nextLinks.Contains(First));
        (NoThrough, Loop) = (Last.nextLinks.Count == 0, leadsBack && leadsOn);
        Asserts.Assert(leadsBack == leadsOn || NoThrough);
    }

    // A chain that ends or comes round without meeting its end token is cut short there.
    void CollectTokens()
    {
        for (Token? token = startToken; token is not null && token.TrackBranch != Branch; token = token.nextLinks.FirstOrDefault())
        {
            Branch.AddToken(token);
            if (token == endToken)
                return;
            Asserts.Assert(token.nextLinks.Count == 1);
        }

        Asserts.Assert(false, $"{Owner.Path} never reaches its end token");
    }

    BranchNode[] NodesOf(List<Token> tokens) => [.. tokens.Select(token => track.GetNodeFromBranch(token.TrackBranch!))];
}
