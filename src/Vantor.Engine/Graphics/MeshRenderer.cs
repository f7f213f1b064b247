/*
 * Hands each sub-mesh to the draw list as a slot of its own; SlotCount and Draw need a mesh, which
 * holds because DrawList skips renderers whose HasSomethingToDraw is false.
 */
namespace Vantor.Engine;

/// <summary>Draws a mesh, with one material for each sub-mesh.</summary>
public sealed class MeshRenderer : Renderer
{
    static readonly Material plain = new() { Name = "plain" };

    public Mesh? Mesh { get; set; }

    internal override bool HasSomethingToDraw => Mesh is not null;
    internal override int SlotCount => Mesh!.SubMeshCount;

    private protected override Material DefaultMaterial => plain;
    private protected override Bounds LocalBounds => Mesh?.Bounds ?? default;

    internal override void Draw(DrawList list, int slot, Material material) =>
        list.AddMesh(Mesh!, slot, material, Transform.LocalToWorld, Owner.Layer);
}
