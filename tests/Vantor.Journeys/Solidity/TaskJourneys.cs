namespace Vantor.Journeys.Solidity;

/// <summary>Work that the game hands to another thread fails a journey as surely as an error on the game's own thread.</summary>
public sealed class TaskJourneys
{
    /// <summary>A fault of a task that nobody waits for, thrown a moment after the run has started, as the player drives on.</summary>
    [Fact]
    public void ATaskThatThrowsOnceTheRunHasStartedFailsTheJourney()
    {
        var failure = Assert.Throws<PilotException>(() => Stage.Play(game =>
        {
            game.StartRun();
            var plant = new TaskPlant();
            VantorGameplay.Instance.Owner.Add(plant);
            game.WaitForThread(() => plant.work is { IsCompleted: true });
            game.Wait(1);
        }));

        Assert.Contains("InvalidOperationException: planted where the run starts", failure.Message);
    }

    sealed class TaskPlant : Component
    {
        public Task? work;

        protected override void Start() => work = Background.Run("A planted task", async () =>
        {
            await Task.Delay(300);
            throw new InvalidOperationException("planted where the run starts");
        });
    }
}
