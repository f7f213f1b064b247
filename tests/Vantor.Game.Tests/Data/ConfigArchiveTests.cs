using System.Text;
using static Vantor.Pilot.ConfigPacker;

namespace Vantor.Game.Tests;

public sealed class ConfigArchiveTests
{
    /// <summary>Packed by the zip command: both documents at version 9, with 777 coins and "Olá".</summary>
    static readonly byte[] Packed = Convert.FromBase64String("""
        UEsDBBQACQAIAGGOml3CEm3oUwAAAFEAAAAKAAAAY29uZmlnLnhtbHCJ4U4WsL4gvP9vIqcREtaJ41tslkCayhwJ+QwSp5y9C7w9ZfnXDEuoCzsta0kDqXsL
        DSxnH95j8tlUg5SsWBRiBxFWM6IOD8qDCh3n4o+sXOq0UEsHCMISbehTAAAAUQAAAFBLAwQUAAkACABhjppdrD6B80QAAAA7AAAAEAAAAHRyYW5zbGF0aW9u
        cy54bWzvfhAFqVLgTspTgQii8nGcnGmLJgpjc4udKl8gXh28vTxfB/8IWcIrQxk+zH5DTO6x1cPnht3Y9vFgvXGMAqrrqEYYuVBLBwisPoHzRAAAADsAAABQ
        SwECHgMUAAkACABhjppdwhJt6FMAAABRAAAACgAAAAAAAAABAAAApIEAAAAAY29uZmlnLnhtbFBLAQIeAxQACQAIAGGOml2sPoHzRAAAADsAAAAQAAAAAAAA
        AAEAAACkgYsAAAB0cmFuc2xhdGlvbnMueG1sUEsFBgAAAAACAAIAdgAAAA0BAAAAAA==
        """);

    public static TheoryData<string, byte[], int, string> Archives => new()
    {
        { "newer", Packed, 777, "Olá" },
        { "newer, AES", Zip(Config(6, "8"), Texts(6, "new"), aesBits: 256), 8, "new" },
        { "each document by itself", Zip(Config(7, "8"), Texts(3, "new")), 8, "built in" },
        { "equal", Zip(Config(5, "8"), Texts(5, "new")), 1, "built in" },
        { "one document only", Zip(Config(6, "8"), null), 1, "built in" },
        { "wrong password", Zip(Config(6, "8"), Texts(6, "new"), "something else"), 1, "built in" },
        { "cut short", Packed[..^30], 1, "built in" },
        { "a flipped bit", [.. Packed.Select((b, i) => i == 90 ? (byte)(b ^ 1) : b)], 1, "built in" },
        { "a bad number", Zip(Config(6, "eight"), Texts(6, "new")), 1, "built in" },
        { "texts without a locale", Zip(Config(6, "8"), "<t version=\"6\"><l /></t>"), 1, "built in" },
        { "texts without English", Zip(Config(6, "8"), "<t version=\"6\" />"), 1, "built in" },
    };

    [Theory]
    [MemberData(nameof(Archives), DisableDiscoveryEnumeration = true)]
    public void OnlyASoundAndNewerArchiveIsUsed(string kind, byte[] archive, int coins, string greeting) => Stage.Run(game =>
    {
        File.WriteAllBytes(Path.Combine(App.DataFolder, VantorDataLoader.configurationZipFile), archive);
        game.Load(new SceneObject(kind, Loader()));

        VantorDataLoader config = VantorDataLoader.Instance;
        Assert.Equal((coins, greeting), (config.GetAvgCoinsForRun(), config.GetLocaleString("hi")));
        Assert.InRange(config.GetShopData(UICurrencyPopup.ShopPopupTypes.Money).Count, 0, 1);
    });

    [Fact]
    public void ADownloadedArchiveIsCachedAndRead() => Stage.Run(game =>
    {
        using var server =
            new LoopbackServer([.. Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {Packed.Length}\r\n\r\n"), .. Packed]);
        VantorDataLoader loader = Loader();
        loader.configurationZipURL = $"http://127.0.0.1:{server.Port}/";
        game.Load(new SceneObject("Loader", loader));

        loader.StartRoutine(loader.DownloadZip());
        game.WaitForThread(() => loader.DataIsLoaded);
        Assert.StartsWith("GET /config_v4.zip?nocache=", server.Request);
        Assert.Equal(777, VantorDataLoader.Instance.GetAvgCoinsForRun());
    });

    [Fact]
    public void AFailedVersionDownloadFallsBackOnTheBuiltInVersion() => Stage.Run(game =>
    {
        using var server = new LoopbackServer("HTTP/1.1 404 Not Found\r\n\r\n");
        var loader = new VantorDataLoader { version = "1.2.3", configurationZipURL = $"http://127.0.0.1:{server.Port}/" };
        game.Load(new SceneObject("Loader", loader));

        loader.StartRoutine(loader.DownloadVersionFile());
        game.WaitForThread(() => !loader.downloadingVersionFile);
        Assert.Equal("1.2.3", loader.versionString);
    });

    static VantorDataLoader Loader() => new() { configuration = Config(5, "1"), localization = Texts(5, "built in") };

    // The pack comes first, so that a failure further on would leave it behind.
    static string Config(int version, string coins) => $"""
        <config version="{version}">
          <shop><coins><pack quantity="1" price="1" /></coins></shop>
          <general><avg_coins_per_run value="{coins}" /></general>
        </config>
        """;

    static string Texts(int version, string greeting) => $"""<t version="{version}"><l id="en"><hi><![CDATA[{greeting}]]></hi></l></t>""";
}
