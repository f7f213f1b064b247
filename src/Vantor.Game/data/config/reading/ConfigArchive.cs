using System.Text;
using ICSharpCode.SharpZipLib.Checksum;
using ICSharpCode.SharpZipLib.Zip;

namespace Vantor.Game;

/// <summary>A password-protected zip of UTF-8 documents. Damage, a wrong password and a document left unprotected throw.</summary>
sealed class ConfigArchive(string path, string password) : IDisposable
{
    /// <summary>No sound archive, and no document in one, comes near this size.</summary>
    public const int MostBytes = 16 << 20;

    readonly ZipFile zip = new(Sized(path), StringCodec.FromEncoding(Encoding.UTF8)) { Password = password };

    /// <summary>Null when there is no such entry.</summary>
    public string? Read(string name)
    {
        if (zip.GetEntry(name) is not { } entry)
            return null;
        // The zip reader hands out an entry that has no cipher whatever the password.
        if (!entry.IsCrypted)
            throw new InvalidDataException($"{name} is not protected by the password.");
        if (entry.Size > MostBytes)
            throw new InvalidDataException($"{name} is too large.");

        byte[] bytes = new byte[entry.Size];
        using Stream stream = zip.GetInputStream(entry);
        stream.ReadExactly(bytes);
        if (stream.ReadByte() >= 0 || (entry.AESKeySize == 0 && Checksum(bytes) != entry.Crc))
            throw new InvalidDataException($"{name} is damaged.");
        return Encoding.UTF8.GetString(bytes);
    }

    public void Dispose() => zip.Close();

    static string Sized(string path) => new FileInfo(path).Length <= MostBytes ? path : throw new InvalidDataException("The archive is too large.");

    // The zip reader verifies AES entries itself, but not those under the classic cipher.
    static long Checksum(byte[] bytes)
    {
        var crc = new Crc32();
        crc.Update(bytes);
        return crc.Value;
    }
}
