namespace Keel.Rendering;

/// <summary>Colours the edges of the picture, beneath the interface, while it is switched on.</summary>
public sealed class Vignette : Component
{
    private static readonly Slot<List<Vignette>> s_running = new(() => []);

    public static IReadOnlyList<Vignette> Running => s_running.Value;

    public Color Color { get; set; } = Color.Black;

    /// <summary>From 0, which shows nothing, to 1, which reaches the middle.</summary>
    public float Intensity { get; set; }

    protected override void OnEnabled() => s_running.Value.Add(this);

    protected override void OnDisabled() => s_running.Value.Remove(this);
}
