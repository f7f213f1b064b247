/*
 * Does the blocking half of a request on a worker thread: Work calls requestImpl, which connects,
 * sends the text, reads the head and then the body. Results go into obj, while the volatile flags
 * tell the waiting routine how far the worker is; Work sets isDone last, so that obj is filled by
 * then. The waiter may give up meanwhile and dispose client, which makes a blocked call throw
 * here.
 */
using System.Globalization;
using System.Net.Sockets;
using System.Text;
using System.Text.RegularExpressions;

namespace Vantor.Game;

public sealed partial class HttpTcpRequest
{
    const int MostHeadBytes = 1024;
    const int MostBodyBytes = 16 << 20;
    const int ChunkBytes = 1 << 20;
    const int HeadBytePauseMs = 10;

    /// <summary>The statuses that the first line is searched for, in this order.</summary>
    static readonly int[] KnownCodes = [200, 201, 404, 403, 406, 408];

    volatile TcpClient? client;

    static int DeclaredLength(string head)
    {
        // A missing header, or a number too large for an int, gives 0, and then no body is read.
        string digits = Regex.Match(head, @"(?<=Content-Length:\s)\d+", RegexOptions.IgnoreCase).Value;
        return int.TryParse(digits, CultureInfo.InvariantCulture, out int length) ? length : 0;
    }

    /// <summary>The game server ends its head by closing the connection or with a NUL, not with an empty line.</summary>
    static string ReadHead(Stream stream)
    {
        byte[] head = new byte[MostHeadBytes];
        int length = 0;
        // The NUL is counted in the length, so it stays at the end of the returned text.
        while (stream.Read(head, length, 1) == 1 && head[length++] != 0)
        {
            if (length == head.Length)
                throw new IOException("The reply's head is too long.");
            Thread.Sleep(HeadBytePauseMs);
        }
        return Encoding.UTF8.GetString(head, 0, length);
    }

    internal void Work()
    {
        try
        {
            requestImpl();
        }
        catch (Exception exception)
        {
            // This is also reached after GiveUp has closed the socket; timedOut then hides this
            // message.
            obj.error = exception.Message;
            Log.Warning(exception.ToString());
        }
        isDone = true;
    }

    void requestImpl()
    {
        // The waiter's clock starts at this flag, so time spent queued is not counted.
        isStartConnect = true;
        int timeoutMs = HttpConnecter.timeoutSeconds * 1000;
        using TcpClient connection = client = new TcpClient { SendTimeout = timeoutMs, ReceiveTimeout = timeoutMs };
        connection.Connect(obj.ip, obj.port);
        isConnected = connection.Connected;
        // The waiter may have given up while Connect was blocking.
        if (!isConnected || isDone)
            return;

        NetworkStream stream = connection.GetStream();
        stream.Write(Encoding.UTF8.GetBytes(obj.request));
        string head = ReadHead(stream);
        if (head.Length == 0)
        {
            obj.error = "Server Disconnected!";
            return;
        }

        string[] lines = head.Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries);
        if (lines.Length == 0)
            throw new IOException("The reply has no status line.");
        // "HTTP/1.1 404 Not Found" gives 404; a 500 matches no entry, and Find returns 0.
        obj.responseCode = Array.Find(KnownCodes, code => lines[0].Contains($"{code}"));
        obj.text = lines[^1];
        ReadBody(stream, DeclaredLength(head));
    }

    /// <summary>A peer that stalls runs into the socket's time-out.</summary>
    void ReadBody(Stream stream, int length)
    {
        if (length > MostBodyBytes)
            throw new IOException($"A body of {length} bytes is too large.");

        obj.data = new byte[length];
        // One byte more than declared lets a surplus show: with 100 declared, a read of 101 throws
        // below.
        byte[] chunk = new byte[int.Min(length + 1, ChunkBytes)];
        while (obj.downloaded < length && stream.Read(chunk) is var count and > 0)
        {
            if (obj.downloaded + count > length)
                throw new IOException("The body is longer than was declared.");
            Array.Copy(chunk, 0, obj.data, obj.downloaded, count);
            obj.downloaded += count;
            obj.progress = (float)obj.downloaded / length;
        }

        // The counters read as finished even after a broken download, so only the error tells the
        // two apart.
        if (obj.downloaded != length)
            obj.error = "downloading broken!";
        (obj.progress, obj.downloaded) = (1, length);
    }
}
