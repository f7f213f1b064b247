namespace Vantor.Game;

/// <summary>Removes a rival's marker once the car has left it behind.</summary>
public class FriendMarkerBehaviour : Component
{
    const float DistanceBehind = 30;

    protected override void Update()
    {
        if (VantorGameplay.Instance.player.Transform.Position.Z - Transform.Position.Z > DistanceBehind)
            Owner.Destroy();
    }
}
