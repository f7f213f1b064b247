/*
 * Checks how the game's page widgets turn numbers into text; each case calls a static formatter
 * directly, so no scene or game loop is needed.
 */
namespace Vantor.Game.Tests.Pages;

public class PageWidgetTests
{
    [Theory]
    [InlineData(62.7f, "62")]
    [InlineData(5.9f, "05")]
    [InlineData(-0.3f, "00")]
    public void TheClockShowsWholeSeconds(float left, string shown) => Assert.Equal(shown, UIIngamePage.MillisecondsToSeconds(left));

    /// <summary>
    /// Speed is rounded, so 123.6 shows 124, whereas the clock above drops its fraction.
    /// </summary>
    [Theory]
    [InlineData(7.4f, "007KMH")]
    [InlineData(123.6f, "124KMH")]
    [InlineData(1234, "1234KMH")]
    [InlineData(-3, "000KMH")]
    public void TheSpeedHasThreeDigitsAndNoSign(float speed, string shown) => Assert.Equal(shown, UIIngamePage.SpeedText(speed));

    /// <summary>
    /// 93,780 seconds is 26 hours and 3 minutes, so the hours must run on past a day.
    /// </summary>
    [Theory]
    [InlineData(3_723.9, "01:02:03")]
    [InlineData(93_780, "26:03:00")]
    [InlineData(-1, "00:00:00")]
    public void AFreezeShowsItsTotalHours(double seconds, string shown) =>
        Assert.Equal(shown, UICurrencyBarItem.FreezeText(TimeSpan.FromSeconds(seconds)));
}
