/*
 * Brings the car to a halt when time runs out. OnTimeEnded ends the boosts and sets isStopping,
 * the car loses speed in the physics steps, and PhysicsStep calls ComeToRest once it is slower
 * than StandstillSpeed. Until then OnCheckpointEnter can cancel the stop.
 */
namespace Vantor.Game;

public sealed partial class PlayerKinematics
{
    public void OnTimeEnded()
    {
        if (turboOn)
            OnTurboActive(false);
        if (slipstreamOn)
            OnSlipstreamActive(false);
        CurrentRun.Score.ResetScoreMultiplier();

        isStopping = true;
        // In the air forwardAcc keeps its sign, so the braking does not begin here.
        if (!isJumping)
            Brake();

        CurrentRun.Broadcast(nameof(VantorGameplay.OnTurboEnd));
        CurrentRun.Broadcast(nameof(VantorGameplay.OnTruckTurboEnd));
    }

    /// <summary>Rolling through a gate with no time left still saves the run.</summary>
    public void OnCheckpointEnter()
    {
        if (isStopping)
            CancelStop();
    }

    /// <summary>
    /// Sets just the flag; if it is set before Start runs, Start applies the brake.
    /// </summary>
    public void ResumeInStoppingState() => isStopping = true;

    public void OnDead() => isDead = true;

    public void PlayerIsResurrected()
    {
        isStopping = isDead = false;
        // Undoes the full freeze that ComeToRest put on the body.
        PlayerRigidbody.Frozen = RoadPhysics.OnRoad;
        if (GameplayManager.isPlayerSpecialCar)
            playerDraft.ActivateDraftParticles(true);
    }

    void CancelStop()
    {
        isStopping = false;
        ReleaseBrake();
    }

    void ComeToRest()
    {
        CurrentRun.Say(VantorSounds.Speech.TimeEnd);

        // The last of the slide is shown, and counted by the missions, before anything reads the run's distance as final.
        CurrentRun.Score.UpdateSharedData();
        // Turns forwardAcc positive again, so that a resurrected car can drive off.
        CancelStop();
        Velocity = Velocity.WithZ(0);
        PlayerRigidbody.Frozen = Freeze.All;

        CurrentRun.Broadcast(nameof(PlayerIsDead));
        RunEvents.TellTimedOut();
        Owner.Send(nameof(OnDead));
        CurrentRun.StopCameraShake();

        GameplayManager.scoreForSession = (int)distance;
        PlayerPersistentData.Instance.SetBestMeters((int)(distance * VantorUtils.ToVantorMeters));
        GameplayManager.Send(nameof(VantorGameplay.BackToDefaultCar));
    }
}
