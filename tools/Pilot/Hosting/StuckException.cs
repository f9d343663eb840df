namespace Pilot.Hosting;

/// <summary>The run cannot get to where it was going.</summary>
public sealed class StuckException(string message) : Exception(message);
