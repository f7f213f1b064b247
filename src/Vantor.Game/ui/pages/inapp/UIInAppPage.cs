/*
 * Fills the booster cards, keeps their state in step and starts the run. Enable collects the
 * cards, OnShopEnter gives each its booster, and from then on UpdateAllButtons may be called after
 * any purchase. Pressing play goes through OnSpacePressed, which checks the fuel, to the Play
 * routine, which spends it, waits for the exit animations and launches the run. The list shopItems
 * and the flag runIsStarting are shared with the spin and the button handlers of this class.
 */
using static Vantor.Game.TruckBehaviour;
using static Vantor.Game.VantorBooster;

namespace Vantor.Game;

/// <summary>The booster shop: the last stop before a run, shown over the car that stands ready on the road.</summary>
public sealed partial class UIInAppPage : ScreenComponent
{
    /// <summary>The booster on each card, in the order of <see cref="pageElements"/>.</summary>
    public static readonly BoosterType[] Slots =
    [
        BoosterType.SpecialCar, BoosterType.Turbo, BoosterType.Shield,
        BoosterType.DoubleCoins, BoosterType.DoubleExp, BoosterType.MoreCheckpointTime,
    ];

    public UIButton PlayButton = null!;
    public UINewMissionsPanel missionPanel = null!;
    public UITextField getBoosterText = null!;
    public SceneObject[] pageElements = [];

    List<UIShopItem> shopItems = [];
    /// <summary>
    /// Raised when Play begins and lowered by Enable, so a second press during the exit animations
    /// does not start another run.
    /// </summary>
    bool runIsStarting;

    public void OnShopEnter(UIPage page)
    {
        freeBoosterText.Write(Localized("btVideo"));
        getBoosterText.Write(Localized("get_boosters"));
        uiRoot.ActivateBackground(false);
        uiRoot.ShowUpperPageBorders(true);
        uiRoot.ShowCommonPageElements(currenciesVis: true, homeVis: true, levelBarVis: true, buttonsBarVis: false, arrowsVis: false);

        // Cards and Slots are paired by index, so there may be no more cards than slots. Enable
        // must have filled shopItems, or the loop has nothing to do.
        for (int slot = 0; slot < shopItems.Count; slot++)
            FillData(shopItems[slot], VantorBooster.Instance.GetBoosterById(Slots[slot])!);
        // Has to follow the loop, because IsHeld throws for a card that has no booster yet.
        UpdateFreeBoosterButton(shopItems.Count(item => item.IsHeld));

        RunStart.PlayRunMusic();
        gameplayManager.MainCamera.Send(nameof(FollowCharacter.OnResetCameraEvent));
        gameplayManager.MainCamera.Send(nameof(FollowCharacter.OnSlideshowEvent));
        gameplayManager.ResetRunParameter();
        missionPanel.UpdatePanel(CurrentMission);
    }

    public void OnShopExit(UIPage page) => uiRoot.ShowCommonPageElements(
        currenciesVis: false, homeVis: false, levelBarVis: false, buttonsBarVis: false, arrowsVis: false);

    public void Signal_OnPlayPressed(UIButton button) => OnSpacePressed();

    public void OnSpacePressed()
    {
        // The button's state is tested here as well because this method can be called without a
        // press on the button.
        if (runIsStarting || PlayButton.State == UIButton.StateType.Disabled)
            return;

        // The garage let the run in on a freeze that may have ended while the boosters were chosen: an empty tank then
        // sends the player to the fuel shop, as it would have there.
        VantorFuelManager tank = VantorFuelManager.Instance;
        if (tank.Fuel > 0 || tank.IsFuelFreezeActive())
            StartRoutine(Play());
        else
            uiRoot.ShowWarningPopup(UICurrencyPopup.ShopPopupTypes.Fuel);
    }

    public void UpdateAllButtons()
    {
        // Every card must already have its booster, since the refresh reads it. The equipped
        // boosters are counted only after that.
        shopItems.ForEach(item => item.EquipAndUpdateInAppButton(item.Owner));
        int equipped = shopItems.Count(item => item.boosterRef is { equipped: true });
        UpdateFreeBoosterButton(equipped);
        if (equipped != Slots.Length)
            return;

        // With everything equipped, a pack has nothing left to give.
        foreach (UIShopItem pack in shopItems.Where(item => item.IsPack))
        {
            pack.boosterRef!.used = true;
            pack.EquipAndUpdateInAppButton(pack.Owner);
        }
    }

    public void RefreshVideoButton() => UpdateAllButtons();

    protected override void Enable()
    {
        runIsStarting = false;
        // The cards are collected once and kept. Elements without "ShopItem" in their name are
        // left out, and the others keep the order of pageElements, on which the pairing with Slots
        // depends.
        if (shopItems.Count == 0)
            shopItems = [.. pageElements.Where(card => card.Name.Contains("ShopItem")).Select(card => card.Require<UIShopItem>())];
        PlayButton.Owner.WriteLocalized("TextField", "btPlay");
        PlayButton.ShowPlayArrow();
        freeBoosterElement.SetActive(false);
    }

    void FillData(UIShopItem item, Booster booster)
    {
        // Gives the card its booster, which ShowVehicle below needs when it asks whether the card
        // is held.
        item.Show(booster);
        if (booster.type != BoosterType.SpecialCar)
            return;

        // The goal's own vehicle if it needs one; otherwise the one drawn at an earlier visit stays.
        TrasformType needed = CurrentMission is { done: false } mission ? mission.SpecialVehicleNeeded : TrasformType.None;
        // For example, a goal that needs a vehicle replaces one drawn earlier; without such a goal
        // the earlier one stays, and a new one is drawn only while the value is None.
        if (needed != TrasformType.None)
            randomTruckFromInAppPage = needed;
        else if (randomTruckFromInAppPage == TrasformType.None)
            randomTruckFromInAppPage = (TrasformType)gameplayManager.Require<VantorSpawnManager>().GetNextSpecialVehicles();
        item.ShowVehicle(VantorRankManager.Instance.specialVehiclesSprites[(int)randomTruckFromInAppPage], needed != TrasformType.None);
    }

    IEnumerator<Wait> Play()
    {
        // Set before the first wait, so that further presses are turned away from the start.
        runIsStarting = true;
        UISaveMeItem.IsFirstTimeInSession = true;
        gameplayManager.MainCamera.Send(nameof(FollowCharacter.OnSlideshowEvent));
        Transitions.OnPageExiting(ScreenNames.InAppPage, ScreenNames.RunKey);
        // The fuel is spent and the profile saved before the wait, so the cost is recorded even if
        // the routine does not get to its end.
        VantorFuelManager.Instance.SpendOnRun();
        Profile.Save(false);

        // Leaving the menus is held back until the exit animations have finished, one check per
        // frame.
        while (UIEnterExitAnimations.ExitsAreRunning)
            yield return Wait.NextFrame;

        uiRoot.UpdateCurrenciesItem();
        RunStart.LeaveMenus(enterHud: true);
        gameplayManager.ChangeState(VantorGameplay.GameplayStates.Racing);
        Transitions.OnPageChanged(ScreenNames.RunKey, ScreenNames.InAppPage);
        // The free booster and the spin become available again for the shop visit after this run.
        oncePerRun = true;
        purchasedRandomPowerup = false;
        RunStart.Launch();
    }
}
