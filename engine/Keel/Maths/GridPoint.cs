namespace Keel;

/// <summary>A point on a grid.</summary>
public readonly record struct GridPoint(int X, int Y);
