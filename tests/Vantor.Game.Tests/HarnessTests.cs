namespace Vantor.Game.Tests;

public sealed class HarnessTests
{
    static int launches;

    [Fact]
    public void EachLaunchStartsAfreshButKeepsTheFolderAndWhatTheScriptCaptured()
    {
        using var device = new Device();
        List<(Key, int)> seen = [];
        for (int i = 0; i < 2; i++)
        {
            device.LaunchEmpty(game =>
            {
                seen.Add((Key.Left, ++launches + 10 * Preferences.GetInt("runs")));
                Preferences.SetInt("runs", 1);
            });
        }

        Assert.Equal([(Key.Left, 1), (Key.Left, 11)], seen);
    }

    [Fact]
    public void WhatALaunchKeptInClassWideFieldsIsCollectedOnceItEnds()
    {
        using var device = new Device();
        WeakReference? profile = null;
        device.Launch(game =>
        {
            game.ReachStartPage();
            profile = new WeakReference(PlayerPersistentData.Instance);
        });

        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        Assert.False(profile!.IsAlive, "The profile of a launch that has ended is still held.");
    }

    [Fact]
    public void AButtonThatIsCoveredOrOffScreenCannotBeClicked() => Stage.Play(game =>
    {
        const string Play = "StartPage/AnchorBottomRight/PlayButton";
        game.ReachStartPage();
        Assert.True(game.CanClick(Play));

        game.Press(Key.Escape);
        game.Wait(2);
        Assert.Contains("the click would go to", Assert.Throws<PilotException>(() => game.Click(Play, seconds: 0.5f)).Message);

        game.DismissPopups();
        game.Find(Play).Transform.Position += new Vector3(100, 0, 0);
        Assert.Contains("off screen", Assert.Throws<PilotException>(() => game.Click(Play, seconds: 0.5f)).Message);
    });

    [Fact]
    public void ALoggedErrorFailsTheScript() => Assert.Contains("oops", Assert.Throws<PilotException>(() => Stage.Run(game => Log.Error("oops"))).Message);
}
