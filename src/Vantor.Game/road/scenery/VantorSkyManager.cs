namespace Vantor.Game;

/// <summary>On a sky: keeps it at a fixed offset from something that moves.</summary>
public class VantorSkyManager : Component
{
    public SceneObject controller = null!;
    public Vector3 startOffset;

    protected override void PhysicsStep() => Transform.Position = controller.Transform.Position + startOffset;
}
