using VKR.Racing;
using static Vantor.Game.TokensManager;

namespace Vantor.Game;

/// <summary>Keeps a vehicle's place on the track. Off the track it has no token, but keeps its last branch and position.</summary>
public class VehicleTrackData : Component
{
    /// <summary>The branches that this vehicle uses.</summary>
    public int branchesMask = -1;

    public bool alwaysUpdate = true;

    TokenHit lastTokenHit = TokenHit.None;

    public TrackBranch? TrackBranch { get; private set; }

    /// <summary>Metres from the start line, up to the track's length.</summary>
    public float TrackPosition { get; private set; }

    public bool IsOnToken => Token is not null;
    public bool IsOnTrack => TrackBranch is not null;
    public Token? Token => lastTokenHit.token;
    public float Longitudinal => lastTokenHit.longitudinal;
    public float Trasversal => lastTokenHit.trasversal;
    public VKRVector3 TokenPosition => lastTokenHit.position;
    public VKRVector3 TokenTangent => lastTokenHit.tangent;

    static Track Track => RacingManager.Instance.track;

    public void OnPostInit() => UpdateTrackData();

    public void ForceUpdate()
    {
        if (alwaysUpdate)
            UpdateTrackData();
    }

    public void UpdateTrackData()
    {
        List<TokenHit> hits = TokensManager.Instance.GetTokens(Transform.Position, Token, null, exitAtFirstHit: true, branchesMask);
        lastTokenHit = hits.Count > 0 ? hits[0] : TokenHit.None;
        if (Token?.TrackBranch is not { } branch)
            return;

        TrackBranch = branch;
        TrackPosition = Track.Wrap(branch.GetTrackPosition(Token, Longitudinal) - Track.GetStartOffset());
    }

    /// <summary>How far ahead another vehicle is, the shorter way round the lap; negative when it is behind.</summary>
    public float DistanceTo(VehicleTrackData other) => MathF.IEEERemainder(other.TrackPosition - TrackPosition, Track.Length);

    /// <summary>The point this far ahead on the vehicle's own branches, and its token; none before the vehicle has been on one.</summary>
    public Token? EvaluateAhead(float metres, float trasversal, out VKRVector3 point)
    {
        point = VKRVector3.zero;

        // Wrapped here, because the track adds its start offset and then wraps only once.
        return TrackBranch is null ? null : Track.EvaluateAt(TrackBranch, Track.Wrap(TrackPosition + metres), trasversal, branchesMask, out point, out _);
    }

    protected override void Update() => ForceUpdate();
}
