namespace Keel.Rendering;

/// <summary>
/// Values for a shader's uniforms. A uniform takes the value of the view's block, or else of the material, or else of
/// <see cref="Globals"/>, or else the one that the shader declares.
/// </summary>
public sealed class PropertyBlock
{
    private static readonly Slot<PropertyBlock> s_globals = new(() => new PropertyBlock());

    private readonly Dictionary<ShaderProperty, (Vector4 Numbers, Texture? Texture)> _values = [];

    /// <summary>The values that every shader sees.</summary>
    public static PropertyBlock Globals => s_globals.Value;

    public bool IsEmpty => _values.Count == 0;

    public void Set(ShaderProperty property, float value) => Set(property, new Vector4(value, 0, 0, 0));

    public void Set(ShaderProperty property, Color value) => Set(property, value.ToVector());

    public void Set(ShaderProperty property, Vector4 value) => _values[property] = (value, null);

    public void Set(ShaderProperty property, Texture? value) => _values[property] = (default, value);

    /// <summary>Zero when it is not set.</summary>
    public Vector4 GetVector(ShaderProperty property) => FindVector(property) ?? default;

    public Vector4? FindVector(ShaderProperty property) =>
        _values.TryGetValue(property, out var value) ? value.Numbers : null;

    public Texture? GetTexture(ShaderProperty property) => _values.GetValueOrDefault(property).Texture;

    public void Remove(ShaderProperty property) => _values.Remove(property);

    /// <summary>Replaces all it holds by what another block holds.</summary>
    public void CopyFrom(PropertyBlock other)
    {
        if (other == this)
            return;

        _values.Clear();
        foreach (var (property, value) in other._values)
            _values[property] = value;
    }
}
