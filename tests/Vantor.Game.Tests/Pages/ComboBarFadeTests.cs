namespace Vantor.Game.Tests.Pages;

/// <summary>The combo bar of the HUD: how full it is, and when and how fast it fades.</summary>
public sealed class ComboBarFadeTests
{
    const float Frame = 0.125f;

    [Theory]
    [InlineData(0.5f, 1.5f)]
    [InlineData(1, 3)]
    [InlineData(2, 3)]
    [InlineData(-0.3f, 0)]
    public void TheFillShowsTheShareOfTheSlipstreamLeftAtTwiceTheScale(float share, float width) =>
        Assert.Equal(width, new ComboBarFade { FullWidth = 1.5f }.Fill(share), 1e-5f);

    [Fact]
    public void AnEndedComboWaitsForTheSlipstreamsTimeThenFadesInHalfASecond()
    {
        var combo = new ComboBarFade { FullWidth = 1 };
        combo.Show();
        combo.End();
        for (int frame = 0; frame < 40; frame++)
        {
            combo.Fill(0.2f);
            Assert.False(combo.Fade(Frame));
        }

        // Counted from the last frame that still had time to show, which began at full alpha.
        float seconds = Frame;
        do
        {
            combo.Fill(0);
            seconds += Frame;
        }
        while (!combo.Fade(Frame));
        Assert.Equal(0.5f, seconds);
        Assert.Equal(0, combo.Alpha);
    }

    [Fact]
    public void ANewComboDuringTheFadeBringsTheBarBackInFull()
    {
        var combo = new ComboBarFade();
        combo.Show();
        combo.End();
        combo.Fade(0.3f);
        Assert.Equal(0.4f, combo.Alpha, 1e-5f);

        combo.Show();
        Assert.Equal((1, false), (combo.Alpha, combo.FadingOut));
    }
}
