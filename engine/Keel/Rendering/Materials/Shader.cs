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

    public static Shader Read(AssetSource source) => new(Encoding.UTF8.GetString(source.Bytes));
}
