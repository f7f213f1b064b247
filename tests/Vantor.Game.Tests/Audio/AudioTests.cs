/*
 * Drives the sound singletons through pauses, resumes, speech and volume ducking in a simulated
 * game, then checks the result on the sound sources found in the world. WithSounds loads the
 * services and a level and starts the in-game music before it hands over to a test's script; the
 * test of the framework's gate loads bare managers instead. Playing gives the names of the clips
 * now sounding and Source finds one source by its clip's name, so expected lists must be in sorted
 * order and usually include music/run.
 */
using static Vantor.Game.VantorSounds;

namespace Vantor.Game.Tests.Audio;

public sealed class AudioTests
{
    static VantorSounds Director => VantorSounds.Instance;
    static TimeSource Clock => TimeManager.Instance.MasterSource;

    [Fact]
    public void AResumeRestartsWhatThePausesHeldAndNobodyStoppedSince() => WithSounds(game =>
    {
        Director.StartFiretruckSounds();
        Director.StartWind();
        game.Wait(1);
        float position = Source("music/run").Position;

        Clock.Pause();
        // The music is now held twice, by the clock and by the forced pause, yet the single Resume
        // below must bring it back. The wind is stopped while held, so it must stay silent
        // afterwards.
        VantorSoundsManager.Instance.PauseMusicForced();
        Director.StopWind();
        game.Wait(1);
        Assert.Empty(Playing());

        Clock.Resume();
        Assert.Equal(["music/run", "specials/fire_siren"], Playing());
        Assert.Equal(position, Source("music/run").Position, 0.05f);
    });

    [Fact]
    public void AClickInAPauseIsHeardAndLeavesTheHeldSoundsAlone() => WithSounds(game =>
    {
        VantorInterfaceSounds.Instance.Buy();
        Clock.Pause();
        VantorInterfaceSounds.Instance.PlayGeneralInterfaceSound(VantorInterfaceSounds.InterfaceSoundsType.Click);
        VantorInterfaceSounds.Instance.PanelEnter();

        // The click sounds although the clock is paused, while the panel sound asked for in the
        // same pause does not. The purchase sound began earlier and stays held.
        Assert.Equal(["ui/click"], Playing());
        Assert.True(Source("ui/buy").IsPaused);
    });

    [Fact]
    public void TheMusicComesBackAfterTheWindowWasMinimised() => WithSounds(game =>
    {
        game.Minimise(TimeSpan.FromMinutes(1));
        Assert.Equal(["music/run"], Playing());
    });

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void CancellingTheReportStopsTheWind(bool runEnded) => WithSounds(game =>
    {
        Director.StartReduceMusicVolume();
        Director.PlaySpeech(Speech.HelicopterEnter);
        game.WaitUntil(() => Playing().Contains("news/wind"));
        Assert.Equal(0.1f, Source("music/run").Volume);

        if (runEnded)
            Director.StopSpeech();
        else
            Director.RemoveHelicopter();
        // Ten seconds give any wind still queued or fading time to show up before the list is
        // checked.
        game.Wait(10);
        Assert.Equal(["music/run"], Playing());

        // The helicopter lifts the duck itself when it leaves; the end of a run must do so in its place.
        Director.PlayGeneralGameSound(GeneralGameSounds.Ramp);
        // After StopSpeech both the music and a newly started effect are at full volume. After
        // RemoveHelicopter alone the duck still holds, with music at 0.1 and the effect at 0.5.
        Assert.Equal(runEnded ? (1, 1) : (0.1f, 0.5f), (Source("music/run").Volume, Source("car/ramp").Volume));
    });

    [Fact]
    public void ABankIsHeardThroughBeforeALineRepeatsAndNoLineInterruptsAnother() => WithSounds(game =>
    {
        Director.speechBoom = [Assets.Sound("ui/click"), Assets.Sound("ui/swish"), Assets.Sound("ui/popup")];
        List<string> heard = [];
        for (int i = 0; i < 12; i++)
        {
            Director.PlaySpeech(Speech.Boom);
            // Asked for while the Boom line is still sounding, so this request must be dropped.
            // Otherwise the name recorded next would not be one of the three clips in the bank.
            Director.PlaySpeech(Speech.Hurry);
            // Names are sorted and "ui/" comes after "music/", so the last entry is the spoken
            // line and not the music.
            heard.Add(Playing()[^1]);
            game.Wait(1);
        }

        // Twelve lines make four passes of three. Sorting each pass leaves the order within it
        // free but demands that all three clips occur.
        Assert.All(heard.Chunk(3), pass => Assert.Equal(["ui/click", "ui/popup", "ui/swish"], pass.Order()));
    });

    [Fact]
    public void TheWarningGoesOnFromWhereASpecialVehicleHeldIt() => WithSounds(game =>
    {
        VantorInterfaceSounds.Instance.PlayEndingTimeSound();
        game.Wait(2.5f);
        VantorInterfaceSounds.Instance.PauseEndingTimeSound(true);
        game.Wait(1);
        Assert.DoesNotContain("run/ending_time", Playing());

        VantorInterfaceSounds.Instance.PauseEndingTimeSound(false);
        Assert.Equal(2.5f, Source("run/ending_time").Position, 0.05f);
    });

    [Fact]
    public void TheFrameworksGateHoldsWhatStartsInAPauseUnlessForced() => Stage.Run(game =>
    {
        game.Load(new SceneObject("Managers", new TimeManager(), new SoundsManager()));
        Clock.Pause();
        game.Load(new SceneObject("Thing", new RandomSound { soundClips = [Assets.Sound("car/hit")] }));
        Assert.True(Source("car/hit").IsPaused);

        SoundsManager.Instance.PlaySource(Source("car/hit"), bForced: true);
        Assert.Equal(["car/hit"], Playing());
    });

    static void WithSounds(Action<GameDriver> script) => Stage.Run(game =>
    {
        Services.ServiceStage.Load(game);
        game.Load(new SceneObject("Level", new LevelRoot()).Holding(SoundObjects.Build()));
        game.Step();
        Director.PlayInGameMusic();
        script(game);
    });

    static SoundSource Source(string clip) => World.FindAllByType<SoundSource>().First(source => source.Clip?.Name == clip);

    static string[] Playing() => [.. World.FindAllByType<SoundSource>().Where(s => s.IsPlaying).Select(s => s.Clip!.Name).Order()];
}
