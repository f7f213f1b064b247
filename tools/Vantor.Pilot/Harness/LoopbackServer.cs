using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Vantor.Pilot;

/// <summary>Takes one request on a free port and sends fixed bytes back.</summary>
public sealed class LoopbackServer : IDisposable
{
    readonly TcpListener listener = new(IPAddress.Loopback, 0);
    readonly TaskCompletionSource<string> request = new();
    readonly ManualResetEventSlim disposed = new();

    /// <summary>A server that stalls keeps the connection open after its reply. Given a pause, it sends a byte at a time.</summary>
    public LoopbackServer(byte[] reply, bool stalls = false, TimeSpan pause = default)
    {
        listener.Start();
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
        new Thread(() => Serve(reply, stalls, pause)) { IsBackground = true }.Start();
    }

    public LoopbackServer(string reply, bool stalls = false, TimeSpan pause = default) : this(Encoding.UTF8.GetBytes(reply), stalls, pause)
    {
    }

    public int Port { get; }

    public string Request => request.Task.IsCompleted ? request.Task.Result : "";

    public void Dispose()
    {
        disposed.Set();
        listener.Dispose();
    }

    void Serve(byte[] reply, bool stalls, TimeSpan pause)
    {
        try
        {
            using TcpClient client = listener.AcceptTcpClient();
            string text = "";
            while (!text.EndsWith("\r\n\r\n", StringComparison.Ordinal) && client.GetStream().ReadByte() is var next and >= 0)
                text += (char)next;
            request.SetResult(text);
            if (pause == default)
                client.GetStream().Write(reply);
            for (int next = 0; pause != default && next < reply.Length && !disposed.Wait(pause); next++)
                client.GetStream().WriteByte(reply[next]);
            if (stalls)
                disposed.Wait();
        }
        catch (Exception exception) when (exception is SocketException or IOException or InvalidOperationException)
        {
            // The test was over first.
        }
    }
}
