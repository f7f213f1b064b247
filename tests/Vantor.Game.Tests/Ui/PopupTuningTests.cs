using static Vantor.Game.VantorDailyBonusManager;
using Prize = Vantor.Game.UIWheelItem.WheelItem;

namespace Vantor.Game.Tests.Ui;

/// <summary>The tuning that the popups rely on. A breach shows no error in play, only a wrong prize, an empty row or a dead popup.</summary>
public sealed class PopupTuningTests
{
    [Fact]
    public void TheShippedTuningGivesEveryPopupWhatItNeeds() => Stage.Run(game =>
    {
        DataWorld.Boot(game);
        var config = VantorDataLoader.Instance;

        // The wheel: each level has a slice; each pool can fill its slices, the rich one with prizes that can always be won.
        foreach (var level in Enum.GetValues<WheelItem.Level>())
        {
            int slices = config.GetWheelDataQuantities((int)level);
            var pool = config.GetWheelData($"{level}");
            bool IsRare(WheelItem prize) => prize.item is Prize.Car or Prize.FuelFreeze;
            Assert.True(slices >= 1, $"{level}");
            Assert.True(pool.Count(prize => !IsRare(prize)) >= slices, $"{level}");
            Assert.True(level == WheelItem.Level.rich || !pool.Any(IsRare), $"{level}");
            Assert.DoesNotContain(pool, prize => prize.item == Prize.Car);
        }

        // The calendar: five days, a coin prize that has a picture, a mystery with prizes, and a last day that is always paid.
        Assert.Equal(Enumerable.Range(0, MaxDailyBonusDays), config.dailyBonusDatas.Keys.Order());
        var days = config.dailyBonusDatas.Values;
        Assert.All(days, day => Assert.True(day.bonusType != DailyBonus.Coin || day.quantity <= 5000));
        Assert.All(days, day => Assert.True(day.bonusType != DailyBonus.Mistery || day.misteryRewards is { Count: > 0 }));
        Assert.DoesNotContain(config.dailyBonusDatas[MaxDailyBonusDays - 1].bonusType, (DailyBonus[])[DailyBonus.SpecialCar, DailyBonus.Mistery]);

        // The continue offer: a countdown, a diamond price, and every kind of offer.
        Assert.True(config.saveMePopupDuration > 0);
        Assert.NotEmpty(config.saveMePopupCost);
        Assert.All(Enum.GetValues<UISaveMePopup.SaveMeButtonType>(), kind => Assert.NotEmpty(config.GetSaveMeData(kind)));

        // The shop: six rows of each kind, smallest first, none hidden by a quantity of 0.
        foreach (var shop in (UICurrencyPopup.ShopPopupTypes[])[UICurrencyPopup.ShopPopupTypes.Money, UICurrencyPopup.ShopPopupTypes.Diamonds, UICurrencyPopup.ShopPopupTypes.Fuel])
        {
            var rows = config.GetShopData(shop);
            Assert.Equal(UICurrencyPopup.RowCount, rows.Count);
            Assert.All(rows, row => Assert.True(row[0] > 0 && row[1] > 0, $"{shop}"));
            Assert.Equal(rows.Select(row => row[0]).Order(), rows.Select(row => row[0]));
        }

        // The skip offer must come at another count than the advice; a level bonus of a car pays nothing.
        Assert.NotEqual(config.skipMissionPopupDictionary["first_time"], config.skipMissionPopupDictionary["shown_every"]);
        Assert.DoesNotContain(config.levelBonusesList, bonus => bonus.type == VantorConsumableBonusManager.ConsumableType.Car);

        // The login invitation would open by itself in the garage, for a login that a desktop cannot give.
        Assert.Equal(0, config.facebookMaxTimesShown);
    });
}
