/*
 * Runs the game or returns a relaunched copy's exit code, settling the terminal either way.
 */
using Vantor.Desktop;
using Vantor.Scenes;

WindowsConsole.Borrow();
Terminal.Guard();
try
{
    if (WineRelaunch.IfNeeded(args) is int copysExitCode)
        return copysExitCode;
    return Options.Parse(args, options => DesktopGame.Run(options, VantorGame.Scenes));
}
finally
{
    Terminal.Settle();
}
