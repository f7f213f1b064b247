/*
 * Runs emitters through timed frames and checks when they play, how many particles live and where
 * they are drawn. Each test places emitters in the world, lets Pass run a span of game time, then
 * reads the emitter's state or the corners that Draw leaves behind.
 */
namespace Vantor.Engine.Tests;

/// <summary>When emitters play, and where their particles go.</summary>
public sealed class ParticleTests : DrawingTest
{
    [Fact]
    public void ABurstWaitsForItsDelayAndPlaysUntilItsLastParticleIsGone()
    {
        var emitter = Place(new ParticleEmitter { Burst = 8, StartDelay = 0.5f, Duration = 0.1f, StartLife = 1 });

        // The burst is born at 0.5 s and lives 1 s, so the checks at 0.4, 1.0 and 1.6 s fall
        // before, during and after its life.
        Pass(0.4f);
        Assert.Equal((true, 0), (emitter.IsPlaying, emitter.ParticleCount));
        Pass(0.6f);
        Assert.Equal((true, 8), (emitter.IsPlaying, emitter.ParticleCount));
        Pass(0.6f);
        Assert.False(emitter.IsPlaying || emitter.IsAlive());

        emitter.Owner.SetActive(false);
        emitter.Owner.SetActive(true);
        Assert.True(emitter.IsPlaying);
    }

    [Fact]
    public void PlayingStoppingAndClearingReachTheChildren()
    {
        var parent = Place(new ParticleEmitter { PlayOnActivation = false });
        var child = Place(new ParticleEmitter { PlayOnActivation = false, Loop = true, Rate = 60 });
        child.Transform.Parent = parent.Transform;

        parent.Play();
        Pass(0.5f);
        parent.Stop();
        Pass(0.2f);

        // Half a second at 60 a second makes about 30 particles. Both emitters have stopped by
        // now, so the parent is alive only through its child.
        Assert.InRange(child.ParticleCount, 29, 30);
        Assert.Equal((false, true, false), (child.IsPlaying, parent.IsAlive(), parent.IsAlive(withChildren: false)));
        parent.Clear();
        Assert.False(parent.IsAlive());
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 3)]
    public void ParticlesFlyAndFallInTheWorldOrWithTheirEmitter(bool worldSpace, float x)
    {
        Place(new Camera(), z: -20);
        var emitter = Place(new ParticleEmitter { WorldSpace = worldSpace, Spread = 0, StartSpeed = 4, Gravity = 8 });
        emitter.Emit(1);
        emitter.Transform.Position = new(3, 0, 0);

        Pass(0.5f);
        Draw();

        // Corners 0 and 2 are opposite, so their mean is the particle's centre. After 0.5 s it is
        // at z = 4 * 0.5 = 2 and y = -8 * 0.25 / 2 = -1.
        AssertNear(new(x, -1, 2), (Corners[0].Position + Corners[2].Position) / 2, 0.01f);
    }

    [Fact]
    public void ParticlesLeaveTheGamesChanceAlone()
    {
        // Relaunching starts the sequence again, so an emitter that drew from Chance would shift
        // the value read below.
        float undisturbed = Chance.Value;
        Relaunch();

        Place(new ParticleEmitter { Shape = ParticleShape.Sphere, SizeVariation = 1 }).Emit(10);

        Assert.Equal(undisturbed, Chance.Value);
    }
}
