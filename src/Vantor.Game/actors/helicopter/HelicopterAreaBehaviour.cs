namespace Vantor.Game;

/// <summary>The helicopter's spotlight: it hops from lane to lane beside the car, and pays coins while the car is in it.</summary>
public sealed class HelicopterAreaBehaviour : Component
{
    const float SpotHeight = 0.1f;
    const float SpotLead = 1;
    const float SpotSpeed = 20;

    /// <summary>The spotlight is aiming while it works, and otherwise inactive.</summary>
    public enum State { Aiming, Shooting, Idle, Inactive }

    public SceneObject targetRef = null!;
    public SceneObject coneRef = null!;
    public Material normalMaterial = null!, highlightMaterial = null!;
    public float targetScale = 2;

    /// <summary>Seconds for which the spot stays with one lane.</summary>
    public float lightIdleDuration = 1;

    SceneObject target = null!;
    State currentState = State.Inactive;
    Vector3 aimPos;
    float timer;
    bool isInsideArea;
    int coinsForTimeStep;
    float timeSingleCoins = 0.15f, timerForCoins = -1;

    protected override void Wake()
    {
        target = targetRef.Clone();
        target.Transform.LocalScale = new(targetScale);
        target.Require<HelicopterTargetBehaviour>().helicopterRef = Owner;
        target.SetActive(false);

        float[] payout = VantorDataLoader.Instance.GetHelicopterData();
        (coinsForTimeStep, timeSingleCoins) = ((int)payout[0], payout[1]);
    }

    // The spot is no child of the helicopter, so it has to be taken along by hand.
    protected override void Disable() => StopAiming();

    protected override void Destroy()
    {
        if (target.Exists())
            target.Destroy();
    }

    protected override void PhysicsStep()
    {
        coneRef.SetActive(currentState == State.Aiming);
        if (currentState != State.Aiming || CurrentRun.Car is not { } car)
            return;

        float dt = Time.Delta;
        MoveSpot(car.Transform.Position.Z, dt);
        if ((timer -= dt) < 0)
            ChooseLane(car);
        if (isInsideArea)
            Pay(car, dt);

        coneRef.Transform.LookAt(target.Transform.Position + new Vector3(0, 3, 0));
        coneRef.Transform.Rotate(0, 180, 0);
    }

    public void StartAiming()
    {
        if (CurrentRun.Car is not { } car)
            return;

        currentState = State.Aiming;
        ChooseLane(car);
        target.Transform.Position = new(aimPos.X, SpotHeight, car.Transform.Position.Z);
        target.Require<Renderer>().SharedMaterial = normalMaterial;
        target.SetActive(true);
    }

    public void StopAiming()
    {
        currentState = State.Inactive;
        if (!target.Exists())
            return;

        // Hiding the spot with the car in it raises no trigger exit.
        target.Require<HelicopterTargetBehaviour>().ForgetCar();
        target.SetActive(false);
    }

    public void OnTargetEntered() => SetOnAir(true);

    public void OnTargetExit() => SetOnAir(false);

    void SetOnAir(bool onAir)
    {
        target.Require<Renderer>().SharedMaterial = onAir ? highlightMaterial : normalMaterial;
        timerForCoins = -1;
        isInsideArea = onAir;
        if (CurrentRun.Car is { } car)
            car.isOnAir = onAir;
    }

    /// <summary>Never the car's own lane, so that the coins have to be chased; never the USA's central mud.</summary>
    void ChooseLane(PlayerKinematics car)
    {
        bool middleClosed = CurrentRun.Environment.currentEnvironment == VantorEnvironment.Environments.USA;
        int lane;
        do
            lane = Chance.Range(0, Lanes.Count);
        while (lane == car.currentLane || (middleClosed && lane == Lanes.Middle));

        timer = lightIdleDuration;
        aimPos.X = Lanes.CentreX(lane);
    }

    void MoveSpot(float carZ, float dt)
    {
        aimPos = new(aimPos.X, SpotHeight, carZ + SpotLead);
        float x = target.Transform.Position.X;
        bool arrived = MathF.Abs(aimPos.X - x) < Lanes.Band;
        target.Transform.Position = arrived ? aimPos : aimPos.WithX(Maths.MoveTowards(x, aimPos.X, SpotSpeed * dt));
    }

    void Pay(PlayerKinematics car, float dt)
    {
        timerForCoins -= dt;
        if (timerForCoins >= 0)
        {
            float pulse = 2 + 3 * MathF.Sin(timerForCoins);
            target.Transform.LocalScale = new(pulse, 0, pulse);
            return;
        }

        timerForCoins = timeSingleCoins;
        CurrentRun.Play(VantorSounds.GeneralGameSounds.MoneyOnAir);
        RunEvents.TellCoinsEarned(car.Transform.Position, coinsForTimeStep, true);
    }
}
