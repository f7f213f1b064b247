namespace Vantor.Game;

/// <summary>The fuel that runs cost: it refills a unit at a time, also while the game is away, and a freeze makes runs free.</summary>
public sealed class VantorFuelManager : Manager<VantorFuelManager>
{
    public const string RefillTimerId = "ff";
    public const string FreezeTimerId = "fs";

    /// <summary>
    /// Beyond a full tank, fuel is bought or won, forty units at the most at a time and diamonds apiece; no player comes near this.
    /// </summary>
    const int MostFuelBeyondTank = 100_000;

    // The refill's interval and the tank's size are the configuration's alone (its fuel rows), read at wake before anything
    // asks for them; a number written here as well would be a second place to change and to forget.
    public TimeSpan fuelFillTime;
    public TimeSpan fuelFreezeTime = TimeSpan.FromDays(1);

    /// <summary>Where the refill stops. Gifts and rewards go beyond it.</summary>
    public int maxFuel;

    int fuel;

    public static VantorFuelManager Instance => Get();

    public int Fuel
    {
        get => fuel;
        set
        {
            fuel = value;

            // A running refill is left alone: setting it again would move its date, and undo what an absence has earned.
            if (fuel >= maxFuel)
                Sessions.RemoveTimer(RefillTimerId);
            else if (!Sessions.HasTimer(RefillTimerId))
                StartRefill(fuelFillTime);
            Store();
        }
    }

    /// <summary>What is left of the freeze; -1 second when there is none.</summary>
    public TimeSpan FuelFreezeTimer => Remaining(FreezeTimerId) ?? TimeSpan.FromSeconds(-1);

    /// <summary>Seconds until the next unit; 0 when no refill runs.</summary>
    public float RemainingFuelTimerNextSlot => (float)(Remaining(RefillTimerId)?.TotalSeconds ?? 0);

    /// <summary>Seconds until the tank is full; -1 when it is.</summary>
    public float RemainingFuelTimer =>
        fuel >= maxFuel ? -1 : (float)((Remaining(RefillTimerId) ?? fuelFillTime) + (maxFuel - fuel - 1) * fuelFillTime).TotalSeconds;

    static VantorSessionsManager Sessions => VantorSessionsManager.Instance;

    public bool IsFuelFreezeActive() => Sessions.HasTimer(FreezeTimerId);

    /// <summary>Takes the unit that a run costs, unless the freeze makes runs free.</summary>
    public void SpendOnRun()
    {
        if (!IsFuelFreezeActive())
            Fuel--;
    }

    public void StartFuelFreeze()
    {
        Sessions.SetTimer(FreezeTimerId, fuelFreezeTime, resetTime: true);
        Sessions.RemoveTimer(RefillTimerId);
        Store();
        PlayerEvents.TellFuelFrozen();
    }

    public void FuelManagerSessionEnd() => StoredKeys.FuelLeft.Write(fuel);

    public void OnFuelTimerExpired(VantorSessionsManager.Timer timer)
    {
        if (timer.id == RefillTimerId)
            Refill(overdue: DateTimeManager.Instance.Now - timer.expireDate);
        else if (timer.id == FreezeTimerId && fuel < maxFuel)
            StartRefill(fuelFillTime);
        else
            return;
        Store();
    }

    protected override void Wake()
    {
        base.Wake();
        Owner.KeepAcrossLoads();
        VantorDataLoader config = VantorDataLoader.Instance;
        maxFuel = config.GetFuelVisibleInBar();
        fuel = StoredKeys.FuelLeft.Read(absent: maxFuel, most: maxFuel + MostFuelBeyondTank);
        fuelFillTime = TimeSpan.FromMinutes(config.GetFuelSingleRefillTime());
        fuelFreezeTime = TimeSpan.FromHours(config.GetFuelFreezeTime());
        Sessions.KeepTimerWithin(RefillTimerId, fuelFillTime);
        Sessions.KeepTimerWithin(FreezeTimerId, fuelFreezeTime);
        KeepRefilling();
        Sessions.onSessionEnd.AddTarget(FuelManagerSessionEnd);
        Sessions.onTimerExpired.AddTarget(OnFuelTimerExpired);
    }

    /// <summary>
    /// Play never leaves the tank short without a refill or a freeze running. A save whose timers were damaged or lost would hold
    /// it so for good, so a refill starts again.
    /// </summary>
    void KeepRefilling()
    {
        if (fuel >= maxFuel || Sessions.HasTimer(RefillTimerId) || Sessions.HasTimer(FreezeTimerId))
            return;

        Log.Warning($"The stored tank holds {fuel} of {maxFuel} with no refill running; one starts now.");
        StartRefill(fuelFillTime);
    }

    /// <summary>
    /// Whatever changes the fuel or its timers is written at once, since a crash must neither take back what was bought nor give
    /// back what a run cost. The profile goes with it, so that a purchase paid for first reaches the disk whole.
    /// </summary>
    void Store()
    {
        StoredKeys.FuelLeft.Write(fuel);
        Sessions.StoreTimers();
        PlayerPersistentData.Instance.Save(false);
        EncryptedPlayerPrefs.Save();
    }

    static TimeSpan? Remaining(string timerId) =>
        Sessions.TryGetTimer(timerId, out VantorSessionsManager.Timer timer) ? timer.remainingTime : null;

    static void StartRefill(TimeSpan duration) => Sessions.SetTimer(RefillTimerId, duration, resetTime: true);

    /// <summary>Adds the unit that was due and those of the whole intervals since, and keeps the rest towards the next.</summary>
    void Refill(TimeSpan overdue)
    {
        double intervals = double.Max(0, overdue / fuelFillTime);
        fuel = (int)double.Min(fuel + 1 + double.Floor(intervals), maxFuel);
        if (fuel < maxFuel)
        {
            double fraction = intervals % 1;
            TimeSpan next = (1 - fraction) * fuelFillTime;
            Log.Info($"frac: {fraction}, seconds for next fuel: {next.TotalSeconds}");
            StartRefill(next);
        }
        PlayerEvents.TellCurrenciesChanged();
    }
}
