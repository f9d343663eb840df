namespace Keel.Audio;

/// <summary>One engine's playing sources, and the output that they are heard on.</summary>
internal sealed class SoundSystem
{
    private static readonly Slot<SoundSystem> s_current = new(() => new SoundSystem());

    private SoundSystem() => Engine.Current.On(FramePhase.Sound, Step);

    public static SoundSystem Current => s_current.Value;

    public List<SoundSource> Playing { get; } = [];

    public SoundOutput? Output { get; set; }

    private void Step()
    {
        var seconds = Clock.RealFrameTime;
        var output = Output is { IsOpen: true } ? Output : null;

        // Backwards, because a source that ends leaves the list.
        for (var i = Playing.Count - 1; i >= 0; i--)
            Playing[i].Advance(seconds, output);
    }
}
