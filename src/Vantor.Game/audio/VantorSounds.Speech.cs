/*
 * Picks and plays spoken lines on speechSource, one at a time. Ordinary lines go from PlaySpeech
 * through NextLine to Say, and are dropped while another is playing. The helicopter cuts in
 * instead: its line starts after a delay, and the routine Report then plays the wind and two
 * reporter lines before SignOffAfter restores the music and stops the wind. These routines are
 * stopped by name, so each way of ending the report must name the ones that may still be running.
 */
namespace Vantor.Game;

// The announcer, and the reporter who follows the news helicopter.
public sealed partial class VantorSounds
{
    public enum Speech
    {
        Initial, Tank, Bigfoot, Bolt, Checkpoint, TruckTurbo, Collision, TimeEnd, BadGuy, Hurry, Boom, PoliceEnter, HelicopterEnter,
        PlaneEnter, UFOEnter, FiretruckEnter, ReporterFirtstPart, ReporterSecondPart,
    }

    /// <summary>A group of the reporter's lines, any of which will do.</summary>
    [SceneData]
    public sealed class ListWrapper
    {
        public SoundClip[] speechList = [];
    }

    const string LocaleWithoutSpeech = "cs";
    const float HelicopterLineDelaySeconds = 3;
    const float FadedOutVolume = 0.1f;

    public SoundClip[] speechInitial = [], speechBolt = [], speechTank = [], speechBigfoot = [];
    public SoundClip[] speechCheckpoint = [], speechTruckTurbo = [], speechCollision = [], speechTimeEnded = [];
    public SoundClip[] speechBadGuy = [], speechHurry = [], speechBoom = [], speechPoliceEnter = [];
    public SoundClip[] speechHelicopterEnter = [], speechPlaneEnter = [], speechUFOEnter = [], speechFiretruckEnter = [];
    public List<ListWrapper> speechReporterFirstPart = [], speechReporterSecondPart = [];

    /// <summary>
    /// The place of the next line in each bank; a kind not heard yet counts as 0.
    /// </summary>
    readonly Dictionary<Speech, int> speechIndexes = [];
    /// <summary>
    /// Both dealers must be set before Report runs, as it uses them without a check.
    /// </summary>
    ReporterLines nextSpeechFirstPart = null!;
    ReporterLines nextSpeechSecondPart = null!;

    public void PlaySpeech(Speech kind)
    {
        if (VantorDataLoader.Instance.localeToUse == LocaleWithoutSpeech)
            return;

        if (kind == Speech.HelicopterEnter)
            AnnounceHelicopter();
        else if (!speechSource.IsBusy())
            Say(NextLine(kind));
    }

    /// <summary>Silences the speech for the end of a run, and takes back all that the reporter had changed.</summary>
    public void StopSpeech()
    {
        RemoveHelicopter();
        // RemoveHelicopter stops Report but not the routine it starts at its end, so that one is
        // stopped here. Left running, it would start a music fade after the run is over.
        StopRoutine(nameof(SignOffAfter));
        StopRoutine(nameof(FadeOutReporterSpeech));
        Gate.StopSource(speechSource);
        speechSource.Volume = 1;
        EndDuck();
    }

    public void RemoveHelicopter()
    {
        StopRoutine(nameof(Report));
        StopWind();
    }

    public IEnumerator<Wait> FadeOutReporterSpeech()
    {
        // Each frame takes off a share equal to the frame time, so the fall slows down and does
        // not reach zero; hence the limit. From full volume to 0.1 takes about 2.3 seconds.
        while (speechSource.Volume > FadedOutVolume)
        {
            speechSource.Volume = Maths.Lerp(speechSource.Volume, 0, Time.Delta);
            yield return Wait.NextFrame;
        }

        RemoveHelicopter();
        StopReduceMusicVolume();
        speechSource.Stop();
        // Put back after the stop, so the next line is heard at full volume.
        speechSource.Volume = 1;
    }

    public void StartWind()
    {
        windSource.Clip = wind;
        Gate.PlaySource(windSource);
    }

    public void StopWind() => Gate.StopSource(windSource);

    void AnnounceHelicopter()
    {
        Gate.StopSource(speechSource);
        var line = speechSource.Clip = NextLine(Speech.HelicopterEnter);
        // A report still waiting from an earlier helicopter would talk over this one.
        StopRoutine(nameof(Report));
        // Waits out both the delay and the line: a line of 4 seconds makes the report begin after
        // 7. With no line, the delay alone counts.
        StartRoutine(Report(HelicopterLineDelaySeconds + (line?.Length ?? 0)));

        // The gate has no delayed start, so the sound switch is applied here.
        speechSource.Mute = !Gate.SoundsActive;
        speechSource.PlayDelayed(HelicopterLineDelaySeconds);
    }

    IEnumerator<Wait> Report(float delay)
    {
        yield return Wait.Seconds(delay);
        StartWind();
        // Say returns the length of the line, so the second part follows the first without cutting
        // it off. A missing line lasts 0 seconds and is passed over.
        yield return Wait.Seconds(Say(nextSpeechFirstPart.Next()));
        // Runs as a routine of its own, so stopping Report by name no longer cancels the sign-off.
        StartRoutine(SignOffAfter(Say(nextSpeechSecondPart.Next())));
    }

    IEnumerator<Wait> SignOffAfter(float seconds)
    {
        yield return Wait.Seconds(seconds);
        StopReduceMusicVolume();
        StopWind();
    }

    /// <summary>Starts a line in place of whatever is being said, and tells how many seconds it lasts.</summary>
    float Say(SoundClip? line)
    {
        // Stops the current line even if there is no new one to play.
        speechSource.Stop();
        if (line is null)
            return 0;

        speechSource.Clip = line;
        Gate.PlaySource(speechSource);
        return line.Length;
    }

    /// <summary>Every line of a bank is heard once before any is heard again.</summary>
    SoundClip? NextLine(Speech kind)
    {
        if (BankOf(kind) is not { } bank)
            return speechSource.Clip;
        // An empty bank must leave here, as the remainder below would divide by zero.
        if (bank.Length == 0)
            return null;

        // A bank of three gives places 0, 1, 2 and then 0 again, and each return to 0 shuffles the
        // bank in place. The last line of one round can therefore also be the first of the next.
        int index = speechIndexes.GetValueOrDefault(kind);
        if (index == 0)
            VantorUtils.Shuffle(bank);
        speechIndexes[kind] = (index + 1) % bank.Length;
        return bank[index];
    }

    SoundClip[]? BankOf(Speech kind) => kind switch
    {
        Speech.Initial => speechInitial,
        Speech.Tank => speechTank,
        Speech.Bigfoot => speechBigfoot,
        Speech.Bolt => speechBolt,
        Speech.Checkpoint => speechCheckpoint,
        Speech.TruckTurbo => speechTruckTurbo,
        Speech.Collision => speechCollision,
        Speech.TimeEnd => speechTimeEnded,
        Speech.BadGuy => speechBadGuy,
        Speech.Hurry => speechHurry,
        Speech.Boom => speechBoom,
        Speech.PoliceEnter => speechPoliceEnter,
        Speech.HelicopterEnter => speechHelicopterEnter,
        Speech.PlaneEnter => speechPlaneEnter,
        Speech.UFOEnter => speechUFOEnter,
        Speech.FiretruckEnter => speechFiretruckEnter,
        _ => null,
    };
}
