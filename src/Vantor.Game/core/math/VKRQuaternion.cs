/*
 * Builds rotations from an angle and axis, from a matrix or from a direction to face, then
 * combines, blends and applies them. AngleAxis and the normalising members yield the unit
 * quaternions that rotating a vector, inverting and Slerp count on. The plain sums, scalings and
 * Set do not restore unit length, so Normalize has to follow them before the result serves as a
 * rotation. LookRotation goes through VKRMatrix4x4, which reads the rotation back from its axes.
 */
namespace VKR.Math;

/// <summary>The framework's rotation. It converts freely to and from the engine's; angles are in degrees.</summary>
public struct VKRQuaternion(float x, float y, float z, float w)
{
    /// <summary>The cosine from which two rotations are close enough to be blended along a straight line.</summary>
    const float LinearBlendCosine = 0.95f;

    public static readonly VKRQuaternion identity = new(0, 0, 0, 1);

    public float x = x;
    public float y = y;
    public float z = z;
    public float w = w;

    VKRQuaternion(VKRVector3 vector, float scalar) : this(vector.x, vector.y, vector.z, scalar)
    {
    }

    public VKRAngleAxis angleAxis
    {
        readonly get
        {
            // Rounding can push w just over 1, which would make the square root and the arc cosine
            // NaN.
            VKRQuaternion q = w > 1 ? normalized : this;
            float sine = MathF.Sqrt(1 - q.w * q.w);
            // Near a zero turn the axis is undefined, so the tiny vector part is returned
            // undivided. The angle runs from 0 to 360: w = -0.5 gives 240.
            return new(2 * MathF.Acos(q.w) * VKRMath.ToDegrees, sine >= VKRMath.Epsilon ? q.Vector / sine : q.Vector);
        }
        set => this = AngleAxis(value.angle, value.axis);
    }

    /// <summary>
    /// Too short a quaternion has no direction to keep and becomes the identity, unlike a vector,
    /// which stays as it is.
    /// </summary>
    public readonly VKRQuaternion normalized => Dot(this, this) >= VKRMath.SqrEpsilon ? this / MathF.Sqrt(Dot(this, this)) : identity;

    /// <summary>The conjugate, which is the inverse of a unit quaternion.</summary>
    public readonly VKRQuaternion inverse => new(-Vector, w);

    readonly VKRVector3 Vector => new(x, y, z);

    public static implicit operator Quaternion(VKRQuaternion q) => new(q.x, q.y, q.z, q.w);
    public static implicit operator VKRQuaternion(Quaternion q) => new(q.X, q.Y, q.Z, q.W);

    public static VKRQuaternion operator +(VKRQuaternion a, VKRQuaternion b) => new(a.Vector + b.Vector, a.w + b.w);
    public static VKRQuaternion operator -(VKRQuaternion a, VKRQuaternion b) => new(a.Vector - b.Vector, a.w - b.w);
    public static VKRQuaternion operator -(VKRQuaternion q) => new(-q.Vector, -q.w);
    public static VKRQuaternion operator *(VKRQuaternion q, float s) => new(q.Vector * s, q.w * s);
    public static VKRQuaternion operator *(float s, VKRQuaternion q) => q * s;
    public static VKRQuaternion operator /(VKRQuaternion q, float s) => q * (1 / s);

    /// <summary>Rotates by q1 first, then by q0.</summary>
    public static VKRQuaternion operator *(VKRQuaternion q0, VKRQuaternion q1) => Quaternion.Multiply(q0, q1);

    /// <summary>
    /// The vector goes in as a quaternion with w = 0 and is multiplied from both sides. This needs
    /// a unit q, since inverse is only the conjugate.
    /// </summary>
    public static VKRVector3 operator *(VKRQuaternion q, VKRVector3 v) => (q * new VKRQuaternion(v, 0) * q.inverse).Vector;

    public static VKRQuaternion AngleAxis(float angle, VKRVector3 axis)
    {
        (float sine, float cosine) = MathF.SinCos(angle * VKRMath.ToRadians / 2);
        return new(axis.normalized * sine, cosine);
    }

    /// <summary>Blends along the shorter arc; t is not clamped.</summary>
    public static VKRQuaternion Slerp(VKRQuaternion q0, VKRQuaternion q1, float t)
    {
        float cosine = Dot(q0, q1);
        // A quaternion and its negative are the same rotation, so flipping one picks the shorter
        // way round.
        if (cosine < 0)
            (q1, cosine) = (-q1, -cosine);
        // Close rotations make the sine of the arc small, and dividing by it would be inaccurate
        // or give NaN. The limit of 0.95 is an arc of about 18 degrees, a turn of about 36.
        if (cosine >= LinearBlendCosine)
            return (q0 + (q1 - q0) * t).normalized;

        // The weights follow the arc. For rotations 90 degrees apart the arc is 45, and halfway
        // both weights are sin 22.5 / sin 45, about 0.541.
        float arc = MathF.Acos(cosine);
        return (q0 * MathF.Sin((1 - t) * arc) + q1 * MathF.Sin(t * arc)) / MathF.Sin(arc);
    }

    public static void Slerp(VKRQuaternion q0, VKRQuaternion q1, float t, out VKRQuaternion o) => o = Slerp(q0, q1, t);

    /// <summary>The rotation after spinning for dt seconds; the velocity is in radians a second.</summary>
    public static VKRQuaternion Integrate(VKRQuaternion rotation, VKRVector3 angularVelocity, float dt) =>
        (rotation + dt / 2 * (new VKRQuaternion(angularVelocity, 0) * rotation)).normalized;

    /// <summary>
    /// Turns +z to forward. The two directions must be neither zero nor parallel, as LookAt needs
    /// them to form its axes.
    /// </summary>
    public static VKRQuaternion LookRotation(VKRVector3 forward, VKRVector3 up) =>
        VKRMatrix4x4.LookAt(VKRVector3.zero, forward, up).rotation;

    public static VKRQuaternion LookRotation(VKRVector3 forward) => LookRotation(forward, VKRVector3.up);

    public void Set(float x, float y, float z, float w) => this = new(x, y, z, w);
    public void SetAngleAxis(float angle, VKRVector3 axis) => this = AngleAxis(angle, axis);
    public void Normalize() => this = normalized;
    public void Invert() => this = inverse;
    public void Negate() => this = -this;
    public void ScaleBy(float s) => this *= s;
    public void IncrementBy(VKRQuaternion q) => this += q;
    public void DecrementBy(VKRQuaternion q) => this -= q;

    public readonly void Rotate(VKRVector3 v, out VKRVector3 o) => o = this * v;

    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y}, {z}, {w})");

    /// <summary>
    /// For unit quaternions this is the cosine of half the angle between the two rotations.
    /// </summary>
    static float Dot(VKRQuaternion a, VKRQuaternion b) => Quaternion.Dot(a, b);
}
