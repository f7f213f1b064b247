/*
 * Carries the vector arithmetic that the other types in this namespace build on, with
 * component-wise comparisons for boxes. Lengths and angles come down to Dot, and Normalize is the
 * one place that decides when a vector is too short to have a direction. Turning a vector is left
 * to VKRQuaternion.AngleAxis. The operators return new values, while the void methods and
 * Normalize change the variable they are called on.
 */
namespace VKR.Math;

/// <summary>The framework's vector. It converts freely to and from the engine's.</summary>
public struct VKRVector3(float x, float y, float z = 0)
{
    /// <summary>The squared cross product below which two vectors give no axis to turn about.</summary>
    const float ParallelLimit = 0.001f;

    public static readonly VKRVector3 zero = new(0, 0, 0);
    public static readonly VKRVector3 one = new(1, 1, 1);
    public static readonly VKRVector3 right = new(1, 0, 0);
    public static readonly VKRVector3 left = new(-1, 0, 0);
    public static readonly VKRVector3 up = new(0, 1, 0);
    public static readonly VKRVector3 down = new(0, -1, 0);
    public static readonly VKRVector3 forward = new(0, 0, 1);
    public static readonly VKRVector3 back = new(0, 0, -1);

    public float x = x;
    public float y = y;
    public float z = z;

    public readonly float sqrMagnitude => Dot(this, this);

    public readonly float magnitude => MathF.Sqrt(sqrMagnitude);

    /// <summary>
    /// Works on a copy, so the vector itself keeps its length; a vector that is too short comes
    /// back unchanged, not as a unit vector.
    /// </summary>
    public readonly VKRVector3 normalized
    {
        get
        {
            VKRVector3 copy = this;
            copy.Normalize();
            return copy;
        }
    }

    public static implicit operator Vector3(VKRVector3 v) => new(v.x, v.y, v.z);
    public static implicit operator VKRVector3(Vector3 v) => new(v.X, v.Y, v.Z);

    public static VKRVector3 operator +(VKRVector3 a, VKRVector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static VKRVector3 operator -(VKRVector3 a, VKRVector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static VKRVector3 operator -(VKRVector3 v) => new(-v.x, -v.y, -v.z);
    public static VKRVector3 operator *(VKRVector3 v, float s) => new(v.x * s, v.y * s, v.z * s);
    public static VKRVector3 operator *(float s, VKRVector3 v) => v * s;
    /// <summary>
    /// Multiplies by the reciprocal, so dividing by 0 gives infinities or NaN and throws nothing.
    /// </summary>
    public static VKRVector3 operator /(VKRVector3 v, float s) => v * (1 / s);

    public static float Dot(VKRVector3 a, VKRVector3 b) => a.x * b.x + a.y * b.y + a.z * b.z;

    /// <summary>
    /// Right crossed with up gives forward; swapping the arguments flips the sign.
    /// </summary>
    public static VKRVector3 Cross(VKRVector3 a, VKRVector3 b) => new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);

    public static float Distance(VKRVector3 a, VKRVector3 b) => (a - b).magnitude;

    /// <summary>
    /// For comparing against a squared limit without taking a root.
    /// </summary>
    public static float SqrDistance(VKRVector3 a, VKRVector3 b) => (a - b).sqrMagnitude;

    /// <summary>In degrees. The clamp keeps rounding from making the angle of near-parallel vectors NaN.</summary>
    public static float Angle(VKRVector3 a, VKRVector3 b) =>
        MathF.Acos(float.Clamp(Dot(a.normalized, b.normalized), -1, 1)) * VKRMath.ToDegrees;

    public static VKRVector3 Lerp(VKRVector3 from, VKRVector3 to, float t)
    {
        t = Maths.Clamp01(t);
        // Weighting both ends makes t = 1 give the target exactly, which adding a scaled
        // difference might miss by rounding.
        return (1 - t) * from + t * to;
    }

    /// <summary>Turns one vector the fraction t of the way to another; of parallel ones it gives the second.</summary>
    public static VKRVector3 Rotate(VKRVector3 from, VKRVector3 to, float t)
    {
        // Opposite vectors also give no axis, so they too jump straight to the second. The squared
        // cross product grows with the lengths: for unit vectors the limit is about 1.8 degrees,
        // while two vectors of length 0.1 never pass it. A turned result keeps the length of the
        // first vector.
        VKRVector3 axis = Cross(from, to);
        return axis.sqrMagnitude <= ParallelLimit ? to : VKRQuaternion.AngleAxis(t * Angle(from, to), axis) * from;
    }

    /// <summary>A unit vector at most this many degrees off a direction.</summary>
    public static VKRVector3 RandomDirection(VKRVector3 direction, float angle)
    {
        VKRVector3 unit = direction.normalized;
        // The cross product is at right angles to the unit vector, so turning about it tilts by
        // the full angle. Adding the unit vector does not change the axis, because its cross
        // product with itself is zero.
        VKRVector3 axis = Cross((VKRVector3)Chance.OnUnitSphere + unit, unit);
        return VKRQuaternion.AngleAxis(Chance.Value * angle, axis) * unit;
    }

    /// <summary>Reads "x,y,z"; missing components are 0.</summary>
    public static VKRVector3 Parse(string text)
    {
        string[] pieces = Invariant.SplitList(text);
        // The index check supplies the zeros, so "1,2" gives (1, 2, 0); pieces after the third are
        // ignored.
        float Piece(int index) => index < pieces.Length ? Invariant.ParseFloat(pieces[index]) : 0;
        return new(Piece(0), Piece(1), Piece(2));
    }

    /// <summary>
    /// The All tests are not each other's opposites: with (0, 2, 0) and (1, 1, 1) both LessAll and
    /// GreaterEqualAll are false. The opposite of LessAll is GreaterEqualAny.
    /// </summary>
    public static bool LessAll(VKRVector3 a, VKRVector3 b) => a.x < b.x && a.y < b.y && a.z < b.z;
    public static bool LessEqualAll(VKRVector3 a, VKRVector3 b) => a.x <= b.x && a.y <= b.y && a.z <= b.z;
    public static bool GreaterAll(VKRVector3 a, VKRVector3 b) => LessAll(b, a);
    public static bool GreaterEqualAll(VKRVector3 a, VKRVector3 b) => LessEqualAll(b, a);
    public static bool LessAny(VKRVector3 a, VKRVector3 b) => a.x < b.x || a.y < b.y || a.z < b.z;
    public static bool LessEqualAny(VKRVector3 a, VKRVector3 b) => a.x <= b.x || a.y <= b.y || a.z <= b.z;
    public static bool GreaterAny(VKRVector3 a, VKRVector3 b) => LessAny(b, a);
    public static bool GreaterEqualAny(VKRVector3 a, VKRVector3 b) => LessEqualAny(b, a);

    /// <summary>
    /// Called on a property, such as a matrix's position, these methods change only a temporary
    /// copy.
    /// </summary>
    public void Set(float x, float y, float z) => this = new(x, y, z);
    public void Negate() => this = -this;
    public void ScaleBy(float s) => this *= s;
    public void IncrementBy(VKRVector3 v) => this += v;
    public void DecrementBy(VKRVector3 v) => this -= v;

    /// <summary>Returns the former length. A vector too short to have a direction stays as it is, and gives 0.</summary>
    public float Normalize()
    {
        // Compares squares, so the shortest length accepted is 0.00001. The 0 tells a caller such
        // as VKRPlane.Normalize that nothing was scaled.
        if (sqrMagnitude < VKRMath.SqrEpsilon)
            return 0;

        // Read before the division, after which it would be 1: (3, 0, 4) becomes (0.6, 0, 0.8) and
        // returns 5.
        float length = magnitude;
        this /= length;
        return length;
    }

    /// <summary>
    /// The invariant culture keeps the decimal point a dot, so it cannot be confused with the
    /// separating commas.
    /// </summary>
    public override readonly string ToString() => FormattableString.Invariant($"({x}, {y}, {z})");
}
