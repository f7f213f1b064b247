namespace Vantor.Pilot;

/// <summary>Sends the game random inputs, often without waiting for it, and checks after each that it is still sound.</summary>
public sealed partial class Monkey(int seed)
{
    const int InputsRemembered = 40;

    /// <summary>After one act in this many the game is left alone until it has settled; the others catch it in mid-stride.</summary>
    const int ActsPerRest = 4;

    static readonly int[] PausesInFrames = [0, 0, 1, 3, 8, 15, 30, 60];
    static readonly int[] FrameRates = [60, 60, 30, 20];

    readonly Random random = new(seed);
    readonly Queue<string> lastInputs = [];
    readonly SortedSet<string> screensSeen = [];
    /// <summary>Each screen that no click left, the first time it was found so, with the situation then.</summary>
    readonly SortedDictionary<string, string> noWayOut = [];
    GameDriver game = null!;
    MonkeyWatch watch = null!;
    int eventsLeft;
    bool isStuck;

    /// <summary>What a monkey found. It stops at its first failure; each screen that no click leaves it notes once, and goes on.</summary>
    public sealed record Result(
        int Seed, int Events, int Errors, int Stuck, IReadOnlyList<string> NoWayOut, IReadOnlyCollection<string> ScreensSeen,
        string? Failure);

    public Result Play(int events)
    {
        using var device = new Device { Seed = seed };
        string? failure = null;
        try
        {
            for (eventsLeft = events; eventsLeft > 0; device.Seed++)
            {
                device.FramesPerSecond = Pick(FrameRates);
                Note($"launch at {device.FramesPerSecond} frames a second");
                device.Launch(PlayUntilClosed);
                device.Date += Pick(Absences);
            }
        }
        // The launch has its own copy of every type, so its exception is known by name only.
        catch (Exception exception) when (exception.GetType().Name == nameof(PilotException))
        {
            failure = $"Seed {seed}, event {events - eventsLeft}: {exception.Message}\nThe last inputs:\n  {string.Join("\n  ", lastInputs)}";
        }

        return new(seed, events - eventsLeft, failure is not null && !isStuck ? 1 : 0, isStuck ? 1 : 0, [.. noWayOut.Values], screensSeen, failure);
    }

    void PlayUntilClosed(GameDriver launched)
    {
        game = launched;
        game.WaitForPage(ScreenNames.StartPage);
        watch = new MonkeyWatch(game, screensSeen, Announce);
        for (; eventsLeft > 0 && !game.HasQuit; eventsLeft--)
        {
            Act();
            game.Step(Pick(PausesInFrames));
            if (OneIn(ActsPerRest))
            {
                FailIfStuck(watch.LetSettle());
                if (watch.FindNoWayOut() is { } trapped)
                    noWayOut.TryAdd(trapped, $"{trapped} {Soundness.Situation}\nThe last inputs:\n  {string.Join("\n  ", lastInputs)}");
            }
            FailIfStuck(watch.FindDeadEnd());
        }
    }

    void FailIfStuck(string? how)
    {
        if (how is null || game.HasQuit)
            return;
        isStuck = true;
        throw new PilotException($"{how} {Soundness.Situation}");
    }

    /// <summary>Says what is about to be done, so that the input on which the game fails is the last on the list.</summary>
    void Announce(string input) => Note($"{Time.Real:F2} [{game.Page} {game.Popup}] {input}");

    void Note(string line)
    {
        lastInputs.Enqueue(line);
        if (lastInputs.Count > InputsRemembered)
            lastInputs.Dequeue();
    }

    bool OneIn(int times) => random.Next(times) == 0;

    T Pick<T>(IReadOnlyList<T> choices) => choices[random.Next(choices.Count)];
}
