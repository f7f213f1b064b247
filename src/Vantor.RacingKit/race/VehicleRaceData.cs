namespace Vantor.Game;

/// <summary>One vehicle's race: its laps, its times and its place.</summary>
public class VehicleRaceData : Component
{
    /// <summary>Sent to the vehicle's object, with this component.</summary>
    public const string OnRacePosChanged = nameof(OnRacePosChanged), OnRaceLapChanged = nameof(OnRaceLapChanged);

    float beforeRaceStartTime;

    /// <summary>The sum of the complete laps.</summary>
    float totalTime;

    /// <summary>Crossings of the finish line forwards, less those backwards.</summary>
    int flCounter;

    /// <summary>1 is the leader.</summary>
    public int Position { get; set; }

    /// <summary>The laps begun: 0 before the first crossing of the line.</summary>
    public int Lap { get; private set; }

    public int FinishLineCounter { get => flCounter; set => flCounter = value; }

    /// <summary>The lap, drawn by lot, in which it is to stop at the pits.</summary>
    public int BoxLap { get; set; }

    public float LastLapTime { get; private set; }
    public float CurrentLapTime { get; private set; }
    public float RaceTime { get => totalTime + CurrentLapTime; set => totalTime = value; }
    public bool RaceStarted { get; set; }
    public bool RaceEnded { get; set; }

    /// <summary>Metres since the start of the race; negative on the grid.</summary>
    public float RaceTrackPosition => TrackData.TrackPosition + Race.track.Length * (flCounter - 1);

    static RacingManager Race => RacingManager.Instance;

    VehicleTrackData TrackData => field ??= Owner.Require<VehicleTrackData>();

    float ElapsedTime => beforeRaceStartTime + RaceTime;

    public void OnCheckline(ChecklinesManager.Message msg) => Race.CheckFinishLine(this, msg, ref flCounter);

    public void OnNextLap(int numLaps)
    {
        if (RaceEnded)
            return;

        RaceStarted |= Lap == 0;
        Lap++;
        (LastLapTime, CurrentLapTime) = (CurrentLapTime, 0);
        totalTime += LastLapTime;
        RaceEnded = Lap > numLaps;
        Owner.Send(OnRaceLapChanged, this);
    }

    public void UpdatePosition()
    {
        int before = Position;
        Position = 1;
        foreach (VehicleRaceData other in Race.vehicles)
            Position += other != this && IsBehind(other) ? 1 : 0;
        if (Position != before)
            Owner.Send(OnRacePosChanged, this);
    }

    /// <summary>Ends the race early, with a time estimated from another vehicle's and the distance still to go.</summary>
    public void ForceRaceEnd(VehicleRaceData reference)
    {
        if (RaceEnded)
            return;

        (float time, float distance) = (reference.RaceTime, Race.track.Length * Race.laps);
        LastLapTime = CurrentLapTime = 0;
        RaceEnded = true;
        totalTime = time + time * (distance - RaceTrackPosition) / distance;
    }

    public void ResetRace()
    {
        RaceStarted = RaceEnded = false;
        beforeRaceStartTime = totalTime = LastLapTime = CurrentLapTime = 0;
        (Position, Lap, flCounter) = (1, 0, 0);
        BoxLap = Race.laps / 2 + Chance.Range(-1, 2);
    }

    protected override void Start() => ResetRace();

    protected override void Update()
    {
        float dt = RaceEnded ? 0 : TimeManager.Instance.MasterSource.DeltaTime;
        if (RaceStarted)
            CurrentLapTime += dt;
        else
            beforeRaceStartTime += dt;
    }

    protected override void LateUpdate() => UpdatePosition();

    // Whoever has finished is ahead of all who have not. Two running vehicles that tie are both behind.
    bool IsBehind(VehicleRaceData other) => RaceEnded
        ? other.RaceEnded && other.ElapsedTime < ElapsedTime
        : other.RaceEnded || other.RaceTrackPosition >= RaceTrackPosition;
}
