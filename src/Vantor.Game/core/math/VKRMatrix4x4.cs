/*
 * Builds, combines, inverts and takes apart transforms. TRS, LookAt and InvertFast assemble their
 * results through FromRows, which writes an affine fourth column; general products, transposes and
 * full inverses go to Matrix4x4 through the two bit casts. The axis, position, scale and rotation
 * properties are views computed from the sixteen fields, so setting one rewrites fields that the
 * others read. Setting a rotation rebuilds the whole matrix from the present position and scale.
 */
using System.Runtime.CompilerServices;

namespace VKR.Math;

/// <summary>
/// A transform for row vectors: rows 0 to 2 are the axes, row 3 the position. It lies in memory as the engine's matrix does.
/// </summary>
public struct VKRMatrix4x4(
    float m00, float m01, float m02, float m03,
    float m10, float m11, float m12, float m13,
    float m20, float m21, float m22, float m23,
    float m30, float m31, float m32, float m33)
{
    public static readonly VKRMatrix4x4 identity = Matrix4x4.Identity;

    /// <summary>
    /// The order of these fields is the memory layout that the bit casts rely on. Reordering them
    /// would silently scramble conversions, and adding one would make the casts throw because the
    /// sizes differ.
    /// </summary>
    public float m00 = m00, m01 = m01, m02 = m02, m03 = m03;
    public float m10 = m10, m11 = m11, m12 = m12, m13 = m13;
    public float m20 = m20, m21 = m21, m22 = m22, m23 = m23;
    public float m30 = m30, m31 = m31, m32 = m32, m33 = m33;

    public VKRVector3 xAxis
    {
        readonly get => new(m00, m01, m02);
        set => (m00, m01, m02) = (value.x, value.y, value.z);
    }

    public VKRVector3 yAxis
    {
        readonly get => new(m10, m11, m12);
        set => (m10, m11, m12) = (value.x, value.y, value.z);
    }

    public VKRVector3 zAxis
    {
        readonly get => new(m20, m21, m22);
        set => (m20, m21, m22) = (value.x, value.y, value.z);
    }

    public VKRVector3 position
    {
        readonly get => new(m30, m31, m32);
        set => (m30, m31, m32) = (value.x, value.y, value.z);
    }

    /// <summary>
    /// Reads the lengths of the axes, so a mirrored axis also reads as positive. The setter keeps
    /// each direction; an axis too short to have one stays as it is, so a scale of 0 cannot be
    /// undone here.
    /// </summary>
    public VKRVector3 scale
    {
        readonly get => new(xAxis.magnitude, yAxis.magnitude, zAxis.magnitude);
        set
        {
            (xAxis, yAxis, zAxis) = (Resized(xAxis, value.x), Resized(yAxis, value.y), Resized(zAxis, value.z));
            m03 = m13 = m23 = 0;
        }
    }

    public VKRQuaternion rotation
    {
        readonly get => UnscaledRotation().normalized;
        // The arguments are read before the matrix is replaced, so the old position and scale
        // survive; a fourth column other than 0, 0, 0, 1 does not.
        set => SetTRS(position, value, scale);
    }

    public VKRAngleAxis angleAxis
    {
        readonly get => rotation.angleAxis;
        set => SetTRS(position, value, scale);
    }

    public readonly VKRMatrix4x4 transposed => Matrix4x4.Transpose(this);

    public readonly float determinant => ((Matrix4x4)this).GetDeterminant();

    /// <summary>The zero matrix when there is no inverse.</summary>
    public readonly VKRMatrix4x4 inverse => this is var copy && copy.Invert() ? copy : default;

    /// <summary>The inverse of an affine matrix; the zero matrix when there is none.</summary>
    public readonly VKRMatrix4x4 inverseFast => this is var copy && copy.InvertFast() ? copy : default;

    public static implicit operator Matrix4x4(VKRMatrix4x4 m) => Unsafe.BitCast<VKRMatrix4x4, Matrix4x4>(m);
    public static implicit operator VKRMatrix4x4(Matrix4x4 m) => Unsafe.BitCast<Matrix4x4, VKRMatrix4x4>(m);

    /// <summary>Applies m0 first, then m1.</summary>
    public static VKRMatrix4x4 operator *(VKRMatrix4x4 m1, VKRMatrix4x4 m0) => Matrix4x4.Multiply(m0, m1);

    public static VKRVector3 operator *(VKRMatrix4x4 m, VKRVector3 v) => m.MultiplyPoint3x4(v);

    /// <summary>
    /// Each row is an axis of the rotation times its scale. The quaternion must be of unit length:
    /// one of length 2 would make the axes 4 times too long.
    /// </summary>
    public static VKRMatrix4x4 TRS(VKRVector3 t, VKRQuaternion q, VKRVector3 s)
    {
        (float x, float y, float z, float w) = (q.x, q.y, q.z, q.w);
        return FromRows(
            new VKRVector3(w * w + x * x - y * y - z * z, 2 * (x * y + z * w), 2 * (x * z - y * w)) * s.x,
            new VKRVector3(2 * (x * y - z * w), w * w - x * x + y * y - z * z, 2 * (y * z + x * w)) * s.y,
            new VKRVector3(2 * (x * z + y * w), 2 * (y * z - x * w), w * w - x * x - y * y + z * z) * s.z,
            t);
    }

    public static VKRMatrix4x4 TRS(VKRVector3 t, VKRAngleAxis r, VKRVector3 s) => TRS(t, VKRQuaternion.AngleAxis(r.angle, r.axis), s);

    /// <summary>The pose of an object that stands at the eye and faces the target.</summary>
    public static VKRMatrix4x4 LookAt(VKRVector3 eye, VKRVector3 target, VKRVector3 up)
    {
        // The target must differ from the eye, and up must not be parallel to the line between
        // them, or the cross product gives no right axis. The second cross product replaces up by
        // one at right angles to both other axes.
        VKRVector3 forward = (target - eye).normalized;
        VKRVector3 right = VKRVector3.Cross(up, forward).normalized;
        return FromRows(right, VKRVector3.Cross(forward, right), forward, eye);
    }

    public void SetTRS(VKRVector3 t, VKRQuaternion q, VKRVector3 s) => this = TRS(t, q, s);
    public void SetTRS(VKRVector3 t, VKRAngleAxis r, VKRVector3 s) => this = TRS(t, r, s);
    /// <summary>
    /// Here m0 acts before the present transform, because the right-hand factor of the product is
    /// applied first.
    /// </summary>
    public void Append(VKRMatrix4x4 m0) => this *= m0;
    /// <summary>
    /// Here m1 acts after the present transform.
    /// </summary>
    public void Prepend(VKRMatrix4x4 m1) => this = m1 * this;
    public void Transpose() => this = transposed;

    /// <summary>
    /// Leaves out the position, as suits directions and offsets.
    /// </summary>
    public readonly VKRVector3 MultiplyVector(VKRVector3 v) => v.x * xAxis + v.y * yAxis + v.z * zAxis;
    public readonly VKRVector3 MultiplyVector(float x, float y, float z) => MultiplyVector(new VKRVector3(x, y, z));
    public readonly void MultiplyVector(VKRVector3 v, out VKRVector3 o) => o = MultiplyVector(v);

    /// <summary>
    /// Ignores the fourth column, so it is exact only for affine matrices.
    /// </summary>
    public readonly VKRVector3 MultiplyPoint3x4(VKRVector3 p) => MultiplyVector(p) + position;
    public readonly VKRVector3 MultiplyPoint3x4(float x, float y, float z) => MultiplyPoint3x4(new VKRVector3(x, y, z));
    public readonly void MultiplyPoint3x4(VKRVector3 p, out VKRVector3 o) => o = MultiplyPoint3x4(p);

    /// <summary>
    /// Divides by the fourth coordinate, as a projection needs. For an affine matrix that divisor
    /// is 1 and the result equals MultiplyPoint3x4.
    /// </summary>
    public readonly VKRVector3 MultiplyPoint(VKRVector3 p) => MultiplyPoint3x4(p) / (p.x * m03 + p.y * m13 + p.z * m23 + m33);
    public readonly VKRVector3 MultiplyPoint(float x, float y, float z) => MultiplyPoint(new VKRVector3(x, y, z));
    public readonly void MultiplyPoint(VKRVector3 p, out VKRVector3 o) => o = MultiplyPoint(p);

    /// <summary>Leaves a singular matrix as it is and returns false.</summary>
    public bool Invert()
    {
        // The determinant shrinks with the cube of a uniform scale: a scale of 0.02 gives
        // 0.000008, which is under the limit and is refused.
        if (MathF.Abs(determinant) < VKRMath.Epsilon || !Matrix4x4.Invert(this, out Matrix4x4 inverted))
            return false;

        this = inverted;
        return true;
    }

    /// <summary>As <see cref="Invert"/>, for an affine matrix.</summary>
    public bool InvertFast()
    {
        float volume = determinant;
        if (MathF.Abs(volume) < VKRMath.Epsilon)
            return false;

        // The cross products over the volume are the columns of the inverse. They are laid down as
        // rows and then transposed, and the zero position keeps the fourth column clear.
        VKRMatrix4x4 inverted = FromRows(
            VKRVector3.Cross(yAxis, zAxis) / volume,
            VKRVector3.Cross(zAxis, xAxis) / volume,
            VKRVector3.Cross(xAxis, yAxis) / volume,
            VKRVector3.zero).transposed;
        // Comes after the axes are in place, because it carries the old position through the
        // inverted axes to find the offset that cancels it.
        inverted.position = -inverted.MultiplyVector(position);
        this = inverted;
        return true;
    }

    static VKRMatrix4x4 FromRows(VKRVector3 x, VKRVector3 y, VKRVector3 z, VKRVector3 t) =>
        new(x.x, x.y, x.z, 0, y.x, y.y, y.z, 0, z.x, z.y, z.z, 0, t.x, t.y, t.z, 1);

    /// <summary>
    /// The test keeps a zero axis from being scaled as if it had a direction.
    /// </summary>
    static VKRVector3 Resized(VKRVector3 axis, float length) => axis.sqrMagnitude > VKRMath.SqrEpsilon ? axis.normalized * length : axis;

    /// <summary>The rotation up to a factor, worked out from whichever of its components is safely large.</summary>
    readonly VKRQuaternion UnscaledRotation()
    {
        // For unit axes and m33 = 1 this is 4 * w * w. The differences below are then 4 * w times
        // x, y and z, so dividing by the root leaves a quaternion of length 2 for the caller to
        // normalise.
        float trace = m00 + m11 + m22 + m33;
        if (trace > VKRMath.Epsilon)
            return new VKRQuaternion(m12 - m21, m20 - m02, m01 - m10, trace) / MathF.Sqrt(trace);
        // Near a half turn w is close to 0, so the largest diagonal entry picks the component to
        // build on. A half turn about x has the diagonal 1, -1, -1 and gives (4, 0, 0, 0), which
        // normalises to (1, 0, 0, 0).
        if (m00 > m11 && m00 > m22)
            return new(1 + m00 - m11 - m22, m01 + m10, m02 + m20, m12 - m21);
        if (m11 > m22)
            return new(m01 + m10, 1 + m11 - m00 - m22, m12 + m21, m20 - m02);
        return new(m02 + m20, m12 + m21, 1 + m22 - m00 - m11, m01 - m10);
    }
}
