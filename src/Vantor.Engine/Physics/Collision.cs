namespace Vantor.Engine;

/// <summary>A touch, as one of its two sides sees it.</summary>
/// <param name="Collider">The other side's collider.</param>
/// <param name="Point">Where they touch.</param>
/// <param name="Normal">Points from the other side to this one.</param>
/// <param name="RelativeVelocity">The other side's velocity less this one's, before the impact.</param>
public readonly record struct Collision(Collider Collider, Vector3 Point = default, Vector3 Normal = default, Vector3 RelativeVelocity = default)
{
    public SceneObject Other => Collider.Carrier;

    public Body? Body => Collider.Body;
}
