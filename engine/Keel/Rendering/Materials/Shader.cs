using System.Reflection;
using System.Text;

namespace Keel.Rendering;

/// <summary>
/// A GLSL 3.30 program in one text, which is compiled once with <c>VERTEX</c> and once with <c>FRAGMENT</c> defined,
/// and for a skinned mesh with <c>SKINNED</c> as well.
/// </summary>
public sealed class Shader(string source) : Asset, IBakedAsset<Shader>
{
    /// <summary>Without a version line, and with its includes filled in.</summary>
    public string Source { get; } = source;

    /// <summary>A new copy of one of the engine's own shaders, such as "blur". The caller destroys it.</summary>
    public static Shader BuiltIn(string name) => FromResource(typeof(Shader).Assembly, name);

    /// <summary>Reads a shader that is embedded in an assembly under that name.</summary>
    public static Shader FromResource(Assembly assembly, string name)
    {
        using var text = new StreamReader(
            assembly.GetManifestResourceStream(name)
                ?? throw new ArgumentException($"There is no shader \"{name}\".", nameof(name))
        );
        return new Shader(text.ReadToEnd()) { Name = name };
    }

    public static Shader Read(AssetSource source) => new(Encoding.UTF8.GetString(source.Bytes));
}
