using System.Globalization;
using System.Text;

namespace Vantor.Desktop.Tests;

/// <summary>The game hands what it prints to a printer and goes on: a terminal that does not read holds up the printer alone.</summary>
public sealed class PrinterTests
{
    const int MoreThanTheQueueHolds = 5000;

    [Fact]
    public async Task AStuckTerminalHoldsNothingUpAndThenGetsWhatFitInOrderTheGapAndTheRest()
    {
        using var terminal = new Stuck();
        var told = new List<string>();
        var printer = new Terminal.Printer(told.Add);
        var output = new Terminal.Forgiving(terminal, "output");

        // Were printing to wait for the terminal, this would time out.
        await Task.Run(() =>
        {
            for (int line = 0; line < MoreThanTheQueueHolds; line++)
                printer.Hand(output, $"line {line}\n");
        }).WaitAsync(Running.Patience);
        terminal.GoOn();
        printer.Settle(Running.Patience);
        printer.Hand(output, "after\n");
        printer.Settle(Running.Patience);

        // The printer may take the first line only once some have been left out, so a gap can come early, or be split in two.
        string[] printed = terminal.Text.Split('\n', StringSplitOptions.RemoveEmptyEntries);
        Assert.Equal("after", printed[^1]);
        int next = 0, kept = 0;
        foreach (string line in printed[..^1])
        {
            if (line.StartsWith("... ", StringComparison.Ordinal))
                next += int.Parse(line.Split(' ')[1], CultureInfo.InvariantCulture);
            else
                Assert.Equal($"line {next++}", line);
            kept += line.StartsWith("line ", StringComparison.Ordinal) ? 1 : 0;
        }
        Assert.Equal(MoreThanTheQueueHolds, next);
        Assert.True(kept >= 4096, $"Only {kept} lines waited for the terminal.");
        Assert.Single(told);
    }

    [Fact]
    public async Task AtTheEndAStuckTerminalIsGivenItsMomentAndNoMore()
    {
        using var terminal = new Stuck();
        var printer = new Terminal.Printer(_ => { });
        printer.Hand(new Terminal.Forgiving(terminal, "output"), "the session's end\n");

        await Task.Run(() => printer.Settle(TimeSpan.FromMilliseconds(100))).WaitAsync(Running.Patience);
        terminal.GoOn();
    }

    [UnixFact]
    public void OutputAndErrorsSentToOneFileBothLandAtItsEnd()
    {
        string path = Path.GetTempFileName();
        try
        {
            using (var file = new FileStream(path, FileMode.Truncate, FileAccess.Write))
            {
                int number = (int)file.SafeFileHandle.DangerousGetHandle();
                using var output = new StreamWriter(new Terminal.Descriptor(number)) { AutoFlush = true };
                using var errors = new StreamWriter(new Terminal.Descriptor(number)) { AutoFlush = true };
                output.WriteLine("one");
                errors.WriteLine("Warning: two");
                output.WriteLine("three");
            }

            Assert.Equal(["one", "Warning: two", "three"], File.ReadAllLines(path));
        }
        finally
        {
            File.Delete(path);
        }
    }

    /// <summary>Windows has no stream numbers of this kind, and the game writes there through the console.</summary>
    sealed class UnixFactAttribute : FactAttribute
    {
        public UnixFactAttribute() => Skip = OperatingSystem.IsWindows() ? "The game writes to the console on this system." : null;
    }

    /// <summary>A terminal whose output is stopped until it is told to go on.</summary>
    sealed class Stuck : TextWriter
    {
        readonly ManualResetEventSlim going = new();
        readonly StringBuilder text = new();

        public override Encoding Encoding => Encoding.UTF8;

        public string Text
        {
            get
            {
                lock (text)
                    return text.ToString();
            }
        }

        public void GoOn() => going.Set();

        public override void Write(char value) => Write(value.ToString());

        public override void Write(string? value)
        {
            going.Wait();
            lock (text)
                text.Append(value);
        }

        protected override void Dispose(bool disposing)
        {
            going.Set();
            base.Dispose(disposing);
        }
    }
}
