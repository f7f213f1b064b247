/*
 * Pairs an angle with an axis for VKRQuaternion and VKRMatrix4x4 to convert from and to;
 * VKRQuaternion.AngleAxis normalises the axis, so its length carries no meaning.
 */
namespace VKR.Math;

/// <summary>A rotation as degrees about an axis.</summary>
public struct VKRAngleAxis(float angle, VKRVector3 axis)
{
    public float angle = angle;
    public VKRVector3 axis = axis;

    public VKRAngleAxis(float angle, float ax, float ay, float az) : this(angle, new VKRVector3(ax, ay, az))
    {
    }

    public override readonly string ToString() => FormattableString.Invariant($"({axis.x}, {axis.y}, {axis.z}, {angle})");
}
