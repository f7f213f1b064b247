/*
 * Opens locations and puts cars on sale when the player's level allows it, and prepares the popups
 * that say so. On entry the page calls UnlockTierByXP and then UnlockCarsByXP, which move the
 * selection to what has opened and raise a flag. OpenDuePopup later reads the flags and calls the
 * matching Show method, which lowers its flag. The advice popup keeps its own count of visits and
 * a stored mark that silences it for good.
 */
namespace Vantor.Game;

public sealed partial class UIGaragePage
{
    const string AdviceKey = "csc_advise";

    int garageEnteredTimes;

    /// <summary>A location has unlocked by level and has not been announced yet.</summary>
    public bool ShowParkingLotPopup { get; set; }

    /// <summary>A car has unlocked by level and has not been announced yet.</summary>
    public bool ShowUnlockedCarPopup { get; set; }

    public bool CanShowAdvicePopup { get; private set; }

    /// <summary>The car that a level has put on sale last.</summary>
    VantorGameplay.CarId carOnSale = VantorGameplay.CarId.None;

    public void ShowTierUnlockedPopup()
    {
        // Lowered before the popup is tried, so the announcement is not repeated even if Announce
        // returns null.
        ShowParkingLotPopup = false;
        if (Announce($"{LocationTitle} {Localized("parkinglot_unlocked")}") is not { } popup)
            return;
        popup.itemBougth = UIBuyFeedbackPopup.ItemBought.ParkingLot;
        popup.feedItemName = LocationTitle;
    }

    public void ShowCarUnlockedPopup()
    {
        ShowUnlockedCarPopup = false;
        // A level puts the car on sale: its line names it and says so.
        string sentence = Localized("popup_unlocked_car");
        if (Announce(carOnSale == VantorGameplay.CarId.None ? sentence : $"{sentence}\n{UIRoot.ForSaleLine(carOnSale)}") is not { } popup)
            return;
        popup.itemBougth = UIBuyFeedbackPopup.ItemBought.Car;
        popup.SetShareButtonVisibility(false);
    }

    /// <summary>
    /// Opens the popup and then takes it from the front of the stack, so the callers can fill in
    /// its details. The result is null when nothing is in front, and the callers then stop.
    /// </summary>
    static UIBuyFeedbackPopup? Announce(string text)
    {
        Transitions.OpenBuyPopup(Localized("popup_amazing"), text);
        return FrontPopup?.Get<UIBuyFeedbackPopup>();
    }

    void UnlockTierByXP()
    {
        for (int index = 0; index < maxCarSetsNumber; index++)
        {
            // Going by its use here and in CheckForAdvicePopup, CheckTierLockedByXP returns true
            // once the level is high enough, in spite of its name.
            if (!IsTierBlockedByXP(index) || !Profile.IsParkingLotLocked(index) || !CheckTierLockedByXP(index))
                continue;
            Profile.UnlockParkingLot(index);
            SaveProgress();
            ShowParkingLotPopup = true;
            // The loop goes on after an unlock. If locations 1 and 2 both open, the garage ends up
            // at 2 and one flag stands for both.
            currentSetIndex = index;
            Purchase.Report(OmniataIds.Product_ParkingLot[index], PriceData.CurrencyType.SecondCurrency);
        }
    }

    void UnlockCarsByXP()
    {
        for (int index = 0; index < maxCarSetsNumber; index++)
        {
            SceneObject[] cars = CarsOf(index);
            // Takes the first locked car in list order whose level has been reached, so at most
            // one car per location is handled on each call; -1 means there is none.
            int due = Array.FindIndex(cars, car => RecordOf(car).locked && RecordOf(car).unlockAtLevel <= Profile.playerLevel);
            if (due < 0)
                continue;

            PlayerPersistentData.PlayerData record = RecordOf(cars[due]);
            // The car becomes buyable but its locked flag is not touched here.
            record.canBeBought = true;
            carOnSale = record.carId;
            ShowUnlockedCarPopup = true;
            // The location is set before the car, because the index found belongs to this
            // location's list.
            currentSetIndex = index;
            SelectedIndex = due;
            Purchase.Report(ProductId(record.carId), PriceData.CurrencyType.SecondCurrency);
        }
    }

    /// <summary>After a few visits, tells the player once which level opens the next location.</summary>
    void CheckForAdvicePopup()
    {
        // Finds the first location that is still locked and whose level has not been reached, or
        // -1 when there is none.
        int nextTiersIndex = Enumerable.Range(0, maxCarSetsNumber)
            .FirstOrDefault(index => Profile.IsParkingLotLocked(index) && !CheckTierLockedByXP(index), -1);
        CanShowAdvicePopup = nextTiersIndex >= 0 && StoredKeys.GarageAdvice.Read() != -1;
        if (!CanShowAdvicePopup)
            return;

        // With a limit of 3, the calls that get this far store 1, 2 and 3; the fourth opens the
        // popup and stores -1, which the test above then reads as already told.
        if (++garageEnteredTimes > Config.timeToWaitToShowReachRank)
        {
            garageEnteredTimes = -1;
            UIReachRankPopup popup = OpenPopup(ScreenNames.ReachRankPopup).Require<UIReachRankPopup>();
            popup.tfLevelText.Write(playerLevelToUnlockTiers[nextTiersIndex].ToString());
            popup.tfText2.Write($"{Localized("reach_lvl_tounlock")} {garageTitles![nextTiersIndex]}");
        }
        StoredKeys.GarageAdvice.Write(garageEnteredTimes);
        EncryptedPlayerPrefs.Save();
    }
}
