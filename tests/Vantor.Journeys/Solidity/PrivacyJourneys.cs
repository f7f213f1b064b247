/*
 * Plays through the parts of the game that could reach a server and checks that no network
 * operation starts and no secret reaches the device's log. NetworkWatch listens to the runtime's
 * own events and queues what it hears, and the tests read that queue once the game has been
 * launched. The second test turns a server on by its settings, which proves that an empty queue in
 * the first means silence and not a deaf listener.
 */
using System.Collections.Concurrent;
using System.Diagnostics.Tracing;
using System.Text.RegularExpressions;
using static Vantor.Game.ScreenNames;

namespace Vantor.Journeys.Solidity;

/// <summary>With default settings the game keeps to itself, even on a machine that is online.</summary>
public sealed class PrivacyJourneys
{
    [Fact]
    public void NoConnectionIsOpenedAndNoKeyOrTokenIsLogged()
    {
        // Made before the device, so that it already listens when the game starts and is disposed
        // of last.
        using var network = new NetworkWatch();
        using var device = new Device { IsNetworkReachable = true };
        List<string> secrets = [];
        // The secrets are gathered while the managers are alive, but compared after the launch,
        // when the log also holds what was written on the way out.
        device.Launch(game =>
        {
            VisitEveryService(game);
            var analytics = VantorOmniataManager.Instance;
            secrets.AddRange(
                KvSocialApiManager.Instance.UserLoginData.Token, "vantor-config",
                analytics.developmentApiKey, analytics.androidApiKey, analytics.iOsApiKey, analytics.amazonApiKey);
        });

        Assert.Empty(network.Attempts);
        Assert.All(secrets, secret => Assert.DoesNotContain(secret, device.Log));

        // The store's keys, and all that it has enciphered, are long runs of hexadecimal digits.
        Assert.Empty(Regex.Matches(device.Log, "(?=[0-9]*[a-f])[0-9a-f]{16}", RegexOptions.IgnoreCase).Select(match => match.Value));
    }

    [Fact]
    public void TheWatchSeesTheConnectionThatASettingAsksFor()
    {
        using var network = new NetworkWatch();
        using var device = new Device { IsNetworkReachable = true };
        (device.Settings["server.host"], device.Settings["server.port"]) = ("127.0.0.1", 1);
        (device.Settings["server.cipherKey"], device.Settings["server.cipherVector"]) = ("timekey8", "0001020304050607");
        device.Launch(game => game.WaitForPage(StartPage, seconds: 30));
        // The attempt may come from another thread after the launch has returned, hence the wait.
        // Nothing has to answer, since a start is enough.
        Assert.True(SpinWait.SpinUntil(() => !network.Attempts.IsEmpty, TimeSpan.FromSeconds(30)));
    }

    static void VisitEveryService(GameDriver game)
    {
        game.ReachStartPage();
        game.ClickBoundTo(nameof(UIStartPage.Signal_OnFreeCoinsRelease));
        game.WaitForPopup(SingleButtonPopup, seconds: 15);
        game.DismissPopups();
        game.OpenShop(UICurrencyPopup.ShopPopupTypes.Diamonds);
        game.DismissPopups();
        game.Click("StartPage/btRankings");
        game.Wait(3);
        game.Click("btHome");
        game.WaitForPage(StartPage);
        game.ReachResults();
        game.Minimise(TimeSpan.FromHours(1));
    }

    /// <summary>Hears from the runtime of every look-up, connection and request that the test makes, on any thread that it starts.</summary>
    sealed class NetworkWatch : EventListener
    {
        /// <summary>
        /// The mark flows into tasks and threads begun from the test, while tests running beside it
        /// read false. It is set in an initialiser because those run before the base constructor,
        /// which can already call the overrides below.
        /// </summary>
        readonly AsyncLocal<bool> isWatched = new() { Value = true };

        public ConcurrentQueue<string> Attempts { get; } = [];

        /// <summary>
        /// Called for sources that exist already as well as for those created later, so the order
        /// in which the network classes are first used doesn't matter.
        /// </summary>
        protected override void OnEventSourceCreated(EventSource source)
        {
            if (source.Name is "System.Net.Sockets" or "System.Net.NameResolution" or "System.Net.Http")
                EnableEvents(source, EventLevel.Informational);
        }

        protected override void OnEventWritten(EventWrittenEventArgs happening)
        {
            // The event is handled on the thread that raised it, so the mark read here belongs to
            // the caller. Counting starts alone gives one entry for an operation, not a second for
            // its stop.
            if (isWatched.Value && happening.Opcode == EventOpcode.Start)
                Attempts.Enqueue($"{happening.EventName} {string.Join(' ', happening.Payload!)}");
        }
    }
}
