/*
 * Checks Texture.Read on PNG files from three sources: Png.Encode, packed files kept as text, and
 * a file built here chunk by chunk. The tests compare the decoded pixels as a flat run of bytes,
 * four per texel, so a wrong row order or channel order shows as a difference. The last test cuts
 * a file short and expects the read itself to fail.
 */
using System.IO.Compression;
using System.Text;
using Keel.Rendering;

namespace Keel.Tests.Rendering;

public sealed class TextureTests
{
    [Fact]
    public void A_texture_comes_back_from_its_png_the_same_way_up()
    {
        // All six texels differ, so a picture flipped or mirrored on the way would not match.
        byte[] pixels = [255, 0, 0, 255, 0, 200, 0, 255, 0, 0, 90, 255, 1, 2, 3, 255, 9, 8, 7, 255, 250, 5, 128, 255];

        var read = Texture.Read(new AssetSource("picture", Png.Encode(new Texture(2, 3, pixels))));

        Assert.Equal(new Vector2(2, 3), read.Size);
        Assert.Equal(pixels, read.Pixels.ToArray());
    }

    [Theory]
    [InlineData(
        "iVBORw0KGgoAAAANSUhEUgAAAAIAAAACCAYAAABytg0kAAAAGklEQVR4nGP8z8Dwn1tEjoGRk5OT4ft+zQYAKX8EuE3hX9wAAAAASUVORK5CYII="
    )] // as the Baker does
    [InlineData(
        "iVBORw0KGgoAAAANSUhEUgAAAAIAAAACCAYAAABytg0kAAAAGklEQVR4nGP8z8Dwn1tEjoGBk5OTgeGEUQMAJccD0rbpJMcAAAAASUVORK5CYII="
    )] // another filter from the second row on
    public void The_same_picture_comes_out_whichever_way_it_was_packed(string file) =>
        Assert.Equal(
            [0, 0, 0, 0, 0, 100, 25, 128, 255, 0, 0, 255, 10, 20, 30, 255],
            Texture.Read(new AssetSource("picture", Convert.FromBase64String(file))).Pixels.ToArray()
        );

    /// <summary>
    /// Each value is the sum of the differences so far in its own channel, modulo 256. Grey: 200,
    /// then 200 + 100 = 300 gives 44, then 54. In colour, the second texel's 9 + 255 = 264 gives 8.
    /// </summary>
    [Theory]
    [InlineData(0, new byte[] { 200, 100, 10 }, new byte[] { 200, 44, 54 })] // grey
    [InlineData(6, new byte[] { 200, 9, 9, 255, 100, 255, 0, 0 }, new byte[] { 200, 9, 9, 255, 44, 8, 9, 255 })]
    public void The_differences_that_the_baker_writes_add_up_channel_by_channel_past_255(
        byte kind,
        byte[] differences,
        byte[] texels
    )
    {
        var channels = kind == 0 ? 1 : 4;
        var rows = new MemoryStream();
        // The leading 1 is PNG's filter type for differences from the texel to the left. The block
        // must close before the rows are read, because the deflater writes out its last bytes only
        // then.
        using (var deflater = new ZLibStream(rows, CompressionLevel.Fastest))
            deflater.Write([1, .. differences]);

        // One row; the reader checks no checksums.
        var file = new MemoryStream();
        file.Write([0x89, .. "PNG\r\n\x1a\n"u8]);
        Chunk("IHDR", [0, 0, 0, (byte)(differences.Length / channels), 0, 0, 0, 1, 8, kind, 0, 0, 0]);
        Chunk("IDAT", rows.ToArray());
        Chunk("IEND", []);
        // The length goes into a single byte, so a chunk can hold at most 255 bytes here.
        void Chunk(string name, byte[] data) =>
            file.Write([0, 0, 0, (byte)data.Length, .. Encoding.ASCII.GetBytes(name), .. data, 0, 0, 0, 0]);

        Assert.Equal(texels, Texture.Read(new AssetSource("picture", file.ToArray())).Pixels.ToArray());
    }

    /// <summary>
    /// The closing chunk of a PNG takes 12 bytes, so cutting 20 also damages the chunk before it.
    /// Nothing asks for the pixels, so the error must come from Read.
    /// </summary>
    [Fact]
    public void A_png_that_is_cut_short_is_refused_when_it_is_loaded_and_not_when_it_is_drawn() =>
        Assert.Throws<InvalidDataException>(() =>
            Texture.Read(new AssetSource("picture", Png.Encode(new Texture(2, 2, new byte[16]))[..^20]))
        );
}
