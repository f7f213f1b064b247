/*
 * Builds a collider's solver shapes and hangs them on the solid of its running body, or on one of
 * its own. Prepare runs each step but rebuilds only when the volume has changed and attaches only
 * when the solid has. Withdraw detaches the shapes yet keeps them for a later return. While
 * attached, they are listed in Solver.PartsByShape, by which the solver finds its way from a
 * contact back to the collider.
 */
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Vantor.Engine;

/// <summary>A collider's shapes in the solver. It has them there only while it is running and no trigger.</summary>
sealed class SolidPart(Collider collider)
{
    /// <summary>
    /// A flat box or a sphere of no radius still gets this much size.
    /// </summary>
    const float Thinnest = 0.001f;

    RigidBodyShape[] shapes = [];
    /// <summary>
    /// The volume as placed relative to the solid; null before the first build.
    /// </summary>
    Volume? builtFor;
    Solid? ownSolid;

    public Collider Collider => collider;

    /// <summary>What the shapes are attached to now.</summary>
    public Solid? Solid { get; private set; }

    /// <summary>The collider's body as of this step.</summary>
    public Body? Body { get; private set; }

    public void Prepare()
    {
        // A body that is not running counts as none, and the collider then stands on its own
        // solid.
        Body = collider.Body is { IsRunning: true } running ? running : null;
        if (collider.IsTrigger)
        {
            Withdraw();
            return;
        }

        Solid solid = Body?.Solid ?? (ownSolid ??= new());
        Volume volume = collider.VolumeAround(Body?.Transform ?? collider.Transform);
        // A solid stands at the centre of mass, so a body's volume is shifted by it: a centre at
        // height 1 with the mass at 0.4 becomes 0.6. A lone collider needs no shift.
        if (Body is null)
            solid.Place(collider.Transform, Vector3.Zero);
        else
            volume = volume with { Center = volume.Center - Body.CenterOfMass };

        if (volume != builtFor)
        {
            // Withdraw works through the old shapes, so it must come before they are replaced. It
            // also clears Solid, which makes the check below attach the new ones.
            Withdraw();
            (shapes, builtFor) = (collider is MeshCollider mesh ? TrianglesOf(mesh) : [ShapeOf(volume)], volume);
        }

        if (solid != Solid)
            AttachTo(solid);
    }

    public void Withdraw()
    {
        if (Solid is null)
            return;

        foreach (RigidBodyShape shape in shapes)
        {
            // The rigid body may already be gone from the world. Preserve keeps the mass that
            // Solid has set, here and when adding.
            if (shape.RigidBody is { IsValid: true } rigid)
                rigid.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
            Solver.PartsByShape.Remove(shape.ShapeId);
        }

        Solid = null;
    }

    /// <summary>
    /// Only its own solid; a body's solid is not this part's to discard.
    /// </summary>
    public void Discard() => ownSolid?.Discard();

    static RigidBodyShape ShapeOf(Volume volume)
    {
        // The box takes full sizes, so a half size of (1, 1, 0) becomes (2, 2, 0.001).
        RigidBodyShape shape = volume.IsSphere
            ? new SphereShape(MathF.Max(volume.Radius, Thinnest))
            : new BoxShape(Vector3.Max(2 * volume.HalfSize, new(Thinnest)));
        return volume.Center == Vector3.Zero && volume.Rotation.IsIdentity
            ? shape
            : new TransformedShape(shape, volume.Center, JMatrix.CreateFromQuaternion(volume.Rotation));
    }

    /// <summary>
    /// World scale is worked into the vertices, and triangles without area are passed over.
    /// </summary>
    static RigidBodyShape[] TrianglesOf(MeshCollider mesh)
    {
        JVector[] vertices = [.. mesh.Vertices.Select(vertex => (JVector)(vertex * mesh.Transform.WorldScale))];
        return [.. TriangleShape.CreateAllShapes(new TriangleMesh(vertices, mesh.Triangles, ignoreDegenerated: true))];
    }

    void AttachTo(Solid solid)
    {
        Withdraw();
        Solid = solid;
        // Friction and bounce belong to the whole rigid body, so among several colliders on it the
        // last attached decides.
        solid.Rigid.Friction = collider.Friction;
        solid.Rigid.Restitution = collider.Bounce;
        foreach (RigidBodyShape shape in shapes)
        {
            solid.Rigid.AddShape(shape, MassInertiaUpdateMode.Preserve);
            Solver.PartsByShape[shape.ShapeId] = this;
        }
    }
}
