/*
 * Joins, crops and halves textures on their raw bytes, four to a pixel with no gap between rows.
 * Rows run from the bottom up, so row 0 is a picture's lowest. Each method fills a new array for a
 * new texture and only reads its input.
 */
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
            // Rows of pictures count from the top but lines of pixels from the bottom, so the
            // order is turned over: of five pictures in three columns, index 4 lands in picture
            // row 0, column 1.
            var line = (rows - 1 - i / columns) * height + y;
            pictures[i]
                .Pixels.Slice(y * rowBytes, rowBytes)
                .CopyTo(pixels.AsSpan((line * columns + i % columns) * rowBytes));
        }
        return new Texture(columns * pictures[0].Width, rows * height, pixels);
    }

    public static Texture Crop(Texture picture, Rect part)
    {
        var (left, bottom, width, height) = ((int)part.Min.X, (int)part.Min.Y, (int)part.Size.X, (int)part.Size.Y);
        var pixels = new byte[width * height * 4];
        for (var y = 0; y < height; y++)
            picture
                .Pixels.Slice(((bottom + y) * picture.Width + left) * 4, width * 4)
                .CopyTo(pixels.AsSpan(y * width * 4));
        return new Texture(width, height, pixels);
    }

    public static Texture Halve(Texture picture)
    {
        var (width, height, rowBytes) = (picture.Width / 2, picture.Height / 2, picture.Width * 4);
        var whole = picture.Pixels;
        var pixels = new byte[width * height * 4];
        for (var i = 0; i < pixels.Length; i++)
        {
            // The first of the four source bytes to average, in the same channel: with width 2 and
            // rowBytes 16, i = 13 is pixel 3, channel 1, so at = 32 + 8 + 1 = 41.
            var at = i / 4 / width * 2 * rowBytes + i / 4 % width * 8 + i % 4;
            pixels[i] = (byte)((whole[at] + whole[at + 4] + whole[at + rowBytes] + whole[at + rowBytes + 4]) / 4);
        }
        return new Texture(width, height, pixels);
    }
}
