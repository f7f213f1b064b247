using System.Security.Cryptography;
using System.Text;

namespace Vantor.Engine;

/// <summary>The preferences on disk: a checksum, then one escaped "key=value" a line. The file before the last save is kept too.</summary>
sealed class PreferenceFile(string path)
{
    readonly string backupPath = path + ".bak";
    readonly string draftPath = path + ".new";

    // A damaged file that could not be moved must not be written over.
    bool isBlocked;

    public Dictionary<string, string> Read() => ReadOrSetAside(path) ?? ReadOrSetAside(backupPath) ?? [];

    public bool TryWrite(Dictionary<string, string> values)
    {
        try
        {
            if (isBlocked)
                throw new IOException("A damaged file is in the way.");

            using (var draft = new FileStream(draftPath, FileMode.Create, FileAccess.Write))
            {
                draft.Write(Encoding.UTF8.GetBytes(Format(values)));
                draft.Flush(flushToDisk: true);
            }

            if (File.Exists(path))
                File.Move(path, backupPath, overwrite: true);
            File.Move(draftPath, path);
            return true;
        }
        catch (Exception exception) when (Files.IsFault(exception))
        {
            Log.Warning($"Progress could not be saved to {path}: {exception.Message}");
            return false;
        }
    }

    static string Format(Dictionary<string, string> values)
    {
        var lines = new StringBuilder();
        foreach ((string key, string value) in values)
            lines.Append(Uri.EscapeDataString(key)).Append('=').Append(Uri.EscapeDataString(value)).Append('\n');

        string body = lines.ToString();
        return $"{Checksum(body)}\n{body}";
    }

    static Dictionary<string, string>? Parse(string? text)
    {
        if (text?.Split('\n', 2) is not [string checksum, string body] || checksum != Checksum(body))
            return null;

        Dictionary<string, string> values = [];
        foreach (string line in body.Split('\n'))
        {
            if (line.Split('=') is [string key, string value])
                values[Uri.UnescapeDataString(key)] = Uri.UnescapeDataString(value);
        }

        return values;
    }

    static string Checksum(string body) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(body)));

    Dictionary<string, string>? ReadOrSetAside(string file)
    {
        if (!File.Exists(file))
            return null;
        if (Parse(Files.ReadOrNull(file)) is { } values)
            return values;

        string aside = Enumerable.Range(1, int.MaxValue).Select(number => $"{file}.damaged-{number}").First(name => !Path.Exists(name));
        try
        {
            File.Move(file, aside);
            Log.Warning($"{file} is damaged and was set aside as {aside}.");
        }
        catch (Exception exception) when (Files.IsFault(exception))
        {
            isBlocked = true;
            Log.Warning($"{file} is damaged and could not be set aside: {exception.Message}");
        }

        return null;
    }
}
