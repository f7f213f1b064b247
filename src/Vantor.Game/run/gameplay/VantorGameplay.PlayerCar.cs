/*
 * Puts a new car under the player's control and carries the run over to it. Ordinary cars come in
 * through a template or an index, special vehicles straight into ChangePlayerCar, which notes the
 * old car's condition in a Handover, retires the old object, activates the new one and resets it
 * with the old car's values. IntroduceCar then tells the track and the listeners, and
 * gameplaystarted decides whether the running or the stopping part of the handover is applied. A
 * car must already be in use, because each swap reads its predecessor.
 */
namespace Vantor.Game;

// Placing the player's car, and handing a run over from one car to the next.
public partial class VantorGameplay
{
    SceneObject? carSelectedRef, carBaseSelectedRef;

    public PlayerKinematics player { get; private set; } = null!;

    public PlayerKinematics PlayerKinematics => player;
    public SceneObject? LastUsedCar => carSelectedRef;
    public SceneObject? BaseParkingLotCar => carBaseSelectedRef;

    public void ReactivatePlayer()
    {
        specialCarInUse = CarId.None;
        player.Owner.SetActive(true);
    }

    public void CreatePlayerCarByRef(SceneObject selectedCar, SceneObject? baseCar)
    {
        carSelectedRef = selectedCar;
        // A null base car keeps the one remembered earlier.
        carBaseSelectedRef = baseCar ?? carBaseSelectedRef;
        PlaceOrdinaryCar(selectedCar);
    }

    public void CreatePlayerCar(int index) => PlaceOrdinaryCar(carsList[index]);

    /// <summary>Swaps the car in use for another: at a truck's display model, or, given the zero vector, where the old one is.</summary>
    public void ChangePlayerCar(SceneObject newCar, Vector3 fakeCarPosition)
    {
        var old = player;
        // Taken before anything is switched off, because deactivating the old car or resetting the
        // new one may change these values.
        var handover = new Handover(old.HasShield, old.isDead, old.turboOn, old.isStopping, old.Speed);
        bool inPlace = fakeCarPosition == Vector3.Zero;
        // At a truck the car keeps its real velocity. In place it gets the rolling start or none.
        var velocity = inPlace ? RollingStartVelocity(handover) : old.PlayerRigidbody.Velocity;

        VantorObjectsPool.Instance.ReleaseEffectsBelow(old.Owner);
        old.Owner.SetActive(false);
        // The old car gives up the player's tag before the new one takes it, so that a search by
        // tag cannot meet two.
        old.Owner.Tag = SceneObject.Untagged;
        newCar.Tag = newCar.Name = Tags.Player;
        newCar.SetActive(true);
        player = newCar.Require<PlayerKinematics>();

        newCar.Transform.Position = inPlace ? old.Transform.Position : fakeCarPosition;
        // The time depends on the new vehicle, so player must already point to it. A swap in place
        // leaves the timer alone.
        if (!inPlace)
            carChangedTimer = SpecialCarSeconds(player.carId);
        player.Reset(old.maxSpeed, velocity, old.startDistance, old.currentLane);
        // Destroyed only now, since the position, top speed, start distance and lane were still
        // read from it above.
        old.Owner.Destroy();

        IntroduceCar();
        if (gameplaystarted)
            CarryOnRunning(handover);
        else
            CarryOnStopping(handover, inPlace);
    }

    static SceneObject MakeCar(SceneObject template)
    {
        var car = template.Clone(Level);
        car.Tag = SceneObject.Untagged;
        return car;
    }

    void PlaceOrdinaryCar(SceneObject template)
    {
        // Cleared before the swap, because IntroduceCar and CarryOnStopping read it to tell an
        // ordinary car from a special one.
        isPlayerSpecialCar = false;
        ChangePlayerCar(MakeCar(template), Vector3.Zero);
    }

    static Vector3 RollingStartVelocity(Handover old)
    {
        bool onTheRoad = RunEvents.ShownPage() is RunScene.IngamePage or RunScene.RewardPage;
        // A car that is alive and not stopping rolls off along Z on the ingame or reward page. On
        // other pages, or after a crash, it stands still.
        return onTheRoad && !old.Dead && !old.Stopping ? Vector3.UnitZ * PlayerKinematics.RollingStartSpeed : Vector3.Zero;
    }

    void IntroduceCar()
    {
        if (isPlayerSpecialCar)
            Level.Broadcast(nameof(PlayerSounds.OnPausePlayerEngine));

        var track = NeverendingTrackModified.Instance;
        track.controller = player.Require<NeverendingPlayer>();
        if (RunScene.IsOnIngamePage)
            track.controller.StartRunning(track.FirstBranch);

        Level.Broadcast(RunMessages.OnChangePlayerCar);
        RunEvents.TellPlayerCarChanged();
    }

    void CarryOnRunning(Handover old)
    {
        player.Send(nameof(PlayerFx.OnChangePlayerEffect));
        player.Send(nameof(player.OnShieldActive), old.Shielded);
        if (isMagnetActive)
            player.Send(nameof(PlayerFx.ActivateMagnetFx), true);
        // The turbo was switched on in the old car, so the new one has to be told that one is
        // under way.
        player.startInTurbo = old.InTurbo;
    }

    void CarryOnStopping(Handover old, bool inPlace)
    {
        player.isDead = old.Dead;
        if (old.Stopping)
        {
            player.isStopping = true;
            player.playerOldSpeed = old.Speed;
        }
        // With the clock at zero, an ordinary car swapped in place must go on coming to rest
        // instead of driving off.
        if (!isPlayerSpecialCar && gameplayTime <= 0 && inPlace && RunScene.IsOnIngamePage)
            player.ResumeInStoppingState();
    }

    /// <summary>What the old car was doing at a swap.</summary>
    readonly record struct Handover(bool Shielded, bool Dead, bool InTurbo, bool Stopping, float Speed);
}
