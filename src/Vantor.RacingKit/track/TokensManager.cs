using System.Diagnostics.CodeAnalysis;
using VKR.Racing;

namespace Vantor.Game;

/// <summary>Finds the tokens that lie under a point, whatever its height, and where on them it is.</summary>
public class TokensManager : Singleton<TokensManager>
{
    /// <summary>The category of the level objects that are tokens.</summary>
    public const string Category = "tokens";

    /// <summary>The tolerance beyond a token's ends, in token lengths, and beyond its sides, in half-widths.</summary>
    public float longitudinalExt = VKRMath.Epsilon, trasversalExt = VKRMath.Epsilon;

    readonly Queue<Token> waiting = [];
    readonly HashSet<int> visited = [];

    public Token[] Tokens { get; private set; } = [];

    /// <summary>Searches outwards through the links, so that starting from the last hit usually ends at once.</summary>
    public List<TokenHit> GetTokens(
        VKRVector3 worldPos, Token? startToken = null, TrackBranch? trackBranch = null, bool exitAtFirstHit = false, int branchMask = -1)
    {
        List<TokenHit> hits = [];
        waiting.Clear();
        visited.Clear();
        if ((startToken ?? trackBranch?[0] ?? AnyTokenNear(worldPos)) is { } start)
            SearchLater(start);

        while (waiting.TryDequeue(out Token? token))
        {
            bool isWanted = (trackBranch is null || token.TrackBranch == trackBranch) && (token.TrackBranch is not { } own || (own.mask & branchMask) != 0);
            if (isWanted && HitOn(token, worldPos) is { } hit)
            {
                hits.Add(hit);
                if (exitAtFirstHit)
                    break;
            }

            foreach (Token next in token.nextLinks)
                SearchLater(next);
            foreach (Token previous in token.prevLinks)
                SearchLater(previous);
        }

        return hits;
    }

    public bool GetToken(VKRVector3 worldPos, Token? startToken, TrackBranch? trackBranch, [NotNullWhen(true)] out TokenHit? hit) =>
        (hit = GetTokens(worldPos, startToken, trackBranch, exitAtFirstHit: true).FirstOrDefault()) is not null;

    public bool GetToken(VKRVector3 worldPos, Token? startToken, [NotNullWhen(true)] out TokenHit? hit) => GetToken(worldPos, startToken, null, out hit);

    public bool GetToken(VKRVector3 worldPos, [NotNullWhen(true)] out TokenHit? hit) => GetToken(worldPos, null, null, out hit);

    protected override void Wake()
    {
        base.Wake();
        Tokens = [.. World.FindAllByType<Token>()];
    }

    static Token? AnyTokenNear(VKRVector3 worldPos)
    {
        LevelRoot level = LevelRoot.Instance;
        return (level.Query(new VKRBounds(worldPos, VKRVector3.zero), Category).FirstOrDefault() ?? level.Query(Category).FirstOrDefault())?.Get<Token>();
    }

    void SearchLater(Token token)
    {
        if (visited.Add(token.uniqueId))
            waiting.Enqueue(token);
    }

    TokenHit? HitOn(Token token, VKRVector3 worldPos)
    {
        token.WorldToToken(worldPos, out float longitudinal, out float trasversal);
        if (!(longitudinal >= -longitudinalExt && longitudinal <= 1 + longitudinalExt && MathF.Abs(trasversal) <= 1 + trasversalExt))
            return null;

        token.TokenToWorld(longitudinal, trasversal, out VKRVector3 position, out VKRVector3 tangent);
        return new(token, position, tangent, longitudinal, trasversal);
    }

    /// <summary>A place on a token: in the world, from 0 to 1 along it, and from -1 to 1 across it.</summary>
    public record TokenHit(Token? token, VKRVector3 position, VKRVector3 tangent, float longitudinal, float trasversal)
    {
        public static readonly TokenHit None = new(null, VKRVector3.zero, VKRVector3.zero, 0, 0);
    }
}
