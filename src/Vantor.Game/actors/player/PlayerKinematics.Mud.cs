namespace Vantor.Game;

public sealed partial class PlayerKinematics
{
    const float MudSpeedFactor = 0.8f;

    /// <summary>Seconds spent on the mud, or -1.</summary>
    public float dirtTimer = -1;

    public float yMaxHeightFactor = 0.065f, verticalHeightFrequency = 55;
    public float yMaxRotationFactor = 1, verticalRotationFrequency = 30;

    /// <summary>How many pieces of the central strip the car touches; they overlap.</summary>
    int isOnCentralMud;
    float backupMaxSpeed;

    public bool IsOnDirt => dirtTimer >= 0;

    /// <summary>True from the moment the car touches the mud until the moment it leaves; <see cref="IsOnDirt"/> lags a step behind.</summary>
    public bool IsOnMud => isOnCentralMud > 0;

    public void OnEnterCentralMud()
    {
        if (GameplayManager.isPlayerSpecialCar || ++isOnCentralMud > 1)
            return;

        dirtTimer = 0;
        CurrentRun.StopCameraShake();
        if (GameplayManager.gameplayTime > 0)
            CurrentRun.ShakeCamera(seconds: 10, metres: 0.3f);
        Owner.Send(nameof(PlayerFx.ActivateDirtDust), true);
        backupMaxSpeed = maxSpeed;
        maxSpeed *= MudSpeedFactor;
    }

    public void OnExitCentralMud()
    {
        if (GameplayManager.isPlayerSpecialCar || isOnCentralMud == 0 || --isOnCentralMud > 0)
            return;

        CurrentRun.StopCameraShake();
        maxSpeed = backupMaxSpeed;
        Owner.Send(nameof(PlayerFx.ActivateDirtDust), false);
    }

    void RattleOnMud(float dt)
    {
        if (isOnCentralMud > 0)
        {
            dirtTimer += dt;
            Transform.TranslateWorld(new(0, yMaxHeightFactor * MathF.Sin(dirtTimer * verticalHeightFrequency), 0));
            Transform.Rotation = Rotations.Euler(0, yMaxRotationFactor * (MathF.Sin(dirtTimer * verticalRotationFrequency) - 0.5f), 0);
        }
        else if (IsOnDirt)
        {
            dirtTimer = -1;
            Transform.Position = Transform.Position.WithY(0);
            Transform.Rotation = Quaternion.Identity;
        }
    }
}
