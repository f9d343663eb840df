using TarnRuntime.Application.Manager.Resource;

namespace TarnRuntime.Manager.Sound;

/// <summary>The sound descriptions in use, by address. Requests for one address share one load.</summary>
public sealed class AudioPlaybackInfoManager
{
    private readonly Dictionary<string, ManagedAudioPlaybackInfo> _entries = [];

    /// <summary>The description at an address, with one reference on it, or none.</summary>
    public async Task<AudioPlaybackInfo?> GetAudioClip(string assetPath)
    {
        if (_entries.TryGetValue(assetPath, out var entry))
        {
            entry.IncreaseRef();
            while (entry is { AudioPlaybackInfo: null, FailedToLoad: false })
                await Wait.NextFrame();
            if (entry.FailedToLoad)
                Drop(assetPath, entry);
            return entry.AudioPlaybackInfo;
        }

        _entries[assetPath] = entry = new ManagedAudioPlaybackInfo();
        entry.IncreaseRef();
        try
        {
            return entry.AudioPlaybackInfo = await ResourceLoader.LoadAsync<AudioPlaybackInfo>(assetPath);
        }
        finally
        {
            entry.FailedToLoad = entry.AudioPlaybackInfo is null;
            if (entry.FailedToLoad)
                Drop(assetPath, entry);
        }
    }

    /// <summary>Gives one reference back and forgets the address, whoever else still uses it.</summary>
    public void DecreaseRef(string soundPath)
    {
        if (_entries.TryGetValue(soundPath, out var entry))
            Drop(soundPath, entry);
    }

    /// <summary>Gives one reference back, and forgets the address only with the last.</summary>
    public void Release(string soundPath)
    {
        if (_entries.GetValueOrDefault(soundPath) is { ReferenceCount: > 1 } shared)
            shared.DecreaseRef();
        else
            DecreaseRef(soundPath);
    }

    private void Drop(string assetPath, ManagedAudioPlaybackInfo entry)
    {
        entry.DecreaseRef();

        // After a failed load, the address may already belong to a new attempt.
        if (_entries.GetValueOrDefault(assetPath) == entry)
            _entries.Remove(assetPath);
    }
}
