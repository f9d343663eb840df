namespace Pilot.Measuring;

/// <summary>What one frame took, from its events to its swap.</summary>
/// <param name="Bytes">Allocated on any thread.</param>
/// <param name="FullCollections">Those of the oldest generation.</param>
internal readonly record struct FrameCost(double Milliseconds, long Bytes, int FullCollections);
