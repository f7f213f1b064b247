namespace Vantor.Samples;

/// <summary>Passes the keys on to the lane sample's car, keeps road in front of it, and shows how it is doing.</summary>
public sealed class LaneDirector : Component
{
    /// <summary>A block that ends this many metres behind the car is moved to the front.</summary>
    const float OutOfSight = 30;

    public PlayerDrive drive = null!;
    public Transform[] blocks = [];
    public TextRenderer lane = null!, speed = null!;

    protected override void Start() => drive.Send(nameof(PlayerDrive.OnAccelerationStarted));

    protected override void Update()
    {
        Relay(Key.Left, nameof(PlayerDrive.OnLeftInputDown), nameof(PlayerDrive.OnLeftInputUp));
        Relay(Key.Right, nameof(PlayerDrive.OnRightInputDown), nameof(PlayerDrive.OnRightInputUp));
        foreach (Transform block in blocks)
        {
            if (block.Position.Z + RoadBlocks.Length + OutOfSight < drive.Transform.Position.Z)
                block.Position += Vector3.UnitZ * RoadBlocks.Length * blocks.Length;
        }

        lane.Text = $"LANE {drive.currentLane + 1}";
        speed.Text = $"{drive.LinearVelocity * VehicleUtils.ToKmh:0} km/h";
    }

    void Relay(Key key, string down, string up)
    {
        if (Input.WasPressed(key))
            drive.Send(down);
        if (Input.WasReleased(key))
            drive.Send(up);
    }
}
