namespace TarnRuntime.Manager.Sound;

/// <summary><see cref="SoundDuplicateHandler"/> by its short name.</summary>
public sealed class SoundDupeHandler : SoundDuplicateHandler;
