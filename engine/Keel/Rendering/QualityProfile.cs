namespace Keel.Rendering;

/// <summary>The renderer's settings at one quality level.</summary>
public sealed class QualityProfile(string name, Antialiasing antialiasing)
{
    public string Name { get; } = name;

    public Antialiasing Antialiasing { get; } = antialiasing;

    /// <summary>The world's resolution over the screen's. The interface is always drawn at the screen's own.</summary>
    public float RenderScale { get; set; } = 1f;

    public ShadowSettings Shadows { get; } = new();
}
