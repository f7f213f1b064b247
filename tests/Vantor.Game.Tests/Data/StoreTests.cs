/*
 * Exercises the enciphered store that EncryptedPlayerPrefs keeps on top of Preferences, and the
 * typed keys that read from it. The tests write through the store, then inspect or damage the raw
 * entries beneath it. To find those entries, NameOf turns a key into its stored name with the
 * cipher from DataCipher, whose key is itself an entry of the same preferences. The store must
 * therefore have written that entry before either helper is called.
 */
using System.Text;

namespace Vantor.Game.Tests.Data;

public sealed class StoreTests
{
    /// <summary>
    /// Names the raw entry that holds the data key, itself enciphered and written as hex.
    /// </summary>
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
            // The default 7 differs from the stored -5, so a lost entry could not pass for a kept
            // one.
            Assert.Equal((12.5f, -5L), (EncryptedPlayerPrefs.GetFloat("coins"), EncryptedPlayerPrefs.GetLong("debt", 7)));
            // The ë comes back as a question mark because a text is kept with ASCII letters only.
            Assert.Equal(
                ("Zo? the Quick", "none"), (EncryptedPlayerPrefs.GetString("driver"), EncryptedPlayerPrefs.GetString("motto", "none")));
            // "debt" holds -5, which is no date, so reading it as one gives the default date.
            Assert.Equal(
                (new DateTime(2020, 1, 2), default), (EncryptedPlayerPrefs.GetUtcDate("born"), EncryptedPlayerPrefs.GetUtcDate("debt")));
        });
    }

    [Fact]
    public void APlainEntryIsTakenOverInTheStoredFormat() => Stage.Run(game =>
    {
        // Written straight to the preferences, the entry is plain. HasKey does not count it, but
        // the first GetInt returns it, removes it and stores it enciphered.
        Preferences.SetInt("pl", -2);
        Assert.False(EncryptedPlayerPrefs.HasKey("pl"));
        Assert.Equal(-2, EncryptedPlayerPrefs.GetInt("pl", 1));

        Assert.False(Preferences.Has("pl"));
        // -2 is stored as the four bytes of an int, lowest first, then enciphered and written as
        // lower-case hex.
        Assert.Equal(Convert.ToHexStringLower(DataCipher().Encipher([0xFE, 0xFF, 0xFF, 0xFF])), Preferences.GetString(NameOf("pl")));
    });

    [Fact]
    public void DamagedEntriesReadAsSomethingAndNeverThrow() => Stage.Run(game =>
    {
        // Twenty digits are more than a long can hold, so the number falls back to the default 3.
        EncryptedPlayerPrefs.SetString("k", "99999999999999999999");
        Assert.Equal((3L, default), (EncryptedPlayerPrefs.GetLong("k", 3), EncryptedPlayerPrefs.GetUtcDate("k")));
        // A single hex digit is half a byte, so the entry cannot be decoded at all.
        Preferences.SetString(NameOf("k"), "f");
        Assert.Equal((3, 3f), (EncryptedPlayerPrefs.GetInt("k", 3), EncryptedPlayerPrefs.GetFloat("k", 3)));

        // Latin-1 turns each byte into one character, so noise of 0 to 199 bytes reaches the store
        // at its full length. The first half of the loop damages the data key, the second half a
        // value.
        for (int length = 0; length < 200; length++)
        {
            byte[] noise = new byte[length];
            Chance.Fill(noise);
            EncryptedPlayerPrefs.DeleteAll();
            Preferences.SetString(DataKeyEntry, Encoding.Latin1.GetString(noise));
            Assert.Equal(3, EncryptedPlayerPrefs.GetInt("k", 3));

            EncryptedPlayerPrefs.DeleteAll();
            // This write must leave a readable data key behind, because NameOf deciphers it on the
            // next line.
            EncryptedPlayerPrefs.SetInt("k", 1);
            Preferences.SetString(NameOf("k"), Encoding.Latin1.GetString(noise));
            // Noise may happen to decode to some value, so the results are dropped and only an
            // exception would fail the test.
            _ = (EncryptedPlayerPrefs.GetInt("k"), EncryptedPlayerPrefs.GetLong("k"), EncryptedPlayerPrefs.GetUtcDate("k"));
        }
    });

    /// <summary>
    /// Amounts as texts, as a later version might store them (one short enough to pass for a number's bytes), a text this version
    /// cannot spell, a long that is no whole number and an entry that the preferences hold as no text at all: each is the default
    /// in play, and stays as it was until play changes it.
    /// </summary>
    [Theory]
    [InlineData("float", "1e4")]
    [InlineData("float", "25000")]
    [InlineData("int", "twelve")]
    [InlineData("int", "a level of twelve")]
    [InlineData("string", "Zoë")]
    [InlineData("long", "1.5e3")]
    [InlineData("int", null)]
    public void AValueOfAKindThisVersionCannotReadIsTheDefaultInPlayAndKeptAsItWas(string kind, string? newer) => Stage.Run(game =>
    {
        // Makes the store create its data key, which DataCipher and NameOf need below.
        EncryptedPlayerPrefs.SetInt("k", 0);
        string stored = newer is null ? "5" : Convert.ToHexStringLower(DataCipher().Encipher(Encoding.UTF8.GetBytes(newer)));
        if (newer is null)
            Preferences.SetInt(NameOf("k"), 5);
        else
            Preferences.SetString(NameOf("k"), stored);

        // Two reads give the default twice, yet the log may hold only one warning.
        Assert.Equal(("1000", "1000"), (Read(kind), Read(kind)));
        Assert.Single(game.Log.Split('\n'), line => line.Contains("\"k\"") && line.Contains("kept as it was"));

        // Writing 1000, the very default that the reads gave, is no change and must leave the
        // unreadable entry alone. Only the different value 2000 replaces it.
        Write(kind, 1000);
        Assert.Equal(stored, newer is null ? $"{Preferences.GetInt(NameOf("k"))}" : Preferences.GetString(NameOf("k")));
        Write(kind, 2000);
        Assert.Equal("2000", Read(kind));
    });

    /// <summary>
    /// Gives each kind as culture-independent text, so that one expected "1000" fits them all.
    /// </summary>
    static string Read(string kind) => kind switch
    {
        "float" => FormattableString.Invariant($"{EncryptedPlayerPrefs.GetFloat("k", 1000)}"),
        "int" => FormattableString.Invariant($"{EncryptedPlayerPrefs.GetInt("k", 1000)}"),
        "long" => FormattableString.Invariant($"{EncryptedPlayerPrefs.GetLong("k", 1000)}"),
        _ => EncryptedPlayerPrefs.GetString("k", "1000"),
    };

    static void Write(string kind, int value)
    {
        switch (kind)
        {
            case "float":
                EncryptedPlayerPrefs.SetFloat("k", value);
                break;
            case "int":
                EncryptedPlayerPrefs.SetInt("k", value);
                break;
            case "long":
                EncryptedPlayerPrefs.SetLong("k", value);
                break;
            default:
                EncryptedPlayerPrefs.SetString("k", $"{value}");
                break;
        }
    }

    /// <summary>A row reads a stored number as the nearest inside its range, and inside what its reader narrows it to, with a warning.</summary>
    [Theory]
    [InlineData(-3f, null, null, 0f)]
    [InlineData(float.NaN, null, null, 0f)]
    [InlineData(120f, null, 100f, 100f)]
    [InlineData(5f, 7f, null, 7f)]
    [InlineData(50f, null, 100f, 50f)]
    public void AStoredNumberBeyondItsRangeCountsAsTheNearestInside(float stored, float? least, float? most, float read) => Stage.Run(game =>
    {
        // The part "dm_run" fills the braces, which makes the entry "dm_run_c". The stored -3 is
        // raised to the row's own least, 0, while 120 is lowered to the reader's 100.
        var row = new DecimalKey("{run}_c", "a test", 0, 1_000);
        EncryptedPlayerPrefs.SetFloat("dm_run_c", stored);
        Assert.Equal(read, row.Read("dm_run", least: least, most: most));
        // NaN differs from every number, so its row expects the warning too; 50 is read unchanged
        // and expects none.
        Assert.Equal(read != stored, game.Log.Contains($"The stored \"dm_run_c\" {stored} cannot be right; it counts as {read}."));
    });

    [Fact]
    public void AnAbsentEntryCountsAsTheDefaultOrWhatItsReaderGivesAndAKeyWithAPartNeedsIt() => Stage.Run(game =>
    {
        // The version is part of the entry's name, so the 3 written for "1.0" leaves "2.0" at its
        // default of -1.
        var count = new NumberKey("plays_{version}", "a test", -1, Default: -1);
        Assert.Equal((-1, 4), (count.Read("1.0"), count.Read("1.0", absent: 4)));
        count.Write("1.0", 3);
        Assert.Equal((3, -1), (count.Read("1.0"), count.Read("2.0")));
        Assert.Throws<ArgumentException>(() => count.Read());
        Assert.Throws<ArgumentException>(() => new FlagKey("fl", "a test").Write("1.0", true));
    });

    /// <summary>
    /// Undoes the wrapping of the data key: hex to bytes, then deciphered with the fixed outer key.
    /// The entry is read anew on each call, so the cipher follows a key that the store has
    /// replaced.
    /// </summary>
    static Blowfish DataCipher() =>
        new(new Blowfish(Convert.FromHexString("C1E94A7D03F6B258")).Decipher(Convert.FromHexString(Preferences.GetString(DataKeyEntry))));

    static string NameOf(string key) => Convert.ToHexStringLower(DataCipher().Encipher(Encoding.ASCII.GetBytes(key)));
}
