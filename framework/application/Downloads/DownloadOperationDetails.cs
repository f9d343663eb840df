namespace TarnRuntime.Application.Manager.Resource;

/// <summary>One request to the <see cref="CustomAssetBundleDownloader"/>.</summary>
/// <param name="DownloadOnly">True for a background request, false for a bundle that is wanted now.</param>
/// <param name="RequestUri">The address to fetch.</param>
/// <param name="DestinationFile">The full path to write to.</param>
/// <param name="MaxRetries">Extra attempts after a stall or a connection error.</param>
/// <param name="TotalLengthReporter">Receives the length that the server announces.</param>
/// <param name="DownloadedLengthReporter">Receives the bytes written so far.</param>
/// <param name="OnComplete">Called once, with whether the file arrived.</param>
public readonly record struct DownloadOperationDetails(
    bool DownloadOnly,
    string RequestUri,
    string DestinationFile,
    int MaxRetries,
    Action<long>? TotalLengthReporter,
    Action<long>? DownloadedLengthReporter,
    Action<bool>? OnComplete
);
