/*
 * Pins down sums that the popups show or act on, calling static methods directly, with no game
 * running.
 */
namespace Vantor.Game.Tests.Ui;

public class PopupSumsTests
{
    /// <summary>
    /// The reference gives 500 for each unit of price. 40000 for 30 is 166.67 percent above that
    /// and becomes 167; 4400 for 8 is exactly 10, which float error must not lift to 11. A price of
    /// 0 gives 0 instead of a division by zero.
    /// </summary>
    [Theory]
    [InlineData(1000, 2, 0)]
    [InlineData(4400, 8, 10)]
    [InlineData(2500, 4, 25)]
    [InlineData(40000, 30, 167)]
    [InlineData(100, 1, -80)]
    [InlineData(100, 0, 0)]
    public void AnOffersBonusIsRoundedUpButAnExactOneStays(int quantity, float price, int percent) =>
        Assert.Equal(percent, UICurrencyPopup.BonusPercent(quantity, price, referenceQuantity: 1000, referencePrice: 2));

    [Theory]
    [InlineData(-1, "00:00:00")]
    [InlineData(86_352.7, "23:59:12")]
    [InlineData(90_000, "25:00:00")]
    public void TheFreezeCountdownShowsTotalHoursAndNeverGoesBelowZero(double seconds, string shown) =>
        Assert.Equal(shown, UICurrencyShopItem.FormatCountdown(TimeSpan.FromSeconds(seconds)));

    /// <summary>
    /// A limit belongs to the slower band: 350 travels 382.5 degrees, 350.5 already 742.5.
    /// </summary>
    [Theory]
    [InlineData(350, 720)]
    [InlineData(350.5f, 1080)]
    [InlineData(450, 720)]
    [InlineData(450.1f, 1440)]
    public void AFasterSpinTakesMoreTurns(float speed, float extraTurns) =>
        Assert.Equal(extraTurns - 360 + 22.5f, UIWheelPopup.Travel(fromAngle: 0, slice: 7, speed, offset: 0));
}
