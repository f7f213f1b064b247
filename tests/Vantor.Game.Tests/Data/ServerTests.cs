/*
 * Checks the game's HTTP client, and the clock that asks a server for the time, against a
 * LoopbackServer that sends scripted bytes and then closes or stalls. Ask turns text into bytes,
 * and Answer sends them and keeps the game running until the request is done. AskForTheTime loads
 * a clock beside settings that point to the loopback server and waits for its callback. The time
 * limits are static members of HttpConnecter, which some tests set before they ask.
 */
using System.Text;

namespace Vantor.Game.Tests.Data;

public sealed class ServerTests
{
    /// <summary>
    /// Holds the status line alone, so a case adds whatever headers and ending it needs.
    /// </summary>
    const string Ok = "HTTP/1.1 200 OK\r\n";
    const string CipherKey = "timekey8";

    /// <summary>
    /// The 500 keeps its text but reports code 0 and no error. After a NUL, the four bytes land in
    /// data while text holds only the NUL.
    /// </summary>
    [Theory]
    [InlineData(Ok + "\r\n{}", 200, "{}", 0)]
    [InlineData("HTTP/1.1 500 Oops\r\n\r\nsorry", 0, "sorry", 0)]
    [InlineData(Ok + "Content-Length: 4\r\n\0body", 200, "\0", 4)]
    public void AReplyEndsWithACloseOrANul(string reply, int code, string text, int bodyLength) => Stage.Run(game =>
    {
        HttpTcpRequest request = Ask(game, reply, stalls: false);
        Assert.Equal(("", code, text, bodyLength), (request.error, request.responseCode, request.text, request.data.Length));
    });

    /// <summary>
    /// A counted body needs a NUL before it: after a plain blank line, even a right length of 2
    /// ends in an error. 4 bytes against 2 declared are too many, and 2000000000 is refused for its
    /// size before the time runs out.
    /// </summary>
    [Theory]
    [InlineData("", false, "Server Disconnected!")]
    [InlineData("\r\n", false, "no status line")]
    [InlineData(Ok + "Content-Length: 2\r\n\r\n{}", false, "downloading broken!")]
    [InlineData(Ok + "Content-Length: 2\r\n\0body", false, "longer than")]
    [InlineData(Ok + "Content-Length: 2000000000\r\n\0", true, "too large")]
    [InlineData(Ok + "Content-Length: 9\r\n\0body", true, "timed out")]
    [InlineData("", true, "timed out")]
    public void ABrokenOrStalledReplyEndsInAnError(string reply, bool stalls, string error) => Stage.Run(game =>
    {
        HttpConnecter.timeoutSeconds = 3;
        Assert.Contains(error, Ask(game, reply, stalls).error);
    });

    [Theory]
    [InlineData(Ok + "X-Padding: ..................................................")]
    [InlineData("")]
    public void NoServerHoldsTheRequestPastItsDeadline(string babble) => Stage.Run(game =>
    {
        (HttpConnecter.timeoutSeconds, HttpConnecter.deadlineSeconds) = (3, 2);
        // The timeout of 3 seconds is longer than the deadline of 2, so an end between 2 and 2.5
        // seconds must come from the deadline.
        using var server = new LoopbackServer(babble, stalls: true, pause: TimeSpan.FromSeconds(0.5));
        HttpTcpRequest request = HttpTcpRequest.Get($"http://127.0.0.1:{server.Port}/time");
        IEnumerator<Wait> waiting = request.WaitForComplete();
        // Each poll advances the routine by a step, and false from MoveNext means that it has
        // finished.
        game.WaitForThread(() => !waiting.MoveNext());
        Assert.Equal("The server took too long.", request.error);
        Assert.InRange(Time.Real, 2, 2.5);
    });

    [Fact]
    public void RandomBytesEndTheRequestAndACountedBodyMustBeWhole() => Stage.Run(game =>
    {
        for (int sample = 0; sample < 4; sample++)
        {
            byte[] noise = new byte[Chance.Range(1, 48)];
            Chance.Fill(noise);
            Assert.True(Answer(game, noise).isDone);

            int declared = Chance.Range(0, 8);
            byte[] body = new byte[Chance.Range(0, 8)];
            Chance.Fill(body);
            HttpTcpRequest counted = Answer(game, [.. Encoding.ASCII.GetBytes($"{Ok}Content-Length: {declared}\r\n\0"), .. body]);
            // Error and mismatch must go together: 5 declared with 3 sent must fail, while 0 with
            // an empty body must pass.
            Assert.Equal(body.Length == declared, counted.error.Length == 0);
        }
    });

    [Fact]
    public void QueuedRequestsToOneHostGoOutInTurn() => Stage.Run(game =>
    {
        using var server = new LoopbackServer(Ok + "\r\nanswer");
        HttpConnecter.timeoutSeconds = 2;
        HttpTcpRequest first = HttpConnecter.Get($"http://127.0.0.1:{server.Port}/first");
        HttpTcpRequest second = HttpConnecter.Get($"http://127.0.0.1:{server.Port}/second");
        // The wait ends when the second request starts to connect, and by then the first must be
        // complete.
        game.WaitForThread(() => second.isStartConnect);
        Assert.Equal((true, "answer"), (first.isDone, first.text));
        Assert.StartsWith("GET /first ", server.Request);
    });

    [Fact]
    public void ARefusedConnectionIsWaitedOut() => Stage.Run(game =>
    {
        HttpTcpRequest request = HttpTcpRequest.Get("http://127.0.0.1:1/");
        IEnumerator<Wait> waiting = request.WaitForComplete();
        game.WaitForThread(() => !waiting.MoveNext());
        // Nothing is expected to listen on port 1, and the refusal shows as a timeout only once
        // the full limit has passed.
        Assert.Equal("Connection time out!", request.error);
        Assert.True(Time.Real >= HttpConnecter.timeoutSeconds);
    });

    [Fact]
    public void TheServerGetsTheExactRequestAndItsTimeBecomesTheGames() => Stage.Run(game =>
    {
        using var server = new LoopbackServer(Ok + "\r\n{\"ms\":1500000000000.7}\0");
        game.Host.UtcNow = new DateTime(2017, 7, 2, 9, 0, 0, DateTimeKind.Utc);
        DateTime askedAt = App.UtcNow;
        DateTimeManager clock = AskForTheTime(game, server, CipherKey);

        // The tick count is positive, so adding long.MinValue only sets its sign bit, and the
        // server gets a negative number.
        string query = $"ply_request_server_time&json={{}}&lan=en&ver=7&game=cs&sess=&time={askedAt.Ticks + long.MinValue}";
        // Compared as a whole, so header order and the missing spaces after the colons count.
        Assert.Equal(
            $"GET /?actions={Utility.urlEncode(Utility.EncryptDES(query, CipherKey, new byte[8]))}&des=True HTTP/1.1\r\n"
            + "Content-Type:application/x-www-form-urlencoded\r\n"
            + "User-Agent:Mozilla/5.0 (Windows NT 6.1) AppleWebKit/537.11 (KHTML, like Gecko) Chrome/23.0.1271.64 Safari/537.11\r\n"
            + $"Accept:*/*\r\nHost:127.0.0.1:{server.Port}\r\nConnection:close\r\n\r\n",
            server.Request);
        clock.GetDate(out DateTime now, out bool isTrusted);
        // The fraction of a millisecond is dropped, and the answer is trusted though the
        // computer's clock stands almost 12 days behind it.
        Assert.Equal((new DateTime(2017, 7, 14, 2, 40, 0), true), (now, isTrusted));
    });

    [Theory]
    [InlineData("{\"ms\":\"soon\"}", CipherKey)]
    [InlineData("{\"ms\":0}", CipherKey)]
    [InlineData("{\"ms\":1e300}", CipherKey)]
    // The year 3000, and a month and a day after the computer's clock.
    [InlineData("{\"ms\":32503680000000}", CipherKey)]
    [InlineData("{\"ms\":1775131200000}", CipherKey)]
    [InlineData("[1]", CipherKey)]
    [InlineData("\u0001ÿ{\"ms\":15", CipherKey)]
    [InlineData("{\"ms\":1500000000000}", "short")]
    public void AnUnusableReplyOrKeyIsAFailedRequest(string answer, string key) => Stage.Run(game =>
    {
        using var server = new LoopbackServer(Ok + answer);
        AskForTheTime(game, server, key).GetDate(out DateTime now, out bool isTrusted);
        Assert.Equal((App.UtcNow, false), (now, isTrusted));
        Assert.Contains("OnRequestFailure", game.Log);
    });

    static HttpTcpRequest Ask(GameDriver game, string reply, bool stalls) => Answer(game, Encoding.UTF8.GetBytes(reply), stalls);

    static HttpTcpRequest Answer(GameDriver game, byte[] reply, bool stalls = false)
    {
        // The server is disposed on return, so the request must be done by then.
        using var server = new LoopbackServer(reply, stalls);
        HttpTcpRequest request = HttpTcpRequest.Get($"http://127.0.0.1:{server.Port}/time");
        game.WaitForThread(() => request.isDone);
        return request;
    }

    static DateTimeManager AskForTheTime(GameDriver game, LoopbackServer server, string key)
    {
        var clock = new DateTimeManager();
        var settings = new DataCenter
        {
            mainHostIP = "127.0.0.1",
            mainHostPort = server.Port,
            verCorde = 7,
            httpCrpKey = key,
            encryptBytes = new byte[8],
        };
        game.Load(new SceneObject("Clocks", settings, clock));
        game.Host.IsNetworkReachable = true;

        bool hasEnded = false;
        // The callback ignores its arguments, so a failure ends the wait just as a success does.
        clock.GetDeltaSecondsAsync(default, false, 0, (_, _, _) => hasEnded = true);
        game.WaitForThread(() => hasEnded);
        return clock;
    }
}
