/*
 * Defines the component and data types that the content tests fill from YAML. Gun covers
 * references to objects, components and assets, while Cargo covers value conversion, nesting and
 * collections. Several defaults are deliberately distinct from zero or null, so a test can tell an
 * omitted value from a written one.
 */
using System.Diagnostics.CodeAnalysis;

namespace Keel.Tests.Assets;

[Flags]
public enum Sides
{
    Port = 1,
    Starboard = 2,
    Bow = 4,
}

public sealed class Gun : Component
{
    /// <summary>
    /// The attribute opens a private field to content, where it is written as Rounds; the public
    /// property has no setter.
    /// </summary>
    [Content]
    private int _rounds = 6;

    public int Rounds => _rounds;
    public float Range { get; set; }
    public Transform? Muzzle { get; set; }
    public Gun? Twin { get; set; }
    public SceneObject? Wreck { get; set; }
    public Cargo? Cargo { get; set; }
    public Dictionary<string, Transform> Mounts { get; set; } = [];
    public List<int> Bursts { get; set; } = [];
}

public sealed class Cargo : DataAsset
{
    public int Weight { get; set; }
    public string? Mark { get; set; } = "unmarked";
    public Cargo? Inner { get; set; }
    public double Reach { get; set; }
    public Sides Sides { get; set; }
    public Vector2? Spot { get; set; }
    public Quaternion Turn { get; set; }
    public Color[] Paints { get; set; } = [];
    public Rect Hatch { get; set; }
    public Rect Lid { get; set; } = new(1, 2, 3, 4);
    public Layer Layer { get; set; }
    public LayerSet Hits { get; set; }
    public List<Curve> Curves { get; set; } = [];
    public Dictionary<Sides, List<Good>> Goods { get; set; } = [];
}

/// <summary>
/// Being abstract, it cannot be created itself, so a document must name a derived record with
/// "type".
/// </summary>
public abstract record Good;

public sealed record Barrel : Good
{
    public int Litres { get; init; }
    public Knot? Knot { get; init; }
}

public sealed record Knot(string Name) : IParsable<Knot>
{
    /// <summary>
    /// Upper-casing leaves a visible mark that the text was parsed here, since the constructor
    /// keeps its argument unchanged.
    /// </summary>
    public static Knot Parse(string s, IFormatProvider? provider) => new(s.ToUpperInvariant());

    /// <summary>
    /// Throwing makes a test fail if conversion goes through TryParse instead of Parse.
    /// </summary>
    public static bool TryParse(string? s, IFormatProvider? provider, [MaybeNullWhen(false)] out Knot result) =>
        throw new NotSupportedException();
}
