using System.Text;

namespace Vantor.Game;

public sealed partial class VantorDataLoader
{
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
        StoredKeys.ConfigVersion.Write(lastVersionNumber);
    }

    [RunsBesideTheFrames("an HTTP download has no other way to wait than await; it only fetches the bytes, and the routines above wait for its task and read it in the frame")]
    static async Task<byte[]> Download(string address)
    {
        using var client = new HttpClient { MaxResponseContentBufferSize = ConfigArchive.MostBytes };
        return await client.GetByteArrayAsync(address).ConfigureAwait(false);
    }

    /// <summary>
    /// Whatever the server answered, only an archive that would be used replaces the cached one. Any other is kept aside, as the
    /// one rejected last.
    /// </summary>
    bool TryCache(Task<byte[]> transfer)
    {
        string partial = ArchivePath + ".part";
        try
        {
            File.WriteAllBytes(partial, transfer.Result);
        }
        catch (Exception exception) when (exception is AggregateException or IOException or UnauthorizedAccessException)
        {
            Log.Info("Download configuration error:\n" + exception.GetBaseException().Message);
            return false;
        }

        try
        {
            ReadChecked(partial);
            File.Move(partial, ArchivePath, overwrite: true);
            return true;
        }
        catch (Exception exception)
        {
            Log.Warning($"The downloaded configuration cannot be used, and was kept aside as {configurationZipFile}.rejected: {exception.Message}");
            KeepRejected(partial);
            return false;
        }
    }

    static void KeepRejected(string partial)
    {
        try
        {
            File.Move(partial, ArchivePath + ".rejected", overwrite: true);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            Log.Info("Download configuration error:\n" + exception.Message);
        }
    }

    Task<byte[]> Fetch(string file, string operation)
    {
        string address = $"{configurationZipURL}{file}?nocache={Environment.TickCount64}";
        Log.Info($"{operation} from {address}");
        return Background.Watched(Download(address), operation, IsNetworkFault);
    }

    /// <summary>What a download may meet that its routine tells of as it ends; anything else is a fault of ours.</summary>
    static bool IsNetworkFault(Exception fault) =>
        fault is HttpRequestException or OperationCanceledException or InvalidOperationException or UriFormatException or IOException;

    void GiveUpOnDownload()
    {
        if (!downloadingZip)
            return;

        Log.Info($"The configuration was needed after {Time.Real - startTime:0.00} s, before its download had ended.");
        stopDownloading = true;
    }
}
