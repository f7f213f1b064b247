namespace Vantor.Samples;

/// <summary>Sets the race sample up, counts it in, and answers the keys that the kit itself does not.</summary>
public sealed class RaceDirector : Component
{
    const int CountdownSeconds = 3;
    const float NitroPower = 0.6f;

    public RacingBlockContainer firstBlock = null!;
    public VehiclePhysics player = null!;
    public VehiclePhysicsSimple buggy = null!;
    public FollowVehicleClassic follow = null!;

    /// <summary>The seconds until the start; 0 once it has been given.</summary>
    public int Countdown { get; private set; } = CountdownSeconds;

    public bool IsInBuggy => follow.vehicle == buggy.Owner;

    protected override void Start()
    {
        firstBlock.MoveNextBlocks();
        LevelRoot.Instance.Initialize();
        StartRoutine(CountIn());
    }

    protected override void Update()
    {
        player.EngineNitroPower = Input.IsDown(Key.N) && !IsInBuggy ? NitroPower : 0;
        if (Input.WasPressed(Key.A))
            player.Owner.Send(nameof(VehicleAIBase.SetAIEnabled), !player.Require<VehicleAIBase>().Enabled);
        if (Input.WasPressed(Key.C) && Countdown == 0)
            ChangeCar();
    }

    IEnumerator<Wait> CountIn()
    {
        RacingManager race = RacingManager.Instance;
        race.SendMessageToVehicles(nameof(VehiclePhysics.Freeze), false);
        for (; Countdown > 0; Countdown--)
            yield return Wait.Seconds(1);

        // Standing on the grid has made the computer drivers believe that they are stuck.
        race.SendMessageToVehicles(nameof(VehicleAIBase.ResetStuck));
        race.SendMessageToVehicles(nameof(VehiclePhysics.Unfreeze));
    }

    void ChangeCar()
    {
        follow.vehicle = IsInBuggy ? player.Owner : buggy.Owner;
        follow.trackData = follow.vehicle.Get<VehicleTrackData>();
        buggy.inputs[0].Enabled = IsInBuggy;
        buggy.DisableInputs();
        if (IsInBuggy)
            player.Freeze(resetVelocities: false);
        else
            player.Unfreeze();
    }
}
