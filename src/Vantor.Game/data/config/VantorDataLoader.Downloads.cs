using System.Text;

namespace Vantor.Game;

public sealed partial class VantorDataLoader
{
    const string LastVersionKey = "last_vn";

    /// <summary>Where the downloads lie; it ends with "/".</summary>
    public string configurationZipURL = "";
    public bool downloadingVersionFile;
    public float startTime;

    /// <summary>The version text that was fetched last.</summary>
    public string versionString = "";

    bool downloadingZip;
    bool stopDownloading;
    int lastVersionNumber;

    /// <summary>
    /// Fetches and caches the archive. It is read at once if nothing has needed the configuration yet, else at the next start.
    /// </summary>
    public IEnumerator<Wait> DownloadZip()
    {
        Asserts.Assert(!downloadingZip);
        downloadingZip = true;
        Task<byte[]> transfer = Fetch(configurationZipFile, nameof(DownloadZip));
        while (!transfer.IsCompleted)
        {
            if (stopDownloading)
            {
                downloadingZip = stopDownloading = false;
                Log.Info("Download configuration STOPPED!");
            }
            yield return Wait.NextFrame;
        }

        bool isAwaited = downloadingZip;
        downloadingZip = stopDownloading = false;
        if (!TryCache(transfer))
            yield break;

        Log.Info(isAwaited ? "Download configuration OK, configurations will be loaded from new zip!" : "Download configuration OK!");
        if (isAwaited && !dataLoaded)
            TryLoadingXMLsFromZip();
    }

    public IEnumerator<Wait> DownloadVersionFile()
    {
        Asserts.Assert(!downloadingVersionFile);
        downloadingVersionFile = true;
        Task<byte[]> transfer = Fetch(versionFile, nameof(DownloadVersionFile));
        yield return Wait.Until(() => transfer.IsCompleted);

        versionString = transfer.IsCompletedSuccessfully ? Encoding.UTF8.GetString(transfer.Result) : version;
        Log.Info("VERSION NUMBER: " + versionString);
        downloadingVersionFile = false;
        Preferences.SetInt(LastVersionKey, lastVersionNumber);
    }

    static async Task<byte[]> Download(string address)
    {
        using var client = new HttpClient { MaxResponseContentBufferSize = ConfigArchive.MostBytes };
        return await client.GetByteArrayAsync(address).ConfigureAwait(false);
    }

    static bool TryCache(Task<byte[]> transfer)
    {
        try
        {
            string partial = ArchivePath + ".part";
            File.WriteAllBytes(partial, transfer.Result);
            File.Move(partial, ArchivePath, overwrite: true);
            return true;
        }
        catch (Exception exception) when (exception is AggregateException or IOException or UnauthorizedAccessException)
        {
            Log.Info("Download configuration error:\n" + exception.GetBaseException().Message);
            return false;
        }
    }

    Task<byte[]> Fetch(string file, string operation)
    {
        string address = $"{configurationZipURL}{file}?nocache={Environment.TickCount64}";
        Log.Info($"{operation} from {address}");
        return Download(address);
    }

    void GiveUpOnDownload()
    {
        if (!downloadingZip)
            return;

        Log.Info($"The configuration was needed after {Time.Real - startTime:0.00} s, before its download had ended.");
        stopDownloading = true;
    }
}
