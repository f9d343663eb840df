namespace TarnRuntime.Application.Manager.Resource;

/// <summary>Told how far a bulk download has come; the fraction runs from 0 to 1.</summary>
public delegate void DownloadReporter(float fraction, long downloadedBytes, long totalBytes);
