using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vantor.Game;

/// <summary>Asks the game server for the time.</summary>
public sealed class GameServerTime : ITrustedTimeSource
{
    const string Action = "ply_request_server_time";
    const int StatusOk = 200;

    /// <summary>Later than this is garbage, and too near the end of the calendar to count on from.</summary>
    static readonly double LatestMs = (new DateTime(9000, 1, 1) - DateTime.UnixEpoch).TotalMilliseconds;

    public IEnumerator<Wait> Request(DateTimeManager clock)
    {
        if (!App.IsNetworkReachable)
        {
            Fail(clock, "RequestDateTime error : NetworkReachability NotReachable");
            yield break;
        }
        if (Send(clock) is not { } request)
            yield break;

        yield return Wait.For(clock.StartRoutine(request.WaitForComplete()));
        if (request.error.Length > 0)
            Fail(clock, $"{Action} error : {request.error}");
        else if (request.responseCode != StatusOk)
            Log.Info($"{Action} error responseCode : {request.responseCode}");
        else if (TimeIn(request.text) is { } ms)
            clock.OnRequestSuccess(ms);
        else
            Fail(clock, $"{Action} error : the reply holds no time");
    }

    static HttpTcpRequest? Send(DateTimeManager clock)
    {
        try
        {
            return HttpTcpRequest.Get(HttpServer.buildUrl(Action, "{}", GlobalData.mainIP, GlobalData.mainPort));
        }
        catch (Exception exception) when (exception is CryptographicException or FormatException or OverflowException)
        {
            Fail(clock, $"{Action} error : the server settings cannot be used. {exception.Message}");
            return null;
        }
    }

    static long? TimeIn(string line)
    {
        JsonNode? member = (Json.ParseOrNull(line.TrimEnd('\0')) as JsonObject)?["ms"];
        double ms = member?.GetValueKind() == JsonValueKind.Number ? member.GetValue<double>() : 0;
        return ms >= 1 && ms <= LatestMs ? (long)ms : null;
    }

    static void Fail(DateTimeManager clock, string reason)
    {
        clock.OnRequestFailure();
        Log.Info(reason);
    }
}
