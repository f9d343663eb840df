namespace Keel.Rendering;

/// <summary>What a quality level allows for cast shadows. Keel keeps these values but draws no shadow maps.</summary>
public sealed class ShadowSettings
{
    public bool FromMainLight { get; set; }

    public bool FromOtherLights { get; set; }

    public ShadowResolution MainLightResolution { get; set; } = ShadowResolution.Size1024;

    public ShadowResolution OtherLightsResolution { get; set; } = ShadowResolution.Size512;

    /// <summary>Where the first of two cascades ends, as a share of <see cref="Distance"/>.</summary>
    public float TwoCascadeSplit { get; set; } = 0.3f;

    /// <summary>Where the first three of four cascades end.</summary>
    public Vector3 FourCascadeSplits { get; set; } = new(0.1f, 0.25f, 0.5f);

    public bool Soft { get; set; }

    /// <summary>World units from the camera.</summary>
    public float Distance { get; set; } = 60f;
}
