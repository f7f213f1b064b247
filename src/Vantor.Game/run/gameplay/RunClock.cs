namespace Vantor.Game;

/// <summary>The clock that a run is played against: what it starts with, what each gate adds, its hold, its countdown and its alarms.</summary>
sealed class RunClock
{
    public const float Idle = -1;

    /// <summary>Seconds that every gate adds beyond its own allowance, and with the booster that asks for more.</summary>
    public const int PlainBonusSeconds = 1, BoostedBonusSeconds = 2;

    const float HoldSeconds = 1.5f;
    const float EndingSoundSeconds = 5;
    const float HurrySeconds = 3;

    /// <summary>What the countdown asks of the game in one frame.</summary>
    [Flags]
    public enum Alarms
    {
        None = 0,

        /// <summary>Few seconds are left and the next gate is still far: urge the player on.</summary>
        Hurry = 1,

        /// <summary>The last seconds have begun.</summary>
        EndingSound = 2,

        /// <summary>The time has run out.</summary>
        TimeUp = 4,
    }

    bool endingSoundPlayed, hurryPlayed;

    /// <summary>The seconds that a run starts with, then those that each gate adds.</summary>
    public float[] Schedule { get; set; } = [];

    /// <summary>Past the end of the schedule a gate adds the first of these, one step less at each gate after, down to the floor.</summary>
    public float PastScheduleSeconds { get; set; } = 120;
    public float PastScheduleStep { get; set; } = 1;
    public float PastScheduleFloor { get; set; } = 10;

    /// <summary>Whole seconds added at every gate.</summary>
    public int BonusSeconds { get; set; }

    /// <summary>Seconds left; never below 0.</summary>
    public float Left { get; set; }

    /// <summary>What the clock was set to at the last start or gate.</summary>
    public float Allotted { get; set; }

    /// <summary>The same, as the announcement of a gate shows it.</summary>
    public float Shown { get; set; }

    /// <summary>Seconds for which the clock stands still after a start or a gate; below 0 it counts.</summary>
    public float Hold { get; set; } = Idle;

    /// <summary>1 once a run has started, one more at each gate: the schedule's entry for the next gate.</summary>
    public int Gates { get; set; }

    /// <summary>The clock, and the run's logic with it, is going.</summary>
    public bool Running { get; set; }

    /// <summary>False while only a turbo keeps the run going after its time has run out.</summary>
    public bool Earned { get; set; } = true;

    /// <summary>Sets the clock to the start of the schedule and holds it; a new run also counts its start.</summary>
    public void Prepare(bool newRun)
    {
        if (newRun)
            Gates = 1;
        Shown = Left = Schedule[0];
        Rearm(HoldSeconds);
    }

    /// <summary>Starts the clock, or at a gate, adds that gate's seconds (dropping the fraction left) and goes on.</summary>
    public void PassGate(bool justStarted)
    {
        if (!justStarted)
            Left = (int)Left + SecondsForGate(Gates) + BonusSeconds;
        Shown = Allotted = Left;
        Rearm(HoldSeconds);
        Running = Earned = true;
        Gates++;
    }

    /// <summary>Back to the schedule's first entry, as a run's start line wants it.</summary>
    public void Rewind() => Shown = Left = Allotted = Schedule[0];

    /// <summary>The seconds that a gate adds, before the bonus.</summary>
    public int SecondsForGate(int gate)
    {
        int pastTheSchedule = gate - Schedule.Length;
        return pastTheSchedule < 0
            ? (int)Schedule[gate]
            : Math.Max((int)(PastScheduleSeconds - PastScheduleStep * pastTheSchedule), (int)PastScheduleFloor);
    }

    /// <summary>A continue: the clock counts from the seconds bought, plus one, at once.</summary>
    public void Resume(int seconds)
    {
        Rearm(Idle);
        Running = Earned = true;
        Left = seconds + 1;
    }

    /// <summary>A turbo that begins after the time has run out keeps the run going, without a second time-out.</summary>
    public void ExtendForTurbo(bool tutorialSeen)
    {
        if (Running || tutorialSeen)
            return;
        Running = true;
        Earned = false;
    }

    public void EndTurboExtension()
    {
        if (!Earned)
            Running = false;
    }

    /// <summary>
    /// One frame of a running clock. It stands still while <paramref name="paused"/> or held, and while the car is
    /// <paramref name="inTurbo"/> the time cannot run out.
    /// </summary>
    public Alarms Tick(float dt, bool paused, bool inTurbo, bool gateIsFar)
    {
        if (!Running)
            return Alarms.None;

        if (!paused && Hold < 0)
            Left -= dt;
        Left = Math.Max(0, Left);

        Alarms alarms = Alarms.None;
        if (Left < HurrySeconds && !hurryPlayed && gateIsFar)
        {
            hurryPlayed = true;
            alarms |= Alarms.Hurry;
        }
        if (Left < EndingSoundSeconds && !endingSoundPlayed)
        {
            endingSoundPlayed = true;
            alarms |= Alarms.EndingSound;
        }
        if (Left <= 0 && Earned && !inTurbo)
        {
            Running = false;
            alarms |= Alarms.TimeUp;
        }
        if (Hold >= 0)
            Hold -= dt;
        return alarms;
    }

    void Rearm(float holdSeconds)
    {
        Hold = holdSeconds;
        endingSoundPlayed = hurryPlayed = false;
    }
}
