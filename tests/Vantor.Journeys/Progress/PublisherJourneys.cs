/*
 * Checks how the boot treats input from outside: a configuration archive lying in the data folder,
 * and the reply of a time server. Archive builds the zip variants, which are written to disk
 * before the launch under test. For the time tests, UseServer points the device at a
 * LoopbackServer before launching, and the request or the log is examined once the launch is over.
 */
using System.Text.RegularExpressions;
using static Vantor.Game.ScreenNames;
using static Vantor.Journeys.Player;

namespace Vantor.Journeys.Progress;

/// <summary>What reaches the game from outside as it starts: a newer configuration, and the server's time.</summary>
public class PublisherJourneys
{
    const int NewPrice = 777;
    /// <summary>
    /// UseServer gives the key and vector to the game, and the test decrypts the request with the
    /// same pair. DES needs eight bytes for each, hence 16 hex digits in the vector.
    /// </summary>
    const string CipherKey = "timekey8";
    const string CipherVector = "0001020304050607";

    [Theory]
    [InlineData("newer", true)]
    [InlineData("equal", false)]
    [InlineData("damaged", false)]
    [InlineData("wrongly locked", false)]
    public void OnlyASoundNewerArchiveChangesAPrice(string kind, bool isUsed)
    {
        using var device = new Device();
        // A first, empty launch supplies the data folder and the loader with the built-in
        // configuration, so the archive is in place before the real launch.
        device.LaunchEmpty(game =>
            File.WriteAllBytes(Path.Combine(App.DataFolder, VantorDataLoader.configurationZipFile), Archive(kind, BootScene.Loader())));
        device.Launch(game =>
        {
            game.ReachGarage();
            game.SetWallet(100_000, 0);
            game.SelectCar(location: 0, car: 1);
            game.Click("purchaseCar");
            int builtInPrice = int.Parse(SecondCarsPrice.Match(Config.configuration).Value);
            // If the two prices were equal, the data rows could not be told apart by what the car
            // cost.
            Assert.NotEqual(NewPrice, builtInPrice);
            Assert.Equal(isUsed ? NewPrice : builtInPrice, 100_000 - Holdings.Coins);
        });
    }

    [Fact]
    public void AServerThatIsADayAheadMovesTheGamesDate()
    {
        using var device = new Device();
        // This launch counts as the first day, so the server's date makes the next one day two.
        device.Launch(game => game.ReachStartPage());

        long tomorrow = new DateTimeOffset(device.Date.AddDays(1)).ToUnixTimeMilliseconds();
        using var server = new LoopbackServer($"HTTP/1.1 200 OK\r\n\r\n{{\"ms\":{tomorrow}}}");
        UseServer(device, server.Port);
        device.Launch(game =>
        {
            game.WaitForThread(() => game.Page == StartPage);
            // The limit of 23 hours leaves slack below the full day for time spent booting.
            Assert.True(DateTimeManager.Instance.Now - App.UtcNow > TimeSpan.FromHours(23));
            game.WaitForPopup(DailyBonusPopup);
            Assert.Equal(2, VantorDailyBonusManager.Instance.DaysInARow);
        });

        Match request = Regex.Match(server.Request, @"^GET /\?actions=((?:%[0-9a-f]{2})+)&des=True HTTP/1\.1\r\n");
        Assert.EndsWith($"\r\nHost:127.0.0.1:{server.Port}\r\nConnection:close\r\n\r\n", server.Request);
        Assert.Matches(
            @"^ply_request_server_time&json=\{\}&lan=en&ver=\d+&game=cs&sess=&time=-\d+$",
            Utility.DecryptDES(Uri.UnescapeDataString(request.Groups[1].Value), CipherKey, Convert.FromHexString(CipherVector)));
    }

    [Theory]
    [InlineData("", true)]
    [InlineData("200 \u0001ÿ{\"ms\":", false)]
    public void ASilentOrBabblingServerDoesNotHoldUpTheBoot(string reply, bool stalls)
    {
        using var device = new Device();
        using var server = new LoopbackServer(reply, stalls);
        UseServer(device, server.Port);
        device.Launch(game =>
        {
            // A short timeout keeps the wait for the stalled reply brief; the game must then run
            // on the device's own time.
            HttpConnecter.timeoutSeconds = 2;
            game.WaitForThread(() => game.Page == StartPage);
            Assert.Equal(App.UtcNow, DateTimeManager.Instance.Now);
            game.ReachStartPage();
            game.ReachGarage();
        });
        Assert.Contains("ply_request_server_time error", device.Log);
    }

    const string SecondCar = "Car_2_europe";

    /// <summary>
    /// The lookbehind matches just the digits of the price, and needs buyCost to follow id
    /// directly.
    /// </summary>
    static Regex SecondCarsPrice => new($"""(?<=id="{SecondCar}" buyCost=")\d+""");

    /// <summary>
    /// The new price goes into each kind, so an archive accepted wrongly would show up in the
    /// amount paid.
    /// </summary>
    static byte[] Archive(string kind, VantorDataLoader builtIn)
    {
        string config = builtIn.configuration.WithValue($"config/cars/car[id={SecondCar}]", "buyCost", NewPrice);
        if (kind != "equal")
            config = config.Newer();
        if (kind == "wrongly locked")
            return ConfigPacker.Zip(config, builtIn.localization, "something else");

        byte[] archive = ConfigPacker.Zip(config, builtIn.localization);
        // Flips one bit in the middle of the finished zip; in an archive of 1001 bytes that is the
        // byte at index 500.
        if (kind == "damaged")
            archive[archive.Length / 2] ^= 1;
        return archive;
    }

    static void UseServer(Device device, int port)
    {
        (device.IsNetworkReachable, device.Settings["server.host"], device.Settings["server.port"]) = (true, "127.0.0.1", port);
        (device.Settings["server.cipherKey"], device.Settings["server.cipherVector"]) = (CipherKey, CipherVector);
    }
}
