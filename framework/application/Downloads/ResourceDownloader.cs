namespace TarnRuntime.Application.Manager.Resource;

/// <summary>The front of remote content: where the server is, how fast to fetch, and downloads by label.</summary>
public static partial class ResourceDownloader
{
    /// <summary>Stands in a location's id where the content server's base address belongs.</summary>
    internal const string UrlToken = "RD.Url";

    private static readonly Slot<bool> s_isInstalled = new();
    private static readonly Slot<bool> s_downloadsThrottled = new();
    private static readonly Slot<int> s_throttledConcurrentRequests = new(() => 1);
    private static readonly Slot<int> s_maxConcurrentRequests = new(() => 10);

    /// <inheritdoc cref="CustomAssetBundleDownloader.CdnUrl"/>
    public static string? CdnUrl
    {
        get => Downloader.CdnUrl;
        set => Downloader.CdnUrl = value;
    }

    public static bool LogDownloader
    {
        get => Downloader.LogDownloader;
        set => Downloader.LogDownloader = value;
    }

    /// <inheritdoc cref="CustomAssetBundleDownloader.VerifyDownloadIntegrity"/>
    public static bool VerifyDownloadIntegrity
    {
        get => Downloader.VerifyDownloadIntegrity;
        set => Downloader.VerifyDownloadIntegrity = value;
    }

    /// <inheritdoc cref="CustomAssetBundleDownloader.IsPaused"/>
    public static bool PauseDownloads
    {
        get => Downloader.IsPaused;
        set => Downloader.IsPaused = value;
    }

    public static bool ThrottleDownloads
    {
        get => s_downloadsThrottled.Value;
        set => SetLimit(s_downloadsThrottled, value);
    }

    /// <summary>The limit on background downloads while they are throttled.</summary>
    public static int ThrottledConcurrentRequests
    {
        get => s_throttledConcurrentRequests.Value;
        set => SetLimit(s_throttledConcurrentRequests, value);
    }

    /// <summary>The limit on background downloads otherwise.</summary>
    public static int MaxConcurrentRequests
    {
        get => s_maxConcurrentRequests.Value;
        set => SetLimit(s_maxConcurrentRequests, value);
    }

    private static CustomAssetBundleDownloader Downloader => CustomAssetBundleDownloader.Instance;

    /// <summary>Installs the rewrite of locations, and has the engine drive the downloader once per frame.</summary>
    public static void Init()
    {
        if (s_isInstalled.Value)
            return;
        s_isInstalled.Value = true;
        AssetStore.Current.ResolvingLocation += TransformDownloadableResourceLocation;
        Engine.Current.On(FramePhase.Loads, Downloader.Update);
    }

    public static string TransformDownloadableResourceLocation(AssetLocation location) =>
        string.IsNullOrEmpty(CdnUrl) ? location.Id : location.Id.Replace(UrlToken, CdnUrl);

    public static void SetDownloaderMaxConcurrentRequests() =>
        Downloader.SetMaxConcurrentRequests(ThrottleDownloads ? ThrottledConcurrentRequests : MaxConcurrentRequests);

    private static void SetLimit<T>(Slot<T> setting, T value)
    {
        setting.Value = value;
        SetDownloaderMaxConcurrentRequests();
    }
}
