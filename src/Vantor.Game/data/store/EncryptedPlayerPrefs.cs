using System.Buffers.Binary;
using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace Vantor.Game;

/// <summary>
/// The player's state, kept in the preferences with names and values enciphered under a key of this install.
/// A plain entry of the same key is taken over when it is first read. A value that this version cannot read as the kind asked for
/// gives the default and stays as it was until play changes it. Nothing reaches the disk before <see cref="Save"/>.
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
        return ReadNumber(key, defaultValue, defaultValue, "a whole number", static _ => true);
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
        return BitConverter.Int32BitsToSingle(ReadNumber(key, defaultValue, BitConverter.SingleToInt32Bits(defaultValue), "a number", IsFloatOfOurs));
    }

    public static void SetFloat(string key, float value) => SetInt(key, BitConverter.SingleToInt32Bits(value));

    /// <summary>An empty text counts as missing.</summary>
    public static string GetString(string key, string defaultValue = "")
    {
        if (HasOnlyPlainEntry(key))
            SetString(key, Preferences.GetString(key, defaultValue));
        string? text = ReadText(key, out bool isText);
        return text is null ? defaultValue : isText ? text : Kept(key, defaultValue, "a text", Encoding.ASCII.GetBytes(defaultValue));
    }

    /// <summary>Characters outside ASCII are kept as "?".</summary>
    public static void SetString(string key, string value) => Write(key, Encoding.ASCII.GetBytes(value));

    public static long GetLong(string key, long defaultValue = 0)
    {
        TakeOverPlainText(key);
        string? text = ReadText(key, out bool isText);
        if (text is null)
            return defaultValue;
        if (isText && long.TryParse(text, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out long value))
            return value;
        return Kept(key, defaultValue, "a whole number", Encoding.ASCII.GetBytes(defaultValue.ToString(CultureInfo.InvariantCulture)));
    }

    public static void SetLong(string key, long value) => SetString(key, value.ToString(CultureInfo.InvariantCulture));

    /// <summary>The first day of year 1 when there is no usable date.</summary>
    public static DateTime GetUtcDate(string key)
    {
        TakeOverPlainText(key);
        string? text = ReadText(key, out bool isText);
        bool isDate = long.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out long ticks) && ticks <= DateTime.MaxValue.Ticks;
        if (text is not null && !(isText && isDate))
            Kept(key, "the first day of year 1", "a date", "0"u8);
        return new DateTime(isText && isDate ? ticks : 0, DateTimeKind.Utc);
    }

    /// <summary>A date of the device's own time is kept as the same moment in UTC; one of any other kind is taken to be in UTC already.</summary>
    public static void SetUtcDate(string key, DateTime date) => SetLong(key, (date.Kind == DateTimeKind.Local ? date.ToUniversalTime() : date).Ticks);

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

    /// <summary>
    /// The key that an entry of the preferences stands for: the plain key of an enciphered name, or the entry's own name. Asks for
    /// no key of the install that has not been read yet.
    /// </summary>
    public static string PlainName(string entry)
    {
        if (bfForData is null || entry.Length == 0 || entry.Length % (2 * Blowfish.BlockSize) != 0 || !entry.All(char.IsAsciiHexDigit))
            return entry;
        byte[] name = bfForData.Decipher(HexToBytes(entry));
        string plain = Encoding.ASCII.GetString(name).TrimEnd('\0');
        return Ascii.IsValid(name) && plain.Length > 0 && plain.All(c => !char.IsControl(c)) && GetEncodedKey(plain) == entry ? plain : entry;
    }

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

    static void TakeOverPlainText(string key)
    {
        if (HasOnlyPlainEntry(key))
            SetString(key, Preferences.GetString(key));
    }

    /// <summary>
    /// The hex text of a key's entry: empty when there is none, null when the preferences hold a value there that is no text, such as
    /// one under a mark that a later version brought in.
    /// </summary>
    static string? Stored(string name)
    {
        string hex = Preferences.GetString(name);
        return hex.Length == 0 && Preferences.IsKept(name) ? null : hex;
    }

    /// <summary>
    /// The bits of a number, which this version stores as one block of its four bytes and four zero bytes. An entry of any other shape
    /// is another kind of value, as a later version may write: it is kept as it was, and play is given the default in its place.
    /// </summary>
    static int ReadNumber<T>(string key, T defaultValue, int defaultBits, string kind, Func<int, bool> isNumber)
    {
        string? stored = Stored(GetEncodedKey(key));

        // An empty entry, or a single digit, holds no number at all.
        if (stored is { Length: < 2 })
            return defaultBits;
        if (stored is { Length: 2 * Blowfish.BlockSize })
        {
            byte[] block = DataCipher.Decipher(HexToBytes(stored));
            int bits = BinaryPrimitives.ReadInt32LittleEndian(block);
            if (BinaryPrimitives.ReadInt32LittleEndian(block.AsSpan(sizeof(int))) == 0 && isNumber(bits))
                return bits;
        }

        Span<byte> standIn = stackalloc byte[sizeof(int)];
        BinaryPrimitives.WriteInt32LittleEndian(standIn, defaultBits);
        Kept(key, defaultValue, kind, standIn);
        return defaultBits;
    }

    /// <summary>The bytes of a text of up to three letters read as a float far too small for anything that the game counts.</summary>
    static bool IsFloatOfOurs(int bits) => !float.IsSubnormal(BitConverter.Int32BitsToSingle(bits));

    /// <summary>
    /// The text of a key's entry, null when there is none. This version writes ASCII in whole blocks, so anything else is no text of
    /// its own.
    /// </summary>
    static string? ReadText(string key, out bool isText)
    {
        string? stored = Stored(GetEncodedKey(key));
        byte[] bytes = DataCipher.Decipher(HexToBytes(stored ?? ""));
        isText = stored is not null && stored.Length % (2 * Blowfish.BlockSize) == 0 && Ascii.IsValid(bytes);
        return stored is { Length: < 2 } ? null : Encoding.ASCII.GetString(bytes).Replace("\0", "");
    }

    /// <summary>
    /// A value that this version cannot read as the kind asked for stays as it was, and play is given the default in its place. Play
    /// that writes the default back leaves it so; any other value replaces it.
    /// </summary>
    static T Kept<T>(string key, T defaultValue, string kind, ReadOnlySpan<byte> standIn)
    {
        if (Preferences.KeepInPlaceOf(GetEncodedKey(key), BytesToHex(DataCipher.Encipher(standIn))))
        {
            Log.Warning(string.Create(CultureInfo.InvariantCulture,
                $"The stored \"{key}\" is not {kind} that this version can read; it counts as {defaultValue} and is kept as it was."));
        }
        return defaultValue;
    }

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
