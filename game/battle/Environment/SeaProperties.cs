/*
 * Names each uniform once for the scripts that share it: the speeds and scale are set on the
 * materials, the rest as globals for all shaders.
 */
using Keel.Rendering;

namespace ProjectRuntime.Battle;

/// <summary>The uniforms through which the environment's scripts drive the shaders.</summary>
internal static class SeaProperties
{
    public static readonly ShaderProperty Speed = ShaderProperty.Named("_Speed");
    public static readonly ShaderProperty Scale = ShaderProperty.Named("_Scale");
    public static readonly ShaderProperty NoiseSpeed = ShaderProperty.Named("_NoiseSpeed");
    public static readonly ShaderProperty FoamSpeed = ShaderProperty.Named("_FoamSpeed");
    public static readonly ShaderProperty FogColor = ShaderProperty.Named("_FogColor");
    public static readonly ShaderProperty FogLerpColor = ShaderProperty.Named("_FogLerpColor");
    public static readonly ShaderProperty FogAmt = ShaderProperty.Named("_FogAmt");
    public static readonly ShaderProperty FogOffset = ShaderProperty.Named("_FogOffset");
    public static readonly ShaderProperty Brightness = ShaderProperty.Named("_Brightness");
    /// <summary>
    /// X and Y are how far the noise has come, Z and W the same for the foam.
    /// </summary>
    public static readonly ShaderProperty SeaDrift = ShaderProperty.Named("_SeaDrift");
    /// <summary>
    /// X and Y are the way the clouds have come, Z and W their eased scale.
    /// </summary>
    public static readonly ShaderProperty CloudDrift = ShaderProperty.Named("_CloudDrift");
    /// <summary>
    /// Strength, bearing in degrees and a random shape number, then 0.
    /// </summary>
    public static readonly ShaderProperty Lightning = ShaderProperty.Named("_Lightning");
}
