namespace Vantor.Engine;

/// <summary>A picture on its way from the web. Poll <see cref="IsDone"/>; then there is a texture or an error.</summary>
public sealed class PictureDownload
{
    const int MostBytes = 8 << 20;

    static readonly Lazy<HttpClient> client = new(() => new() { Timeout = TimeSpan.FromSeconds(20), MaxResponseContentBufferSize = MostBytes });

    readonly Task work;

    PictureDownload(string url) => work = Fetch(url);

    public bool IsDone => work.IsCompleted;
    public string? Error { get; private set; }
    public Texture? Texture { get; private set; }

    public static PictureDownload Start(string url) => new(url);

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
