/*
 * Tests a box against the six clip planes taken from the view-projection matrix and rejects it
 * only when it lies wholly behind one of them, so a box just outside a corner of the view may
 * still pass.
 */
namespace Vantor.Engine;

/// <summary>The space that a camera sees, for leaving out what lies wholly beyond it.</summary>
readonly struct Frustum(Matrix4x4 viewProjection)
{
    /// <summary>
    /// Vectors multiply from the left, so each clip coordinate comes from a column; transposing
    /// makes it a row that can be indexed.
    /// </summary>
    readonly Matrix4x4 columns = Matrix4x4.Transpose(viewProjection);

    public bool Touches(Bounds box)
    {
        var center = new Vector4(box.Center, 1);
        var extents = new Vector4(Vector3.Abs(box.Extents), 0);
        for (int axis = 0; axis < 3; axis++)
        {
            if (IsBehind(columns.W + columns[axis], center, extents) || IsBehind(columns.W - columns[axis], center, extents))
                return false;
        }
        return true;
    }

    /// <summary>
    /// Adds the box's reach along the plane's normal to its centre's value, which tests the corner
    /// farthest inside.
    /// </summary>
    static bool IsBehind(Vector4 plane, Vector4 center, Vector4 extents) =>
        Vector4.Dot(plane, center) + Vector4.Dot(Vector4.Abs(plane), extents) < 0;
}
