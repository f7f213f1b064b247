/*
 * Drives the running game through menus and runs and checks its sound in two ways. Source and
 * Heard read the state of the sound sources, such as clip, position and volume, while Peak records
 * the output during some steps and returns its loudest sample. Most tests play one session through
 * Stage.Play; the one about the switches launches the same Device twice, so that what the first
 * launch changed must come back in the second.
 */
using static Vantor.Game.VantorEnvironment;
using static Vantor.Journeys.OnTheRoad;

namespace Vantor.Journeys.Services;

public sealed class SoundJourneys
{
    [Fact]
    public void APauseIsSilentButForClicksAndTheSoundGoesOnInPlace() => Stage.Play(game =>
    {
        game.ReachStartPage();
        Assert.Contains("music/menus", Heard());
        game.StartRun();
        game.EmptyRoad();
        game.Wait(3);

        // In the middle of the engine's short loop, going on cannot be mistaken for starting again.
        game.WaitUntil(() => Source("car/engine").Position is > 0.6f and < 0.8f);
        game.PauseRun();
        game.Wait(1);
        // The source objects are kept, not looked up again after resuming, so the checks below
        // follow these very sources.
        SoundSource[] held = [Source("music/run"), Source("car/engine")];
        float[] positions = [.. held.Select(source => source.Position)];
        Assert.Equal(0, Peak(game, () => game.Wait(1)));
        Assert.NotEqual(0, Peak(game, () =>
        {
            VantorInterfaceSounds.Instance.PlayGeneralInterfaceSound(VantorInterfaceSounds.InterfaceSoundsType.Click);
            game.Wait(0.5f);
        }));

        game.ClickBoundTo(nameof(UIPausePopup.Signal_OnResumeRelease));
        game.WaitUntil(() => held.All(source => source.IsPlaying));
        // The engine was caught between 0.6 and 0.8, so a loop begun again near 0 would miss its
        // old position by more than the 0.2 allowed.
        Assert.All(held.Zip(positions), pair => Assert.Equal(pair.Second, pair.First.Position, 0.2f));
        Assert.InRange(Peak(game, () => game.Wait(1)), 0.1f, 0.95f);
    });

    [Fact]
    public void TheSwitchesSurviveARelaunchAndSwitchingBackOnRestoresExplosions()
    {
        using var device = new Device();
        device.Launch(game =>
        {
            game.ReachStartPage();
            FlipBothSwitches(game);
        });
        device.Launch(game =>
        {
            // Recording begins before the start page is reached, so menu music that played even
            // briefly at launch would fail this as well as the explosion.
            Assert.Equal(0, Peak(game, () =>
            {
                game.ReachStartPage();
                Explode();
                game.Wait(2);
            }));

            // Each click toggles, so the helper that switched both off in the first launch
            // switches them on here.
            FlipBothSwitches(game);
            Explode();
            Assert.Contains("music/menus", Heard());
            Assert.Contains(Heard(), clip => clip.StartsWith("road/explosion"));
        });

        static void Explode() =>
            VantorEffectsSounds.Instance.PlayFxSoundInPosition(
                Camera.Main?.Transform.Position ?? default, VantorObjectsPool.ObjectType.Explosion);
    }

    [Fact]
    public void TheMusicMakesRoomForTheReporterAndQuittingHisReportLeavesOnlyTheMenus() => Stage.Play(game =>
    {
        game.StartRun();
        game.KeepClockFull();
        CallTheHelicopter();
        Assert.Equal(0.1f, Source("music/run").Volume);
        game.WaitUntil(() => Heard().Any(clip => clip.StartsWith("reporter/closing")));
        // Only the end of the report brings the music from 0.1 back to 1.
        game.WaitUntil(() => Source("music/run").Volume == 1);
        Assert.DoesNotContain("news/wind", Heard());

        game.WaitUntil(() => !Run.IsHelicopterActive, seconds: 30);
        CallTheHelicopter();
        // Paused while the reporter's opening is heard, so the run is quit with the report
        // unfinished.
        game.PauseRun();
        game.ClickBoundTo(nameof(UIPausePopup.Signal_OnQuitRelease));
        game.WaitForPage(ScreenNames.GaragePage);
        game.Wait(3);
        Assert.Equal(["music/menus"], Heard());
        // The second look catches a clip that would start only later; Heard keeps duplicates, so a
        // second source playing the menu music would fail too.
        game.Wait(5);
        Assert.Equal(["music/menus"], Heard());

        game.StartRun();
        VantorSounds.Instance.PlayGeneralGameSound(VantorSounds.GeneralGameSounds.Ramp);
        // The last run was quit mid-report, so a music volume still lowered to 0.1 would show
        // here.
        Assert.Equal((1, 1), (Source("music/run").Volume, Source("car/ramp").Volume));

        void CallTheHelicopter()
        {
            game.EmptyRoad();
            Enemies.ForceHelicopterSpawn();
            (Enemies.nextPoliceDistance, Enemies.nextHelicopterDistance) = (100_000, 1);
            game.WaitUntil(() => Heard().Any(clip => clip.StartsWith("reporter/opening")), seconds: 20);
        }
    });

    // Explosions, the special vehicles, the announcer and the music all at once: the levels leave the limiter for accidents.
    [Theory]
    [InlineData(Environments.Europe)]
    [InlineData(Environments.Asia)]
    [InlineData(Environments.NY)]
    [InlineData(Environments.USA)]
    public void ABusyRunStaysUnderTheLimiter(Environments location) => Stage.Play(game =>
    {
        game.ReachGarage();
        UnlockingManager.Instance.specialCarsDataList.ForEach(vehicle => vehicle.locked = false);
        game.StartRun(location);
        game.KeepClockFull();
        using var driver = new Autopilot(game, DrivingStyle.Casual);
        List<float> speaker = game.Host.Recording = [];
        // Emptied before each frame, the list does not grow through the 100 seconds.
        game.BeforeFrame += speaker.Clear;
        // The counter is read before and after, so samples limited earlier do not count.
        long limited = Mixer.LimitedSamples;
        game.Wait(100);
        Assert.Equal(0, Mixer.LimitedSamples - limited);
    });

    static void FlipBothSwitches(GameDriver game)
    {
        game.ClickBoundTo(nameof(UIStartPage.Signal_OnOptionsRelease));
        game.ClickBoundTo(nameof(UIOptionsPopup.Signal_OnSoundsRelease));
        game.ClickBoundTo(nameof(UIOptionsPopup.Signal_OnMusicsRelease));
    }

    /// <summary>The loudest sample that reaches the speakers during the steps.</summary>
    static float Peak(GameDriver game, Action steps)
    {
        List<float> samples = game.Host.Recording = [];
        steps();
        // Max throws on an empty list, so the steps must let some sound output be recorded, even
        // if silent. Abs makes a swing to -0.9 count as 0.9.
        return samples.Max(MathF.Abs);
    }

    /// <summary>
    /// Finds paused sources too, unlike Heard, and throws when no source holds the clip.
    /// </summary>
    static SoundSource Source(string clip) => World.FindAllByType<SoundSource>().First(source => source.Clip?.Name == clip);

    static string[] Heard() =>
        [.. World.FindAllByType<SoundSource>().Where(source => source is { IsPlaying: true, Mute: false, Volume: > 0 })
            .Select(source => source.Clip!.Name)];
}
