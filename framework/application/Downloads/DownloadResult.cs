namespace TarnRuntime.Application.Manager.Resource;

/// <summary>How a bulk download ended, and why if it failed.</summary>
public readonly record struct DownloadResult(bool Succeeded, Exception? Failure);
