namespace Vantor.Game;

/// <summary>Turns its object about a pivot, round and round or to and fro.</summary>
public class RotationAround : Component
{
    /// <summary>Round and round, or to and fro between two angles.</summary>
    public enum RotationType { Loop, ABClassic }

    const float HalfTurn = 180;

    public RotationType type;
    public Vector3 Pivot;
    public bool RotateX = true, RotateY, RotateZ;

    /// <summary>In degrees a second.</summary>
    public float speed = 45;

    /// <summary>Where a swing turns back: (30, 330) swings 30 degrees either way.</summary>
    public float[] ABAngles = [];

    float direction = 1;

    protected override void PhysicsStep()
    {
        if (type == RotationType.Loop)
        {
            Turn();
        }
        else if (ABAngles.Length > 0)
        {
            Turn();
            TurnBackAtEnds();
        }
    }

    void Turn()
    {
        float degrees = speed * direction * Time.Delta;
        Transform.Position += Transform.Rotation.Rotate(Pivot);
        if (RotateX)
            Transform.Rotate(Vector3.UnitX, degrees);
        if (RotateY)
            Transform.Rotate(Vector3.UnitY, degrees);
        if (RotateZ)
            Transform.Rotate(Vector3.UnitZ, degrees);
        Transform.Position -= Transform.Rotation.Rotate(Pivot);
    }

    // Always back towards the middle: merely reversing would leave it trembling where rounding keeps it beyond an end.
    void TurnBackAtEnds()
    {
        var angles = Transform.LocalEulerAngles;
        float angle = RotateX ? angles.X : RotateY ? angles.Y : RotateZ ? angles.Z : 0;
        if (angle < HalfTurn && angle > ABAngles[0])
            direction = -Maths.Sign(speed);
        else if (angle > HalfTurn && angle < ABAngles[1])
            direction = Maths.Sign(speed);
    }
}
