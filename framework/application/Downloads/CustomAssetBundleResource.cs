namespace TarnRuntime.Application.Manager.Resource;

/// <summary>The load of one bundle from a local file, which is first downloaded or copied where that is needed.</summary>
public sealed partial class CustomAssetBundleResource : IBundleHolder
{
    private Provision _provideHandle = null!;
    private Bundle? _assetBundle;
    private bool _completed;
    private CustomAssetBundleRequestOptions? _options;
    private Work<Bundle?>? _requestOperation;
    private bool _downloadOnly;
    private long _bytesToDownload;
    private long _downloadedBytes;
    private string? _transformedInternalId;

    /// <summary>What had to be downloaded when the load started; 0 for a local or cached bundle.</summary>
    public long BytesToDownload =>
        _bytesToDownload >= 0
            ? _bytesToDownload
            : _bytesToDownload = _options?.ComputeSize(_provideHandle.Location, _provideHandle.Store) ?? 0;

    private static CustomAssetBundleDownloader Downloader => CustomAssetBundleDownloader.Instance;

    public void Start(Provision handle)
    {
        _provideHandle = handle;
        _assetBundle = null;
        _options = handle.Location.Data as CustomAssetBundleRequestOptions;
        _bytesToDownload = -1;
        handle.ProgressCallback = PercentComplete;
        handle.DownloadCallback = GetDownloadStatus;
        handle.WaitCallback = WaitForCompletionHandler;
        _downloadOnly = handle.Location is DownloadOnlyLocation;
        BeginOperation();
    }

    /// <summary>The bundle, once there is a file to load it from; a pending load of that file is finished first.</summary>
    public Bundle? GetAssetBundle() => _assetBundle ??= _requestOperation?.Finish();

    /// <summary>Always null: assets are read one by one, as they are asked for.</summary>
    public Work<object>? GetAssetPreloadRequest() => null;

    /// <summary>Closes the bundle. Each asset read from it holds it open, so all of them have gone by now.</summary>
    public void Unload()
    {
        _assetBundle?.Dispose();
        _assetBundle = null;
        _requestOperation = null;
    }

    private void BeginOperation()
    {
        _downloadedBytes = 0;
        (var loadType, _transformedInternalId) = GetLoadInfo();
        switch (loadType, _transformedInternalId)
        {
            case (LoadType.Local, { } path)
                when IsBundledVideoAssetBundle(path) && GetSdkLevel() <= LastCopyingSdkLevel:
                BypassLoadBundledVideoAssetBundle(path).Forget();
                break;
            case (LoadType.Local, { } path):
                LoadAssetBundle(path);
                break;
            case (LoadType.Web, { } uri):
                Download(uri, _options!);
                break;
            default:
                Fail("Invalid path");
                break;
        }
    }

    private (LoadType Type, string? Path) GetLoadInfo()
    {
        if (_options is null)
            return (LoadType.None, null);
        var path = _provideHandle.Store.Resolve(_provideHandle.Location);
        return (!IsPackaged(path) && Fetch.IsNeededFor(path) ? LoadType.Web : LoadType.Local, path);
    }

    private void Download(string uri, CustomAssetBundleRequestOptions options)
    {
        var file = Downloader.TransformToFilePath(uri);

        // Worked out now: once the file has arrived there would seem to have been nothing to download.
        _ = BytesToDownload;
        if (options.IsComplete(file))
        {
            OnDownloadComplete(true);
            return;
        }
        if (File.Exists(file))
            File.Delete(file);
        Downloader.AddToDownloadQueue(
            uri,
            file,
            _downloadOnly,
            options.RetryCount,
            downloadedLengthReporter: count => _downloadedBytes = count,
            onComplete: OnDownloadComplete
        );

        void OnDownloadComplete(bool success)
        {
            if (!success)
                Fail("Download error");
            else if (_provideHandle.Location is DownloadOnlyLocation { LoadImmediately: false })
                Complete(null);
            else
                LoadAssetBundle(file);
        }
    }

    private void LoadAssetBundle(string path)
    {
        _requestOperation = Bundle.Load(path);
        _requestOperation.Completed += LocalRequestOperationCompleted;
    }

    private void LocalRequestOperationCompleted(Work<Bundle?> load) => CompleteBundleLoad(load.Finish());

    private void CompleteBundleLoad(Bundle? bundle)
    {
        _assetBundle = bundle;
        if (bundle is not null)
            Complete(this);
        else
            Fail("Invalid path");
    }

    private void Complete(CustomAssetBundleResource? result)
    {
        _completed = true;
        _provideHandle.Complete(result);
    }

    private void Fail(string reason)
    {
        _completed = true;
        _requestOperation = null;
        _provideHandle.Fail(new IOException($"{reason} in AssetBundleProvider: '{_transformedInternalId}'."));
    }

    private float PercentComplete() =>
        !_downloadOnly ? _requestOperation?.Progress ?? 0f
        : _completed ? 1f
        : BytesToDownload > 0 ? (float)_downloadedBytes / BytesToDownload
        : 0f;

    private DownloadProgress GetDownloadStatus() => new(_downloadedBytes, BytesToDownload, PercentComplete() >= 1f);

    private bool WaitForCompletionHandler()
    {
        GetAssetBundle();
        return _completed;
    }
}
