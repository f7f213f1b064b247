namespace Vantor.Samples;

/// <summary>The documents that are built into the samples.</summary>
public static class SampleText
{
    public static string Read(string fileName)
    {
        using Stream stream = typeof(SampleText).Assembly.GetManifestResourceStream(fileName)
            ?? throw new AssetException($"The samples have no document named {fileName}.");
        return new StreamReader(stream).ReadToEnd();
    }
}
