using static Vantor.Game.ScreenNames;

namespace Vantor.Desktop.Tests;

/// <summary>
/// The real game, started a day or two after the last bonus by the computer's own clock, ended under the popup that shows the bonus
/// due before the player has touched it: its window closed, told to end, or killed. The next start, reading what the disk holds and
/// played on as a player would, leaves the player with what the popup showed, once.
/// </summary>
public sealed class DueTests
{
    static readonly Lazy<Landmarks> At = new(Rehearse);

    public enum Under { StreakLost, BoosterDay }

    public enum Ending { WindowClosed, Terminated, Killed }

    public static TheoryData<Under, Ending> Endings()
    {
        var cases = new TheoryData<Under, Ending>();
        foreach (Under under in Enum.GetValues<Under>())
        {
            foreach (Ending ending in Enum.GetValues<Ending>())
                cases.Add(under, ending);
        }
        return cases;
    }

    [ScreenTheory, MemberData(nameof(Endings))]
    public void WhatAPopupShowsAsDueIsThereAtTheNextStart(Under under, Ending ending)
    {
        // The last bonus was taken a little more than one day ago, or two.
        TimeSpan away = TimeSpan.FromHours(under == Under.StreakLost ? 50 : 25);
        using var device = new Device { Width = VirtualScreen.Width, Height = VirtualScreen.Height, Date = DateTime.UtcNow - away };
        Kept before = null!;
        int dayOne = 0;
        device.Launch(game =>
        {
            game.ReachStartPage();
            game.SkipTutorial();
            (before, dayOne) = (Kept.Now, VantorDataLoader.Instance.GetBonusDataById(0).quantity);
        });

        using (var screen = new VirtualScreen())
        using (Running game = screen.Start("Vantor", device.Folder))
        {
            screen.WaitFor(under == Under.StreakLost ? "the streak-lost popup" : "the calendar",
                under == Under.StreakLost ? At.Value.IsStreakLost : At.Value.IsCalendar);
            switch (ending)
            {
                case Ending.WindowClosed:
                    screen.CloseTheWindow();
                    Assert.Equal(0, game.WaitForExit().Code);
                    break;
                case Ending.Terminated:
                    Assert.Equal(0, game.Terminate().Code);
                    break;
                case Ending.Killed:
                    game.Signal("KILL");
                    game.WaitForExit();
                    break;
            }
        }

        // Skipped, the broken streak begins again at day 1 and pays its prize; the booster was paid as the calendar showed.
        Kept due = under == Under.StreakLost
            ? before with { Coins = before.Coins + dayOne, DaysInARow = 1 }
            : before with { Boosters = before.Boosters + 1, DaysInARow = 2 };
        device.Date = DateTime.UtcNow;
        Kept had = null!;
        device.Launch(game =>
        {
            game.WaitForPage(StartPage);
            while (game.TryWaitUntil(() => game.Popup is DailyBonusPopup or DailyBonusSequencePopup, seconds: 5))
            {
                if (game.Popup == DailyBonusSequencePopup)
                    game.ClickBoundTo(nameof(UIDailyBonusSequencePopup.Signal_OnOkButtonRelease));
                else
                    game.DismissPopups();
            }
            had = Kept.Now;
        });
        Assert.Equal(due, had);
    }

    /// <summary>Where the popups' buttons are, found by playing headless first, on another profile.</summary>
    static Landmarks Rehearse()
    {
        using var device = new Device { Width = VirtualScreen.Width, Height = VirtualScreen.Height };
        Landmarks at = null!;
        device.Launch(game =>
        {
            Vector2 PointOf(string path) => GameDriver.PointOf(game.Find(path).GetBelow<UIButton>()!.Owner);
            game.WaitForPopup(DailyBonusPopup);
            game.Wait(2);
            Vector2 collect = PointOf("DailyBonusPopup/CollectButton");
            game.DismissPopups();
            StoredKeys.DailyShowStreakLost.Write(true);
            UIRoot.Instance.ShowDailyBonusPopup();
            game.WaitForPopup(DailyBonusSequencePopup);
            game.Wait(2);
            at = new(collect, PointOf("DailyBonusSequencePopup/BuyButton"), PointOf("DailyBonusSequencePopup/OkButton"));
        });
        return at;
    }

    sealed record Landmarks(Vector2 Collect, Vector2 Buy, Vector2 Skip)
    {
        public bool IsCalendar(Texture picture) => picture.HasGreenAround(Collect);

        public bool IsStreakLost(Texture picture) => picture.HasGreenAround(Buy) && picture.HasBlueAround(Skip);
    }

    /// <summary>What a daily bonus can pay, and the day that the calendar marks as today.</summary>
    sealed record Kept(int Coins, int Diamonds, int Spins, int Fuel, int Boosters, int DaysInARow)
    {
        public static Kept Now
        {
            get
            {
                PlayerPersistentData profile = PlayerPersistentData.Instance;
                return new((int)profile.coins, profile.diamonds, profile.extraSpin, VantorFuelManager.Instance.Fuel,
                    VantorBooster.Instance.boosters.Count(booster => booster.equipped), VantorDailyBonusManager.Instance.DaysInARow);
            }
        }
    }
}
