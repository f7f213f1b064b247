/*
 * Hands Collider a scaled box with half sizes kept positive under mirrored scales; setting the
 * centre or size has it measured again.
 */
namespace Vantor.Engine;

/// <summary>A box along its object's axes.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set => field = Reshaped(value); }

    public Vector3 Size { get; set => field = Reshaped(value); } = Vector3.One;

    private protected override Volume LocalVolume(Vector3 scale) => new(Center * scale, Quaternion.Identity, Vector3.Abs(Size * scale) / 2, 0);
}
