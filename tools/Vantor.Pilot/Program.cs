/*
 * Gathers the pilot's commands under one root; the command named in the arguments runs and gives
 * the exit code.
 */
using System.CommandLine;
using Vantor.Pilot;

RootCommand pilot = new("Plays Vantor unattended, through its real inputs.")
{
    Boot.Command(),
    CareerCommand.Command(),
    EngineBench.Command(),
    GameBench.Command(),
    Kill.Command(),
    MonkeyCommand.Command(),
    SampleCommand.Command(),
    Shots.Command(),
    Soak.Command(),
    Trials.Command(),
};
return pilot.Parse(args).Invoke();
