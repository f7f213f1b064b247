using static Vantor.Game.VantorBooster;
using static Vantor.Game.VantorGameplay;

namespace Vantor.Game;

public sealed partial class VantorDailyBonusManager
{
    readonly List<CarId> carAvailableForReward = [];
    List<DailyBonusData> bonusList = [];
    Booster nextBoosterToWin = null!;
    DailyBonusData? rewardItem;

    /// <summary>What a day can give. A Mistery day gives one of its own list, which the calendar draws.</summary>
    public enum DailyBonus { Coin, Diamond, Fuel, ExtraSpin, Boost, SpecialCar, Mistery }

    public BoosterType CurrentRewardBooster => nextBoosterToWin.type;

    /// <summary>The car that the next SpecialCar day gives; None when there is none to give.</summary>
    public CarId CurrentRewardCar { get; private set; }

    /// <summary>The reward that was paid last.</summary>
    public DailyBonusData? RewardGained => rewardItem;

    static PlayerPersistentData Profile => PlayerPersistentData.Instance;

    public void Initialize()
    {
        VantorDataLoader config = VantorDataLoader.Instance;
        bonusList = [.. Enumerable.Range(0, config.GetActiveDailyBonusesNumber()).Select(config.GetBonusDataById)];
        ChooseBooster();
        ChooseCar();
    }

    public void SetupAvailableDailyBonusCars()
    {
        carAvailableForReward.Clear();
        for (int tier = 0; tier < PlayerPersistentData.LocationCount; tier++)
        {
            if (!Profile.IsParkingLotLocked(tier) && Profile.GetUnlockCarOf(tier) is { lockedByDaily: true } car)
                carAvailableForReward.Add(car.carId);
        }
    }

    /// <summary>The day counts from 1.</summary>
    public DailyBonusData GetDailyBonusReward(int popupDayCounter) => bonusList[popupDayCounter - 1];

    /// <summary>
    /// Pays a day, counted from 0 (negative for the last), or the mystery reward in its place, and saves it together with the
    /// day's popups done with: the calendar shows the prize only after it is stored, so a game closed under it loses nothing and
    /// is not paid twice.
    /// </summary>
    public void AssignDailyBonusReward(int daysInaRow, DailyBonusData? misteryReward = null)
    {
        DailyBonusData day = daysInaRow < 0 ? bonusList[^1] : bonusList[daysInaRow];

        // A prize of fuel, a booster or a car stores itself; held off, it reaches the disk with the day done, in one save.
        using (Purchase.AsOneSave())
        {
            Pay(misteryReward ?? day);
            DailyPopupHasToShow = DailyBonusSequencePopupHasToShow = false;
            Profile.Save(true);
        }
        PlayerEvents.TellCurrenciesChanged();
    }

    void Pay(DailyBonusData reward)
    {
        rewardItem = reward;
        if (PrizePayment.KindOf(reward.bonusType) is { } kind)
        {
            PrizePayment.Pay(kind, reward.quantity);
            return;
        }
        switch (reward.bonusType)
        {
            case DailyBonus.Boost:
                nextBoosterToWin.Grant();
                StoredKeys.DailyNextBooster.Write("");
                break;
            case DailyBonus.SpecialCar:
                PayCarDay();
                break;
        }
    }

    /// <summary>
    /// What a day's card stands for: the day's own prize, or, on a car day with no car left to give, the last day's prize
    /// that is paid in its place.
    /// </summary>
    public DailyBonusData PaidInPlaceOf(DailyBonusData day) =>
        day.bonusType == DailyBonus.SpecialCar && CurrentRewardCar == CarId.None && bonusList is [.., { bonusType: not DailyBonus.SpecialCar } last]
            ? last
            : day;

    void PayCarDay()
    {
        if (CurrentRewardCar != CarId.None)
            GiveCar(CurrentRewardCar);
        else if (bonusList[^1].bonusType != DailyBonus.SpecialCar)
            Pay(bonusList[^1]);

        PlayerEvents.TellRentedCarsChanged();
    }

    static void GiveCar(CarId car)
    {
        Purchase.Report(car.ToString().ToLowerInvariant(), PriceData.CurrencyType.FirstCurrency);
        PrizePayment.GiveCar(car);
        StoredKeys.DailyNextCar.Write("");
    }

    /// <summary>Keeps the booster that was promised until it is paid; a new day after that draws another.</summary>
    void ChooseBooster()
    {
        if (EnumNames.Find<BoosterType>(StoredKeys.DailyNextBooster.Read()) is not ({ } type and < BoosterType.SurprisePack))
        {
            type = (BoosterType)Chance.Range(0, (int)BoosterType.SurprisePack);
            StoredKeys.DailyNextBooster.Write(type.ToString());
        }
        nextBoosterToWin = VantorBooster.Instance.GetBoosterById(type)!;
    }

    /// <summary>Keeps the car that was promised for as long as it is still a prize.</summary>
    void ChooseCar()
    {
        SetupAvailableDailyBonusCars();
        CarId? promised = EnumNames.Find<CarId>(StoredKeys.DailyNextCar.Read());
        CurrentRewardCar = promised is { } car && carAvailableForReward.Contains(car) ? car : carAvailableForReward.FirstOrDefault();
        if (promised is null)
            StoredKeys.DailyNextCar.Write(CurrentRewardCar.ToString());
    }

    /// <summary>The reward of a day, or one of those that a Mistery day draws from.</summary>
    public sealed record DailyBonusData(DailyBonus bonusType, int quantity, List<DailyBonusData>? misteryRewards);
}
