/*
 * Checks the daily calendar across days by moving a Device's date and launching it again, since
 * the prize is given on starting the game. Holdings is read before and after the popup to see what
 * was stored, while Bar reads what the currency bar displays, which may lag behind until the prize
 * is collected. AssertPaid turns a prize into the balances expected of it. A loop that changes the
 * date must do so between launches.
 */
using static Vantor.Game.ScreenNames;
using static Vantor.Game.VantorDailyBonusManager;
using static Vantor.Journeys.Player;

namespace Vantor.Journeys.Popups;

public class DailyBonusJourneys
{
    /// <summary>
    /// An hour more than a day, so the next launch falls on a later date whatever the time of the
    /// first.
    /// </summary>
    static readonly TimeSpan NextDay = TimeSpan.FromHours(25);

    [Fact]
    public void EachDayPaysOnceEvenWhenAnotherPopupCoversTheCalendar()
    {
        using var device = new Device();
        // Runs one day past the calendar's end, where the count must start again: with 7 days, the
        // eighth launch expects day 1.
        for (int day = 1; day <= MaxDailyBonusDays + 1; day++, device.Date += NextDay)
        {
            int today = day > MaxDailyBonusDays ? 1 : day;
            device.Launch(game =>
            {
                game.WaitForPage(StartPage, seconds: 30);
                // Must be read before the calendar appears, because the prize is already stored by
                // the time it is up.
                var before = Holdings;
                game.WaitForPopup(DailyBonusPopup);
                var paid = Holdings;
                var prize = VantorDailyBonusManager.Instance.RewardGained!;
                Assert.Equal(today, VantorDailyBonusManager.Instance.DaysInARow);
                AssertPaid(prize, before);

                // Another popup is opened over the calendar and closed again before collecting,
                // and the balances must still equal those in paid at the end.
                game.OpenPopup(MsgPopup);
                game.Press(Key.Escape);
                game.Click("DailyBonusPopup/CollectButton");
                Assert.Contains(game.Find(DailyBonusPopup).GetAllBelow<UIDailyBonusDay>(), cell =>
                    cell.todayGraphic.IsActive && cell.prizeTextField.text.Replace(",", "") == $"{prize.quantity}");
                game.WaitForPopup("", seconds: 3);
                Assert.Equal(paid, Holdings);
            });
        }
    }

    [Theory]
    [InlineData(1)] // coins
    [InlineData(5)] // diamonds
    public void ThePrizeIsStoredAtOnceButReachesTheBarOnlyOnCollect(int day) => Stage.Play(game =>
    {
        game.ReachStartPage();
        var shownBefore = Bar(game);
        var before = Holdings;
        VantorDailyBonusManager.Instance.TestDailyBonus(day);
        game.WaitForPopup(DailyBonusPopup);
        game.Wait(1.5f);
        Assert.NotEqual(before, Holdings);
        Assert.Equal(shownBefore, Bar(game));

        game.Click("DailyBonusPopup/CollectButton");
        // Records the bar in each of 90 frames. Neighbouring frames are then compared, so the
        // figures may never drop on their way to the stored balance.
        var shown = new List<(int Coins, int Diamonds)> { Bar(game) };
        for (int frame = 0; frame < 90; frame++)
        {
            game.Step();
            shown.Add(Bar(game));
        }
        Assert.True(shown.Zip(shown.Skip(1)).All(pair => pair.Second.Coins >= pair.First.Coins && pair.Second.Diamonds >= pair.First.Diamonds));
        Assert.Equal((Holdings.Coins, Holdings.Diamonds), shown[^1]);
        // Start and end give two values, so a third proves that the bar passed through something
        // between them.
        Assert.True(shown.Distinct().Count() > 2, "the prize is counted in");
    });

    [Fact]
    public void AfterAMissedDayTheStreakCanBeBoughtBack()
    {
        using var device = new Device();
        device.Launch(game => game.ReachStartPage());
        // Two steps make 50 hours, which leaves a day without a visit.
        device.Date += 2 * NextDay;
        device.Launch(game =>
        {
            game.WaitForPopup(DailyBonusSequencePopup, seconds: 30);
            // One diamond short leads to the shop. The one added afterwards makes the price exact,
            // so the purchase must leave 0.
            Profile.diamonds = Config.recoverStreakCost - 1;
            game.Click("DailyBonusSequencePopup/BuyButton");
            game.WaitForPopup(CurrencyPopup);
            game.GoHome(toPopup: DailyBonusSequencePopup);

            Profile.diamonds++;
            game.Click("DailyBonusSequencePopup/BuyButton");
            Assert.Equal((DailyBonusPopup, 1), (game.Popup, PopupCount));
            Assert.Equal((2, 0), (VantorDailyBonusManager.Instance.DaysInARow, Profile.diamonds));
            game.Click("DailyBonusPopup/CollectButton");
            game.WaitForPopup("");
            game.OpenWheel();
        });
        device.Date += NextDay;
        device.Launch(game =>
        {
            game.WaitForPopup(DailyBonusPopup, seconds: 30);
            Assert.Equal(3, VantorDailyBonusManager.Instance.DaysInARow);
        });
    }

    [Fact]
    public void ACarDayWithNoCarLeftToGiveShowsThePrizeThatItPaysInstead()
    {
        using var device = new Device();
        int carDay = int.MaxValue;
        // The limit is unknown until the first launch reads it from the configuration, so it
        // starts at the largest number. If the car's day were 7, the loop would play days 1 to 6
        // and leave the seventh to the launch below.
        for (int day = 1; day < carDay; day++, device.Date += NextDay)
        {
            device.Launch(game =>
            {
                game.WaitForPopup(DailyBonusPopup, seconds: 30);
                carDay = Enumerable.Range(1, MaxDailyBonusDays)
                    .First(each => Config.GetBonusDataById(each - 1).bonusType == DailyBonus.SpecialCar);
                // Owning this car beforehand leaves the car's day nothing to give, so it has to
                // pay diamonds.
                Profile.GetPlayerData(VantorGameplay.CarId.Car_3_europe).UnlockCar();
            });
        }

        device.Launch(game =>
        {
            game.WaitForPage(StartPage, seconds: 30);
            var before = Holdings;
            game.WaitForPopup(DailyBonusPopup);
            var paid = VantorDailyBonusManager.Instance.RewardGained!;
            Assert.Equal((carDay, DailyBonus.Diamond), (VantorDailyBonusManager.Instance.DaysInARow, paid.bonusType));
            Assert.Equal(before.Diamonds + paid.quantity, Holdings.Diamonds);
            var today = Assert.Single(game.Find(DailyBonusPopup).GetAllBelow<UIDailyBonusDay>(), cell => cell.todayGraphic.IsActive);
            Assert.Equal(UIRoot.Instance.FormatTextNumber(paid.quantity), today.prizeTextField.text);
        });
    }

    /// <summary>
    /// Adds the quantity to the one balance that fits the prize's kind and expects the others
    /// unchanged. Boosts and cars are not in Holdings, so they are looked for separately.
    /// </summary>
    static void AssertPaid(DailyBonusData prize, (int Coins, int Diamonds, int Fuel, int Spins) before)
    {
        int Won(DailyBonus kind) => prize.bonusType == kind ? prize.quantity : 0;
        Assert.Equal(
            (before.Coins + Won(DailyBonus.Coin), before.Diamonds + Won(DailyBonus.Diamond),
                before.Fuel + Won(DailyBonus.Fuel), before.Spins + Won(DailyBonus.ExtraSpin)),
            Holdings);
        if (prize.bonusType == DailyBonus.Boost)
            Assert.Contains(Enum.GetValues<VantorBooster.BoosterType>(), type =>
                VantorBooster.Instance.GetBoosterById(type)?.equipped == true);
        if (prize.bonusType == DailyBonus.SpecialCar)
            Assert.True(Profile.GetPlayerData(VantorGameplay.CarId.Car_3_europe).canBeBought);
    }

    static (int Coins, int Diamonds) Bar(GameDriver game) =>
        (Figure(game, "CurrencyBar/CoinsItem/ValueTextField"), Figure(game, "CurrencyBar/DiamondsItem/ValueTextField"));

    /// <summary>
    /// Takes out the grouping commas before parsing; any other text in the field would throw.
    /// </summary>
    static int Figure(GameDriver game, string path) => int.Parse(game.Find(path).Require<UITextField>().text.Replace(",", ""));
}
