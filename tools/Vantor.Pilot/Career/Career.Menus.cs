using static Vantor.Game.ScreenNames;
using static Vantor.Game.VantorBooster;

namespace Vantor.Pilot;

// From the end of one run to the start of the next.
public sealed partial class Career
{
    /// <summary>Even with fuel to spare, a player stops after this many runs.</summary>
    const int LongestSitting = 15;

    /// <summary>A booster is bought when the wallet holds this many times its price.</summary>
    const int WealthForABooster = 25;

    /// <summary>Two sittings a day, each a little later than the day before's, which keeps the daily bonus going.</summary>
    static readonly TimeSpan BetweenSittings = TimeSpan.FromHours(12.1);

    int lastBreak;

    static VantorFuelManager Tank => VantorFuelManager.Instance;

    bool BuyContinue()
    {
        UISaveMeItem offer = UIManager.Instance.FrontPopup!.Require<UISaveMePopup>().currentItem!;
        if (!Profile.CanAfford(offer.currentCurrency, offer.price))
            return false;

        game.Click("SaveMeButton");
        game.WaitForPopup("");
        return true;
    }

    /// <summary>Declines the continue offer, watches the results to their end, and goes to the garage.</summary>
    void CollectResults()
    {
        game.ClickBoundTo(nameof(UISaveMePopup.Signal_OnGoToOffgame));
        game.WaitForPage(RewardPage);
        game.Wait(1);
        if (game.Popup == SkipMissionPopup && game.CanClick("SkipMissionPopup/step2/CancelButton"))
            AnswerSkipOffer();
        game.LeaveResults(nameof(UIRewardBar.Signal_OnPlayRelease));
        ReturnToGarage();
    }

    void AnswerSkipOffer()
    {
        int price = Profile.Level * VantorDataLoader.Instance.GetSkipPopupData("diamonds_to_skip_multiplier", 1);
        game.ClickBoundTo(
            Profile.Diamonds >= price ? nameof(UISkipMissionPopup.Signal_OnSkipButtonRelease) : nameof(UISkipMissionPopup.Signal_OnCancelRelease));
        game.Wait(1);
    }

    void ReturnToGarage()
    {
        game.ReachGarage();
        game.LetPopupsPass();
    }

    void SpinWheel()
    {
        if (Profile.extraSpin == 0)
            return;

        game.Click("ButtonsBar/SpinWheelButton");
        game.WaitForPopup(WheelPopup);
        UIWheelPopup wheel = UIManager.Instance.FrontPopup!.Require<UIWheelPopup>();
        while (Profile.extraSpin > 0)
        {
            game.Click("WheelPopup/SpinButton");
            game.WaitForPopup(WheelFeedbackPopup, seconds: 20);
            WheelItem prize = wheel.wheelItems[(int)wheel.goalSlice];
            print($"         won {prize.item} x {prize.quantity} on the wheel");
            game.Click("WheelFeedbackPopup/CollectButton");
            game.WaitForPopup(WheelPopup);
        }
        game.Click("btHome");
        game.WaitForPopup("");
        ReturnToGarage();
    }

    /// <summary>Takes the gift when the tank first runs dry, and after that comes back later.</summary>
    void GetFuel()
    {
        static bool IsDry() => Tank.Fuel == 0 && !Tank.IsFuelFreezeActive();

        if (IsDry())
        {
            game.ClickBoundTo(nameof(UIGaragePage.Signal_OnPlayRelease));
            game.LetPopupsPass();
        }

        if (IsDry())
            figures.FirstWaitForFuel ??= run;
        else if (run - lastBreak < LongestSitting)
            return;

        print($"         away for {BetweenSittings.TotalHours:0} hours");
        lastBreak = run;
        game.Minimise(BetweenSittings);
        game.Wait(2);
        game.LetPopupsPass();
        Shop();
    }

    /// <summary>Goes through the booster shop, and returns the real time of "go".</summary>
    double SetOff()
    {
        game.ClickPastPopups(nameof(UIGaragePage.Signal_OnPlayRelease));
        game.WaitForPage(InAppPage);
        game.LetPopupsPass();
        if (VantorBooster.Instance.GetBoosterById(BoosterType.Turbo) is { equipped: false, shopItemComp: { } card } turbo
            && Profile.Coins >= WealthForABooster * turbo.priceData.price)
            game.Click(card.Owner.Child<UIButton>("BuyBoosterButton"));
        game.StartRun();
        return Time.Real;
    }
}
