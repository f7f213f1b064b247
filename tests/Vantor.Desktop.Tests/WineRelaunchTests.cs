/*
 * Checks how a copy of the game is started and how it is tied to the process that started it. The
 * first two tests hand StartCopy their own ways of starting, pausing and telling, so tries are
 * counted without Wine and without real waiting. The other two use a real sleep process as the
 * first process: one listens for its end through WatchForEnd, and the other runs the whole game on
 * a virtual screen and ends that process under it.
 */
using System.ComponentModel;
using System.Diagnostics;
using System.Globalization;

namespace Vantor.Desktop.Tests;

/// <summary>Under Wine the game plays in a copy of itself: starting that copy may fail for a moment, and the copy must not outlive the first.</summary>
public sealed class WineRelaunchTests
{
    static readonly ProcessStartInfo ExitsWithSeven = new("sh", ["-c", "exit 7"]);

    [Fact]
    public void ACopyThatCannotBeStartedIsTriedAgainAfterAPauseAndItsExitCodeIsTheGames()
    {
        int starts = 0;
        List<TimeSpan> pauses = [];
        List<string> told = [];

        // The first start throws and the second runs the shell, so one pause is noted and the
        // shell's exit code 7 comes back as the result.
        int code = WineRelaunch.StartCopy(
            ExitsWithSeven, start => ++starts == 1 ? throw new Win32Exception("Internal error.") : Process.Start(start), pauses.Add, told.Add);

        Assert.Equal((7, 2), (code, starts));
        Assert.Equal([WineRelaunch.PauseBetweenTries], pauses);
        Assert.Empty(told);
    }

    [Fact]
    public void ACopyThatNeverStartsIsToldOfWithWhatToSetAndTheGameEndsInsteadOfPlayingOn()
    {
        int starts = 0, pauses = 0;
        List<string> told = [];

        // Odd starts throw and even ones return null, so both kinds of failure must count as a
        // failed try. Pauses fall between tries, hence one fewer than Tries.
        int code = WineRelaunch.StartCopy(ExitsWithSeven, _ => ++starts % 2 == 0 ? null : throw new Win32Exception("Internal error."), _ => pauses++, told.Add);

        Assert.Equal((1, WineRelaunch.Tries, WineRelaunch.Tries - 1), (code, starts, pauses));
        string message = Assert.Single(told);
        Assert.Contains($"{WineRelaunch.Setting}=0 wine Vantor.exe", message);
    }

    [Fact]
    public void TheCopyHearsOnceWhenTheFirstProcessEndsAndAtOnceWhenItHasAlreadyGone()
    {
        using var first = Process.Start("sleep", ["60"]);
        using var heard = new SemaphoreSlim(0);
        using (WineRelaunch.WatchForEnd(first.Id, () => heard.Release()))
        {
            Assert.False(heard.Wait(TimeSpan.FromMilliseconds(300)), "The end was heard while the first process ran.");
            first.Kill();
            Assert.True(heard.Wait(TimeSpan.FromSeconds(10)), "The end of the first process went unheard.");
            Assert.False(heard.Wait(TimeSpan.FromMilliseconds(300)), "The end was heard twice.");
        }

        first.WaitForExit();
        // The count is read without waiting, so the callback must have run before WatchForEnd
        // returned its null.
        Assert.Null(WineRelaunch.WatchForEnd(first.Id, () => heard.Release()));
        Assert.Equal(1, heard.CurrentCount);
    }

    /// <summary>The real game, given a first process as the copy is: when that one is ended, the game saves and ends as if told to.</summary>
    [ScreenFact]
    public void TheGameThatAFirstProcessStartedEndsInGoodOrderWhenThatOneIsEnded()
    {
        using var device = new Device();
        using var first = Process.Start("sleep", ["600"]);
        using var screen = new VirtualScreen();
        using Running game = screen.Start("Vantor", device.Folder, environment: (WineRelaunch.FirstProcess, first.Id.ToString(CultureInfo.InvariantCulture)));
        // The game has to be up before the first process is killed, or its orderly end would not
        // be tested.
        screen.WaitFor("the daily bonus", _ => game.HasPrinted("DAILY BONUS"));

        first.Kill();

        Assert.Equal((0, ""), game.WaitForExit());
        string log = File.ReadAllText(LogFile.PathOf(device.Folder, 0));
        Assert.Matches(@"that started this copy of the game has ended(.|\n)*\*\*\* SESSION END \*\*\*", log);
    }
}
