namespace Vantor.Pilot;

/// <summary>Sends the game random inputs, often without waiting for it, and checks after each that it is still sound.</summary>
public sealed partial class Monkey(int seed)
{
    const int InputsRemembered = 40;

    readonly Random random = new(seed);
    readonly Queue<string> lastInputs = [];
    readonly SortedSet<string> screensSeen = [];
    int eventsLeft;
    bool isStuck;

    /// <summary>What a monkey found. It stops at its first failure.</summary>
    public sealed record Result(int Seed, int Events, int Errors, int Stuck, IReadOnlyCollection<string> ScreensSeen, string? Failure);

    public Result Play(int events)
    {
        using var device = new Device { Seed = seed };
        string? failure = null;
        try
        {
            for (eventsLeft = events; eventsLeft > 0; device.Seed++)
            {
                device.Launch(PlayUntilClosed);
                device.Date += Pick(Absences);
                Note("relaunch");
            }
        }
        catch (Exception exception) when (exception.GetType().Name == nameof(PilotException))
        {
            failure = $"Seed {seed}, event {events - eventsLeft}: {exception.Message}\nThe last inputs:\n  {string.Join("\n  ", lastInputs)}";
        }

        return new(seed, events - eventsLeft, failure is not null && !isStuck ? 1 : 0, isStuck ? 1 : 0, screensSeen, failure);
    }

    void PlayUntilClosed(GameDriver game)
    {
        var watch = new MonkeyWatch(game, screensSeen);
        game.WaitForPage(ScreenNames.StartPage);
        for (; eventsLeft > 0 && !game.HasQuit; eventsLeft--)
        {
            string where = $"[{game.Page} {game.Popup}]";
            Note($"{Time.Real:F2} {where} {Act(game)}");
            game.Step(Pick(PausesInFrames));
            if (game.HasQuit)
                continue;

            watch.CheckWallet();
            if (watch.FindDeadEnd() is { } deadEnd)
            {
                isStuck = true;
                throw new PilotException(deadEnd);
            }
        }
    }

    void Note(string input)
    {
        lastInputs.Enqueue(input);
        if (lastInputs.Count > InputsRemembered)
            lastInputs.Dequeue();
    }

    T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
