using System.Runtime;

namespace Keel;

/// <summary>Control over managed memory, for the moments when a hitch goes unnoticed.</summary>
public static class Heap
{
    /// <summary>Makes the next full collection close the gaps between large objects too.</summary>
    public static void CompactLargeObjectsOnce() =>
        GCSettings.LargeObjectHeapCompactionMode = GCLargeObjectHeapCompactionMode.CompactOnce;

    /// <summary>Runs a full collection now.</summary>
    public static void Collect() => GC.Collect();
}
