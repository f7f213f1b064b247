/*
 * Takes the player from the garage into a run, and restarts one. Signal_OnPlayRelease either asks
 * to buy an unowned car, starts StartPlay, or offers fuel when the tank is empty and not frozen.
 * StartPlay stores the chosen car and sets traffic and environment before it asks for the level;
 * LevelLoaded then places that car and opens the booster shop, or starts directly on a first run
 * or in the tutorial. RestartSession reuses the stored car and loads no level.
 */
using static Vantor.Game.VantorEnvironment;

namespace Vantor.Game;

public sealed partial class UIGaragePage
{
    /// <summary>
    /// Indexed by location, so a new location needs its own entry here or StartPlay throws on the
    /// lookup.
    /// </summary>
    static readonly TrafficDirectionConfiguration[] TrafficByLocation =
    [
        TrafficDirectionConfiguration.AllForward,
        TrafficDirectionConfiguration.ForwardBackward,
        TrafficDirectionConfiguration.AllForward,
        TrafficDirectionConfiguration.AvoidCentralLaneForwardBackward,
    ];

    SceneObject? selectedCar;
    SceneObject? baseParkingLotCar;

    // Where Europe's carousel stood before the tutorial made the player drive its first car.
    Vector3 backupSliderPosition;

    static bool InTutorial => VantorTutorialManager.Instance.tutorialActive;

    public void Signal_OnPlayRelease(UIButton button)
    {
        if (Profile.IsParkingLotLocked(currentSetIndex))
            return;

        Profile.SaveCars();
        missionPanel.SkipNewMissionAnim();
        Click();

        VantorFuelManager tank = VantorFuelManager.Instance;
        if (!SelectedRecord.owned)
        {
            // Kept for OnCloseConfirmPopup, which repeats the purchase as if this button had been
            // pressed.
            lastButton = button;
            OpenPopup(ScreenNames.BuyConfirmPopup).Send(nameof(UIBuyConfirmPopup.Initialize), SelectedRecord);
        }
        else if (tank.Fuel > 0 || tank.IsFuelFreezeActive())
        {
            // Must come before StartPlay, which reads the location for the rivals, the car list
            // and the environment; this call switches it to Europe.
            if (InTutorial)
                PrepareTutorialRun();
            StartRoutine(StartPlay());
        }
        else
        {
            OfferFuel();
        }
    }

    public void LevelLoaded()
    {
        gameplayManager.firstTimeSaveMeShown = true;
        if (Profile.FirstTimePlaying || InTutorial)
        {
            Profile.SaveFirstTimePlayed();
            StartRoutine(StartPlayImmediatly());
            return;
        }

        PlaceChosenCar();
        OpenBoosterShop(previous: "");
    }

    /// <summary>Starts over from the pause popup, in the location that is loaded.</summary>
    public void RestartSession()
    {
        VantorSounds.Instance.StopSpeech();
        ActivePage?.Get<UIIngamePage>()?.DestroyLiveNewsFlyer();
        gameplayManager.Require<VantorEnemiesManager>().ResetForRestart();
        ResetStartSequence();
        gameplayManager.Send(nameof(VantorGameplay.ReactivatePlayer));

        bool inTutorial = InTutorial;
        PlaceChosenCar();
        if (inTutorial)
            RunStart.StartDirectly(enterHudAgain: true);
        else
            OpenBoosterShop(previous: ScreenNames.RunKey);
    }

    static void ResetStartSequence() => uiRoot.StopRaceFlyers();

    static void OfferFuel()
    {
        // The first match wins: the one-time gift if it is enabled, then a free video, and the
        // shop warning when neither is available.
        if (Profile.FirstTimeFuelFinished && Config.GetFirstFuelGiftEnabled())
            Transitions.OpenPopup(ScreenNames.FuelGiftPopup);
        else if (VantorCoinsService.Instance.IsFreeFuelVideoAvailable())
            Transitions.OpenPopup(ScreenNames.FuelRefillPopup);
        else
            uiRoot.ShowWarningPopup(UICurrencyPopup.ShopPopupTypes.Fuel);
    }

    static void OpenBoosterShop(string previous)
    {
        uiManager.GoToPage(ScreenNames.InAppPage);
        uiRoot.ShowCurrenciesItem(true);
        Transitions.OnPageChanged(ScreenNames.InAppPage, previous);
    }

    /// <summary>The tutorial skips the booster shop, so its fuel is spent here.</summary>
    void PrepareTutorialRun()
    {
        // Someone who had chosen location 2, or another car in Europe, gets true and the flag is
        // raised; with location 0 and car 0 nothing changes. Either way the choice is stored for
        // GarageSelection.Restore.
        if (selection.PutAsideForTutorial())
            VantorTutorialManager.Instance.locationAndCarChanged = true;

        // Out of the camera's sight, so that the swap is not seen.
        backupSliderPosition = Cars_EU_Scroller.Transform.LocalPosition;
        Cars_EU_Scroller.Owner.SetActive(true);
        Cars_EU_Scroller.Transform.LocalPosition = Vector3.One;

        VantorFuelManager.Instance.SpendOnRun();
    }

    IEnumerator<Wait> StartPlay()
    {
        Transitions.OnPageExiting(ScreenNames.GaragePage, Profile.FirstTimePlaying ? ScreenNames.DirectRunKey : ScreenNames.RunKey);
        // Sent before the delay, so the request can use the time the page takes to leave.
        RunStart.RequestRivals(currentSetIndex);
        yield return Wait.Seconds(VantorUITransitionManager.changePageDelay);

        if (InTutorial)
            SelectedIndex = 0;
        gameplayManager.Send(nameof(VantorGameplay.ReactivatePlayer));
        selectedCar = currentCarsList[SelectedIndex];
        baseParkingLotCar = currentCarsList[0];
        environmentManager.currentTrafficDirection = TrafficByLocation[currentSetIndex];
        environmentManager.currentEnvironment = gameplayManager.EnvironmentFromIdx(currentSetIndex);
        // Comes last because the traffic, environment and car chosen above have to be set when the
        // level loads.
        gameplayManager.Send(nameof(VantorGameplay.LoadNewLevel), false);
    }

    IEnumerator<Wait> StartPlayImmediatly()
    {
        while (UIEnterExitAnimations.ExitsAreRunning)
            yield return Wait.NextFrame;
        PlaceChosenCar();
        RunStart.StartDirectly(enterHudAgain: false);
    }

    /// <summary>
    /// Before StartPlay has stored a car, this falls back to Europe's first one and keeps it, so
    /// later restarts use the same car.
    /// </summary>
    void PlaceChosenCar() => RunStart.PlaceCar(selectedCar ??= gameplayManager.Cars_EU[0], baseParkingLotCar);
}
