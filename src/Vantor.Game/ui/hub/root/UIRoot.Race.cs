/*
 * Drives a run through chained announcements: Announce plays a flyer and can name the method to
 * call when it ends. "Go" leads this way to the start of the race, a checkpoint to the time
 * message, and a timeout to the delayed continue popup. Restart and quit both pass through
 * LeaveRun, which cuts those chains before the garage page takes over. The handlers are bound by
 * method name, so the compiler does not check that their parameters fit.
 */
using static Vantor.Game.HubShortcuts;
using MissionType = Vantor.Game.VantorSingleRunMissions.MissionType;

namespace Vantor.Game;

// The hub's part in a run: the announcements that drive it on, and the ways out of it.
public sealed partial class UIRoot
{
    public const string SimpleFlyer = "SimpleFlyer";

    const float SecondsBeforeContinueOffer = 1.2f;

    SceneObject? player;

    /// <summary>
    /// Looks the player up by tag again once the cached object is gone. The result can still be
    /// null, hence the null-conditional calls on it.
    /// </summary>
    SceneObject? Player => player.Exists() ? player : player = World.FindByTag(Tags.Player);

    /// <summary>
    /// Replaces the cache even while the old car still exists, which the Player getter would go on
    /// returning.
    /// </summary>
    public void OnChangePlayerCar() => player = World.FindByTag(Tags.Player);

    public void OnReadyEnded(UIFlyer flyer)
    {
        // Flyers are pooled, so a target left here could be called again when a later announcement
        // reuses this one.
        flyer.onEnd.RemoveTarget(Owner);
        VantorInterfaceSounds.Instance.PlayGeneralInterfaceSound(VantorInterfaceSounds.InterfaceSoundsType.Go);
        Announce(Localized("go"), then: nameof(OnGoEnded)).Get<AnnouncementRow>()?.ShowAsGo();
    }

    public void OnGoEnded(UIFlyer flyer)
    {
        flyer.onEnd.RemoveTarget(Owner);
        Player?.Send(nameof(VantorGameplay.RaceStarted));
        Gameplay.Send(nameof(VantorGameplay.RaceStarted));
        VantorSounds.Instance.PlaySpeech(VantorSounds.Speech.Initial);
    }

    public void OnCheckpointEnter()
    {
        UI.ActivePage?.Get<UIIngamePage>()?.StartProgressBarAnimation();
        var score = Owner.Require<UISharedData>();
        score.maxCheckpointDistance += score.baseCheckpointDistance;
        Gameplay.Send(nameof(VantorSpawnManager.OnChangeVehicleSpawnData));
        Gameplay.Send(nameof(VantorGameplay.OnUpdateGameplayTime), false);
        Player?.Send(nameof(OnCheckpointEnter));

        // The counter runs one ahead of the checkpoint announced: at 3 the text says 2.
        Announce($"{Localized("checkpoint")} {Gameplay.checkpointCounter - 1} {Localized("reached")}", then: nameof(OnCheckpointEnded));
        VantorSounds.Instance.PlaySpeech(VantorSounds.Speech.Checkpoint);

        ReportToMissions(MissionType.CheckpointPassed);
        // A checkpoint passed in turbo counts twice, once as a plain pass and once as this type.
        if (Player?.Get<PlayerKinematics>() is { turboOn: true })
            ReportToMissions(MissionType.CheckpointPassedInTurbo);
        VantorInterfaceSounds.Instance.PlayCheckpointSound();
        VantorInterfaceSounds.Instance.StopEndingTimeSound();
    }

    public void OnCheckpointEnded(UIFlyer flyer)
    {
        flyer.onEnd.RemoveTarget(Owner);
        Announce($"{Localized("time_extended")} {Gameplay.checkpointShowTime:0}");
        VantorSounds.Instance.PlayMetersOk();
    }

    public void LaunchTimeOutFlyer() => Announce(Localized("timeout"), then: nameof(OnTimeOutEnded));

    public void OnTimeOutEnded(UIFlyer flyer)
    {
        flyer.onEnd.RemoveTarget(Owner);
        GoToRewardSequence();
    }

    public void GoToRewardSequence() => StartRoutine(DelaySequence());

    public void StopGoingRewardIfNecessary() => StopRoutine(nameof(DelaySequence));

    public void StopRaceFlyers()
    {
        // Iterates over a copy, since stopping a flyer may change the active list.
        foreach (var flyer in UI.GetActiveFlyers(SimpleFlyer).ToList())
        {
            // Targets go before the stop, so that an end raised by stopping cannot run the next
            // step, such as starting the race.
            flyer.onEnd.RemoveAllTargets();
            flyer.Stop();
        }
    }

    public void Signal_OnRestart(UIButton button)
    {
        // Ends the mission session, which RestartFromGame does not do itself.
        AbandonRun();
        RestartFromGame();
    }

    public void Signal_OnQuit(UIButton button)
    {
        AbandonRun();
        QuitFromGame();
    }

    public void RestartFromGame()
    {
        // An empty tank blocks the restart only when no freeze is active: fuel 0 with a freeze
        // still restarts.
        if (VantorFuelManager.Instance.Fuel <= 0 && !VantorFuelManager.Instance.IsFuelFreezeActive())
        {
            // Quitting comes first because LeaveRun pops a popup, which could otherwise be the
            // fuel offer.
            QuitFromGame();
            OfferFuel();
            return;
        }

        PlayClick();
        LeaveRun();
        UI.GetPage(ScreenNames.GaragePage)!.Require<UIGaragePage>().RestartSession();
        if (!VantorIngameHiScoreCheck.Instance.Exists())
            return;
        int location = Owner.Require<UISharedData>().lastGarageLocationIndex;
        KvSocialApiManager.Instance.GetScoresForIngame(VantorKvSocialApiData.Instance.GetLeaderboardId(location));
        VantorIngameHiScoreCheck.Instance.OnGameplayRestart();
    }

    public void QuitFromGame()
    {
        LeaveRun();
        Gameplay.ChangeState(VantorGameplay.GameplayStates.Offgame);
        UI.GoToPage(ScreenNames.GaragePage);
        Transitions.OnPageChanged(ScreenNames.GaragePage, ScreenNames.RunKey);
        Gameplay.Send(nameof(VantorGameplay.ResetEnvironment));
        if (VantorIngameHiScoreCheck.Instance.Exists())
            VantorIngameHiScoreCheck.Instance.OnGameplayFinished();
    }

    static void ReportToMissions(MissionType type) =>
        LevelRoot.Instance.Broadcast(nameof(VantorSingleRunMissions.OnGenericMissionEvent), type);

    static void EndMissionSession() => VantorSingleRunMissions.Instance.Send(nameof(VantorSingleRunMissions.OnEndSession));

    static void AbandonRun()
    {
        EndMissionSession();
        VantorTutorialManager.Instance.StopRallenty();
        UI.PopPopup();
    }

    static void OfferFuel()
    {
        if (VantorDailyBonusManager.Instance.ShowFirstTimeMissionPopup)
            return;
        // The gift needs both flags; if either is false, the refill popup opens instead.
        bool giftIsDue = Profile.FirstTimeFuelFinished && VantorDataLoader.Instance.GetFirstFuelGiftEnabled();
        Transitions.OpenPopup(giftIsDue ? ScreenNames.FuelGiftPopup : ScreenNames.FuelRefillPopup);
    }

    /// <summary>Cuts every chain that the run has under way, so that no "go" and no continue offer reaches what comes next.</summary>
    void LeaveRun()
    {
        UI.PopPopup();
        var tutorial = VantorTutorialManager.Instance;
        if (tutorial.TutorialActive)
            tutorial.StopTutorial();
        StopRaceFlyers();
        StopGoingRewardIfNecessary();
    }

    /// <summary>
    /// Without an in-game page the flyer plays at zero offset. A method named in `then` must take
    /// the flyer and remove its own target.
    /// </summary>
    UIFlyer Announce(string text, string? then = null)
    {
        UIIngamePage? hud = UI.ActivePage?.Get<UIIngamePage>();
        var flyer = UI.PlayFlyer(SimpleFlyer, hud?.gOffset ?? Vector3.Zero, Quaternion.Identity)!;
        flyer.Owner.FirstLabel().Write(text);
        hud?.MakeRoomForAnnouncement();
        if (then != null)
            flyer.onEnd.AddTarget(Owner, then);
        return flyer;
    }

    IEnumerator<Wait> DelaySequence()
    {
        // Leaving the run can cancel the sequence during this wait; afterwards the remaining steps
        // run without a break.
        yield return Wait.Seconds(SecondsBeforeContinueOffer);
        Gameplay.MainCamera.Send(nameof(FollowCharacter.OnFinalCameraEvent));
        EndMissionSession();
        UI.PushPopup(ScreenNames.SaveMePopup, true);
    }
}
