/*
 * Picks the picture for each calendar cell and plays the reveal of a mystery prize. SetDayIcon
 * turns a prize's kind and quantity into a sprite and a scale. BeginReveal starts the animation
 * and Update then calls RevealMystery for as long as alphaFade is not 0: the question mark waits,
 * fades out, is swapped for the drawn prize and fades in. The drawn prize is misteryReward, which
 * PayToday has to set first.
 */
using static Vantor.Game.VantorDailyBonusManager;

namespace Vantor.Game;

public partial class UIDailyBonusPopup
{
    const float LargeIconScale = 0.7f;

    /// <summary>In the order of <see cref="PrizeIcon"/>.</summary>
    public Sprite[] dailyBonusIcons = [];

    /// <summary>In the order of the booster types.</summary>
    public Sprite[] dailyBonusBoosterIcons = [];

    public Sprite misteryItemIcon = null!;
    public List<UIWheelPopup.CarSprite> carIcons = [];

    /// <summary>Seconds for which the question mark stays before it fades.</summary>
    public float animationDelay = 1;

    /// <summary>Change of the fading icon's alpha in a second.</summary>
    public float alphaSpeed = 1.5f;

    /// <summary>
    /// The prize drawn by PayToday, null when today's is not a mystery. It outlasts a covering of
    /// the popup, so a repeated reveal shows the prize that was paid.
    /// </summary>
    DailyBonusData? misteryReward;
    SceneObject? itemAnimated;

    /// <summary>-1 while the question mark fades out, 1 while the prize fades in, else 0.</summary>
    int alphaFade;

    float alphaAnimationDelay;
    float alphaValue = -1;

    /// <summary>The places in <see cref="dailyBonusIcons"/>.</summary>
    public enum PrizeIcon { FewCoins, LittleFuel, OneSpin, SomeCoins, FewDiamonds, Spare, MuchFuel, ManySpins, ManyCoins, ManyDiamonds }

    public Sprite GetCarSprite() => carIcons.Find(car => car.type == Streak.CurrentRewardCar)?.icon ?? Icon(PrizeIcon.ManyDiamonds);

    public void setAlpha(float alpha)
    {
        foreach (var material in itemAnimated!.Require<Renderer>().Materials)
            material.Color = material.Color.WithAlpha(alpha);
    }

    Sprite Icon(PrizeIcon icon) => dailyBonusIcons[(int)icon];

    /// <summary>
    /// The first matching arm wins, so the order of the limits counts: 100 coins get FewCoins, 101
    /// get SomeCoins and 501 get ManyCoins. Six diamonds, or a special car when the current reward
    /// car is None, fall through to ManyDiamonds.
    /// </summary>
    void SetDayIcon(UIDailyBonusDay cell, DailyBonusData prize)
    {
        var picture = cell.icon.Require<SpriteRenderer>();
        (picture.Sprite, float scale) = (prize.bonusType, prize.quantity) switch
        {
            (DailyBonus.Coin, <= 100) => (Icon(PrizeIcon.FewCoins), LargeIconScale),
            (DailyBonus.Coin, <= 500) => (Icon(PrizeIcon.SomeCoins), LargeIconScale),
            (DailyBonus.Coin, <= 5000) => (Icon(PrizeIcon.ManyCoins), LargeIconScale),
            (DailyBonus.Coin, _) => (picture.Sprite, LargeIconScale),
            (DailyBonus.Diamond, < 6) => (Icon(PrizeIcon.FewDiamonds), 0.9f),
            (DailyBonus.Fuel, var units) => (Icon(units < 3 ? PrizeIcon.LittleFuel : PrizeIcon.MuchFuel), 1),
            (DailyBonus.ExtraSpin, var spins) => (Icon(spins < 2 ? PrizeIcon.OneSpin : PrizeIcon.ManySpins), 1),
            (DailyBonus.Boost, _) => (dailyBonusBoosterIcons[(int)Streak.CurrentRewardBooster], 1),
            (DailyBonus.SpecialCar, _) when Streak.CurrentRewardCar != VantorGameplay.CarId.None => (GetCarSprite(), 1),
            (DailyBonus.Mistery, _) => (misteryItemIcon, 1),
            _ => (Icon(PrizeIcon.ManyDiamonds), LargeIconScale),
        };
        picture.Transform.LocalScale = new(scale);
    }

    void BeginReveal()
    {
        // Hiding the button also blocks collecting, since the handlers check that it is active.
        collectButton.SetActive(false);
        Today.Owner.Child("fireworks").SetActive(true);
        itemAnimated = Today.icon;
        alphaFade = -1;
        alphaAnimationDelay = animationDelay;
        // Starts from opaque, as an earlier reveal may have been interrupted halfway through a
        // fade.
        setAlpha(alphaValue = 1);
    }

    void RevealMystery()
    {
        if (alphaAnimationDelay >= 0)
        {
            alphaAnimationDelay -= MasterClock.DeltaTime;
            return;
        }

        // Clamping makes the value land on exactly 0 or 1, which the comparisons below rely on. At
        // a speed of 1.5 a fade takes about 0.67 seconds.
        alphaValue = Maths.Clamp01(alphaValue + alphaSpeed * MasterClock.DeltaTime * alphaFade);
        setAlpha(alphaValue);
        if (alphaFade < 0 && alphaValue == 0)
        {
            // The sprite is swapped while fully transparent, so the change itself is not seen.
            SetDayIcon(Today, misteryReward!);
            Today.prizeTextField.Write($"{misteryReward!.quantity}");
            alphaFade = 1;
        }
        else if (alphaFade > 0 && alphaValue == 1)
        {
            alphaFade = 0;
            alphaValue = -1;
            ShowCollectButton();
            Today.Owner.Child("fireworks").SetActive(false);
        }
    }
}
