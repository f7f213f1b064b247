using System.CommandLine;
using Vantor.Pilot;

RootCommand pilot = new("Plays Vantor unattended, through its real inputs.")
{
    EngineBench.Command(),
    GameBench.Command(),
    Kill.Command(),
    MonkeyCommand.Command(),
    SampleCommand.Command(),
    Shots.Command(),
    Soak.Command(),
};
return pilot.Parse(args).Invoke();
