namespace Vantor.Engine;

/// <summary>What the stores share about files that may be locked, missing or on a full disk.</summary>
static class Files
{
    public static bool IsFault(Exception exception) => exception is IOException or UnauthorizedAccessException;

    public static string? ReadOrNull(string path)
    {
        try
        {
            return File.ReadAllText(path);
        }
        catch (Exception exception) when (IsFault(exception))
        {
            return null;
        }
    }
}
