using Keel.Rendering;

namespace ProjectRuntime.Battle;

/// <summary>Sets a sea's light, swell and foam for every shader, for as long as it is switched on.</summary>
public sealed class SeaLight : Component
{
    /// <summary>By the name of the uniform.</summary>
    public Dictionary<string, Color> Colors { get; set; } = [];

    /// <inheritdoc cref="Colors"/>
    public Dictionary<string, Vector4> Vectors { get; set; } = [];

    protected override void OnEnabled()
    {
        foreach (var (name, color) in Colors)
            PropertyBlock.Globals.Set(ShaderProperty.Named(name), color);
        foreach (var (name, vector) in Vectors)
            PropertyBlock.Globals.Set(ShaderProperty.Named(name), vector);
    }

    protected override void OnDisabled()
    {
        foreach (var name in Colors.Keys.Concat(Vectors.Keys))
            PropertyBlock.Globals.Remove(ShaderProperty.Named(name));
    }
}
