using Keel.Rendering;

namespace ProjectRuntime.Battle;

/// <summary>Drives the vignette on its own object, which is the red flash of a hit.</summary>
public sealed class VignetteController : Component
{
    // Looked up on demand: the first flash sets the intensity before the object has ever been switched on.
    private Vignette Vignette => field ??= Require<Vignette>();

    /// <summary>From 0 to 1.</summary>
    public void SetIntensity(float intensity) => Vignette.Intensity = intensity;
}
