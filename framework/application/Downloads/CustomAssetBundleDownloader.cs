using System.Collections.Concurrent;

namespace TarnRuntime.Application.Manager.Resource;

/// <summary>
/// Fetches bundles into the disk cache. Load requests, whose bundle is wanted now, go before background requests,
/// which can be paused and throttled.
/// </summary>
public sealed partial class CustomAssetBundleDownloader
{
    /// <summary>Seconds of game time without new bytes, beyond which an attempt has stalled.</summary>
    public const int TimeOut = 15;

    private static readonly Slot<CustomAssetBundleDownloader> s_instance = new(() => new CustomAssetBundleDownloader());

    // Whoever needs both takes the background queue's lock first.
    private static readonly Lock s_downloadRequestLock = new();
    private static readonly Lock s_loadRequestLock = new();

    private readonly List<DownloadOperationDetails> _queuedLoadRequests = [];
    private readonly List<DownloadOperationDetails> _queuedDownloadRequests = [];
    private readonly ConcurrentDictionary<string, DownloadOperationDetails> _activeRequests = [];
    private readonly int _maxConcurrentLoadRequests = 5;
    private int _maxConcurrentRequests = 10;

    private CustomAssetBundleDownloader() => DestinationFolder = DataFolder.PathOf($"{Platform}");

    /// <summary>Asked, with the destination, when a file has used up its retries. True starts it over.</summary>
    public event Func<string, Task<bool>>? OnDownloadErrorAsync;

    public static CustomAssetBundleDownloader Instance => s_instance.Value;

    /// <summary>Holds back the background requests that have not started.</summary>
    public bool IsPaused { get; set; }

    /// <summary>Kept for the caller; a cached file is judged by its length alone.</summary>
    public bool VerifyDownloadIntegrity { get; set; }

    public bool LogDownloader { get; set; }

    /// <summary>The content server's base address.</summary>
    public string? CdnUrl { get; set; }

    /// <summary>The root of the disk cache.</summary>
    public string DestinationFolder { get; set; }

    public Platform Platform { get; set; } = Device.Current.Platform;

    /// <summary>A background request starts only while fewer downloads run.</summary>
    public void SetMaxConcurrentRequests(int maxRequests) =>
        _maxConcurrentRequests =
            maxRequests >= 1
                ? maxRequests
                : throw new ArgumentException("MaxRequests must be 1 or greater.", nameof(maxRequests));

    /// <summary>Queues a request; see <see cref="DownloadOperationDetails"/>.</summary>
    public void AddToDownloadQueue(
        string requestUri,
        string destinationFile,
        bool downloadOnly,
        int maxRetries,
        Action<long>? totalLengthReporter = null,
        Action<long>? downloadedLengthReporter = null,
        Action<bool>? onComplete = null
    ) =>
        Queue(
            new(
                downloadOnly,
                requestUri,
                destinationFile,
                maxRetries,
                totalLengthReporter,
                downloadedLengthReporter,
                onComplete
            )
        );

    /// <summary>Moves the queued background request for a web location to the load queue.</summary>
    public void Prioritize(string location)
    {
        if (Fetch.IsNeededFor(location))
            LoadImmediately(location);
    }

    /// <summary>The scheduling step, for once a frame: starts at most one request of each kind.</summary>
    public void Update()
    {
        if (_activeRequests.Count < 2 * _maxConcurrentLoadRequests && Dequeue(downloadOnly: false, out var load))
            Download(load);
        if (
            !IsPaused
            && _activeRequests.Count < _maxConcurrentRequests
            && Dequeue(downloadOnly: true, out var background)
        )
            Download(background);
    }

    public override string ToString()
    {
        lock (s_downloadRequestLock)
            return $"_queuedRequests: {_queuedDownloadRequests.Count}\n_activeRequests: {_activeRequests.Count}";
    }

    /// <summary>Where a remote bundle is cached: the cache mirrors the server's paths below its base address.</summary>
    internal string TransformToFilePath(string id)
    {
        try
        {
            var path = $"{DestinationFolder}/{id.Replace(CdnUrl!, "")}";
            return Path.GetFullPath(path)
                .StartsWith(Path.GetFullPath($"{DestinationFolder}/"), StringComparison.Ordinal)
                ? path
                : throw new ArgumentException("The location leads out of the cache folder.", nameof(id));
        }
        catch (ArgumentException)
        {
            D.LogError($"TransformToFilePath: {id}");
            throw;
        }
    }

    /// <summary>Moves the first queued background request for an address to the end of the load queue.</summary>
    internal void LoadImmediately(string requestUri)
    {
        lock (s_downloadRequestLock)
        {
            var index = _queuedDownloadRequests.FindIndex(request => request.RequestUri == requestUri);
            if (index < 0)
                return;
            var promoted = _queuedDownloadRequests[index] with { DownloadOnly = false };
            _queuedDownloadRequests.RemoveAt(index);
            Queue(promoted);
        }
    }

    private (List<DownloadOperationDetails> Requests, Lock Guard) QueueOf(bool downloadOnly) =>
        downloadOnly ? (_queuedDownloadRequests, s_downloadRequestLock) : (_queuedLoadRequests, s_loadRequestLock);

    private void Queue(DownloadOperationDetails details)
    {
        if (LogDownloader && !details.DownloadOnly)
            ConsoleLog.Error($"AddToDownloadQueue: {details.DestinationFile} downloadOnly: {details.DownloadOnly}");
        var (requests, guard) = QueueOf(details.DownloadOnly);
        lock (guard)
            requests.Add(details);
    }

    private bool Dequeue(bool downloadOnly, out DownloadOperationDetails details)
    {
        var (requests, guard) = QueueOf(downloadOnly);
        lock (guard)
        {
            details = requests.Count > 0 ? requests[0] : default;
            if (requests.Count == 0)
                return false;
            requests.RemoveAt(0);
            return true;
        }
    }
}
