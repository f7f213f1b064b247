namespace Vantor.Game;

/// <summary>
/// Holds a car's heading and moves it at the speeds that its <see cref="PlayerDrive"/> has worked out. Add it after the drive: it
/// has the last word on the step's level forces, and leaves the car only its springs.
/// </summary>
public class LaneKeeper : Component
{
    PlayerDrive drive = null!;
    Body body = null!;

    protected override void Wake()
    {
        (drive, body) = (Owner.Require<PlayerDrive>(), Owner.Require<Body>());
        body.Frozen |= Freeze.Rotation;
    }

    protected override void PhysicsStep()
    {
        // The last stretch of a change ends on the lane's middle, not beyond it.
        float toMiddle = (drive.LaneOffset ?? 0) / Time.PhysicsStep;
        float sideways = MathF.Abs(toMiddle) <= MathF.Abs(drive.latSpeed) ? toMiddle : drive.latSpeed;
        body.Velocity = new(sideways, body.Velocity.Y, drive.LinearVelocity);
        body.Push(-body.QueuedForce.WithY(0));
    }
}
