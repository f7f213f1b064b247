using System.Text;

namespace Vantor.Game.Tests;

public sealed class StoreTests
{
    const string DataKeyEntry = "a7f04c9e18b6d5e2";

    [Fact]
    public void ValuesSurviveARelaunchAndTheFileShowsNoneOfThem()
    {
        using var device = new Device();
        device.LaunchEmpty(game =>
        {
            EncryptedPlayerPrefs.SetFloat("coins", 12.5f);
            EncryptedPlayerPrefs.SetLong("debt", -5);
            EncryptedPlayerPrefs.SetString("driver", "Zoë the Quick");
            EncryptedPlayerPrefs.SetString("motto", "");
            EncryptedPlayerPrefs.SetUtcDate("born", new DateTime(2020, 1, 2));
        });
        Assert.DoesNotMatch("coins|driver|Quick", File.ReadAllText(Path.Combine(device.Folder, Preferences.FileName)));

        device.LaunchEmpty(game =>
        {
            Assert.Equal((12.5f, -5L), (EncryptedPlayerPrefs.GetFloat("coins"), EncryptedPlayerPrefs.GetLong("debt", 7)));
            Assert.Equal(
                ("Zo? the Quick", "none"), (EncryptedPlayerPrefs.GetString("driver"), EncryptedPlayerPrefs.GetString("motto", "none")));
            Assert.Equal(
                (new DateTime(2020, 1, 2), default), (EncryptedPlayerPrefs.GetUtcDate("born"), EncryptedPlayerPrefs.GetUtcDate("debt")));
        });
    }

    [Fact]
    public void APlainEntryIsTakenOverInTheStoredFormat() => Stage.Run(game =>
    {
        Preferences.SetInt("pl", -2);
        Assert.False(EncryptedPlayerPrefs.HasKey("pl"));
        Assert.Equal(-2, EncryptedPlayerPrefs.GetInt("pl", 1));

        Assert.False(Preferences.Has("pl"));
        Assert.Equal(Convert.ToHexStringLower(DataCipher().Encipher([0xFE, 0xFF, 0xFF, 0xFF])), Preferences.GetString(NameOf("pl")));
    });

    [Fact]
    public void DamagedEntriesReadAsSomethingAndNeverThrow() => Stage.Run(game =>
    {
        EncryptedPlayerPrefs.SetString("k", "99999999999999999999");
        Assert.Equal((3L, default), (EncryptedPlayerPrefs.GetLong("k", 3), EncryptedPlayerPrefs.GetUtcDate("k")));
        Preferences.SetString(NameOf("k"), "f");
        Assert.Equal((3, 3f), (EncryptedPlayerPrefs.GetInt("k", 3), EncryptedPlayerPrefs.GetFloat("k", 3)));

        for (int length = 0; length < 200; length++)
        {
            byte[] noise = new byte[length];
            Chance.Fill(noise);
            EncryptedPlayerPrefs.DeleteAll();
            Preferences.SetString(DataKeyEntry, Encoding.Latin1.GetString(noise));
            Assert.Equal(3, EncryptedPlayerPrefs.GetInt("k", 3));

            EncryptedPlayerPrefs.DeleteAll();
            EncryptedPlayerPrefs.SetInt("k", 1);
            Preferences.SetString(NameOf("k"), Encoding.Latin1.GetString(noise));
            _ = (EncryptedPlayerPrefs.GetInt("k"), EncryptedPlayerPrefs.GetLong("k"), EncryptedPlayerPrefs.GetUtcDate("k"));
        }
    });

    /// <summary>A row reads a stored number as the nearest inside its range, and inside what its reader narrows it to, with a warning.</summary>
    [Theory]
    [InlineData(-3f, null, null, 0f)]
    [InlineData(float.NaN, null, null, 0f)]
    [InlineData(120f, null, 100f, 100f)]
    [InlineData(5f, 7f, null, 7f)]
    [InlineData(50f, null, 100f, 50f)]
    public void AStoredNumberBeyondItsRangeCountsAsTheNearestInside(float stored, float? least, float? most, float read) => Stage.Run(game =>
    {
        var row = new DecimalKey("{run}_c", "a test", 0, 1_000);
        EncryptedPlayerPrefs.SetFloat("dm_run_c", stored);
        Assert.Equal(read, row.Read("dm_run", least: least, most: most));
        Assert.Equal(read != stored, game.Log.Contains($"The stored \"dm_run_c\" {stored} cannot be right; it counts as {read}."));
    });

    [Fact]
    public void AnAbsentEntryCountsAsTheDefaultOrWhatItsReaderGivesAndAKeyWithAPartNeedsIt() => Stage.Run(game =>
    {
        var count = new NumberKey("plays_{version}", "a test", -1, Default: -1);
        Assert.Equal((-1, 4), (count.Read("1.0"), count.Read("1.0", absent: 4)));
        count.Write("1.0", 3);
        Assert.Equal((3, -1), (count.Read("1.0"), count.Read("2.0")));
        Assert.Throws<ArgumentException>(() => count.Read());
        Assert.Throws<ArgumentException>(() => new FlagKey("fl", "a test").Write("1.0", true));
    });

    static Blowfish DataCipher() =>
        new(new Blowfish(Convert.FromHexString("C1E94A7D03F6B258")).Decipher(Convert.FromHexString(Preferences.GetString(DataKeyEntry))));

    static string NameOf(string key) => Convert.ToHexStringLower(DataCipher().Encipher(Encoding.ASCII.GetBytes(key)));
}
