using static Vantor.Game.ScreenNames;

namespace Vantor.Journeys.Solidity;

/// <summary>
/// A key pressed once acts once, on a machine that draws a frame in several of the physics' steps as on one that draws several
/// frames in one step: a press counted twice would skip a screen or a lane.
/// </summary>
public sealed class OnePressJourneys
{
    const float SkippedSeconds = 1.5f;

    [Theory]
    [InlineData(8)]
    [InlineData(12)]
    [InlineData(144)]
    public void EachPressTakesOneStepThroughTheScreens(int framesPerSecond)
    {
        using var device = new Device { FramesPerSecond = framesPerSecond };
        device.Launch(game =>
        {
            game.ReachBoosterShop();
            game.Press(Key.Space);
            game.WaitForPage(IngamePage);
            game.Wait(1);
            PressAndSee(game, Key.Escape, IngamePage, PausePopup);
            PressAndSee(game, Key.Escape, IngamePage, "");

            // Past the advice that the results give after a first failed mission.
            UIRewardPage.skipMissionCounter = 0;
            game.EmptyRoad();
            game.RunOutOfTime();
            var offer = game.Find(SaveMePopup).Require<UISaveMePopup>();
            float drift = offer.TimeRemaining;
            game.Step(6);
            drift -= offer.TimeRemaining;
            foreach (Key key in (Key[])[Key.Space, Key.Escape])
            {
                float before = offer.TimeRemaining;
                game.Press(key);
                game.Step(2);
                Assert.Equal(SkippedSeconds, before - offer.TimeRemaining - drift, 0.01f);
            }

            // From a full bar, as the offer opens, the fourth press declines it and not the second.
            offer.ResetSaveMeTimer();
            for (int press = 1; press <= 3; press++)
            {
                game.Press(Key.Escape);
                Assert.Equal(SaveMePopup, game.Popup);
            }

            PressAndSee(game, Key.Escape, RewardPage, "");
            PressAndSee(game, Key.Escape, GaragePage, "");
            PressAndSee(game, Key.Escape, StartPage, "");
            PressAndSee(game, Key.Escape, StartPage, AreYouSurePopup);
            PressAndSee(game, Key.Escape, StartPage, "");
        });
    }

    [Theory]
    [InlineData(8)]
    [InlineData(12)]
    [InlineData(144)]
    public void EachTapMovesOneLaneAndAHeldKeyStillReachesTheEdge(int framesPerSecond)
    {
        using var device = new Device { FramesPerSecond = framesPerSecond };
        device.Launch(game =>
        {
            var road = new ProvingGround(game);
            foreach ((Key key, int lane) in (ReadOnlySpan<(Key, int)>)[(Key.Right, 3), (Key.Right, 4), (Key.Left, 3), (Key.Left, 2)])
            {
                game.Press(key);
                game.Wait(1);
                Assert.Equal(Lanes.CentreX(lane), road.CarPosition.X, 0.12f);
            }

            game.Hold(Key.Left);
            game.Wait(1.5f);
            game.Release(Key.Left);
            Assert.Equal(Lanes.CentreX(Lanes.First), road.CarPosition.X, 0.12f);
        });
    }

    /// <summary>One press, then as long as a screen takes to settle, and where the player stands.</summary>
    static void PressAndSee(GameDriver game, Key key, string page, string popup)
    {
        game.Press(key);
        game.Wait(1.5f);
        Assert.Equal((page, popup), (game.Page, game.Popup));
    }
}
