namespace Vantor.Game;

// Going on after the time has run out.
public partial class VantorGameplay
{
    const float ContinueFlagSeconds = 0.5f;
    const float HelpingHandSeconds = 2;

    /// <summary>Set by the continue offer, so that showing the HUD again is not taken for a new run.</summary>
    public bool restartFromSaveMe;

    public int saveMeCounter;
    public bool firstTimeSaveMeShown = true;

    public int SaveMeCounter => saveMeCounter;
    public bool FirstTimeSaveMeShown { get => firstTimeSaveMeShown; set => firstTimeSaveMeShown = value; }

    public void OnSaveMeTimePressed(int seconds) => Resurrect(seconds);

    public void OnSaveMeHelpingHandPressed(int seconds)
    {
        Resurrect(seconds);
        player.keepSpeedTimer = HelpingHandSeconds;
    }

    public void OnSaveMeBoltPressed(int seconds)
    {
        Resurrect(seconds);
        CountBolts(BoltsForTurbo);
    }

    void Resurrect(int seconds)
    {
        clock.Resume(seconds);
        player.Send(RoadMessages.OnStartRunning);
        Level.Broadcast(RunMessages.PlayerIsResurrected);
    }

    IEnumerator<Wait> ForgetContinue()
    {
        yield return Wait.Seconds(ContinueFlagSeconds);
        restartFromSaveMe = false;
    }
}
