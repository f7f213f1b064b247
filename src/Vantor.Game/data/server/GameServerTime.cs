using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;

namespace Vantor.Game;

/// <summary>Asks the game server for the time.</summary>
public sealed class GameServerTime : ITrustedTimeSource
{
    const string Action = "ply_request_server_time";
    const int StatusOk = 200;

    /// <summary>
    /// How far the server's time may lie from the computer's and still be believed. A clock set wrong by hours or days is put right
    /// by the server; a time further off than this is a broken or hostile server, not a computer set wrong.
    /// </summary>
    public static readonly TimeSpan MostDisagreement = TimeSpan.FromDays(30);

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
        else if (TimeIn(request.text) is not { } ms)
            Fail(clock, $"{Action} error : the reply holds no time");
        else if (!IsBelievable(ms))
            Fail(clock, $"{Action} error : the reply's time lies more than {MostDisagreement.TotalDays} days from the computer's clock");
        else
            clock.OnRequestSuccess(ms);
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
        return ms >= 1 && ms <= MaxMs ? (long)ms : null;
    }

    static readonly double MaxMs = (DateTime.MaxValue - DateTime.UnixEpoch).TotalMilliseconds;

    static bool IsBelievable(long ms) =>
        double.Abs(ms - (App.UtcNow - DateTime.UnixEpoch).TotalMilliseconds) <= MostDisagreement.TotalMilliseconds;

    static void Fail(DateTimeManager clock, string reason)
    {
        clock.OnRequestFailure();
        Log.Info(reason);
    }
}
