/*
 * Steers by key presses, once per frame, from the moment it is constructed until Dispose
 * unsubscribes it and lets go of the key. Drive first refreshes what is in sight, then steers in
 * one of two ways: the Ufo, Plane and Firetruck by a key held down for as long as needed, other
 * cars by single taps that change lanes. Held keys are updated in each frame, while taps wait for
 * the car to settle and for nextTapFrame.
 */
using CarId = Vantor.Game.VantorGameplay.CarId;

namespace Vantor.Pilot;

/// <summary>Drives the car with the arrow keys, from what is in sight, until it is disposed of.</summary>
public sealed partial class Autopilot : IDisposable
{
    /// <summary>Long enough for a tap to have reached the car.</summary>
    const int FramesBetweenTaps = 4;

    readonly GameDriver game;
    readonly LanePlan plan = new();
    int heldSide;
    int nextTapFrame;

    public Autopilot(GameDriver game, DrivingStyle? style = null)
    {
        this.game = game;
        Style = style ?? DrivingStyle.Expert;
        game.BeforeFrame += Drive;
    }

    public DrivingStyle Style { get; set; }

    /// <summary>While this is off it touches no key.</summary>
    public bool IsAtTheWheel { get; set; } = true;

    public void Dispose()
    {
        game.BeforeFrame -= Drive;
        Hold(0);
    }

    /// <summary>
    /// Zero would come out as Right, so callers rule it out first.
    /// </summary>
    static Key KeyFor(int side) => side < 0 ? Key.Left : Key.Right;

    void Drive()
    {
        if (!VantorGameplay.Instance.Exists() || VantorGameplay.Instance.gameState != VantorGameplay.GameplayStates.Racing
            || !IsAtTheWheel || CurrentRun.Car is not { isDead: false } car)
        {
            Hold(0);
            return;
        }

        Look(car);
        // Other cars pass 0, which also releases a key still held from before a change of vehicle.
        Hold(car.carId switch
        {
            CarId.Ufo or CarId.Plane => SideToGlide(car),
            CarId.Firetruck => SideToSweep(car),
            _ => 0,
        });

        if (Time.Frame < nextTapFrame || !car.isOnLane || car.isLifting)
            return;
        // Drawn at each decision, even one to stay in lane. At 60 frames a second, a Hesitation of
        // 0.8 skips up to about 48 frames.
        if (Style.Hesitation > 0)
            nextTapFrame = Time.Frame + (int)(attention.NextSingle() * Style.Hesitation * game.Host.FramesPerSecond);
        if (car.carId == CarId.Tank)
            Tap(SideToShell(car));
        else if (car.carId is not (CarId.Ufo or CarId.Plane or CarId.Firetruck))
            Tap(PlanAhead(car));
    }

    void Tap(int side)
    {
        if (side == 0)
            return;

        game.Hold(KeyFor(side));
        game.Release(KeyFor(side));
        // Max keeps a longer wait that hesitation has already set.
        nextTapFrame = Math.Max(nextTapFrame, Time.Frame + FramesBetweenTaps);
    }

    void Hold(int side)
    {
        if (side == heldSide)
            return;

        // The old side is released before the new one is pressed, so the two are not down
        // together.
        if (heldSide != 0)
            game.Release(KeyFor(heldSide));
        if (side != 0)
            game.Hold(KeyFor(side));
        heldSide = side;
    }

    int SideToGlide(PlayerKinematics car)
    {
        // The Ufo has to stay over its victim to the last; the Plane shoots from afar.
        float nearest = car.carId == CarId.Ufo ? 0 : 12;
        return NextVictim(car, nearest, furthest: 120) is { } offset && MathF.Abs(offset.X) > 1 ? MathF.Sign(offset.X) : 0;
    }

    int SideToShell(PlayerKinematics car) => NextVictim(car, nearest: 15, furthest: 60, aside: 2) is { } offset ? MathF.Sign(offset.X) : 0;

    int SideToSweep(PlayerKinematics car)
    {
        if (NextVictim(car, nearest: 12, furthest: 70) is not { } offset)
            return 0;

        // Capping the distance at 24 widens the angle for far vehicles: 2 aside at 60 ahead asks
        // for 4.8 degrees instead of 1.9, which the tolerance of 2 could swallow.
        float wanted = MathF.Atan2(offset.X, MathF.Min(offset.Z, 24)) * Maths.Rad2Deg;
        float error = Maths.DeltaAngle(car.Require<FiretruckBehaviour>().waterCannon.Transform.EulerAngles.Y, wanted);
        return MathF.Abs(error) > 2 ? MathF.Sign(error) : 0;
    }

    /// <summary>The way from the car to the first intact vehicle within a range ahead.</summary>
    Vector3? NextVictim(PlayerKinematics car, float nearest, float furthest, float aside = 0)
    {
        Vector3? first = null;
        foreach (SceneObject thing in inSight)
        {
            Vector3 offset = thing.Transform.Position - car.Transform.Position;
            // Each find lowers the upper limit, so the list needs no order: after one at 50, one
            // at 60 is refused and one at 30 replaces it.
            if (thing.Get<OpponentKinematics>() is { exploded: false, IsWandering: false }
                && offset.Z > nearest && offset.Z < (first?.Z ?? furthest) && MathF.Abs(offset.X) >= aside)
                first = offset;
        }
        return first;
    }
}
