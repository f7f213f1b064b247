using VKR.Racing;
using static VKR.Math.VKRVector3;

namespace Vantor.Game;

/// <summary>
/// The kit's chase camera, as a state of the camera's <see cref="FiniteStateMachine"/>. It stays close to the track's direction,
/// swings and leans with a slide, pulls back with speed, shakes on demand and keeps walls out of its view.
/// </summary>
public class FollowVehicleClassic : Component
{
    // Rates of smoothing, per second.
    const float SpeedTermsRate = 4, ShakeRate = 3.5f, CalmRate = 5;

    /// <summary>How far the pivot moves back when the vehicle faces the wrong way.</summary>
    const float WrongWayPullBackMetres = 1.25f;

    /// <summary>The furthest, in radians, that the camera turns away from the track's direction.</summary>
    public static float MaxAngle = 0.3f * MathF.PI;

    public SceneObject? vehicle;
    public VehicleTrackData? trackData;

    /// <summary>From the vehicle to the pivot.</summary>
    public Vector3 pivotOffset;

    /// <summary>From the pivot to the point that the camera looks at.</summary>
    public Vector3 sourceOffset;

    /// <summary>From the pivot to the camera.</summary>
    public Vector3 targetOffset;

    /// <summary>For each metre a second of sliding sideways.</summary>
    public float yawMultiplier = 0.1575f, latOffsetMult = 0.0135f, rollMultiplier = 0.125f;

    /// <summary>The factor on the camera's distance: at rest, its growth with speed, and the speed at which it stops growing.</summary>
    public float offsetBase = 0.95f, offsetMultiplier = 0.00315f, offsetMaxSpeed = 205 * VehicleUtils.ToMetersPerSecs;

    public bool tokenOrientation = true;

    /// <summary>How much of the vehicle's pitch and roll the camera shares, from 0 to 1.</summary>
    public float pitchValue = 0.36f, rollValue = 0.1f;

    /// <summary>Follow the wheels rather than the body, which rocks on its springs.</summary>
    public bool useWheels = true;

    public bool rayCheck;
    public float rayCheckRadius, rayCheckOffset = 0.02f;
    public int rayCheckMask;
    public float smoothing = 6;

    readonly List<RayHit> hits = [];
    float yawAngle, rollAngle, offset = 1, latOffset;
    VKRQuaternion prevRotation = VKRQuaternion.identity;
    bool firstFrame = true;
    VKRVector3 noise;
    float noiseTimer = -1, noiseIntensity = 1, noiseDuration = 1;
    bool noiseProgressive;
    VKRVector3 tokenTangent;

    /// <summary>From the pivot to the camera, as far as obstacles have let it out.</summary>
    VKRVector3 lastRaycheckSourceOffset;

    /// <summary>A weaker shake does not replace one that is running. A progressive one dies down over its duration.</summary>
    public void StartNoise(float now, float duration, float intensity, bool progressive)
    {
        if (now >= noiseTimer || intensity >= noiseIntensity)
            (noiseTimer, noiseDuration, noiseIntensity, noiseProgressive) = (now + duration, duration, intensity, progressive);
    }

    public void OnFollowVehicleClassicEnter(float time)
    {
        firstFrame = true;
        (yawAngle, rollAngle, offset, latOffset) = (0, 0, offsetBase, 0);
        lastRaycheckSourceOffset = sourceOffset;
    }

    public void OnFollowVehicleClassicExec(float time)
    {
        if (!vehicle.Exists() || !VehiclesManager.Instance.HasVehicle(vehicle) || TimeManager.Instance.MasterSource.IsPaused)
            return;

        VKRMatrix4x4 frame = FrameOf(vehicle);
        prevRotation = firstFrame ? frame.rotation : VKRQuaternion.Slerp(prevRotation, frame.rotation, Blend(smoothing));
        FollowSpeed(VehiclesManager.Instance.GetVehicleInterface(vehicle).Velocity, frame);
        Shake(time);

        VKRVector3 lookAt = frame * (sourceOffset * new Vector3(1, offset, 1)) + noise;
        VKRQuaternion swing = VKRQuaternion.AngleAxis(yawAngle, up) * prevRotation;
        VKRVector3 reach = new(targetOffset.X + latOffset, targetOffset.Y, targetOffset.Z * offset);
        if (rayCheck)
            reach = lastRaycheckSourceOffset = KeepInSight(lookAt, frame.position, swing, reach);

        Transform.Position = frame.position + swing * reach;
        Transform.LookAt(lookAt, VKRQuaternion.AngleAxis(rollAngle, frame.zAxis) * up);
        firstFrame = false;
    }

    public void OnFollowVehicleClassicExit(float time) => Log.Info(nameof(OnFollowVehicleClassicExit));

    static float Blend(float rate) => MathF.Min(1, Time.PhysicsStep * rate);

    /// <summary>The turn that brings a direction back to within <see cref="MaxAngle"/> of the track, and how far off it was, from 0 to 1.</summary>
    static (VKRQuaternion Turn, float Excess) Correction(VKRVector3 track, VKRVector3 direction)
    {
        float angle = VehicleMechanics.SignedYaw(track, direction);
        float excess = MathF.Max(0, MathF.Abs(angle) - MaxAngle);

        // Towards dead astern the camera returns to the middle, so that it does not jump from one side to the other there.
        float homing = MathF.Max(0, MaxAngle - (MathF.PI - MathF.Abs(angle)));
        return (VKRQuaternion.AngleAxis(-Maths.Sign(angle) * (excess + homing) * VKRMath.ToDegrees, up), excess / (MathF.PI - MaxAngle));
    }

    (VKRVector3 Forward, VKRVector3 Right, VKRVector3 Position) PoseOf(SceneObject followed)
    {
        if (!useWheels)
            return (followed.Transform.Forward, followed.Transform.Right, followed.Transform.Position);

        VKRVector3 Wheel(VehicleUtils.WheelPos corner) => VehiclesManager.Instance.GetWheelWorldPosition(followed, (int)corner);
        VKRVector3 frontLeft = Wheel(VehicleUtils.WheelPos.FR_LEFT);
        VKRVector3 rearLeft = Wheel(VehicleUtils.WheelPos.RR_LEFT);
        VKRVector3 rearRight = Wheel(VehicleUtils.WheelPos.RR_RIGHT);
        return ((frontLeft - rearLeft).normalized, (rearRight - rearLeft).normalized, (frontLeft + rearRight) / 2);
    }

    /// <summary>The unsmoothed frame that the camera hangs in; it stands at the pivot.</summary>
    VKRMatrix4x4 FrameOf(SceneObject followed)
    {
        (VKRVector3 ahead, VKRVector3 across, VKRVector3 position) = PoseOf(followed);
        VKRVector3 levelAcross = VehicleMechanics.Flatten(across, up);
        levelAcross = (levelAcross.sqrMagnitude < VKRMath.SqrEpsilon ? Cross(ahead, up) : levelAcross).normalized;
        VKRVector3 camRight = Rotate(levelAcross, across, rollValue);
        VKRVector3 levelAhead = Cross(camRight, up).normalized;
        VKRVector3 pivot = pivotOffset;

        if (tokenOrientation && trackData.Exists())
        {
            if (firstFrame || trackData.TokenTangent.sqrMagnitude > VKRMath.SqrEpsilon)
                tokenTangent = trackData.TokenTangent;
            var (own, level) = (Correction(tokenTangent, ahead), Correction(tokenTangent, levelAhead));
            (ahead, levelAhead) = (own.Turn * ahead, level.Turn * levelAhead);
            camRight = VKRQuaternion.Slerp(own.Turn, level.Turn, 0.5f) * camRight;
            pivot.z -= WrongWayPullBackMetres * MathF.Max(own.Excess, level.Excess);
        }

        VKRVector3 camAhead = Rotate(levelAhead, ahead, pitchValue);
        VKRMatrix4x4 frame = VKRMatrix4x4.identity with { xAxis = camRight, yAxis = Cross(camAhead, camRight), zAxis = camAhead };
        return frame with { position = position + frame.MultiplyVector(pivot) };
    }

    void FollowSpeed(VKRVector3 velocity, VKRMatrix4x4 frame)
    {
        (float sideways, float onwards) = (Dot(velocity, frame.xAxis), Dot(velocity, frame.zAxis));
        yawAngle = float.Lerp(yawAngle, -sideways * yawMultiplier, Blend(SpeedTermsRate));
        rollAngle = float.Lerp(rollAngle, sideways * rollMultiplier, Blend(SpeedTermsRate));
        offset = float.Lerp(offset, offsetBase + MathF.Abs(MathF.Min(onwards, offsetMaxSpeed)) * offsetMultiplier, Blend(SpeedTermsRate));
        latOffset = float.Lerp(latOffset, -sideways * latOffsetMult, Blend(smoothing));
    }

    void Shake(float time)
    {
        if (time > noiseTimer)
        {
            noise = Lerp(noise, zero, Blend(CalmRate));
            return;
        }

        float strength = noiseIntensity * (noiseProgressive && noiseDuration > 0 ? (noiseTimer - time) / noiseDuration : 1);
        noise = Lerp(noise, new VKRVector3(Chance.Range(-1f, 1f), Chance.Range(-1f, 1f), Chance.Range(-1f, 1f)) * strength, Blend(ShakeRate));
    }

    /// <summary>Pulls the camera in at once before an obstacle behind the vehicle, and lets it out again slowly.</summary>
    VKRVector3 KeepInSight(VKRVector3 lookAt, VKRVector3 pivot, VKRQuaternion swing, VKRVector3 reach)
    {
        VKRVector3 direction = pivot + swing * reach - lookAt;
        float distance = direction.Normalize();
        float radius = rayCheckRadius > float.Epsilon ? rayCheckRadius : 0;
        Physics.SphereCastAll(lookAt, radius, direction, distance, hits, rayCheckMask, hitTriggers: false);
        foreach (RayHit hit in hits)
        {
            if (hit.Distance > Dot(pivot - lookAt, direction) && Dot(hit.Normal, direction) < -float.Epsilon)
                return swing.inverse * (lookAt + direction * (hit.Distance + radius - rayCheckOffset) - pivot);
        }

        return Lerp(lastRaycheckSourceOffset, reach, Blend(smoothing));
    }
}
