using System.Security.Cryptography;
using System.Text;

namespace Vantor.Game;

/// <summary>Ciphers, text encodings and device queries that belong to no one feature.</summary>
public static partial class Utility
{
    /// <summary>The bytes of a DES key, and of its vector.</summary>
    public const int DesKeyLength = 8;
    const int AesKeyBytes = 32;
    const int AesVectorBytes = 16;
    const int AesKeyIterations = 1000;

    /// <summary>DES in CBC mode with PKCS7 padding, keyed with the first eight characters. An unusable key or vector throws.</summary>
    public static byte[] EncryptDES(byte[] data, string key, byte[] iv)
    {
        using DES des = Des(key, iv);
        return des.EncryptCbc(data, iv);
    }

    public static byte[] DecryptDES(byte[] data, string key, byte[] iv)
    {
        using DES des = Des(key, iv);
        return des.DecryptCbc(data, iv);
    }

    public static string EncryptDES(string text, string key, byte[] iv) =>
        Convert.ToBase64String(EncryptDES(Encoding.UTF8.GetBytes(text), key, iv));

    public static string DecryptDES(string text, string key, byte[] iv) =>
        Encoding.UTF8.GetString(DecryptDES(Convert.FromBase64String(text), key, iv));

    /// <summary>AES-256 as Base64; empty on any failure.</summary>
    public static string EncryptString(string text, string key, byte[] salt) =>
        WithAes(key, salt, (aes, iv) => Convert.ToBase64String(aes.EncryptCbc(Encoding.UTF8.GetBytes(text), iv)));

    public static string DecryptString(string text, string key, byte[] salt) =>
        WithAes(key, salt, (aes, iv) => Encoding.UTF8.GetString(aes.DecryptCbc(Convert.FromBase64String(text), iv)));

    public static string md5Encode(byte[] bytes) => Convert.ToHexStringLower(MD5.HashData(bytes));

    public static string md5Encode(string text) => md5Encode(Encoding.UTF8.GetBytes(text));

    public static string md5File(string path) => md5Encode(File.ReadAllBytes(path));

    public static string HMACSHA1Code(string text, string key) =>
        Convert.ToBase64String(HMACSHA1.HashData(Encoding.ASCII.GetBytes(key), Encoding.ASCII.GetBytes(text)));

    /// <summary>Percent-encodes every byte, letters and digits too.</summary>
    public static string urlEncode(string text) => string.Concat(Encoding.UTF8.GetBytes(text).Select(b => $"%{b:x2}"));

    static DES Des(string key, byte[] iv)
    {
        byte[] keyBytes = Encoding.UTF8.GetBytes(key[..int.Min(key.Length, DesKeyLength)]);
        if (key.Length < DesKeyLength || keyBytes.Length != DesKeyLength || iv.Length != DesKeyLength)
            throw new CryptographicException("DES needs a key of eight ASCII characters and a vector of eight bytes.");

        var des = DES.Create();
        des.Key = keyBytes;
        return des;
    }

    static string WithAes(string key, byte[] salt, Func<Aes, byte[], string> work)
    {
        try
        {
            byte[] derived = Rfc2898DeriveBytes.Pbkdf2(key, salt, AesKeyIterations, HashAlgorithmName.SHA1, AesKeyBytes + AesVectorBytes);
            using var aes = Aes.Create();
            aes.Key = derived[..AesKeyBytes];
            return work(aes, derived[AesKeyBytes..]);
        }
        catch (Exception exception) when (exception is CryptographicException or FormatException or ArgumentException)
        {
            return "";
        }
    }
}
