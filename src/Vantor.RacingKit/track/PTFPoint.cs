namespace Vantor.Game;

/// <summary>A control point of a <see cref="ParallelTransportFrame"/>, which remembers its pose from when it woke.</summary>
public class PTFPoint : Component
{
    public Vector3 position;
    public Quaternion rotation = Quaternion.Identity;

    protected override void Wake() => (position, rotation) = (Transform.Position, Transform.Rotation);
}
