namespace Vantor.Game;

/// <summary>Sends requests one after another on a worker for each host and port, and holds the time-out of all connections.</summary>
public static class HttpConnecter
{
    /// <summary>How long connecting, sending or waiting for the next byte may take.</summary>
    public static int timeoutSeconds = 8;

    /// <summary>How long a whole request may take, however its server trickles, stalls or babbles.</summary>
    public static int deadlineSeconds = 10;

    static readonly Dictionary<(string, int), HttpConnecterElement> Workers = [];

    public static HttpTcpRequest Get(string url)
    {
        HttpObject target = HttpTcpRequest.CreateHttpGetRequest(url);
        if (!Workers.TryGetValue((target.ip, target.port), out HttpConnecterElement? worker))
            Workers[(target.ip, target.port)] = worker = new HttpConnecterElement();
        return worker.Enqueue(target);
    }
}
