namespace Vantor.Engine;

/// <summary>An asset is missing or cannot be read. The message names its file.</summary>
public sealed class AssetException(string message, Exception? cause = null) : Exception(message, cause)
{
    internal static AssetException Missing(string path) => new($"The asset file {path} is missing.");

    internal static AssetException Damaged(string path, Exception? cause = null) => new($"The asset file {path} is damaged.", cause);
}
