namespace TarnRuntime.Manager.Sound;

/// <summary>Refuses a sound that has only just started: ten hits in one frame would be one hit ten times as loud.</summary>
public class SoundDuplicateHandler : Component
{
    /// <summary>Seconds of real time.</summary>
    public const float Gap = 1 / 15f;

    private readonly Dictionary<string, float> _lastStarts = [];

    public bool CanPlaySound(string soundName) =>
        !_lastStarts.TryGetValue(soundName, out var start) || Clock.RealTime - start > Gap;

    public void PlayingSound(string soundName) => _lastStarts[soundName] = Clock.RealTime;
}
