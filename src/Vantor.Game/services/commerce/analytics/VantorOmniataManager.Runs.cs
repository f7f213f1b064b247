/*
 * Times a run and reports its result, its missions, its save-me offers and the tutorial steps.
 * OnRunStarted switches the adapter's event processing off and zeroes the timer, Update adds to it
 * each frame, and OnRunFinished switches processing back on, stops the timer and sends the total.
 * Track does not look at that switch, so an event tracked in mid-run still reaches the adapter,
 * which decides what to do with it.
 */
using static Vantor.Game.OmniataIds;
using Environments = Vantor.Game.VantorEnvironment.Environments;
using TutorialType = Vantor.Game.VantorTutorialManager.TutorialType;

namespace Vantor.Game;

// The events of a run, and the timer that measures it without its pauses.
public sealed partial class VantorOmniataManager
{
    /// <summary>
    /// Found on first use and kept. RunTier looks it up again once the kept one no longer exists.
    /// </summary>
    VantorEnvironment? environmentManager;
    bool isRunning;
    float runTime;

    (string, object) RunTier
    {
        get
        {
            if (!environmentManager.Exists())
                environmentManager = World.FindByTag(Tags.GameplayManagers)?.Get<VantorEnvironment>();
            // Maps the environment to its place in TierTitleKeys: NY gives 2 and so
            // "americanCarsTitle". With no environment manager, or another environment, -1 makes
            // TierTitle answer "none".
            return (Param_Tier, TierTitle(environmentManager?.currentEnvironment switch
            {
                Environments.Europe => 0,
                Environments.Asia => 1,
                Environments.NY => 2,
                Environments.USA => 3,
                _ => -1,
            }));
        }
    }

    protected override void Update()
    {
        if (isRunning)
            runTime += TimeManager.Instance.MasterSource.DeltaTime;
    }

    public void ResetAndStartTakingRunTime()
    {
        isRunning = true;
        runTime = 0;
    }

    /// <summary>
    /// Leaves the measured time in place, so that it can be read after the stop; only the next
    /// start clears it.
    /// </summary>
    public void StopTakingRunTime() => isRunning = false;

    public void OnRunStarted()
    {
        implementation.ProcessEvents = false;
        ResetAndStartTakingRunTime();
    }

    public void OnRunFinished(
        int coinsWon, int distance, string vehicle, int slipstreams, int maxCombo, int hitsCount, bool[]? initBoosters)
    {
        // Processing comes back on before Track, so that the adapter is no longer switched off
        // when the run's own event arrives.
        implementation.ProcessEvents = true;
        StopTakingRunTime();
        Track(Evt_Run,
        [
            Coins, (Param_CoinsWon, coinsWon), (Param_Distance, distance), PlayerLevel, (Param_Vehicle, vehicle),
            (Param_RunTime, Maths.RoundToInt(runTime)), RunTier, (Param_SlipstreamCount, slipstreams), (Param_MaxCombo, maxCombo),
            (Param_HitsCount, hitsCount),
        ]);
    }

    /// <summary>
    /// Completion is sent as 1 or 0, whereas TrackSaveMe sends its flag as "true" or "false".
    /// </summary>
    public void TrackMissionCompleted(
        string missionId, int missionCounter, int playerReach, bool completed, int lastFor, string popupType) =>
        Track(Evt_EndRun_Mission,
        [
            (Param_MissionId, missionId), (Param_MissionThreshold, missionCounter), (Param_MissionPlayerReach, playerReach), RunTier,
            (Param_MissionCompleted, completed ? 1 : 0), (Param_MissionLast, lastFor), (Param_MissionHelperPopup, popupType),
        ]);

    public void TrackSkipMissionPopup(string missionId, int missionCounter, string btnClicked) => Track(Evt_EndRun_Mission_Skip,
        [(Param_MissionId, missionId), (Param_MissionThreshold, missionCounter), RunTier, (Param_MissionSkipBtnClicked, btnClicked)]);

    public void TrackSaveMe(bool clicked, string type, int counter, double timePassed, double timeRemaining) => Track(Evt_SaveMe,
    [
        (Param_SaveMeCounter, counter), (Param_SaveMeClicked, clicked ? "true" : "false"), (Param_SaveMeType, type),
        (Param_SaveMeTimePassed, timePassed), (Param_SaveMeTimeRemaining, timeRemaining),
    ]);

    /// <summary>
    /// A step without a name in this list still sends the event, with an empty step.
    /// </summary>
    public void TrackTutorialStepFinished(TutorialType step) => Track(Evt_Tutorial, [(Param_TutorialStep, step switch
    {
        TutorialType.AvoidFirstCar => TutorialStep_AvoidTraffic,
        TutorialType.SingleSlipstream => TutorialStep_Slipstream,
        TutorialType.Turbo => TutorialStep_Bolts,
        TutorialType.Trucks => TutorialStep_Trucks,
        _ => "",
    })]);
}
