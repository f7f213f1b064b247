namespace Vantor.Game;

/// <summary>
/// Puts a car that drives the wrong way, or whose driver presses R, back on the track behind a fade. The fade has room for one
/// listener, so only the player's car should have one.
/// </summary>
public class VehicleRespawner : Component
{
    /// <summary>A jump of this share of the track's length in one frame can only be the start line.</summary>
    const float StartLineJump = 0.9f;

    const float RestartTrasversal = 0.25f, RestartKmh = 80, DropMetres = 1;
    const float RayHeight = 500;

    /// <summary>How many metres the car may fall back behind the furthest point that it has reached.</summary>
    public float maxDeltaTrackPos = 15;

    public float fadeOutTime = 1, fadeInTime = 1;
    public VehicleTrackData? trackData;

    VehiclePhysics? vehiclePhysics;
    float prevTrackPos, maxTrackPos;
    bool inRespawn;

    /// <summary>The overlay UI's fade, where the scene has one.</summary>
    static IScreenFade? Fade => World.FindByType<IScreenFade>();

    public void OnEnabled() => maxTrackPos = prevTrackPos = trackData?.TrackPosition ?? 0;

    public void StartRespawn()
    {
        inRespawn = true;
        if (Fade is { } fade)
            fade.StartFadeOut(fadeOutTime, OnFadeCompleted);
        else
            OnFadeCompleted();
    }

    public void OnFadeCompleted()
    {
        if (!inRespawn)
            return;

        if (vehiclePhysics.Exists() && trackData.Exists())
            PutOnTrack(vehiclePhysics, trackData);
        EndRespawn();
    }

    public void EndRespawn()
    {
        Fade?.StartFadeIn(fadeInTime, null);
        inRespawn = false;
        OnEnabled();
    }

    protected override void Wake() => vehiclePhysics = Owner.Get<VehiclePhysics>();

    protected override void LateUpdate()
    {
        if (!trackData.Exists())
            return;

        // The line is watched during the fade too: a car that was put back behind it would be given the lap a second time.
        float position = trackData.TrackPosition;
        if (MathF.Abs(position - prevTrackPos) >= StartLineJump * RacingManager.Instance.track.Length)
            maxTrackPos = position;
        prevTrackPos = position;
        if (inRespawn)
            return;

        maxTrackPos = MathF.Max(maxTrackPos, position);
        if (maxTrackPos - position >= maxDeltaTrackPos || Input.WasPressed(Key.R))
            Owner.SendRequired(nameof(StartRespawn));
    }

    void PutOnTrack(VehiclePhysics car, VehicleTrackData place)
    {
        Track track = RacingManager.Instance.track;
        if (track.EvaluateAt(place.TrackBranch ?? track.GetRootBranch(), maxTrackPos, RestartTrasversal, place.branchesMask,
                out VKRVector3 point, out VKRVector3 tangent) is null)
            return;

        Vector3 above = point + VKRVector3.up * RayHeight;
        if (Physics.Raycast(above, -Vector3.UnitY, out RayHit ground, 2 * RayHeight, ~Layers.Mask(GameLayers.NoRays), hitTriggers: false))
            point = ground.Point;

        var body = Owner.Require<Body>();
        (body.Position, body.Rotation, body.AngularVelocity) = (point + VKRVector3.up * DropMetres, Rotations.LookAlong(tangent), Vector3.Zero);
        car.DynamicStart = RestartKmh;

        // The car drove on during the fade. Measured from there, its new place would look like falling back again.
        place.UpdateTrackData();
    }
}
