namespace Keel.Rendering;

/// <summary>A shader, the values of its uniforms, and how what it draws meets what is already there.</summary>
public sealed class Material : DataAsset
{
    [Content]
    private Dictionary<string, float> _floats = [];

    [Content]
    private Dictionary<string, Color> _colors = [];

    [Content]
    private Dictionary<string, Vector4> _vectors = [];

    [Content]
    private Dictionary<string, Texture> _textures = [];

    private PropertyBlock? _properties;

    public required Shader Shader { get; set; }

    public DrawQueue Queue { get; set; } = DrawQueue.Solid;

    /// <summary>The side of its triangles that is not drawn.</summary>
    public Culling Cull { get; set; } = Culling.Back;

    /// <summary>A second material that a mesh is drawn with as well, such as its outline.</summary>
    public Material? NextPass { get; set; }

    /// <summary>World units from the camera beyond which nothing is drawn with it.</summary>
    public float DrawDistance { get; set; } = float.MaxValue;

    /// <summary>The uniforms' values. A change shows on everything that has this material.</summary>
    public PropertyBlock Properties => _properties ??= CollectProperties();

    /// <summary>A copy to change freely. The caller destroys it.</summary>
    public Material Copy()
    {
        var copy = new Material
        {
            Name = Name,
            Shader = Shader,
            Queue = Queue,
            Cull = Cull,
            NextPass = NextPass,
            DrawDistance = DrawDistance,
        };
        copy.Properties.CopyFrom(Properties);
        return copy;
    }

    private PropertyBlock CollectProperties()
    {
        var block = new PropertyBlock();
        foreach (var (name, value) in _floats)
            block.Set(ShaderProperty.Named(name), value);
        foreach (var (name, value) in _colors)
            block.Set(ShaderProperty.Named(name), value);
        foreach (var (name, value) in _vectors)
            block.Set(ShaderProperty.Named(name), value);
        foreach (var (name, value) in _textures)
            block.Set(ShaderProperty.Named(name), value);
        return block;
    }
}
