namespace Vantor.Game;

/// <summary>A line across the road, with a front and a back, that moving level objects are told of crossing.</summary>
public class Checkline : Component
{
    public float width = 1;
    public int layersMask = LevelRoot.AnyLayer;

    /// <summary>The way that the line faces, in its own space.</summary>
    public Vector3 perpendicularAxis = Vector3.UnitZ;

    public Vector3 upAxis = Vector3.UnitY;

    public Vector3 parallelAxis => Vector3.Cross(upAxis, perpendicularAxis);

    public void OnInit() => Owner.Require<LevelObject>().Bounds = new VKRBounds(Transform.Position, new Vector3(width));
}
