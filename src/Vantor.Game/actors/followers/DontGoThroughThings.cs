namespace Vantor.Game;

/// <summary>Puts a fast body back in front of a thin collider that it has skipped over in one step.</summary>
public sealed class DontGoThroughThings : Component
{
    public int layerMask;

    /// <summary>The share of the body's extent that is left sunk into the obstacle, so that the two do touch.</summary>
    public float skinWidth = 0.1f;

    Body myRigidbody = null!;
    Vector3 previousPosition;
    float minimumExtent, partialExtent;

    protected override void Wake()
    {
        myRigidbody = Owner.Require<Body>();
        previousPosition = myRigidbody.Position;
        Vector3 extents = Owner.Require<Collider>().Bounds.Extents;
        minimumExtent = MathF.Min(extents.X, MathF.Min(extents.Y, extents.Z));
        partialExtent = minimumExtent * (1 - skinWidth);
    }

    protected override void PhysicsStep()
    {
        Vector3 moved = myRigidbody.Position - previousPosition;
        float length = moved.Length();
        if (length > minimumExtent && Physics.Raycast(previousPosition, moved / length, out RayHit hit, length, layerMask))
            myRigidbody.Position = hit.Point - moved / length * partialExtent;
        previousPosition = myRigidbody.Position;
    }

    public void OnBallRespawn(Vector3 position) => previousPosition = position;
}
