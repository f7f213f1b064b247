/*
 * Stages configuration archives in the data folder or behind a loopback server, and checks which
 * values VantorDataLoader ends up serving. Loader() supplies built-in documents at version 5 with
 * 1 coin a run and the greeting "built in", so any other value read later must have come from an
 * archive. Config and Texts write the two documents, and Zip or Mixed packs them. A cached archive
 * has to be on disk before game.Load, while a download is started after it and has to be waited
 * for.
 */
using System.Text;
using static Vantor.Pilot.ConfigPacker;

namespace Vantor.Game.Tests.Data;

public sealed class ConfigArchiveTests
{
    /// <summary>Packed by the zip command: both documents at version 9, with one pack of coins, 777 coins a run and "Olá".</summary>
    static readonly byte[] Packed = Convert.FromBase64String("""
        UEsDBBQACQAIAEgZnV0LoABLdAAAAIwAAAAKABwAY29uZmlnLnhtbFVUCQADmCQza5UkM2t1eAsAAQQAAAAABAAAAAB05VCJ36XTsEz5Y9AJmVhsDCkMGIQ1
        jGqtFMq7BCEUYURAZvlyGKhB5zLw7WMJm9oNOGlESk2ceBMouQf6gkDA6g6JLDQBuwdoO99EnTXxS7v3oHcSAGGuPogEhDYIataErCI3Ee1Z8fVEUIJn2ukw
        GeI0xVBLBwgLoABLdAAAAIwAAABQSwMEFAAJAAgAYY6aXaw+gfNEAAAAOwAAABAAHAB0cmFuc2xhdGlvbnMueG1sVVQJAAOG/i9rlSQza3V4CwABBAAAAAAE
        AAAAAA/UqqLQhvkLYn7WepmEho/N8d/hg8nwMdu44TnVk7n9stHzCUr0j2Vox6agOw2Bj/FP8woleVrYnD7M33QXTaurCLZNUEsHCKw+gfNEAAAAOwAAAFBL
        AQIeAxQACQAIAEgZnV0LoABLdAAAAIwAAAAKABgAAAAAAAEAAACkgQAAAABjb25maWcueG1sVVQFAAOYJDNrdXgLAAEEAAAAAAQAAAAAUEsBAh4DFAAJAAgA
        YY6aXaw+gfNEAAAAOwAAABAAGAAAAAAAAQAAAKSByAAAAHRyYW5zbGF0aW9ucy54bWxVVAUAA4b+L2t1eAsAAQQAAAAABAAAAABQSwUGAAAAAAIAAgCmAAAA
        ZgEAAAAA
        """);

    /// <summary>
    /// Each row gives a name, the archive, and the coins and greeting expected; 1 with "built in"
    /// means that the archive was passed over. Versions are compared document by document: against
    /// the built-in 5, configuration 7 is taken while texts 3 are not, which gives 8 with "built
    /// in". Soundness is judged for the pair: "eight" as a number spoils the configuration, and the
    /// sound texts at version 6 are refused with it.
    /// </summary>
    public static TheoryData<string, byte[], int, string> Archives => new()
    {
        { "newer", Packed, 777, "Olá" },
        { "newer, AES", Zip(Config(6, "8"), Texts(6, "new"), aesBits: 256), 8, "new" },
        { "each document by itself", Zip(Config(7, "8"), Texts(3, "new")), 8, "built in" },
        { "equal", Zip(Config(5, "8"), Texts(5, "new")), 1, "built in" },
        { "one document only", Zip(Config(6, "8"), null), 1, "built in" },
        { "wrong password", Zip(Config(6, "8"), Texts(6, "new"), "something else"), 1, "built in" },
        { "no password", Zip(Config(6, "8"), Texts(6, "new"), password: ""), 1, "built in" },
        { "the configuration unprotected", Mixed(Config(6, "8"), Texts(6, "new")), 1, "built in" },
        { "cut short", Packed[..^30], 1, "built in" },
        { "a flipped bit", [.. Packed.Select((b, i) => i == 90 ? (byte)(b ^ 1) : b)], 1, "built in" },
        { "a bad number", Zip(Config(6, "eight"), Texts(6, "new")), 1, "built in" },
        { "texts without a locale", Zip(Config(6, "8"), "<t version=\"6\"><l /></t>"), 1, "built in" },
        { "texts without English", Zip(Config(6, "8"), "<t version=\"6\" />"), 1, "built in" },
        { "a stranger among the cars", Zip(Config(6, "8").Replacing("<shop>", "<cars><y /></cars><shop>"), Texts(6, "new")), 1, "built in" },
        { "a section missing", Zip(Config(6, "8").Replacing("<shop><coins><pack quantity=\"1\" price=\"1\" /></coins></shop>", ""), Texts(6, "new")), 1, "built in" },
        { "a negative number", Zip(Config(6, "-5000"), Texts(6, "new")), 1, "built in" },
        { "a text missing", Zip(Config(6, "8"), Texts(6, "new").Replacing("<hi>", "<ho>").Replacing("</hi>", "</ho>")), 1, "built in" },
        { "a web page", "<html><body>Not here</body></html>"u8.ToArray(), 1, "built in" },
    };

    /// <summary>
    /// Worked out at each use, so it follows App.DataFolder as it stands at that moment.
    /// </summary>
    static string ArchivePath => Path.Combine(App.DataFolder, VantorDataLoader.configurationZipFile);

    /// <summary>
    /// With discovery enumeration off, the rows are produced when the test runs, so the byte arrays
    /// need not be serialised into separate test cases beforehand.
    /// </summary>
    [Theory]
    [MemberData(nameof(Archives), DisableDiscoveryEnumeration = true)]
    public void OnlyASoundAndNewerArchiveIsUsed(string kind, byte[] archive, int coins, string greeting) => Stage.Run(game =>
    {
        // The archive must be written first: the assertions come straight after the load without
        // waiting, so the load itself has to find the file.
        File.WriteAllBytes(ArchivePath, archive);
        game.Load(new SceneObject(kind, Loader()));

        VantorDataLoader config = VantorDataLoader.Instance;
        Assert.Equal((coins, greeting), (config.GetAvgCoinsForRun(), config.GetLocaleString("hi")));
        // The built-in configuration and the archives' hold one pack each. Two packs would mean
        // that one document's pack was added to the other's, for example by a configuration that
        // failed only after its shop had been read.
        Assert.Single(config.GetShopData(UICurrencyPopup.ShopPopupTypes.Money));

        // A sound archive stays, even one that is not newer; any other is set aside whole.
        bool isSound = kind is "newer" or "newer, AES" or "each document by itself" or "equal";
        Assert.Equal(isSound, File.Exists(ArchivePath));
        // For a sound archive the expected value is null, which matches only if no ".damaged-1"
        // file exists. For any other, that file must hold the very bytes that were written, so the
        // archive is moved aside unaltered.
        Assert.Equal(isSound ? null : archive, File.Exists(ArchivePath + ".damaged-1") ? File.ReadAllBytes(ArchivePath + ".damaged-1") : null);
    });

    /// <summary>
    /// Nothing is put in the data folder here, so 777 in place of the built-in 1 can only come from
    /// the server's answer.
    /// </summary>
    [Fact]
    public void ADownloadedArchiveIsCachedAndRead() => Stage.Run(game =>
    {
        // The header is text but the archive is not, so the two are joined as bytes.
        // Content-Length must equal the archive's length, because it tells the client where the
        // body ends.
        using var server =
            new LoopbackServer([.. Encoding.ASCII.GetBytes($"HTTP/1.1 200 OK\r\nContent-Length: {Packed.Length}\r\n\r\n"), .. Packed]);
        VantorDataLoader loader = Loader();
        loader.configurationZipURL = $"http://127.0.0.1:{server.Port}/";
        game.Load(new SceneObject("Loader", loader));

        loader.StartRoutine(loader.DownloadZip());
        game.WaitForThread(() => loader.DataIsLoaded);
        // Only the start of the request is compared, which leaves the value after "nocache=" open.
        Assert.StartsWith("GET /config_v4.zip?nocache=", server.Request);
        Assert.Equal(777, VantorDataLoader.Instance.GetAvgCoinsForRun());
    });

    /// <summary>
    /// The second answer is the four-byte signature that opens a zip entry, with nothing behind it,
    /// so a check of the first bytes alone would let it through.
    /// </summary>
    [Theory]
    [InlineData("<html><body>Moved</body></html>")]
    [InlineData("PK\u0003\u0004")]
    public void ADownloadThatIsNoSoundArchiveLeavesTheCachedOneInPlace(string answer) => Stage.Run(game =>
    {
        // The sound archive is cached before the load, so 777 is already in use when the bad
        // answer arrives and has to remain so.
        File.WriteAllBytes(ArchivePath, Packed);
        // The length in characters serves as the length in bytes only because both answers are
        // plain ASCII.
        using var server = new LoopbackServer($"HTTP/1.1 200 OK\r\nContent-Length: {answer.Length}\r\n\r\n{answer}");
        VantorDataLoader loader = Loader();
        loader.configurationZipURL = $"http://127.0.0.1:{server.Port}/";
        game.Load(new SceneObject("Loader", loader));

        loader.StartRoutine(loader.DownloadZip());
        // The ".rejected" file shows that the answer has been judged. Without this wait the
        // assertions below could pass before the download had done anything.
        game.WaitForThread(() => File.Exists(ArchivePath + ".rejected"));
        Assert.Equal(Packed, File.ReadAllBytes(ArchivePath));
        Assert.Equal(777, VantorDataLoader.Instance.GetAvgCoinsForRun());
    });

    [Fact]
    public void AFailedVersionDownloadFallsBackOnTheBuiltInVersion() => Stage.Run(game =>
    {
        using var server = new LoopbackServer("HTTP/1.1 404 Not Found\r\n\r\n");
        // The version is given to the loader alone and the server sends none, so "1.2.3" in
        // versionString can only be the fallback.
        var loader = new VantorDataLoader { version = "1.2.3", configurationZipURL = $"http://127.0.0.1:{server.Port}/" };
        game.Load(new SceneObject("Loader", loader));

        loader.StartRoutine(loader.DownloadVersionFile());
        game.WaitForThread(() => !loader.downloadingVersionFile);
        Assert.Equal("1.2.3", loader.versionString);
    });

    /// <summary>The texts under the password, and the configuration beside them in the clear.</summary>
    static byte[] Mixed(string config, string texts)
    {
        var bytes = new MemoryStream();
        // The block must end before the bytes are taken, because closing the zip stream writes the
        // directory that completes the archive. ToArray still works on the memory stream once it
        // is closed.
        using (var zip = new ICSharpCode.SharpZipLib.Zip.ZipOutputStream(bytes))
        {
            Add(VantorDataLoader.configurationFile, config, null);
            Add(VantorDataLoader.localizationFile, texts, "vantor-config");

            void Add(string name, string text, string? password)
            {
                // The password has to be set before PutNextEntry, which settles whether the entry
                // is encrypted. A null leaves the configuration in the clear.
                zip.Password = password;
                zip.PutNextEntry(new ICSharpCode.SharpZipLib.Zip.ZipEntry(name));
                zip.Write(Encoding.UTF8.GetBytes(text));
            }
        }
        return bytes.ToArray();
    }

    /// <summary>
    /// Version 5 is the mark that the archives are measured against: 6 is newer, 5 is equal and 3
    /// is older.
    /// </summary>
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
