namespace Vantor.Game;

/// <summary>The chase camera: it rides the road's centre line level with the car, and eases between a few views.</summary>
public sealed partial class FollowCharacter : Component
{
    /// <summary>Metres that the camera hangs back for each m/s of speed.</summary>
    const float PullBackPerSpeed = 0.05f;

    public SceneObject? player;

    /// <summary>The preset in use: 0 is the old camera, 1 to 3 are the entries of the arrays.</summary>
    public int cameraIndex = 3;

    // A source offset is where the camera stands and a target offset what it looks at, both from the road's centre beside the car.
    public float oldFov = 70;
    public Vector3 oldCamSourceOffset = new(0, 8.5f, -4.5f), oldCamTargetOffset = new(0, 0.9f, 5.3f);
    public float[] cameraFovs = [55, 60, 55];
    public Vector3[] cameraSourceOffsets = [new(0, 5.8f, -3.8f), new(0, 6.04f, -4), new(0, 8.5f, -6.7f)];
    public Vector3[] cameraTargetOffsets = [new(0, 2.2f, 2.5f), new(0, 1.35f, 3.36f), new(0, 1.45f, 5.3f)];

    PlayerKinematics? kinematics;
    Vector3 defaultSourceOffset, defaultTargetOffset;
    Vector3 lastSourceOffset, lastTargetOffset;
    Vector3 goalSourceOffset, goalTargetOffset;
    bool interpolating;
    float startEaseTime, easeTimeDuration = 1;

    public float CurrentFov => IsOldCamera ? oldFov : cameraFovs[cameraIndex - 1];

    bool IsOldCamera => cameraIndex == 0;

    protected override void Start()
    {
        Follow(player ?? World.FindByTag(Tags.Player));
        ReadViewSettings();
        ChangeCamera();
    }

    /// <summary>Applies the preset and says which it is.</summary>
    public string ChangeCamera()
    {
        Owner.Require<Camera>().FieldOfView = CurrentFov;
        goalSourceOffset = lastSourceOffset = defaultSourceOffset = IsOldCamera ? oldCamSourceOffset : cameraSourceOffsets[cameraIndex - 1];
        goalTargetOffset = lastTargetOffset = defaultTargetOffset = IsOldCamera ? oldCamTargetOffset : cameraTargetOffsets[cameraIndex - 1];
        return IsOldCamera ? "Old camera on" : $"camera {cameraIndex} on";
    }

    public void OnChangePlayerCar() => Follow(World.FindByTag(Tags.Player));

    // The state machine insists on a receiver for each of its messages.
    public void OnFollowCharaEnter() { }

    public void OnFollowCharaExit() { }

    public void OnFollowCharaExec()
    {
        if (!player.Exists())
            return;

        Ease();
        float speed = kinematics.Exists() ? kinematics.Speed : 0;
        var pivot = new Vector3(0, 0, player.Transform.Position.Z - speed * PullBackPerSpeed);
        Transform.Position = pivot + lastSourceOffset + noiseStrength * noise;
        Transform.LookAt(pivot + lastTargetOffset);

        if (shakeCameraActive && !CurrentRun.Clock.IsPaused)
            UpdateShake(Time.PhysicsStep);
    }

    public void OnReset() => shakeCameraActive = interpolating = false;

    void Follow(SceneObject? car)
    {
        player = car;
        kinematics = car?.Get<PlayerKinematics>();
    }

    void EaseTo(Vector3 source, Vector3 target, float seconds)
    {
        interpolating = true;
        startEaseTime = CurrentRun.Clock.TotalTime;
        easeTimeDuration = seconds;
        (goalSourceOffset, goalTargetOffset) = (source, target);
    }

    /// <summary>Each frame eases on from where the last one ended, so a view arrives well before its time is up.</summary>
    void Ease()
    {
        float elapsed = CurrentRun.Clock.TotalTime - startEaseTime;
        interpolating &= elapsed < easeTimeDuration;
        float share = interpolating ? VKREasing.EaseInOutQuad(elapsed, 0, 1, easeTimeDuration) : 1;
        lastSourceOffset = Vector3.Lerp(lastSourceOffset, goalSourceOffset, share);
        lastTargetOffset = Vector3.Lerp(lastTargetOffset, goalTargetOffset, share);
    }
}
