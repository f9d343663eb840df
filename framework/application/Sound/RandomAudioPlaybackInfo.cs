using Keel.Audio;
using TarnRuntime.Application.Manager.Resource;

namespace TarnRuntime.Manager.Sound;

/// <summary>A sound that is one of several clips by chance. A clip that has been drawn stays loaded.</summary>
public sealed class RandomAudioPlaybackInfo : AudioPlaybackInfo
{
    [Address]
    public List<string> SoundFiles { get; set; } = [];

    public void SetSoundFilesList(IEnumerable<string> soundFiles) => SoundFiles = [.. soundFiles];

    public override async Task<SoundClip?> GetAudioClip()
    {
        if (SoundFiles.Count == 0)
            ConsoleLog.Error($"No Soundfiles provided. RandomAudioPlaybackInfo:{Name}");
        return await ResourceLoader.LoadAsync<SoundClip>(SoundFiles[Dice.Shared.Range(0, SoundFiles.Count)]);
    }
}
