namespace TarnRuntime.Manager.Sound;

/// <summary>Sorts buses into music and effects. <see cref="SoundBusTypes.None"/> counts as both.</summary>
public static class ExtensionsSoundBus
{
    public static bool IsMusic(this SoundBusTypes bus) => SoundBusTypes.Bgm.HasFlag(bus);

    public static bool IsSfx(this SoundBusTypes bus) => SoundBusTypes.Sfx.HasFlag(bus);
}
