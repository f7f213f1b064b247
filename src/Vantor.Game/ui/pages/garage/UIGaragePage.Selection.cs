/*
 * Tracks which location and car the garage shows, and brings the scene, the scroller and the saved
 * profile into line with them. The state lives in one GarageSelection, reached through
 * currentSetIndex and SelectedIndex. Changes of location go through ShowLocation, while car
 * buttons, taps and dragging end in Choose, which refreshes the car panel and saves.
 * UpdateCarScroller and UpdateVehiclesPositionScale are driven by the page's Update and work on
 * currentScroller, which SetupParkingLot has to assign first.
 */
namespace Vantor.Game;

public sealed partial class UIGaragePage
{
    const int maxCarSetsNumber = GarageSelection.Locations;

    // The lists hold the templates that runs are copied from. Each scroller holds a stand for each of them, in the same order,
    // with the model on show as its child "Car" and perhaps its reflection as "Mirrored".
    public SceneObject[] Cars_EU = [];
    public SceneObject[] Cars_JP = [];
    public SceneObject[] Cars_NY = [];
    public SceneObject[] Cars_USA = [];
    public UIScroller Cars_EU_Scroller = null!;
    public UIScroller Cars_JP_Scroller = null!;
    public UIScroller Cars_NY_Scroller = null!;
    public UIScroller Cars_USA_Scroller = null!;
    public float minScale = 0.65f;
    public float maxScale = 1.05f;
    public float scrollerOffset = 0.65f;

    readonly GarageSelection selection = new();
    UIScroller currentScroller = null!;

    public int currentSetIndex { get => selection.Location; set => selection.Location = value; }

    public int CurrentSetIndex => currentSetIndex;

    SceneObject[] currentCarsList => CarsOf(currentSetIndex);

    /// <summary>
    /// Returned by reference, so that carousel.Track can be handed the stored index itself instead
    /// of a copy.
    /// </summary>
    ref int SelectedIndex => ref selection.Car;

    public void OnLocationReleased(int number)
    {
        // Buttons number the locations from 1 but the arrays start at 0: number 3 tests entry 2,
        // which is the location of Cars_NY.
        if (comingSoonActive[number - 1])
            return;
        // The sound is kept for a real change. Choosing the location already on show still
        // rebuilds the view and saves.
        if (number != currentSetIndex + 1)
            interfaceSounds.ChangeLocation();
        ShowLocation(number - 1);
        SaveSelection();
    }

    /// <summary>
    /// The arrows do not call SaveSelection as OnLocationReleased does; the new location is written
    /// by the next Choose or by Signal_OnExit.
    /// </summary>
    public void OnLeftArrowReleased() => ShowLocation(selection.LocationAfter(-1));

    public void OnRightArrowReleased() => ShowLocation(selection.LocationAfter(1));

    public void OnMoveSelectedCarLeft()
    {
        // The index has to change first, because UpdateScroller eases to whatever SelectedIndex
        // holds at that moment.
        MoveCarLeft();
        UpdateScroller();
    }

    public void OnMoveSelectedCarRight()
    {
        MoveCarRight();
        UpdateScroller();
    }

    public void Signal_OnInvisibleButtonLeftRelease(UIButton button)
    {
        // The tap is offered to the carousel together with the index it would lead to, and the
        // selection moves only if the carousel accepts it.
        if (carousel.AcceptTap(currentScroller, SelectedIndex - 1))
            OnMoveSelectedCarLeft();
    }

    public void Signal_OnInvisibleButtonRightRelease(UIButton button)
    {
        if (carousel.AcceptTap(currentScroller, SelectedIndex + 1))
            OnMoveSelectedCarRight();
    }

    /// <summary>Chooses the car whose number ends the button's name.</summary>
    public void Signal_OnCarSelectedChange(UIButton button)
    {
        Click();
        // Only the last character counts, so a name can address cars 1 to 9: a name ending in 3
        // gives '3' - '1' = 2.
        Choose(button.Owner.Name[^1] - '1', carChanged: false);
    }

    /// <summary>Makes a car fit to be copied into a run, or inert.</summary>
    public static void ActivatePlayer(SceneObject car, bool activate)
    {
        car.Tag = activate ? Tags.Player : "Untagged";
        car.Require<BoxCollider>().Enabled = activate;
        car.Require<PlayerInputs>().Enabled = activate;
        car.Require<NeverendingPlayer>().Enabled = activate;
        car.Require<PlayerSounds>().Enabled = activate;
        car.Require<PlayerDraft>().Enabled = activate;
        ActivateShadow(car.Child<PlayerShadow>("PlayerCar/veh_shadow"), activate);
    }

    static PlayerPersistentData.PlayerData RecordOf(SceneObject car) => Profile.GetPlayerData(car.Require<PlayerKinematics>().carId);

    /// <summary>
    /// Index 0 and any index outside 1 to 3 give the European list. ScrollerOf must keep the same
    /// mapping, or the selected index would point into another location's stands.
    /// </summary>
    SceneObject[] CarsOf(int location) => location switch { 1 => Cars_JP, 2 => Cars_NY, 3 => Cars_USA, _ => Cars_EU };

    UIScroller ScrollerOf(int location) =>
        location switch { 1 => Cars_JP_Scroller, 2 => Cars_NY_Scroller, 3 => Cars_USA_Scroller, _ => Cars_EU_Scroller };

    void SaveSelection() => Profile.SaveGarageSelection(currentSetIndex, selection.Cars);

    /// <summary>The garage opens where the last run took place, or where the player stood before the tutorial took him to Europe.</summary>
    void RestoreSelection()
    {
        Profile.LoadGarageSelection();
        // Set after loading, so that the current environment decides the location whatever the
        // load has put there.
        Profile.SelectedGarageCategory = gameplayManager.EnvironmentIdx(environmentManager.currentEnvironment);
        selection.Restore(Profile.SelectedGarageCategory, Profile.SelectedGarageCars, VantorTutorialManager.Instance.tutorialActive);
    }

    void ShowLocation(int index)
    {
        // Comes first because LocationTitle and currentCarsList, used further down, are both
        // looked up by this index.
        currentSetIndex = index;
        environmentManager.currentEnvironment = gameplayManager.EnvironmentFromIdx(index);
        uiRoot.SetupBackground(environmentManager.currentEnvironment);
        SetGarageTitle(LocationTitle);
        ShowCars();
        FillCarInfo(false);
        UpdateScroller();
        OpenMissionPanelSafe();
    }

    void SetGarageTitle(string text) => tfGarageTitle.Write(text.ToUpperInvariant());

    void SetupParkingLot()
    {
        uiSharedData.OnNewGarageLocationChosen(currentSetIndex);
        currentScroller = ScrollerOf(currentSetIndex);
        currentScroller.maxSpeed = VehicleCarousel.MaxSpeed;
        // Exactly one scroller stays active, the one that matches the current location.
        for (int location = 0; location < maxCarSetsNumber; location++)
            ScrollerOf(location).Owner.SetActive(location == currentSetIndex);
    }

    void ShowCars()
    {
        foreach (SceneObject car in currentCarsList)
            ActivatePlayer(car, false);
    }

    void SelectCar(int index) => Choose(index, carChanged: true);

    void MoveCarLeft() => Choose(SelectedIndex - 1, carChanged: false);

    void MoveCarRight() => Choose(SelectedIndex + 1, carChanged: false);

    /// <summary>
    /// Every choice of a car ends here. The carChanged flag only goes on to FillCarInfo, and is
    /// true just when the scroller itself has come to another car. The scroller is not moved here,
    /// so a caller that needs it calls UpdateScroller afterwards.
    /// </summary>
    void Choose(int index, bool carChanged)
    {
        selection.Choose(index);
        FillCarInfo(carChanged);
        SaveSelection();
    }

    /// <summary>
    /// The strip slides against the index: selecting car 2 eases it to snap position -2.
    /// </summary>
    void UpdateScroller() => currentScroller.easeToSnapX(-SelectedIndex);

    void UpdateCarScroller()
    {
        if (Transitions.isInTransition)
            return;
        // A popup in front ends a drag in progress, so that the strip does not go on following the
        // finger behind it.
        if (FrontPopup.Exists())
            currentScroller.IsDragging = false;
        // A null result means there is no new car to report, and the panel and the profile are
        // left alone.
        if (carousel.Track(currentScroller, ref SelectedIndex) is int reached)
            SelectCar(reached);
    }

    void UpdateVehiclesPositionScale()
    {
        foreach (SceneObject stand in currentScroller.Owner.Child("offsetNode").Children)
        {
            // Size follows the place on screen, so it is worked out again on each frame. With the
            // default offset, a stand at viewport X 0.65 passes 0 to ScaleAt, and one at 0.85
            // passes 0.2.
            float across = gameplayManager.MainCamera.WorldToViewport(stand.Transform.Position).X;
            float scale = VehicleCarousel.ScaleAt(across - scrollerOffset, minScale, maxScale);
            stand.Child("Car").Transform.LocalScale = new(scale);
            // The negative height turns the model upside down and flattens it: scale 1 gives (1,
            // -0.8, 1). Stands without a reflection are passed over.
            if (stand.Find("Mirrored") is { } reflection)
                reflection.Transform.LocalScale = new(scale, -0.8f * scale, scale);
        }
    }
}
