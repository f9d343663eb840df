/*
 * Packs a choice of layers into the bits of an int; With returns a new set.
 */
namespace Keel;

/// <summary>A choice of layers: bit n stands for layer n.</summary>
public readonly record struct LayerSet(int Bits)
{
    public static LayerSet None => default;
    public static LayerSet All => new(-1);

    public static LayerSet Of(params ReadOnlySpan<string> names)
    {
        var set = None;
        foreach (var name in names)
            set = set.With(Layer.Named(name));
        return set;
    }

    /// <summary>
    /// The shift binds before the &amp;, so layer 3 tests Bits &amp; 8.
    /// </summary>
    public bool Contains(Layer layer) => (Bits & 1 << layer.Index) != 0;

    public LayerSet With(Layer layer) => new(Bits | 1 << layer.Index);
}
