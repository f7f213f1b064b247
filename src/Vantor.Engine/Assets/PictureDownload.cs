namespace Vantor.Engine;

/// <summary>A picture on its way from the web. Poll <see cref="IsDone"/>; then there is a texture or an error.</summary>
public sealed class PictureDownload
{
    const int MostBytes = 8 << 20;
    const string FileScheme = "file://";

    static readonly Lazy<HttpClient> client =
        new(() => new() { Timeout = TimeSpan.FromSeconds(20), MaxResponseContentBufferSize = MostBytes });

    readonly Task work;

    PictureDownload(string url, bool allowFiles) =>
        work = allowFiles && url.StartsWith(FileScheme) ? Read(url) : Background.Watched(Fetch(url), $"The download of the picture {url}");

    public bool IsDone => work.IsCompleted;
    public string? Error { get; private set; }
    public Texture? Texture { get; private set; }

    /// <summary>Allow files only for an address of the game's own making, never for one that came from outside.</summary>
    public static PictureDownload Start(string url, bool allowFiles = false) => new(url, allowFiles);

    Task Read(string url)
    {
        try
        {
            int query = url.LastIndexOf('?');
            Texture = Texture.FromPng(File.ReadAllBytes(url[FileScheme.Length..(query < 0 ? url.Length : query)]));
        }
        catch (Exception error) when (error is InvalidDataException or IOException or UnauthorizedAccessException)
        {
            Error = error.Message;
        }

        return Task.CompletedTask;
    }

    async Task Fetch(string url)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var address) || address.Scheme is not ("http" or "https"))
        {
            Error = $"Not a web address: {url}";
            return;
        }

        try
        {
            Texture = Texture.FromPng(await client.Value.GetByteArrayAsync(address).ConfigureAwait(false));
        }
        catch (Exception error) when (error is HttpRequestException or TaskCanceledException or InvalidDataException or IOException)
        {
            Error = error.Message;
        }
    }
}
