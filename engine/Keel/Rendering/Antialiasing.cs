namespace Keel.Rendering;

/// <summary>How the stairs along the edges of meshes are smoothed.</summary>
public enum Antialiasing
{
    None,

    /// <summary>Multisampled on a GPU; in software, where that triples a frame's cost, a filter along the edges.</summary>
    Cheapest,

    /// <summary>Four samples to a pixel.</summary>
    Multisampled,
}
