namespace Vantor.Pilot;

/// <summary>What a run has come to when its clock has run out.</summary>
public sealed record RunOutcome(int Seconds, int Metres, int Gates, int Crashes, int Combo, int Coins)
{
    /// <summary>No driver in any car may keep a run going for longer.</summary>
    public const int MostSeconds = 8 * 60;

    /// <summary>Lets a run that began at this real time go on until the continue offer opens.</summary>
    public static RunOutcome Await(GameDriver game, double start)
    {
        game.WaitUntil(() => game.Popup == ScreenNames.SaveMePopup, (float)(start + MostSeconds - Time.Real), "the end of the run");
        VantorGameplay run = VantorGameplay.Instance;
        return new(
            (int)(Time.Real - start), CurrentRun.Score.interfaceDistance, run.checkpointCounter - 1,
            run.HitsRunCount, run.MaxRunCombo, run.coinsForSession);
    }

    public override string ToString() => $"{Seconds,3} s {Metres,6} m {Gates,2} gates {Crashes,2} crashes  combo {Combo,2} {Coins,5} coins";
}
