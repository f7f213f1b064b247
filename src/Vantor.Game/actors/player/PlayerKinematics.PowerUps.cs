namespace Vantor.Game;

public sealed partial class PlayerKinematics
{
    public bool turboOn, shieldOn;

    /// <summary>The turbo that a turbo truck's ramp gives.</summary>
    public bool slipstreamOn;

    /// <summary>In another vehicle's slipstream.</summary>
    public bool draftOn;

    /// <summary>A shield that is put by until the turbo ends.</summary>
    public bool backupShieldOn;

    /// <summary>The share of the turbo that is left.</summary>
    public float turboRatio;

    float backupPlayerMass = 100;
    float collisionProtectionTimer = -1;

    public bool TurboOn => turboOn;
    public bool ShieldOn => shieldOn;
    public bool SlipstreamOn => slipstreamOn;
    public bool DraftOn { get => draftOn; set => draftOn = value; }

    /// <summary>The car owns a shield, raised or put by.</summary>
    public bool HasShield => shieldOn || backupShieldOn;

    /// <summary>Special vehicles are always triggers and keep their mass.</summary>
    public bool IsSpecialVehicle => GameplayManager.IsSpecialCar(carId);

    public void OnTurboActive(bool active)
    {
        GameplayManager.MainCamera.Send(nameof(FollowCharacter.OnTurboCameraEvent), active);
        backupShieldOn = HasShield;
        if (active)
            CurrentRun.Score.ResetScoreMultiplier();
        if (slipstreamOn)
            OnSlipstreamActive(false);
        if (shieldOn)
            OnShieldActive(false);

        turboRatio = active ? 1 : 0;
        turboOn = active;
        Owner.Send(nameof(PlayerFx.ActivateTurboFx), active);

        if (active)
            box.IsTrigger = true;
        else
            LeaveTurbo();
    }

    public void OnTurboUpdate(float ratio) => turboRatio = ratio;

    public void OnSlipstreamActive(bool active)
    {
        slipstreamOn = active;
        turboRatio = active ? 1 : 0;
        Owner.Send(nameof(PlayerFx.ActivateSlipstreamFx), active);
    }

    public void OnShieldActive(bool active)
    {
        Owner.Send(nameof(PlayerFx.ActivateShieldFx), active);
        if (active && turboOn)
        {
            backupShieldOn = true;
            return;
        }

        shieldOn = active;
        if (IsSpecialVehicle)
            return;

        if (active && float.IsFinite(PlayerRigidbody.Mass))
            backupPlayerMass = PlayerRigidbody.Mass;
        PlayerRigidbody.Mass = active ? float.PositiveInfinity : backupPlayerMass;
    }

    public void OnEquipBooster(VantorBooster.BoosterType booster)
    {
        if (booster == VantorBooster.BoosterType.Shield)
            OnShieldActive(true);
    }

    /// <summary>A moment's grace in which the car ploughs through traffic, so that no power-up ends in an unavoidable crash.</summary>
    public void OnCollisionProtectionActivation(bool active)
    {
        if (IsSpecialVehicle || (!active && turboOn))
            return;

        collisionProtectionTimer = active ? GameplayManager.collisionProtectionTime : -1;
        box.IsTrigger = active;
    }

    void LeaveTurbo()
    {
        OnCollisionProtectionActivation(true);
        GameplayManager.Send(nameof(VantorGameplay.EndExtendGameplay));
        if (backupShieldOn)
        {
            backupShieldOn = false;
            OnShieldActive(true);
        }
    }

    void CountDownCollisionProtection()
    {
        if (collisionProtectionTimer < 0)
            return;

        collisionProtectionTimer -= CurrentRun.Clock.DeltaTime;
        if (collisionProtectionTimer < 0)
            OnCollisionProtectionActivation(false);
    }
}
