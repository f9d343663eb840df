namespace Keel.Desktop;

/// <summary>What drawing a picture took.</summary>
public readonly record struct DrawStatistics(int DrawCalls, int Triangles);
