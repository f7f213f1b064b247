namespace Vantor.Engine;

/// <summary>Where a ray or a swept sphere met a collider.</summary>
public readonly record struct RayHit(Collider Collider, float Distance, Vector3 Point, Vector3 Normal)
{
    /// <summary>The object of the collider's body, or else the collider's own.</summary>
    public SceneObject Object => Collider.Carrier;
}
