/*
 * Checks a curve builder, a guard against passing through walls, a bouncing button and a camera
 * state machine, each on its own. The curve test calls its helper directly. The others run inside
 * Stage.Run, load their objects into the game it hands them, advance it with Step or Wait, and
 * then read positions back.
 */
namespace Vantor.Game.Tests.Actors;

/// <summary>The small components beside the car that need no run.</summary>
public sealed class FollowerTests
{
    [Fact]
    public void LinearCurvesRunStraightBetweenKeysAndAutoOnesRoundThemOff()
    {
        CurveKey[] keys = [new(0, 0), new(1, 4), new(3, 2)];
        KeyCurve straight = VehicleUtils.CreateCurve(keys, VehicleUtils.CurveSmooth.Linear);
        KeyCurve rounded = VehicleUtils.CreateCurve(keys, VehicleUtils.CurveSmooth.Auto);

        // A quarter of the way from 0 to 4 is 1; at 1.5, a quarter of the way from 4 down to 2, it
        // is 3.5.
        Assert.Equal(1, straight.Evaluate(0.25f), 1e-4f);
        Assert.Equal(3.5f, straight.Evaluate(1.5f), 1e-4f);
        // The straight curve is already down to 3.8 here, so a value above 4 shows the rounded one
        // swelling past its key.
        Assert.True(rounded.Evaluate(1.2f) > 4);
    }

    [Fact]
    public void ABodyThatSkipsAThinWallIsPutBackInFrontOfIt() => Stage.Run(game =>
    {
        var ball = new SceneObject("ball", new Body(), new SphereCollider { Radius = 0.5f, IsTrigger = true });
        ball.With(new DontGoThroughThings { layerMask = Layers.Mask(GameLayers.Blocks) });
        game.Load(ball, new SceneObject("wall", new BoxCollider { Size = new(4, 4, 0.2f) }).At(0, 0, 3).OnLayer(GameLayers.Blocks));

        // The jump lands wholly beyond the wall, which spans 2.9 to 3.1, so the two never overlap
        // and overlap alone could not reveal the crossing.
        ball.At(0, 0, 5);
        game.Step(3);
        Assert.Equal(2.9f - 0.45f, ball.Transform.Position.Z, 1e-3f);
    });

    [Fact]
    public void AHopWaitsForATweenAndEndsAtTheNewRestingHeight() => Stage.Run(game =>
    {
        var button = new SceneObject("button", new BounceBehaviour()).At(0, 1);
        game.Load(new SceneObject("time", new TimeManager()), button);
        game.Wait(0.2f);
        Assert.Equal(1.2f, button.Transform.LocalPosition.Y, 0.01f);

        Tweens.MoveLocal(button, new(0, 5, 0), 0.1f);
        game.Wait(0.3f);
        Assert.InRange(button.Transform.LocalPosition.Y, 5.1f, 5.2f);
        button.Require<BounceBehaviour>().RemoveNow();
        // Removal in mid-hop settles the button on the tween's target, not on the height of 1 it
        // started from.
        Assert.Equal(5, button.Transform.LocalPosition.Y, 1e-4f);
    });

    [Fact]
    public void TheCameraBlendsFromOneStateIntoAnother() => Stage.Run(game =>
    {
        var blend = new InterpolateState { NextStateId = 1, InterpolateInTime = 1 };
        var machine = new FiniteStateMachine
        {
            states =
            [
                new(0, nameof(Tripod.Idle), nameof(Tripod.StandLeft), nameof(Tripod.Idle)),
                new(1, nameof(Tripod.Idle), nameof(Tripod.StandRight), nameof(Tripod.Idle)),
                new(2, nameof(blend.OnInterpolateStateEnter), nameof(blend.OnInterpolateStateExec), nameof(blend.OnInterpolateStateExit)),
            ],
        };
        game.Load(new SceneObject("time", new TimeManager()), new SceneObject("camera", machine, blend, new Tripod()));
        game.Step();

        machine.State = 2;
        game.Wait(0.75f);
        // Three quarters of the way from -10 to 10 is 5; the earlier Step let StandLeft set that
        // starting point.
        Assert.Equal(5, machine.Transform.Position.X, 0.4f);
        game.Wait(0.3f);
        Assert.Equal((1, 10f), (machine.State, machine.Transform.Position.X));
    });

    /// <summary>Two fixed camera positions.</summary>
    sealed class Tripod : Component
    {
        public void Idle() { }

        public void StandLeft() => Owner.At(-10, 0);

        public void StandRight() => Owner.At(10, 0);
    }
}
