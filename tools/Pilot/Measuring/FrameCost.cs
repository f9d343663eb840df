namespace Pilot.Measuring;

/// <summary>What one frame took, from its events to its swap.</summary>
/// <param name="Bytes">Allocated on any thread.</param>
/// <param name="FullCollections">Those of the oldest generation.</param>
/// <param name="PilotMilliseconds">
/// The player's thinking since the frame before ended, which a software renderer may spend finishing the picture that
/// waits to be shown.
/// </param>
internal readonly record struct FrameCost(
    double Milliseconds,
    long Bytes,
    int FullCollections,
    double PilotMilliseconds
);
