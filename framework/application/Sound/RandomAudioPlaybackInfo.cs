using Keel.Audio;
using TarnRuntime.Application.Manager.Resource;

namespace TarnRuntime.Manager.Sound;

/// <summary>A sound that is one of several clips by chance. A clip that has been drawn stays loaded with it.</summary>
public sealed class RandomAudioPlaybackInfo : AudioPlaybackInfo
{
    private readonly Dictionary<string, Task<SoundClip?>> _loads = [];

    [Address]
    public List<string> SoundFiles { get; set; } = [];

    public void SetSoundFilesList(IEnumerable<string> soundFiles) => SoundFiles = [.. soundFiles];

    public override async Task<SoundClip?> GetAudioClip()
    {
        if (SoundFiles.Count == 0)
            ConsoleLog.Error($"No Soundfiles provided. RandomAudioPlaybackInfo:{Name}");
        var address = SoundFiles[Dice.Shared.Range(0, SoundFiles.Count)];

        // One reference for each clip: a gun would otherwise take a new one with every shot.
        if (_loads.GetValueOrDefault(address) is null or { IsCompleted: true, Result: null })
            _loads[address] = ResourceLoader.LoadAsync<SoundClip>(address);
        return await _loads[address];
    }

    protected override void OnUnloaded()
    {
        foreach (var load in _loads.Values)
            ReleaseAsync(load).Forget();
    }

    private static async Task ReleaseAsync(Task<SoundClip?> load)
    {
        if (await load is { } clip)
            ResourceLoader.Unload(clip);
    }
}
