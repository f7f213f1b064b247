namespace Vantor.Game;

/// <summary>
/// Moves the drawn helicopter aside from the run's camera and levels it while it passes close by, so that it overtakes the camera
/// and is left behind beside it, never through the picture; and keeps it from tipping far. Only the airframe moves: the flight, its
/// spotlight and its shadow keep their way.
/// </summary>
public sealed class HelicopterClearance : Component
{
    /// <summary>The model, a child of the helicopter, that is drawn aside.</summary>
    public SceneObject airframe = null!;

    /// <summary>Metres across the road that it keeps between its centre and the camera as it passes.</summary>
    public float sideGap = 6.5f;

    /// <summary>The most that it is drawn tipped from level, in degrees, so that its long tail keeps under a tunnel's roof.</summary>
    public float maxTiltDegrees = 10;

    /// <summary>The most that it is drawn turned from the road's way, in degrees, so that its tail keeps off a tunnel's walls.</summary>
    public float maxTurnDegrees = 25;

    /// <summary>Within this many metres of the camera, along the road, it keeps the whole gap.</summary>
    public float passingMetres = 8;

    /// <summary>From this many metres ahead of or behind the camera it flies on its own way.</summary>
    public float clearMetres = 20;

    HelicopterBehaviour flight = null!;
    Transform? camera;

    protected override void Wake() => flight = Owner.Require<HelicopterBehaviour>();

    protected override void Disable() => Place(0, 0);

    // Late, to go by the poses that the camera and the helicopter are drawn at.
    protected override void LateUpdate()
    {
        if (!camera.Exists())
            camera = World.FindByTag(Tags.MainCamera)?.Transform;
        if (!camera.Exists())
        {
            Place(0, 0);
            return;
        }

        Vector3 eye = camera.Position, centre = Transform.Position;
        float nearness = 1 - Maths.Clamp01((MathF.Abs(centre.Z - eye.Z) - passingMetres) / (clearMetres - passingMetres));

        // Eased at both ends, so that it sweeps out of the way and back rather than jumping.
        float eased = nearness * nearness * (3 - 2 * nearness);
        Place(eased <= 0 ? 0 : (AsideFrom(eye.X, centre.X) - centre.X) * eased, eased);
    }

    /// <summary>Where across the road it passes the camera: on the side of the lane that it makes for, unless that is off the road.</summary>
    float AsideFrom(float eye, float centre)
    {
        float lane = Lanes.CentreX(flight.TargetLane), outermost = Lanes.CentreX(Lanes.Last) + Lanes.Band;
        float side = MathF.Sign(lane - eye) is var toLane and not 0 ? toLane : MathF.Sign(lane);
        if (MathF.Abs(eye + side * sideGap) > outermost)
            side = -side;
        return eye + side * Math.Max(sideGap, side * (centre - eye));
    }

    /// <summary>
    /// Puts the airframe aside and, by as much as it is eased aside, level. The helicopter turns and tips towards the car that it
    /// films: turned or tipped far, it would sweep its rotor and tail over the camera, and its tail into a tunnel's walls and roof.
    /// </summary>
    void Place(float offset, float levelling)
    {
        Transform frame = airframe.Transform;
        frame.Position = Transform.Position + new Vector3(offset, 0, 0);

        Quaternion tipped = KeptAlongTheRoad(Transform.Rotation), level = Rotations.Euler(0, tipped.ToEuler().Y, 0);
        float tilt = Rotations.Angle(tipped, level);
        if (tilt > maxTiltDegrees)
            tipped = Rotations.Slerp(level, tipped, maxTiltDegrees / tilt);
        frame.Rotation = Rotations.Slerp(tipped, level, levelling);
    }

    /// <summary>The same pose, turned about the vertical as little as brings its heading within reach of the road's way, up or down it.</summary>
    Quaternion KeptAlongTheRoad(Quaternion pose)
    {
        float heading = pose.ToEuler().Y, along = heading is > 90 and < 270 ? 180 : heading >= 270 ? 360 : 0;
        float turn = Math.Clamp(heading - along, -maxTurnDegrees, maxTurnDegrees) - (heading - along);
        return Rotations.Euler(0, turn, 0) * pose;
    }
}
