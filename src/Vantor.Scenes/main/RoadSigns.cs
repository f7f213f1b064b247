namespace Vantor.Scenes;

/// <summary>What marks the progress of a run: the checkpoint gate and the rivals' markers.</summary>
public static class RoadSigns
{
    // Taller than any jump or flight, and deeper than the fastest car goes in a step.
    static readonly Vector3 GateOpening = new(20, 10, 6);

    public static SceneObject Gate() => new SceneObject(
        "Gate",
        new Body { IsKinematic = true },
        new BoxCollider { IsTrigger = true, Size = GateOpening, Center = Vector3.UnitY * GateOpening.Y / 2 },
        new CheckpointTrigger())
        .Holding(Assets.Model("road/gate"))
        .OnLayer(GameLayers.NoRays);

    public static SceneObject RivalMarker()
    {
        var marker = Assets.Model("road/rival_sign").With(new FriendMarkerBehaviour());
        marker.Child(VantorFBFriendsSpawner.PicturePath).With(new SpriteRenderer()).Scaled(3.5f);
        return marker;
    }
}
