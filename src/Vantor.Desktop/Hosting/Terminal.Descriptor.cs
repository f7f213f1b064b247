using System.Runtime.InteropServices;

namespace Vantor.Desktop;

static partial class Terminal
{
    /// <summary>
    /// Writes straight to a stream that the game was started with, at the place where that stands, so that output and errors sent to
    /// one file both go at its end rather than over each other.
    /// </summary>
    internal sealed partial class Descriptor(int number) : Stream
    {
        const int Interrupted = 4;
        const int WaitMilliseconds = 10;
        static readonly int WouldWait = OperatingSystem.IsMacOS() ? 35 : 11;

        public override bool CanRead => false;

        public override bool CanSeek => false;

        public override bool CanWrite => true;

        public override long Length => throw new NotSupportedException();

        public override long Position
        {
            get => throw new NotSupportedException();
            set => throw new NotSupportedException();
        }

        public override void Flush()
        {
            // Nothing is kept back here.
        }

        public override int Read(byte[] buffer, int offset, int count) => throw new NotSupportedException();

        public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();

        public override void SetLength(long value) => throw new NotSupportedException();

        public override void Write(byte[] buffer, int offset, int count) => Write(buffer.AsSpan(offset, count));

        public override unsafe void Write(ReadOnlySpan<byte> bytes)
        {
            fixed (byte* start = bytes)
            {
                for (int done = 0; done < bytes.Length;)
                {
                    nint written = write(number, start + done, bytes.Length - done);
                    if (written >= 0)
                    {
                        done += (int)written;
                        continue;
                    }

                    int error = Marshal.GetLastPInvokeError();
                    if (error == WouldWait)
                        // Whoever started the game left the stream not to wait; this thread may.
                        Thread.Sleep(WaitMilliseconds);
                    else if (error != Interrupted)
                        throw new IOException(Marshal.GetPInvokeErrorMessage(error));
                }
            }
        }

        [LibraryImport("libc", SetLastError = true)]
        private static unsafe partial nint write(int descriptor, byte* bytes, nint count);
    }
}
