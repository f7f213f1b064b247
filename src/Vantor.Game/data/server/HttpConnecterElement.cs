/*
 * Chains requests on one task, so that each starts when the one before has ended, while the caller
 * gets its request back at once.
 */
namespace Vantor.Game;

/// <summary>The queue of requests to one host and port.</summary>
public sealed class HttpConnecterElement
{
    Task last = Task.CompletedTask;

    [RunsBesideTheFrames("each request blocks on its socket, one after another; it writes only its own fields, which the routines that wait for it read in the frame")]
    public HttpTcpRequest Enqueue(HttpObject target)
    {
        var request = new HttpTcpRequest(target);
        // A failed predecessor does not stop the chain.
        last = Background.Watched(last.ContinueWith(_ => request.Work(), TaskContinuationOptions.LongRunning), $"The request to {target.ip}:{target.port}");
        return request;
    }
}
