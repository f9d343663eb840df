/*
 * Forwards each property to the quality level that is current when it is read or written. Nothing
 * is cached, checked or clamped here, so a value reaches the engine's settings just as the caller
 * gave it.
 */
using Keel.Rendering;

namespace TarnRuntime.Util;

/// <summary>The shadow and resolution settings of the quality level in use.</summary>
public static class EngineGraphicsSettingsHelper
{
    public static bool MainLightCastShadows
    {
        get => Shadows.FromMainLight;
        set => Shadows.FromMainLight = value;
    }

    public static bool AdditionalLightCastShadows
    {
        get => Shadows.FromOtherLights;
        set => Shadows.FromOtherLights = value;
    }

    public static ShadowResolution MainLightShadowResolution
    {
        get => Shadows.MainLightResolution;
        set => Shadows.MainLightResolution = value;
    }

    public static ShadowResolution AdditionalLightShadowResolution
    {
        get => Shadows.OtherLightsResolution;
        set => Shadows.OtherLightsResolution = value;
    }

    public static float Cascade2Split
    {
        get => Shadows.TwoCascadeSplit;
        set => Shadows.TwoCascadeSplit = value;
    }

    public static Vector3 Cascade4Split
    {
        get => Shadows.FourCascadeSplits;
        set => Shadows.FourCascadeSplits = value;
    }

    public static bool SoftShadowsEnabled
    {
        get => Shadows.Soft;
        set => Shadows.Soft = value;
    }

    public static float ShadowDistance
    {
        get => Shadows.Distance;
        set => Shadows.Distance = value;
    }

    /// <summary>
    /// Belongs to the quality level itself, so it bypasses the shadow settings that the other
    /// properties go through.
    /// </summary>
    public static float RenderScale
    {
        get => Quality.Current.RenderScale;
        set => Quality.Current.RenderScale = value;
    }

    /// <summary>
    /// Looked up anew on each access: a stored reference would still point at the former level's
    /// settings after the current level changes.
    /// </summary>
    private static ShadowSettings Shadows => Quality.Current.Shadows;
}
