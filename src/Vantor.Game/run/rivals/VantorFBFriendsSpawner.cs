/*
 * Turns the last requested leaderboard into markers placed ahead of the car. Initialize rebuilds
 * the list with the highest rank number first, and PhysicsStep walks it with one index, looking at
 * a single entry per step. When that entry comes within range, PlaceMarker clones a marker and the
 * index moves on. VantorIngameHiScoreCheck calls Initialize after the scores of a new run have
 * arrived.
 */
using KvSocialApiUtils;

namespace Vantor.Game;

/// <summary>Puts a marker beside the road where each rival's best run ended.</summary>
public class VantorFBFriendsSpawner : Component
{
    public const string PicturePath = "player_sign/fb_user";

    const float ShownMetersAhead = 200;

    public SceneObject friendMarkerRef = null!;

    readonly List<SceneObject> usedMarkers = [];
    List<ScoreData> reverseOrderedScores = [];
    int nextFriendDistanceIdx;
    VantorGameplay gameplayManager = null!;
    UISharedData uiSharedData = null!;

    protected override void Start()
    {
        gameplayManager = Owner.Require<VantorGameplay>();
        uiSharedData = UISharedData.Instance;
    }

    protected override void PhysicsStep()
    {
        if (!gameplayManager.gameplaystarted || VantorTutorialManager.Instance.tutorialActive)
            return;
        if (nextFriendDistanceIdx >= reverseOrderedScores.Count)
            return;

        // A score of 1000 gets its marker once the shown distance passes 800.
        float nextFriendDistance = reverseOrderedScores[nextFriendDistanceIdx].Score;
        if (nextFriendDistance - ShownMetersAhead < uiSharedData.interfaceDistance)
        {
            PlaceMarker();
            nextFriendDistanceIdx++;
        }
    }

    public void Initialize()
    {
        DestroyAll();
        reverseOrderedScores = [.. (KvSocialApiManager.Instance.LastRequestedScores ?? []).OrderByDescending(score => score.Rank)];
        nextFriendDistanceIdx = 0;
    }

    public void DestroyAll()
    {
        foreach (var marker in usedMarkers)
        {
            // FriendMarkerBehaviour destroys markers that the car has left behind, so an entry may
            // already be gone.
            if (marker.Exists())
                marker.Destroy();
        }
        usedMarkers.Clear();
    }

    void PlaceMarker()
    {
        // The division turns shown metres into world units, which the body's position uses.
        float z = gameplayManager.player.PlayerRigidbody.Position.Z + ShownMetersAhead / VantorUtils.ToVantorMeters;
        var marker = friendMarkerRef.Clone(new Vector3(0, 0, z), Quaternion.Identity);
        marker.Transform.Parent = LevelRoot.Instance.Root;
        marker.Child<SpriteRenderer>(PicturePath).Sprite = VantorIngameHiScoreCheck.Instance.NextOpponentsPicture;
        usedMarkers.Add(marker);
    }
}
