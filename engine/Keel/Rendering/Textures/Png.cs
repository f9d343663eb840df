/*
 * Builds a PNG in memory: signature, header, packed rows, then an empty end chunk. CompressRows
 * stores each byte as its difference from the pixel to the left, the one filter that PngFile's
 * quick path undoes. WriteChunk frames each chunk with its length and checksum.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace Keel.Rendering;

/// <summary>Writes PNG files.</summary>
public static class Png
{
    internal const byte DifferenceFromLeft = 1;

    /// <summary>The file for a readable colour texture, without its alpha.</summary>
    public static byte[] Encode(Texture texture)
    {
        var file = new MemoryStream();
        file.Write([0x89, .. "PNG\r\n\x1a\n"u8]);
        WriteChunk(file, [.. "IHDR"u8, .. BigEndian(texture.Width), .. BigEndian(texture.Height), 8, 2, 0, 0, 0]);
        WriteChunk(file, [.. "IDAT"u8, .. CompressRows(texture)]);
        WriteChunk(file, "IEND"u8);
        return file.ToArray();
    }

    private static byte[] CompressRows(Texture texture)
    {
        var compressed = new MemoryStream();
        // Closed before ToArray, since the deflater writes its last bytes on closing.
        using (var deflater = new ZLibStream(compressed, CompressionLevel.Optimal))
        {
            var line = new byte[1 + texture.Width * 3];
            line[0] = DifferenceFromLeft;
            // Texture rows run from the bottom up, the file's from the top down.
            for (var y = texture.Height - 1; y >= 0; y--)
            {
                var row = texture.Pixels.Slice(y * texture.Width * 4, texture.Width * 4);
                for (var i = 0; i < texture.Width * 3; i++)
                {
                    // Steps over alpha: i = 4 gives 5, the second pixel's green.
                    var at = i / 3 * 4 + i % 3;
                    // The cast wraps: 10 after 20 is stored as 246, and adding 20 gives 10 again.
                    line[1 + i] = (byte)(row[at] - (at < 4 ? 0 : row[at - 4]));
                }
                deflater.Write(line);
            }
        }
        return compressed.ToArray();
    }

    private static void WriteChunk(Stream file, ReadOnlySpan<byte> nameAndData)
    {
        var checksum = uint.MaxValue;
        foreach (var value in nameAndData)
        {
            checksum ^= value;
            for (var bit = 0; bit < 8; bit++)
                checksum = checksum >> 1 ^ (checksum & 1) * 0xEDB88320;
        }

        // The length leaves out the name's four bytes; the checksum covers them.
        file.Write(BigEndian(nameAndData.Length - 4));
        file.Write(nameAndData);
        file.Write(BigEndian((int)~checksum));
    }

    private static byte[] BigEndian(int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(bytes, value);
        return bytes;
    }
}
