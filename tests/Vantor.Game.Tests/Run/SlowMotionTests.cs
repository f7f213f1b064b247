/*
 * Checks that slow motion scales the master time source and the physics step together, and that
 * the way back to normal speed completes even when the game is paused meanwhile.
 */
namespace Vantor.Game.Tests.Run;

public class SlowMotionTests
{
    [Fact]
    public void ThePhysicsStepFollowsTheSpeedEvenAcrossAPause() => Stage.Run(game =>
    {
        var effects = new InterpolatedTimeEffects();
        game.Load(new SceneObject("time", new TimeManager(), effects));
        game.Step(2);
        var master = TimeManager.Instance.MasterSource;
        float step = Time.PhysicsStep;

        effects.AddInterpEffect(0.75f, 1, 0.05f);
        game.Wait(0.375f);
        // Half of the 0.75 s blend from 1 to 0.05 has passed, so the speed is about (1 + 0.05) / 2
        // = 0.525; the tolerance allows for whole frames.
        Assert.Equal(0.525f, master.TimeMultiplier, 0.03f);
        game.Wait(0.5f);
        Assert.Equal((0.05f, step * 0.05f), (master.TimeMultiplier, Time.PhysicsStep));

        effects.ReturnToNormal(0.25f);
        master.Pause();
        game.Wait(3);
        master.Resume();
        game.Step();
        Assert.Equal((1, step), (master.TimeMultiplier, Time.PhysicsStep));
        Assert.False(effects.IsRallenty());
    });
}
