/*
 * Carries a started request to its outcome. Download enters it in _activeRequests under its
 * destination file, or merges its callbacks into the entry already there. DownloadAsync repeats
 * attempts while the connection fails and retries or the error handler allow it, and
 * OnOperationComplete then removes the entry and tells the listeners. Update counts these entries
 * against its limits, so each must stay for as long as its transfer runs.
 */
namespace TarnRuntime.Application.Manager.Resource;

public sealed partial class CustomAssetBundleDownloader
{
    private void Download(DownloadOperationDetails details)
    {
        if (_activeRequests.TryGetValue(details.DestinationFile, out var running))
        {
            // A second request for a file shares the outcome of the one that is already fetching it.
            _activeRequests[details.DestinationFile] = running with
            {
                DownloadedLengthReporter = running.DownloadedLengthReporter + details.DownloadedLengthReporter,
                TotalLengthReporter = running.TotalLengthReporter + details.TotalLengthReporter,
                OnComplete = running.OnComplete + details.OnComplete,
            };
            return;
        }
        _activeRequests[details.DestinationFile] = details;
        DownloadAsync(details).Forget();
    }

    private async Task DownloadAsync(DownloadOperationDetails details)
    {
        var file = details.DestinationFile;
        var success = false;
        try
        {
            if (LogDownloader)
                D.Log($"uri: {details.RequestUri}\nfile:{file}");

            FetchState outcome;
            do
            {
                var retries = 0;
                // The first try is not a retry: with MaxRetries at 3, up to 4 attempts run before
                // OnDownloadErrorAsync is asked, and a true answer starts the count at 0 again.
                do outcome = await AttemptAsync(details.RequestUri, file);
                while (outcome == FetchState.ConnectionError && ++retries <= details.MaxRetries);
            } while (outcome == FetchState.ConnectionError && OnDownloadErrorAsync is { } ask && await ask(file));
            success = outcome == FetchState.Succeeded;
        }
        finally
        {
            // Runs after an exception too, with success still false; a leftover entry would make
            // later requests for the file join a transfer that has ended.
            OnOperationComplete(file, success);
        }
    }

    /// <summary>One GET. A stall counts as a connection error.</summary>
    private async Task<FetchState> AttemptAsync(string requestUri, string file)
    {
        using var request = new Fetch(requestUri, file);
        var (received, stalledFor, isAnnounced) = (0L, 0f, false);
        while (!request.IsDone)
        {
            Report();
            await Wait.NextFrame();
            var before = received;
            received = request.BytesReceived;
            // Any new bytes reset the count, so a slow but moving transfer does not stall.
            stalledFor = received == before ? stalledFor + Clock.FrameTime : 0f;
            if (stalledFor > TimeOut && !request.IsDone)
                return FetchState.ConnectionError;
        }
        // The loop reports before it waits, so the bytes of the last frame need one more report.
        if (request.State == FetchState.Succeeded)
            Report();
        return request.State;

        void Report()
        {
            // Looked up on each report, because Download may have replaced the entry with one that
            // has more listeners.
            var listeners = _activeRequests[file];
            if (!isAnnounced && request.AnnouncedLength is { } length)
            {
                isAnnounced = true;
                listeners.TotalLengthReporter?.Invoke(length);
            }
            listeners.DownloadedLengthReporter?.Invoke(request.BytesReceived);
        }
    }

    private void OnOperationComplete(string file, bool success)
    {
        if (!success && LogDownloader)
            ConsoleLog.Error($"Download operation failed: {file}");
        // Removed before the callbacks run, so that one which requests the same file again starts
        // a new download.
        _activeRequests.TryRemove(file, out var details);
        foreach (var onComplete in Delegate.EnumerateInvocationList(details.OnComplete))
            ConsoleLog.Guard(() => onComplete(success));
    }
}
