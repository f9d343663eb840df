using Keel.Rendering;

namespace Pilot.Looking;

/// <summary>Many pictures as one.</summary>
internal static class ContactSheet
{
    /// <summary>Lays pictures of one size out in rows, from the top left.</summary>
    public static Texture Join(IReadOnlyList<Texture> pictures, int columns)
    {
        columns = Math.Min(columns, pictures.Count);
        var (rows, height, rowBytes) = (
            (pictures.Count + columns - 1) / columns,
            pictures[0].Height,
            pictures[0].Width * 4
        );
        var pixels = new byte[rows * height * columns * rowBytes];
        for (var i = 0; i < pictures.Count; i++)
        for (var y = 0; y < height; y++)
        {
            var line = (rows - 1 - i / columns) * height + y;
            pictures[i]
                .Pixels.Slice(y * rowBytes, rowBytes)
                .CopyTo(pixels.AsSpan((line * columns + i % columns) * rowBytes));
        }
        return new Texture(columns * pictures[0].Width, rows * height, pixels);
    }
}
