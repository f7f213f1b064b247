namespace Vantor.Pilot;

/// <summary>
/// Listens in every frame for looping sounds that play on when nothing calls for them. The engine and the music loop by
/// design; every other loop has an owner whose state says when it is wanted:
/// <list type="bullet">
/// <item>the warning beep, while the last seconds of a turbo or of a special vehicle run out (<c>IsWarningDue</c>);</item>
/// <item>the fire siren, while the car in use is the Firetruck;</item>
/// <item>the reporter's wind, while the news helicopter is up;</item>
/// <item>the dirt under the wheels, while the car is on dirt;</item>
/// <item>a police siren, while its car's light bar flashes;</item>
/// <item>any other loop, such as a rotor or the water jet, while its object is shown during a run.</item>
/// </list>
/// A loop that plays on unwanted for longer than a moment is stuck, and counts once however long it then goes on.
/// </summary>
public sealed class SoundWatch(Action<string> tell)
{
    /// <summary>Long enough for an owner to stop its loop in the frame after it stopped wanting it.</summary>
    const float Moment = 0.25f;

    Dictionary<SoundSource, float> unwanted = [], previous = [];

    /// <summary>How many times a looping sound went on past what its owner asked for.</summary>
    public int Stuck { get; private set; }

    public void Listen()
    {
        (unwanted, previous) = (previous, unwanted);
        unwanted.Clear();
        foreach (SoundSource source in World.FindAllByType<SoundSource>())
        {
            if (!source.Loop || !source.IsPlaying || LoopsByDesign(source) || IsWanted(source))
                continue;

            float seconds = previous.GetValueOrDefault(source) + Time.RealDelta;
            unwanted[source] = seconds;
            if (seconds >= Moment && seconds - Time.RealDelta < Moment)
            {
                Stuck++;
                tell($"{source.Clip!.Name} plays on unwanted, on {source.Owner.Name}, {Circumstances()}.");
            }
        }
    }

    static bool LoopsByDesign(SoundSource source) =>
        source.Clip!.Name.StartsWith("music/", StringComparison.Ordinal) || source.Owner.Get<PlayerSounds>()?.engineClip == source.Clip;

    static bool IsWanted(SoundSource source)
    {
        VantorGameplay run = VantorGameplay.Instance;
        bool racing = run.gameState is VantorGameplay.GameplayStates.Racing or VantorGameplay.GameplayStates.ReadyToRace
            or VantorGameplay.GameplayStates.Paused;
        return racing && source.Clip!.Name switch
        {
            "road/turbo_beep" => run.IsWarningDue,
            "specials/fire_siren" => run.specialCarInUse == VantorGameplay.CarId.Firetruck,
            "news/wind" => run.IsHelicopterActive,
            "car/dirt" => source.Owner.Get<PlayerKinematics>() is { IsOnDirt: true },
            "road/siren" => source.Owner.Get<PoliceBehaviour>()?.policeLights?.GetBelow<ParticleEmitter>() is { IsPlaying: true },
            _ => source.Owner.IsActive,
        };
    }

    static string Circumstances()
    {
        VantorGameplay run = VantorGameplay.Instance;
        string lesson = VantorTutorialManager.Instance.Exists() && VantorTutorialManager.Instance.tutorialActive ? "in the lesson, " : "";
        return $"{lesson}{run.gameState}, car {CurrentRun.Car?.carId}, turbo timer {run.carTurboTimer:0.00}, " +
            $"vehicle timer {run.carChangedTimer:0.00}, at {CurrentRun.Car?.distance ?? 0:0} m";
    }
}
