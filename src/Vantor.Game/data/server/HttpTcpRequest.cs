namespace Vantor.Game;

/// <summary>A GET to the game server, made on a thread of its own. Read its results only once it is done.</summary>
public sealed partial class HttpTcpRequest
{
    const int DefaultPort = 80;

    const string FixedHeaders =
        "Content-Type:application/x-www-form-urlencoded\r\n"
        + "User-Agent:Mozilla/5.0 (Windows NT 6.1) AppleWebKit/537.11 (KHTML, like Gecko) Chrome/23.0.1271.64 Safari/537.11\r\n"
        + "Accept:*/*\r\n";

    public volatile bool isStartConnect;
    public volatile bool isConnected;
    public volatile bool isDone;

    readonly HttpObject obj;

    /// <summary>Why the waiter gave up on the request; what the worker says afterwards does not count.</summary>
    string? timedOut;

    double connStartTime;

    internal HttpTcpRequest(HttpObject obj) => this.obj = obj;

    public string text => obj.text;

    public string error => timedOut ?? obj.error;

    public byte[] data => obj.data;

    public int responseCode => obj.responseCode;

    public float progress => obj.progress;

    public int downloaded => obj.downloaded;

    public static HttpObject CreateHttpGetRequest(string url)
    {
        string[] halves = url.Split('?', StringSplitOptions.RemoveEmptyEntries);
        string query = halves.Length == 2 ? "?" + halves[1] : "";
        if (halves.FirstOrDefault()?.Split('/', StringSplitOptions.RemoveEmptyEntries) is not [_, string host, .. string[] path])
            throw new FormatException("The address has no host.");

        string[] endPoint = host.Split(':');
        return new HttpObject
        {
            request = $"GET /{string.Join('/', path)}{query} HTTP/1.1\r\n{FixedHeaders}Host:{host}\r\nConnection:close\r\n\r\n",
            ip = endPoint[0],
            port = endPoint.Length > 1 ? Invariant.ParseInt(endPoint[1]) : DefaultPort,
        };
    }

    [RunsBesideTheFrames("the request blocks on its socket; it writes only its own fields, which the routines that wait for it read in the frame")]
    public static HttpTcpRequest Get(string url)
    {
        var request = new HttpTcpRequest(CreateHttpGetRequest(url));
        new Thread(request.Work) { IsBackground = true, Name = nameof(HttpTcpRequest) }.Start();
        return request;
    }

    public IEnumerator<Wait> WaitForConnect() => WatchConnection(nameof(WaitForConnect));

    /// <summary>Ends by the deadline at the latest, counted from the start of the connection.</summary>
    public IEnumerator<Wait> WaitForComplete()
    {
        for (IEnumerator<Wait> connecting = WatchConnection(nameof(WaitForComplete)); connecting.MoveNext();)
            yield return connecting.Current;
        while (!isDone)
        {
            if (Time.Real - connStartTime >= HttpConnecter.deadlineSeconds)
            {
                Log.Info($"[{nameof(WaitForComplete)}] no whole answer in {HttpConnecter.deadlineSeconds} s");
                GiveUp("The server took too long.");
                yield break;
            }
            yield return Wait.NextFrame;
        }
    }

    /// <summary>Closing the socket ends whatever read or write the worker is blocked in.</summary>
    void GiveUp(string reason)
    {
        (timedOut, isDone) = (reason, true);
        client?.Dispose();
    }

    /// <summary>A refused connection is waited out like one that never answers.</summary>
    IEnumerator<Wait> WatchConnection(string waiter)
    {
        while (!isStartConnect)
            yield return Wait.NextFrame;

        connStartTime = Time.Real;
        while (!isConnected)
        {
            double waited = Time.Real - connStartTime;
            if (waited >= HttpConnecter.timeoutSeconds)
            {
                Log.Info($"[{waiter}] connect time out : {(long)(waited * 1000)}");
                GiveUp("Connection time out!");
                yield break;
            }
            yield return Wait.NextFrame;
        }
    }
}
