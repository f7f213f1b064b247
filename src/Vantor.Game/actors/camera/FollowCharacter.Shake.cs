/*
 * Holds the wandering offset, noiseStrength times noise, that OnFollowCharaExec adds to the
 * camera's position; StartShakeCamera stores a request, and UpdateShake advances it until its
 * duration has passed.
 */
namespace Vantor.Game;

public sealed partial class FollowCharacter
{
    const float ShakeWanderRate = 8;

    /// <summary>A request to shake the camera: for how long, by how many metres, and how gradually it sets in.</summary>
    public readonly record struct ShakeData(float duration, float noise, float smoothTime);

    ShakeData currentShakeData;
    bool shakeCameraActive;
    float shakeStartTime;
    Vector3 noise;
    float noiseStrength, noiseStrengthVel;

    public void StartShakeCamera(ShakeData data)
    {
        // A weaker request is dropped while a shake runs; an equal or stronger one replaces it and
        // restarts the time.
        if (shakeCameraActive && data.noise < currentShakeData.noise)
            return;

        currentShakeData = data;
        shakeStartTime = CurrentRun.Clock.TotalTime;
        shakeCameraActive = true;
    }

    public void StopShakeCamera()
    {
        currentShakeData = default;
        // The offset is added even when no shake is active, so it must be zero from here on.
        noiseStrength = 0;
        noise = Vector3.Zero;
        shakeCameraActive = false;
    }

    void UpdateShake(float dt)
    {
        ShakeData shake = currentShakeData;
        if (CurrentRun.Clock.TotalTime - shakeStartTime >= shake.duration)
        {
            StopShakeCamera();
            return;
        }

        noiseStrength = shake.smoothTime > 0
            ? Maths.SmoothDamp(noiseStrength, shake.noise, ref noiseStrengthVel, shake.smoothTime, dt)
            : shake.noise;
        // Moving only a share of the way to a random unit vector, 0.16 for a dt of 0.02, makes the
        // offset drift rather than jump.
        noise = noiseStrength <= 0 ? Vector3.Zero : noise + (Chance.OnUnitSphere - noise) * (dt * ShakeWanderRate);
    }
}
