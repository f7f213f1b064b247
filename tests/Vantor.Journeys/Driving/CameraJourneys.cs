/*
 * Uses the camera's sideways position as the sign of its state: x is 0 in the steady chase view,
 * even with the car in an outer lane, and differs from 0 during a shake or beside the stopped car.
 */
namespace Vantor.Journeys.Driving;

/// <summary>The chase camera's views and shakes.</summary>
public sealed class CameraJourneys
{
    [Fact]
    public void TheStoppedCarIsSeenFromTheRoadAndAWeakShakeDoesNotCutAStrongOneShort() => Stage.Play(game =>
    {
        var road = new ProvingGround(game);
        Transform camera = road.Run.MainCamera.Transform;
        game.SteerTo(Lanes.First);
        Assert.Equal(0, camera.Position.X);

        CurrentRun.ShakeCamera(seconds: 1, metres: 0.8f);
        // After 0.8 seconds this shake is long over, so any offset left comes from the first;
        // after 1.1 seconds both have ended.
        CurrentRun.ShakeCamera(seconds: 0.1f, metres: 0.4f);
        game.Wait(0.8f);
        Assert.NotEqual(0, camera.Position.X);
        game.Wait(0.3f);
        Assert.Equal(0, camera.Position.X);

        PlayerPersistentData.Instance.coins = 50_000;
        game.RunOutOfTime();
        game.Wait(1.5f);
        Assert.InRange(camera.Position.X - road.CarPosition.X, 3, 6);
        game.Click("SaveMeButton");
        game.WaitUntil(() => camera.Position.X == 0, seconds: 3);
    });
}
