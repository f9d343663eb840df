using System.Text.Json;

namespace Keel;

/// <summary>All that an importer left for one asset.</summary>
/// <param name="Address">What the asset is loaded by.</param>
/// <param name="Bytes">The baked file; empty when the asset has none.</param>
/// <param name="Dependencies">The assets it stands on, already loaded, in the order in which the importer named them.</param>
/// <param name="Details">The importer's values from the catalogue; undefined when it gave none.</param>
public sealed record AssetSource(
    string Address,
    byte[] Bytes,
    IReadOnlyList<object>? Dependencies = null,
    JsonElement Details = default
)
{
    public T Dependency<T>(int index = 0) => (T)Dependencies![index];
}
