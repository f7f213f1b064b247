using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Vantor.Game;

/// <summary>
/// The player's state, kept in the preferences with names and values enciphered under a key of this install.
/// A plain entry of the same key is taken over when it is first read. Nothing reaches the disk before <see cref="Save"/>.
/// </summary>
public static class EncryptedPlayerPrefs
{
    // Numbers and flags are written often in play, so an entry this short is enciphered and spelt out on the stack.
    const int LongestStackEntry = 64;

    static readonly Dictionary<string, string> encodedKeys = [];
    static Blowfish? bfForData;

    static Blowfish DataCipher => bfForData ??= Initialize();

    public static int GetInt(string key, int defaultValue = 0)
    {
        if (HasOnlyPlainEntry(key))
            SetInt(key, Preferences.GetInt(key, defaultValue));
        return Read(key) is { Length: > 0 } block ? BinaryPrimitives.ReadInt32LittleEndian(block) : defaultValue;
    }

    public static void SetInt(string key, int value)
    {
        Span<byte> bytes = stackalloc byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        Write(key, bytes);
    }

    public static float GetFloat(string key, float defaultValue = 0)
    {
        if (HasOnlyPlainEntry(key))
            SetFloat(key, Preferences.GetFloat(key, defaultValue));
        return BitConverter.Int32BitsToSingle(GetInt(key, BitConverter.SingleToInt32Bits(defaultValue)));
    }

    public static void SetFloat(string key, float value) => SetInt(key, BitConverter.SingleToInt32Bits(value));

    /// <summary>An empty text counts as missing.</summary>
    public static string GetString(string key, string defaultValue = "")
    {
        if (HasOnlyPlainEntry(key))
            SetString(key, Preferences.GetString(key, defaultValue));
        return Read(key) is { Length: > 0 } bytes ? Encoding.ASCII.GetString(bytes).Replace("\0", "") : defaultValue;
    }

    /// <summary>Characters outside ASCII are kept as "?".</summary>
    public static void SetString(string key, string value) => Write(key, Encoding.ASCII.GetBytes(value));

    public static long GetLong(string key, long defaultValue = 0) =>
        long.TryParse(GetString(key), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value) ? value : defaultValue;

    public static void SetLong(string key, long value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>The first day of year 1 when there is no usable date.</summary>
    public static DateTime GetUtcDate(string key)
    {
        bool isDate = long.TryParse(GetString(key), NumberStyles.None, CultureInfo.InvariantCulture, out long ticks)
            && ticks <= DateTime.MaxValue.Ticks;
        return new DateTime(isDate ? ticks : 0, DateTimeKind.Utc);
    }

    public static void SetUtcDate(string key, DateTime date) => SetLong(key, date.Ticks);

    public static bool HasKey(string key) => Preferences.Has(GetEncodedKey(key));

    public static void DeleteKey(string key)
    {
        Preferences.Delete(key);
        Preferences.Delete(GetEncodedKey(key));
    }

    /// <summary>Empties the preferences altogether, the install's key included.</summary>
    public static void DeleteAll()
    {
        encodedKeys.Clear();
        bfForData = null;
        Preferences.DeleteAll();
    }

    public static void Save() => Preferences.Save();

    /// <summary>Reads the install's key, which is stored under a fixed cipher, or makes one.</summary>
    static Blowfish Initialize()
    {
        var bfForKey = new Blowfish(HexToBytes(GameSettings.StoreKeyCipherKey.Read()));
        string keyString = GameSettings.StoreDataKeyEntry.Read();
        byte[] storedKey = HexToBytes(Preferences.GetString(keyString));
        if (storedKey.Length == 0)
        {
            storedKey = bfForKey.Encipher(RandomNumberGenerator.GetBytes(Blowfish.BlockSize));
            Preferences.SetString(keyString, BytesToHex(storedKey));
        }
        return new Blowfish(bfForKey.Decipher(storedKey)[..Blowfish.BlockSize]);
    }

    static string GetEncodedKey(string key)
    {
        if (!encodedKeys.TryGetValue(key, out string? name))
            encodedKeys[key] = name = BytesToHex(DataCipher.Encipher(Encoding.ASCII.GetBytes(key)));
        return name;
    }

    static bool HasOnlyPlainEntry(string key) => !HasKey(key) && Preferences.Has(key);

    static byte[] Read(string key) => DataCipher.Decipher(HexToBytes(Preferences.GetString(GetEncodedKey(key))));

    static void Write(string key, ReadOnlySpan<byte> value)
    {
        Preferences.Delete(key);
        string name = GetEncodedKey(key);
        int length = Blowfish.PaddedLength(value.Length);
        Span<byte> blocks = length <= LongestStackEntry ? stackalloc byte[length] : new byte[length];
        DataCipher.Encipher(value, blocks);
        Span<char> hex = length <= LongestStackEntry ? stackalloc char[2 * length] : new char[2 * length];
        Convert.TryToHexStringLower(blocks, hex, out _);
        Preferences.SetString(name, hex);
    }

    static string BytesToHex(byte[] bytes) => Convert.ToHexStringLower(bytes);

    /// <summary>Takes any text, so that a damaged entry reads as some value rather than stopping the game.</summary>
    static byte[] HexToBytes(string hex)
    {
        byte[] bytes = new byte[hex.Length / 2];
        for (int i = 0; i < bytes.Length; i++)
            bytes[i] = (byte)(GetHex(hex[2 * i]) * 16 + GetHex(hex[2 * i + 1]));
        return bytes;
    }

    static int GetHex(char digit) =>
        char.IsAsciiDigit(digit) ? digit - '0' : char.IsAsciiLetter(digit) ? char.ToLowerInvariant(digit) - 'a' + 10 : 0;
}
