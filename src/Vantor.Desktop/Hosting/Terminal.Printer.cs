using System.Collections.Concurrent;
using System.Text;

namespace Vantor.Desktop;

static partial class Terminal
{
    /// <summary>
    /// Prints on a thread of its own what the game hands it, in the order handed, so that a terminal that does not keep up holds up
    /// that thread and never a frame. While it waits, what comes meanwhile waits too, up to a bound; beyond that the terminal misses
    /// lines, which the log file still has, and is told how many where the gap is.
    /// </summary>
    internal sealed class Printer
    {
        /// <summary>Pieces of text, mostly whole lines: some minutes of the game's talk, and what a crash says.</summary>
        const int WaitingAtMost = 4096;

        readonly BlockingCollection<Piece> waiting = new(WaitingAtMost);
        readonly Lock handing = new();
        readonly ManualResetEventSlim isIdle = new(true);
        readonly Action<string> tell;
        int unprinted, missed;
        bool hasFallenBehind;

        public Printer(Action<string> tell)
        {
            this.tell = tell;
            Background.Watched(Task.Factory.StartNew(Print, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default),
                "Printing to the terminal");
        }

        /// <summary>Never waits: what does not fit is counted and left out.</summary>
        public void Hand(Forgiving to, string text)
        {
            if (to.HasFailed || text.Length == 0)
                return;
            bool isFirstMiss = false;
            lock (handing)
            {
                if (waiting.TryAdd(new(to, text, missed)))
                {
                    (missed, unprinted) = (0, unprinted + 1);
                    isIdle.Reset();
                }
                else
                {
                    missed++;
                    isFirstMiss = !hasFallenBehind;
                    hasFallenBehind = true;
                }
            }

            if (isFirstMiss)
                tell("The terminal is not keeping up with the game, so it misses some of what the game prints; this log has all of it.");
        }

        /// <summary>Waits until everything handed so far is printed, or the time is up.</summary>
        public void Settle(TimeSpan atMost) => isIdle.Wait(atMost);

        void Print()
        {
            foreach (Piece piece in waiting.GetConsumingEnumerable())
            {
                if (piece.MissedBefore > 0)
                    piece.To.WriteLine($"... {piece.MissedBefore} lines left out here, as the terminal did not keep up; the game's log has them.");
                piece.To.Write(piece.Text);
                lock (handing)
                {
                    if (--unprinted == 0)
                        isIdle.Set();
                }
            }
        }

        readonly record struct Piece(Forgiving To, string Text, int MissedBefore);
    }

    /// <summary>
    /// Hands what is written to the printer, in whole lines where it can, and returns at once. It asks nothing of the stream that it
    /// hands to, whose lock the printer may be holding while the terminal waits.
    /// </summary>
    internal sealed class Queued(Printer printer, Forgiving to) : TextWriter(to.FormatProvider)
    {
        readonly Encoding encoding = to.Encoding;

        public override Encoding Encoding => encoding;

        public override void Write(char value) => printer.Hand(to, value.ToString());

        public override void Write(string? value) => printer.Hand(to, value ?? "");

        public override void Write(char[] buffer, int index, int count) => printer.Hand(to, new string(buffer, index, count));

        public override void WriteLine(string? value) => printer.Hand(to, value + NewLine);

        public override void WriteLine() => printer.Hand(to, NewLine);

        public override void Flush()
        {
            // The printer writes through at once; waiting here for it would be waiting for the terminal.
        }
    }
}
