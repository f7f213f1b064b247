using System.Security.Cryptography;

namespace Vantor.Art;

/// <summary>The art folder's files, and fingerprints that tell whether they have changed.</summary>
sealed class Sources(string root)
{
    /// <summary>The files with an ending below a folder, each with its name: the path from there, without the ending.</summary>
    public IEnumerable<(string Name, string Path)> Files(string folder, string ending)
    {
        string top = Path.Combine(root, folder);
        return !Directory.Exists(top) ? [] : Directory.EnumerateFiles(top, "*" + ending, SearchOption.AllDirectories)
            .Order(StringComparer.Ordinal)
            .Select(path => (Path.GetRelativePath(top, path)[..^ending.Length].Replace('\\', '/'), path));
    }

    /// <summary>A fingerprint of all the code but that in some folders, which a kind of asset is known not to use.</summary>
    public string CodeWithout(params string[] folders) =>
        Fingerprint(Files("", ".cs").Where(file => !folders.Contains(file.Name.Split('/')[0])).Select(file => file.Path));

    public static string Fingerprint(params IEnumerable<string> paths)
    {
        using var hash = IncrementalHash.CreateHash(HashAlgorithmName.SHA256);
        foreach (string path in paths)
            hash.AppendData(File.ReadAllBytes(path));
        return Convert.ToHexString(hash.GetHashAndReset(), 0, 8);
    }
}
