using System.Reflection;

namespace VKR.Core;

/// <summary>File addresses, type lookup by name and an array shuffle.</summary>
public static class CoreUtils
{
    /// <summary>When set, the address that local files are found under.</summary>
    public static string? forcedDataPath;

    /// <summary>The address of a file that lies beside the assets folder; with noCache it differs from call to call.</summary>
    public static string GetFullPath(string localFilename, bool noCache = false)
    {
        string assets = Assets.PathOf("").Replace('\\', '/').TrimEnd('/');
        string address = (forcedDataPath ?? "file://" + assets[..int.Max(0, assets.LastIndexOf('/'))]) + "/" + localFilename;
        return noCache ? $"{address}?nocache={(long)(Time.Real * 1000)}" : address;
    }

    public static Type? GetType(string typeName)
    {
        if (Type.GetType(typeName) is { } known)
            return known;

        // Our assemblies are not named after their namespaces, so one that cannot be loaded by that name does not end the search.
        int dot = typeName.IndexOf('.');
        if (dot > 0 && TryLoad(typeName[..dot])?.GetType(typeName) is { } inNamedAssembly)
            return inNamedAssembly;

        return AppDomain.CurrentDomain.GetAssemblies()
            .Select(assembly => assembly.GetType(typeName))
            .FirstOrDefault(type => type is not null);
    }

    /// <summary>Sorts the array by one random byte for each element.</summary>
    public static void Shuffle<T>(T[] array)
    {
        byte[] keys = new byte[array.Length];
        Chance.Fill(keys);
        Array.Sort(keys, array);
    }

    static Assembly? TryLoad(string name)
    {
        try
        {
            return Assembly.Load(name);
        }
        catch (Exception e) when (e is IOException or BadImageFormatException)
        {
            return null;
        }
    }
}
