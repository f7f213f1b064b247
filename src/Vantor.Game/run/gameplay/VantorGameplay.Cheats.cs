/*
 * Puts the player straight into a special vehicle at the current position. Each public method goes
 * through Cheat, and all but the tank's then send the player one or two messages, such as
 * StartFlying for the UFO and the plane.
 */
using static Vantor.Game.TruckBehaviour;

namespace Vantor.Game;

// Debugging aids: a special vehicle at once, with no truck, fanfare or mission event.
public partial class VantorGameplay
{
    public void BigfootCheat()
    {
        Cheat(TrasformType.Bigfoot);
        player.Send(nameof(PlayerDraft.ActivateDraftParticles), true);
    }

    public void TankCheat() => Cheat(TrasformType.Tank);

    public void FiretruckCheat()
    {
        Cheat(TrasformType.Firetruck);
        player.Send(nameof(PlayerDraft.ActivateDraftParticles), true);
    }

    public void UfoCheat()
    {
        Cheat(TrasformType.Ufo);
        player.Send(RunMessages.StartFlying);
        player.Send(nameof(PlayerDraft.ActivateDraftParticles), false);
    }

    public void PlaneCheat()
    {
        magnetBonusTimer = Idle;
        Cheat(TrasformType.Plane);
        player.Send(RunMessages.StartFlying);
    }

    /// <summary>
    /// Reports the clock as stopped before the car is changed. Find's result is used as non-null,
    /// so the type must be one from SpecialVehicle's table.
    /// </summary>
    void Cheat(TrasformType type)
    {
        RunEvents.TellClockStopped(true);
        ChangePlayerCar(PrepareSpecialCar(SpecialVehicle.Find(type)!), player.Transform.Position);
    }
}
