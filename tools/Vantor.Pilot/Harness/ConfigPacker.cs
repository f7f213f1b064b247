/*
 * Builds an encrypted zip in memory, its entries named by the constants of VantorDataLoader; null
 * texts leave the translations entry out.
 */
using System.Text;
using ICSharpCode.SharpZipLib.Zip;

namespace Vantor.Pilot;

/// <summary>Packs the two documents as whoever publishes a new configuration would.</summary>
public static class ConfigPacker
{
    const string DefaultPassword = "vantor-config";

    public static byte[] Zip(string config, string? texts, string password = DefaultPassword, int aesBits = 0)
    {
        var bytes = new MemoryStream();
        // Disposing writes the zip's central directory, so this block must end before the bytes
        // are taken.
        using (var zip = new ZipOutputStream(bytes) { Password = password })
        {
            Add(VantorDataLoader.configurationFile, config);
            if (texts is not null)
                Add(VantorDataLoader.localizationFile, texts);

            void Add(string name, string text)
            {
                // With a password set, 0 means classic zip encryption; 128 or 256 selects AES.
                zip.PutNextEntry(new ZipEntry(name) { AESKeySize = aesBits });
                zip.Write(Encoding.UTF8.GetBytes(text));
            }
        }
        // ToArray still works after the zip stream has closed this one.
        return bytes.ToArray();
    }
}
