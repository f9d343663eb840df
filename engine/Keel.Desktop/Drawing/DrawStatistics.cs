namespace Keel.Desktop;

/// <summary>What drawing a picture took.</summary>
/// <param name="SharedTriangles">Of the triangles, those that a second thread handed over.</param>
public readonly record struct DrawStatistics(int DrawCalls, int Triangles, int SharedTriangles = 0);
