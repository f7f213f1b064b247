namespace Vantor.Game;

/// <summary>On a camera: carries a sky along, so that it never comes nearer.</summary>
public class CameraSky : Component
{
    public Transform sky = null!;
    public Vector3 offset;
    public bool staticHeight = true;

    float height;

    protected override void Wake() => height = sky.Position.Y;

    protected override void LateUpdate()
    {
        var position = Transform.Position + offset;
        sky.Position = staticHeight ? position.WithY(height) : position;
    }
}
