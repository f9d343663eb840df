/*
 * Sizes and downloads content by label. The named downloads turn their arguments into labels and
 * end in DownloadAsync, which starts a bulk download in the asset store, polls it and releases it
 * at the end. While any bulk download runs, one shared handler passes the downloader's failures on
 * to the listeners of OnDownloadErrorAsync.
 */
namespace TarnRuntime.Application.Manager.Resource;

public static partial class ResourceDownloader
{
    private const float SecondsBetweenReports = 1f;

    private static readonly Slot<Func<string, Task<bool>>?> s_onDownloadErrorAsync = new();
    private static readonly Slot<bool> s_pauseProgressReporting = new(() => true);
    /// <summary>
    /// Counts the running calls of DownloadAsync: the step from 0 to 1 subscribes the error
    /// handler, and the step back to 0 removes it.
    /// </summary>
    private static readonly Slot<int> s_bulkDownloads = new();

    /// <summary>Asked during a bulk download, with its path, whether a file that failed should start over.</summary>
    public static event Func<string, Task<bool>> OnDownloadErrorAsync
    {
        add => s_onDownloadErrorAsync.Value += value;
        remove => s_onDownloadErrorAsync.Value -= value;
    }

    /// <summary>True at first: bulk downloads report nothing until this is cleared.</summary>
    public static bool PauseProgressReporting
    {
        get => s_pauseProgressReporting.Value;
        set => s_pauseProgressReporting.Value = value;
    }

    /// <summary>
    /// The invariant culture keeps labels equal on all devices; under Turkish rules the "I" in "ID"
    /// would become a dotless letter and the label would not match.
    /// </summary>
    public static string GetLocaleLabel(string localeString) => localeString.ToLowerInvariant();

    /// <summary>
    /// The suffix follows the locale, so "ja-JP" gives "ja-jp_voice".
    /// </summary>
    public static string GetVoiceLocaleLabel(string voiceLocaleString) => GetLocaleLabel($"{voiceLocaleString}_voice");

    /// <summary>The bytes still to download for the assets with any of the labels.</summary>
    public static async Task<long> GetDownloadSizeAsync(IEnumerable<string> labels)
    {
        // The store is taken before the move to a worker thread, and the caller gets its answer
        // back on the main thread.
        var store = AssetStore.Current;
        await Wait.Worker();
        var size = store.GetDownloadSize(labels);
        await Wait.MainThread();
        return size;
    }

    /// <summary>Brings the catalogue up to date, then answers what <see cref="DownloadAllAssetsAsync"/> would fetch.</summary>
    public static async Task<long> GetTotalDownloadSizeAsync(string localeString, string voiceLocaleString)
    {
        // Has to come before the sizing, which would otherwise measure the old catalogue and miss
        // bundles that the new one adds or changes.
        if (await AssetStore.Current.FindCatalogueUpdateAsync() is { } latest)
            AssetStore.Current.UpdateCatalogue(latest);
        return await GetDownloadSizeAsync(AllLabels(localeString, voiceLocaleString));
    }

    /// <summary>Brings the bundles of the labelled assets into the cache, looking in once per second of game time.</summary>
    public static async Task<DownloadResult> DownloadAsync(
        IEnumerable<string> labels,
        LabelMerge mergeMode,
        DownloadReporter? progress = null
    )
    {
        // Subscribed once for all running downloads, or each failure would be asked about several times.
        if (s_bulkDownloads.Value++ == 0)
            Downloader.OnDownloadErrorAsync += CustomAssetBundleDownloader_OnDownloadErrorAsync;
        // Declared outside the try so that the finally block can release it. It stays null if
        // starting the download throws, and the count still goes down.
        BulkDownload? download = null;
        try
        {
            download = AssetStore.Current.Download(labels, mergeMode);
            while (!download.IsDone)
            {
                // The end is noticed only after a wait, so a download that finishes after 2.4
                // seconds returns at about 3.
                await Wait.Seconds(SecondsBetweenReports);
                // The pause flag is read in each round, so reporting can be switched during a
                // download. Status is taken once, so the three numbers belong to the same
                // snapshot.
                if (progress is not null && !PauseProgressReporting && download.Status is var status)
                    progress(status.Fraction, status.DownloadedBytes, status.TotalBytes);
            }
            // A failure of the download itself is returned here and not thrown, so callers have to
            // look at Succeeded.
            return new DownloadResult(download.Error is null, download.Error);
        }
        finally
        {
            download?.Release();
            // With two overlapping downloads the count runs 1, 2, 1, 0, and the first to finish
            // leaves the handler in place for the other.
            if (--s_bulkDownloads.Value == 0)
                Downloader.OnDownloadErrorAsync -= CustomAssetBundleDownloader_OnDownloadErrorAsync;
        }
    }

    public static Task<DownloadResult> DownloadAllAssetsAsync(
        string localeString,
        string voiceLocaleString,
        DownloadReporter? progress = null
    ) => DownloadAsync(AllLabels(localeString, voiceLocaleString), LabelMerge.Union, progress);

    public static Task<DownloadResult> DownloadEssentialAssetsAsync(DownloadReporter? progress = null) =>
        DownloadLabelAsync("essential", progress);

    public static Task<DownloadResult> DownloadAllCardAssetsAsync(DownloadReporter? progress = null) =>
        DownloadLabelAsync("card", progress);

    public static Task<DownloadResult> DownloadCardAssetsAsync(int cardId, DownloadReporter? progress = null) =>
        DownloadLabelAsync($"card_{cardId}", progress);

    public static Task<DownloadResult> DownloadStoryChapterAssetsAsync(
        int chapterId,
        DownloadReporter? progress = null
    ) => DownloadLabelAsync($"chapter_{chapterId}", progress);

    public static Task<DownloadResult> DownloadStoryAssetsAsync(DownloadReporter? progress = null) =>
        DownloadLabelAsync("story", progress);

    /// <summary>
    /// Without a listener the answer is false, so the file does not start over. With several, each
    /// is called, but only the task of the last one subscribed is returned and decides.
    /// </summary>
    public static Task<bool> CustomAssetBundleDownloader_OnDownloadErrorAsync(string assetPath) =>
        s_onDownloadErrorAsync.Value?.Invoke(assetPath) ?? Task.FromResult(false);

    /// <summary>
    /// Shared by the sizing and the download, so that both cover the same content. For "en-US" with
    /// voice "ja-JP" the labels are "all", "en-us" and "ja-jp_voice".
    /// </summary>
    private static string[] AllLabels(string localeString, string voiceLocaleString) =>
        ["all", GetLocaleLabel(localeString), GetVoiceLocaleLabel(voiceLocaleString)];

    private static Task<DownloadResult> DownloadLabelAsync(string label, DownloadReporter? progress) =>
        DownloadAsync([label], LabelMerge.Union, progress);
}
