/*
 * Shows the special vehicles as a row of trucks in a scroller, with a purchase panel for the
 * selected one. Signal_OnEnter settles the selection first, then builds the row and fills the
 * panel from it; Signal_OnExit discards the row and saves the selection. In between, the selection
 * changes when Update learns from the carousel that the row has reached another truck, or when
 * TapBeside takes a tap. currentSpecialCarSelected ties it together: it is the TrasformType value,
 * the index into specialCarList and scrollerCarsList and, negated, the scroller's snapX.
 */
using static Vantor.Game.TruckBehaviour;

namespace Vantor.Game;

/// <summary>The special vehicles, each on its carrier truck, to be unlocked and upgraded.</summary>
public sealed partial class UITrucksPage : ShowroomPage
{
    /// <summary>
    /// The name given to the cloned light bar, by which ActivatePlayer finds an earlier one to
    /// remove.
    /// </summary>
    const string LightBar = "FiremenLights";
    const float RowSpacing = 5.5f;

    public static readonly Vector3 CameraPosition = new(-0.3544f, 5.8f, -20.165f);
    public static readonly Quaternion CameraRotation = Rotations.Euler(18, 0, 0);

    public SceneObject[] specialCarList = [];
    public SceneObject firemenLightsRef = null!;
    public SceneObject firemenLightsRefGrey = null!;
    public float minScale = 0.65f;
    public float maxScale = 0.9f;

    readonly List<SceneObject> scrollerCarsList = [];
    UIScroller vehiclesScroller = null!;
    UIBuyPopup panel = null!;
    int currentSpecialCarSelected;

    public void Signal_OnEnter(UIPage page)
    {
        Owner.WriteLocalized("AnchorBottomRight/tfGarageTitle", "special_bottom_descr");
        OrTextBuyButtons.Write(Localized("or"));
        OrText.Write(Localized("or"));
        uiRoot.ShowOffgameBG(true);
        Profile.LoadSpecialCarSelection();
        currentSpecialCarSelected = Profile.SelectedSpecialCar;

        ParkCamera(CameraPosition, CameraRotation);
        uiRoot.ShowPageBorders(true);
        uiRoot.ShowCommonPageElements(currenciesVis: true, homeVis: true, levelBarVis: true, buttonsBarVis: true, arrowsVis: false);
        lockItem.SetActive(false);
        buyButtons.SetActive(false);

        // Comes before BuildRow and SetUpPanel, because a vehicle just reached by rank replaces
        // the saved selection that both of them read.
        if (uiRoot.CheckForSpecialVehicleUnlockedPopup())
            GrantVehicleReachedByRank();
        else
            AdviseOnce();

        uiRoot.UpdateCurrenciesItem();
        // The row has to exist before the panel is set up, since SetUpPanel takes its truck from
        // scrollerCarsList.
        BuildRow();
        SetUpPanel();
    }

    public void Signal_OnExit(UIPage page)
    {
        // SetUpPanel indexes scrollerCarsList by vehicle, so the list has to be empty again before
        // the next BuildRow adds to it.
        vehiclesScroller.Discard(scrollerCarsList);
        Profile.SaveSpecialCarSelection(currentSpecialCarSelected);
        ReleaseCamera();
        HideSharedWidgets();
    }

    public void Signal_OnInvisibleButtonLeftRelease(UIButton button) => TapBeside(-1);

    public void Signal_OnInvisibleButtonRightRelease(UIButton button) => TapBeside(1);

    public void Signal_OnPlayRelease(UIButton button)
    {
        Click();
        uiManager.GoToPage(ScreenNames.GaragePage);
    }

    public void Signal_OnCarSelectedChange(UIButton button)
    {
        Click();
        uiRoot.UpdateCurrenciesItem();
    }

    public void OnRefreshRentedCars()
    {
        if (Owner.IsActive)
            uiRoot.UpdateCurrenciesItem();
    }

    protected override void Wake()
    {
        LockAnimationUnlock.SetActive(false);
        panel = Owner.Child<UIBuyPopup>("LeftCenterAnchor/InfoPanel/BuyPopup");
        vehiclesScroller = Owner.Child<UIScroller>("AnchorCenter/VehiclesScroller");
        vehiclesScroller.maxSpeed = VehicleCarousel.MaxSpeed;
        DeactivateWebArrows();
    }

    protected override void Update()
    {
        // A new selection hides buttons, and a page switch would wait for ever for them to slide out.
        if (!Transitions.isInTransition && carousel.Track(vehiclesScroller, ref currentSpecialCarSelected) is int reached)
        {
            // A selection reached by scrolling is saved at once, while TapBeside itself only
            // changes the field and leaves the saving to others, at the latest to Signal_OnExit.
            currentSpecialCarSelected = reached;
            Profile.SaveSpecialCarSelection(reached);
            SetUpPanel();
        }

        foreach (SceneObject truck in scrollerCarsList)
        {
            // The viewport runs from 0 to 1 across the screen, so subtracting 0.5 gives the signed
            // distance from the middle: 0.75 becomes 0.25. The point measured lies 3 units to the
            // left of the truck's own position.
            float across = gameplayManager.MainCamera.WorldToViewport(truck.Transform.Position - 3 * Vector3.UnitX).X;
            truck.Transform.LocalScale = new(VehicleCarousel.ScaleAt(across - 0.5f, minScale, maxScale));
        }
        carousel.Tick(MasterClock.DeltaTime);
    }

    /// <summary>Whether the row stands still with the selected vehicle in the middle, so that the panel describes what is seen.</summary>
    public bool IsRowAtRest =>
        !vehiclesScroller.IsDragging && !vehiclesScroller.IsEasing
        && MathF.Abs(vehiclesScroller.OffsetVelocity.X) < VehicleCarousel.RestingSpeed
        && Math.Abs(vehiclesScroller.snapX) == currentSpecialCarSelected;

    /// <summary>
    /// Each index of specialCarList needs a record, because callers read its locked flag without a
    /// null check.
    /// </summary>
    static UnlockingManager.SpecialCarData RecordOf(TrasformType vehicle) => UnlockingManager.Instance.GetSpecialCarData(vehicle)!;

    /// <summary>After a few visits with something still locked, explains the page once.</summary>
    void AdviseOnce()
    {
        // Holds the number of visits counted so far, or -1 once the advice has been shown. Visits
        // with nothing locked are not counted.
        int visits = StoredKeys.TrucksAdvice.Read();
        if (visits == -1 || !Enumerable.Range(0, specialCarList.Length).Any(index => RecordOf((TrasformType)index).locked))
            return;

        // With a limit of 3, a stored 3 becomes 4 here and opens the popup; a stored 2 becomes 3
        // and is only written back.
        if (++visits > Config.timeToWaitToShowTrucksAdvise)
        {
            Transitions.OpenPopup(ScreenNames.TrucksAdvisePopup);
            visits = -1;
        }
        StoredKeys.TrucksAdvice.Write(visits);
        EncryptedPlayerPrefs.Save();
    }

    void GrantVehicleReachedByRank()
    {
        int vehicle = (int)uiRoot.SpecialVehicleJustUnlockedByXPPopup();
        // A value outside the row keeps the saved selection, so that the list is not indexed out
        // of range; the popup is shown in either case.
        if (vehicle is >= 0 and <= VehicleCarousel.LastIndex)
            currentSpecialCarSelected = vehicle;
        uiRoot.ShowSpecialVehicleUnlockedPopup();
    }

    void BuildRow()
    {
        vehiclesScroller.snapSpace = new(RowSpacing, 0);
        vehiclesScroller.BeginAddElements();
        for (int index = 0; index < specialCarList.Length; index++)
        {
            var vehicle = (TrasformType)index;
            // Index 2 stands at 11. The Ufo is drawn one unit further left, though its snap
            // position remains a multiple of RowSpacing.
            float x = index * RowSpacing - (vehicle == TrasformType.Ufo ? 1 : 0);
            SceneObject truck = specialCarList[index].Clone(vehiclesScroller.Transform.TransformPoint(new(x, 0, -2)), Quaternion.Identity);
            ActivatePlayer(truck, false, index, RecordOf(vehicle).locked);
            truck.Transform.Rotation = Rotations.Euler(0, 35, 0);
            // Holds only until Update next runs, which sets the scale from the truck's place on
            // the screen.
            truck.Transform.LocalScale = new(0.7f);
            scrollerCarsList.Add(truck);
            vehiclesScroller.AddElement(truck);
        }
        vehiclesScroller.EndAddElements();

        // The row moves left to show later trucks, so snap positions are negative: six trucks give
        // -5 to 0, and selecting index 2 means snapX -2.
        vehiclesScroller.snapStartXInterval = 1 - specialCarList.Length;
        vehiclesScroller.snapEndXInterval = 0;
        vehiclesScroller.snapX = -currentSpecialCarSelected;
    }

    /// <summary>Wakes or stills a truck, and loads it with its special vehicle.</summary>
    void ActivatePlayer(SceneObject truck, bool activate, int index, bool locked)
    {
        TruckBehaviour carrier = truck.Require<TruckBehaviour>();
        carrier.Enabled = activate;
        truck.Require<BoxCollider>().Enabled = activate;
        truck.Require<OpponentKinematics>().Enabled = activate;
        ActivateShadow(truck.Child<PlayerShadow>("veh_shadow"), activate);
        foreach (string effect in (string[])["Fx_scrape_sparks1", "Fx_scrape_sparks2", "lights_headlights"])
            truck.ShowChild(effect, activate);
        // FakeCarTransform has to be set once this returns, because the firetruck branch below
        // uses it without a null check.
        truck.Broadcast(nameof(TruckBehaviour.InitializeTruckForGarage), index);

        if ((TrasformType)index == TrasformType.Firetruck)
        {
            // Removes any light bar already there, so that the coloured and the grey one never
            // hang on the truck together.
            carrier.FakeCarTransform!.Owner.Find(LightBar)?.DestroyNow();
            (locked ? firemenLightsRefGrey : firemenLightsRef).Clone(carrier.FakeCarTransform).Name = LightBar;
        }
    }

    void SetUpPanel()
    {
        panel.specialCarIndex = (TrasformType)currentSpecialCarSelected;
        panel.truckRef = scrollerCarsList[currentSpecialCarSelected];
        panel.FillData(true);
    }

    void TapBeside(int step)
    {
        // A refused tap leaves selection, panel and row as they were.
        if (!carousel.AcceptTap(vehiclesScroller, currentSpecialCarSelected + step))
            return;
        // The selection moves before the row does, so the panel already describes the new vehicle
        // while the row is still easing towards it.
        currentSpecialCarSelected += step;
        SetUpPanel();
        vehiclesScroller.easeToSnapX(-currentSpecialCarSelected);
    }
}
