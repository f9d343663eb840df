namespace Keel.Rendering;

/// <summary>Takes one row of a picture, counted from the bottom. The texels are good only during the call.</summary>
public delegate void RowHandler(int y, ReadOnlySpan<byte> texels);
