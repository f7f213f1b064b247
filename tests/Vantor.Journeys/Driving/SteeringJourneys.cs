/*
 * Drives the car with key presses and judges the answer both by its lane position and by where it
 * is drawn. PictureWatcher, added to the car's own object, gathers one screen point per frame, and
 * the first journey clears its list just before the key press so that index 0 is the start of the
 * move.
 */
namespace Vantor.Journeys.Driving;

/// <summary>How the car answers the arrow keys, as the player sees it.</summary>
public sealed class SteeringJourneys
{
    [Fact]
    public void ATapGlidesOneLaneAndHoldingReachesTheEdge() => Stage.Play(game =>
    {
        var road = new ProvingGround(game);
        var picture = road.Car.Owner.Add<PictureWatcher>();
        game.Wait(0.5f);
        picture.Points.Clear();

        game.Press(Key.Right);
        game.Wait(1);
        List<Vector3> seen = picture.Points;
        float laneWidth = seen[^1].X - seen[0].X;
        Assert.True(laneWidth > 100, "The car should have moved rightwards on screen.");
        Assert.Equal(Lanes.CentreX(3), road.CarPosition.X, 0.12f);
        // FindIndex gives -1 if the car never moves, which also falls outside the range.
        Assert.InRange(seen.FindIndex(point => point.X > seen[0].X + 1), 1, 4);
        // At 60 frames a second, nine tenths of the way must be reached between frames 11 and 18.
        Assert.InRange(seen.FindIndex(point => point.X > seen[0].X + 0.9f * laneWidth) / 60f, 0.18f, 0.3f);
        Assert.InRange(seen.Max(point => point.X) - seen[^1].X, 0, 0.05f * laneWidth);

        // Judder would show as the car hopping up and down the screen as steps and frames beat against each other.
        Assert.All(seen.Zip(seen.Skip(1)), pair => Assert.Equal(pair.First.Y, pair.Second.Y, 1f));

        game.Hold(Key.Left);
        game.Wait(1.5f);
        Assert.Equal(Lanes.CentreX(Lanes.First), road.CarPosition.X, 0.12f);
    });

    [Fact]
    public void TheCarTurnsBackInMidChangeAndForgetsAKeyReleasedInAPause() => Stage.Play(game =>
    {
        var road = new ProvingGround(game);
        game.Press(Key.Right);
        game.Wait(0.05f);
        game.Press(Key.Left);
        game.Wait(0.6f);
        Assert.Equal(0, road.CarPosition.X, 0.12f);

        game.Hold(Key.Left);
        // The pause has to catch the car between lanes, with the key still down.
        game.WaitUntil(() => !road.Car.isOnLane);
        CurrentRun.Clock.Pause();
        game.Release(Key.Left);
        game.Wait(0.2f);
        CurrentRun.Clock.Resume();
        game.Wait(1);
        // One lane left of the middle: the change under way finishes, but the key released during
        // the pause must not start another.
        Assert.Equal(1, road.Car.currentLane);
    });

    /// <summary>Notes where on screen its object is drawn in each frame.</summary>
    sealed class PictureWatcher : Component
    {
        public List<Vector3> Points { get; } = [];

        protected override void Start() => StartRoutine(Watch());

        IEnumerator<Wait> Watch()
        {
            while (true)
            {
                yield return Wait.EndOfFrame;
                Points.Add(Camera.Main!.WorldToScreen(Transform.Position));
            }
        }
    }
}
