namespace Vantor.Engine;

/// <summary>A sphere, which takes the largest of its object's three scales.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set => field = Reshaped(value); }

    public float Radius { get; set => field = Reshaped(value); } = 0.5f;

    private protected override Volume LocalVolume(Vector3 scale)
    {
        Vector3 size = Vector3.Abs(scale);
        return new(Center * scale, Quaternion.Identity, Vector3.Zero, MathF.Abs(Radius) * MathF.Max(size.X, MathF.Max(size.Y, size.Z)));
    }
}
