using Keel.Audio;

namespace TarnRuntime.Manager.Sound;

/// <summary>Finds each bus's mixer group and sets the mixer's four volumes. It takes them from 0 to 1.</summary>
public sealed class AudioMixerManager
{
    private const string VolumeMaster = nameof(VolumeMaster);
    private const string VolumeFx = nameof(VolumeFx);
    private const string VolumeMusic = nameof(VolumeMusic);
    private const string VolumeVoice = nameof(VolumeVoice);

    private readonly Dictionary<SoundBusTypes, SoundGroup> _groupsByBus = [];
    private SoundMixer? _masterMixer;

    /// <summary>Decibels for a volume. The natural logarithm makes it fall faster than the amplitude would.</summary>
    public static float GetLogVolume(float linearVolume) => 20 * MathF.Log(MathF.Max(linearVolume, 0.001f));

    /// <exception cref="ArgumentException">Two groups have the same name.</exception>
    public void Initialize(SoundMixer masterMixer)
    {
        _masterMixer = masterMixer;
        var groupsByName = masterMixer.Groups.ToDictionary(group => group.Name);
        foreach (var bus in Enum.GetValues<SoundBusTypes>())
            if (groupsByName.TryGetValue(bus.ToString(), out var group))
                _groupsByBus[bus] = group;
    }

    public void SetVolumeMain(float volume) => SetVolume(VolumeMaster, volume);

    public void SetVolumeFx(float volume) => SetVolume(VolumeFx, volume);

    public void SetVolumeMusic(float volume) => SetVolume(VolumeMusic, volume);

    public void SetVolumeVoice(float volume) => SetVolume(VolumeVoice, volume);

    /// <summary>Decibels, as the mixer holds them; 0 when it does not expose the volume.</summary>
    public float GetVolumeMain() => GetVolume(VolumeMaster);

    /// <inheritdoc cref="GetVolumeMain"/>
    public float GetVolumeFx() => GetVolume(VolumeFx);

    /// <inheritdoc cref="GetVolumeMain"/>
    public float GetVolumeMusic() => GetVolume(VolumeMusic);

    /// <inheritdoc cref="GetVolumeMain"/>
    public float GetVolumeVoice() => GetVolume(VolumeVoice);

    public SoundGroup? GetMixerGroup(SoundBusTypes soundBusTypes) => _groupsByBus.GetValueOrDefault(soundBusTypes);

    public void SetMixerGroupOutput(SoundSource? audioSource, SoundBusTypes soundBusTypes)
    {
        if (GetMixerGroup(soundBusTypes) is not { } group)
            D.LogWarning($"Missing mixer {soundBusTypes}");
        else if (!audioSource.IsAlive())
            D.LogWarning("AudioSource should not be null");
        else
            audioSource.Output = group;
    }

    private void SetVolume(string exposed, float volume) => _masterMixer?.SetVolume(exposed, GetLogVolume(volume));

    private float GetVolume(string exposed) => _masterMixer?.GetVolume(exposed) ?? 0;
}
