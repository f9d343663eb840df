namespace Keel;

/// <summary>How far a download has come.</summary>
public readonly record struct DownloadProgress(long DownloadedBytes, long TotalBytes, bool IsDone)
{
    /// <summary>From 0 to 1.</summary>
    public float Fraction =>
        TotalBytes > 0 ? Math.Min(1f, (float)DownloadedBytes / TotalBytes)
        : IsDone ? 1f
        : 0f;
}
