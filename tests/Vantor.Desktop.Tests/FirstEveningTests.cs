using System.Runtime.InteropServices;
using static Vantor.Game.ScreenNames;

namespace Vantor.Desktop.Tests;

/// <summary>A new player's first minutes in the real executable, in real time. The test sees only the screen and the log.</summary>
public sealed class FirstEveningTests
{
    static readonly TimeSpan LongestFirstRun = TimeSpan.FromMinutes(8);

    /// <summary>Seconds: longer than any sound of the game holds one pitch.</summary>
    const float LongestSteadyTone = 8;

    [ScreenFact]
    public void ANewPlayerLearnsDrivesUpgradesAndFindsItAllKept()
    {
        Landmarks at = Rehearse();
        using var device = new Device();
        using var screen = new VirtualScreen();
        string recording = Path.Combine(device.Folder, "sound.raw");

        using (Running game = screen.Start("Vantor", device.Folder, recording))
        {
            screen.WaitFor("the daily bonus", picture => picture.HasGreenAround(at.Collect));
            screen.WaitFor("the start page", at.IsStartPage, () => screen.Click(at.Collect));
            screen.WaitFor("the road", picture => !at.IsStartPage(picture), () => screen.Click(at.Play));
            WeaveUntilTheResults(screen, game);
            screen.WaitFor("the garage", at.IsGarage, () => HeadForTheGarage(screen, at));
            screen.WaitFor("an upgrade", _ => game.HasPrinted("kv_car_upgrade"), () => BuyTheFirstUpgrade(screen, at));
            Assert.Equal(0, game.Terminate().Code);
            Assert.DoesNotContain("Error:", game.WaitForExit().Errors);
        }

        // Had the first launch been forgotten, the daily bonus would come again, and Play would lead to the lesson.
        using (Running game = screen.Start("Vantor", device.Folder))
        {
            screen.WaitFor("the start page", at.IsStartPage);
            screen.WaitFor("the garage", at.IsGarage, () => HeadForTheGarage(screen, at));
            Assert.Equal((0, ""), game.Terminate());
        }

        device.Date = DateTime.UtcNow;
        device.Launch(game =>
        {
            game.WaitForPage(StartPage);
            Assert.True(FirstCarsAcceleration > at.StockAcceleration);
            Assert.True(PlayerPersistentData.Instance.GetBestMeters(VantorEnvironment.Environments.Europe) > 0);
        });
        float[] heard = MemoryMarshal.Cast<byte, float>(File.ReadAllBytes(recording)).ToArray();
        Assert.Contains(heard, sample => MathF.Abs(sample) > 0.1f);
        AssertNothingHeldOn(heard);
    }

    // A sound left playing on shows as one pitch held for far longer than any of the game's sounds holds one.
    static void AssertNothingHeldOn(float[] heard)
    {
        SteadyTones.Tone tone = SteadyTones.Longest(heard, Mixer.SampleRate);
        Assert.True(tone.Seconds <= LongestSteadyTone,
            $"A steady tone of {tone.Hertz:0} Hz went on for {tone.Seconds:0.0} s from {tone.From:0.0} s into the evening.");
    }

    static int FirstCarsAcceleration => PlayerPersistentData.Instance.GetPlayerData(VantorGameplay.CarId.Car_1_europe).acceleration;

    // The arrow keys also turn the lesson's pages, and the continue offer runs out by itself.
    static void WeaveUntilTheResults(VirtualScreen screen, Running game)
    {
        DateTime giveUp = DateTime.UtcNow + LongestFirstRun;
        for (int presses = 0; !game.HasPrinted("kv_endrun_mission"); presses++)
        {
            Assert.True(DateTime.UtcNow < giveUp, "The first run does not end.");
            screen.Press(presses % 2 == 0 ? "Left" : "Right");
            Thread.Sleep(700);
        }
    }

    static void HeadForTheGarage(VirtualScreen screen, Landmarks at)
    {
        if (at.IsStartPage(screen.Look()))
            screen.Click(at.Play);
        else
            screen.Press("Escape");
    }

    static void BuyTheFirstUpgrade(VirtualScreen screen, Landmarks at)
    {
        if (at.IsGarage(screen.Look()))
            screen.Click(at.Upgrades[0]);
        else
            HeadForTheGarage(screen, at);
    }

    /// <summary>Plays headless on another profile, to find where the buttons will be.</summary>
    static Landmarks Rehearse()
    {
        using var device = new Device { Width = VirtualScreen.Width, Height = VirtualScreen.Height };
        Landmarks at = null!;
        device.Launch(game =>
        {
            Vector2 PointOf(string path) => GameDriver.PointOf(game.Find(path).GetBelow<UIButton>()!.Owner);
            game.WaitForPopup(DailyBonusPopup);
            game.Wait(2);
            (Vector2 collect, Vector2 play) = (PointOf("DailyBonusPopup/CollectButton"), PointOf("StartPage/AnchorBottomRight/PlayButton"));
            game.DismissPopups();
            game.ReachGarage();
            game.Wait(2);
            at = new(collect, play, [.. Enumerable.Range(1, 4).Select(row => PointOf($"GaragePage/CarInfoItem{row}"))], FirstCarsAcceleration);
        });
        return at;
    }

    /// <summary>Where the buttons are, and how a page is told by their colours.</summary>
    sealed record Landmarks(Vector2 Collect, Vector2 Play, Vector2[] Upgrades, int StockAcceleration)
    {
        public bool IsGarage(Texture picture) => picture.HasGreenAround(Play) && Upgrades.All(picture.HasBlueAround);

        public bool IsStartPage(Texture picture) => picture.HasGreenAround(Play) && picture.HasTheLogo();
    }
}
