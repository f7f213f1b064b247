namespace Vantor.Game;

/// <summary>A sphere or an endless cylinder that moving level objects are told of entering and leaving.</summary>
public class Checkpoint : Component
{
    /// <summary>The shape of a checkpoint.</summary>
    public enum Type { Spherical, Cylindrical }

    // Around the radius, so that an object is still looked at in the frame in which it has left.
    const float Margin = 5;

    public Type type;
    public float radius;
    public Vector3 upVector = Vector3.UnitY;
    public int layersMask = LevelRoot.AnyLayer;

    public void OnInit() => Owner.Require<LevelObject>().Bounds = new VKRBounds(Transform.Position, new Vector3(2 * (radius + Margin)));

    public bool Holds(Vector3 localPoint)
    {
        if (type == Type.Cylindrical)
            localPoint -= upVector * Vector3.Dot(localPoint, upVector);
        return localPoint.Length() <= radius;
    }
}
