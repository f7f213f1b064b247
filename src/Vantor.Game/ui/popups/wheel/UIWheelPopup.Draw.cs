namespace Vantor.Game;

public partial class UIWheelPopup
{
    /// <summary>Out of a hundred near misses, this many fall short on the rich slice's lower side.</summary>
    const int LowerNearMisses = 51;

    /// <summary>The levels' chances in percent. The cheap level takes whatever the other two leave.</summary>
    public float cheapPerc, mediumPerc, richPerc;

    /// <summary>The slice that the spin aims at.</summary>
    public float goalSlice;

    /// <summary>The side of the rich slice on which the last near miss lay: -1 or 1.</summary>
    public int nearWinDirection;

    bool nearWinActive;

    /// <summary>The place of the last draw within its level's slices. The next draw avoids it, whatever its level.</summary>
    int lastSliceIndex = -1;

    /// <summary>Draws the result of a spin and returns the slice to aim at.</summary>
    int ComputeReward()
    {
        float percent = Chance.Range(0, 1000) / 10f;
        nearWinActive = Config.nearMissPercentage > Chance.Range(0, 1000) && percent > richPerc;
        var prizes = nearWinActive || percent < richPerc ? wheelRichPrices
            : percent < richPerc + mediumPerc ? wheelMediumPrices
            : wheelCheapPrices;

        int place;
        do
            place = Chance.Range(0, prizes.Count);
        while (place == lastSliceIndex && prizes.Count > 1);
        lastSliceIndex = place;

        int slice = wheelItems.IndexOf(prizes[place]);
        if (!nearWinActive)
            return slice;

        nearWinDirection = Chance.Range(0, 100) < LowerNearMisses ? -1 : 1;
        return (slice + nearWinDirection + SliceCount) % SliceCount;
    }
}
