using TarnRuntime.Application.Manager.Resource;

namespace TarnRuntime.Manager.Sound;

/// <summary>One load of a sound description, and the number of its users.</summary>
public sealed class ManagedAudioPlaybackInfo
{
    public AudioPlaybackInfo? AudioPlaybackInfo { get; internal set; }

    public bool FailedToLoad { get; internal set; }

    public int ReferenceCount { get; private set; }

    public void IncreaseRef() => ReferenceCount++;

    /// <summary>Releases the description with its last user.</summary>
    public void DecreaseRef()
    {
        if (--ReferenceCount <= 0 && AudioPlaybackInfo is not null)
            ResourceLoader.Unload(AudioPlaybackInfo);
    }
}
