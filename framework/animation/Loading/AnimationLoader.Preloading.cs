namespace TarnRuntime.AnimationSystems;

public sealed partial class AnimationLoader
{
    private readonly Queue<(string Name, string Address)> _preloadClipsQueue = [];
    private bool _preloadingClip;

    /// <summary>Has the live loader fetch a clip when those queued before it are in.</summary>
    public static void QueueForPreload(string clipName, string clipAddress)
    {
        if (
            Live is { } loader
            && !loader._loadedClips.ContainsKey(clipName)
            && !loader._preloadClipsQueue.Contains((clipName, clipAddress))
        )
            loader._preloadClipsQueue.Enqueue((clipName, clipAddress));
    }

    /// <summary>Releases a clip and forgets it, so that the next request loads it again.</summary>
    public static void UnloadPreloadedAnimation(string clipName)
    {
        if (GetPreloadedAnimation(clipName) is not { } clip)
            return;

        Live!._loadedClips.Remove(clipName);
        Release(clip);
    }

    /// <summary>Starts on the next queued clip unless one is loading.</summary>
    public void TryPreloadAnimClip()
    {
        if (!_preloadingClip && _preloadClipsQueue.TryDequeue(out var next) && _loadedClips.TryAdd(next.Name, null))
            PreloadAsync(next.Name, next.Address).Forget();
    }

    protected override void OnFrame() => TryPreloadAnimClip();

    private async Task PreloadAsync(string name, string address)
    {
        _preloadingClip = true;
        try
        {
            await LoadAsync(_loadedClips, name, address, emptyEntryYields: true);
        }
        finally
        {
            _preloadingClip = false;
        }
    }
}
