using System.Buffers.Binary;
using StbImageSharp;

namespace Keel.Rendering;

/// <summary>A picture that never changes. Texture coordinates run from 0 to 1 from its bottom left.</summary>
public class Texture : Asset, IBakedAsset<Texture>
{
    private byte[]? _file;
    private byte[]? _pixels;

    /// <param name="width">Texels.</param>
    /// <param name="height">Texels.</param>
    /// <param name="pixels">As <see cref="Pixels"/>; the texture keeps the array.</param>
    public Texture(int width, int height, byte[] pixels) =>
        (Width, Height, _pixels, IsGrey) = (width, height, pixels, pixels.Length == width * height);

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    /// <summary>
    /// Rows from the bottom up. A texel is red, green, blue and alpha with the colour multiplied by the alpha, so that
    /// filtering leaves no fringes; in a grey picture it is one byte. Empty when only the GPU has the picture.
    /// </summary>
    public ReadOnlySpan<byte> Pixels => _pixels ??= Decode(_file!).Data;

    public bool IsGrey { get; }

    /// <summary>Whether the picture tiles beyond its edges.</summary>
    public bool Repeats { get; init; }

    /// <summary>Whether smaller copies are kept for drawing it shrunk.</summary>
    public bool HasMipmaps { get; init; }

    /// <summary>Reads a PNG file. The details may set "repeats" (default false) and "mipmaps" (default true).</summary>
    public static Texture Read(AssetSource source)
    {
        var image = Decode(source.Bytes);
        return new Texture(image.Width, image.Height, image.Data)
        {
            _file = source.Bytes,
            Repeats = source.Details.Find("repeats")?.GetBoolean() ?? false,
            HasMipmaps = source.Details.Find("mipmaps")?.GetBoolean() ?? true,
        };
    }

    /// <summary>Lets the texels go, if they can be unpacked again should anybody ask: the GPU has its own copy.</summary>
    public void ForgetPixels()
    {
        if (_file is not null)
            _pixels = null;
    }

    /// <summary>One texel, its colour still multiplied by its alpha. Beyond the edges, the nearest one.</summary>
    public Color ColorAt(int x, int y)
    {
        if (Pixels.IsEmpty)
            throw new InvalidOperationException($"The texture \"{Name}\" is not readable.");

        var at = Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1);
        if (IsGrey)
            return Color.From(new Vector4(new Vector3(Pixels[at] / 255f), 1));

        return Color.Unpack(BinaryPrimitives.ReadUInt32LittleEndian(Pixels[(at * 4)..]));
    }

    /// <summary>The blend of the four texels round a texture coordinate.</summary>
    public Color Sample(Vector2 uv)
    {
        var point = uv * Size - new Vector2(0.5f);
        var (x, y) = ((int)MathF.Floor(point.X), (int)MathF.Floor(point.Y));
        return Color.Lerp(
            Color.Lerp(ColorAt(x, y), ColorAt(x + 1, y), point.X - x),
            Color.Lerp(ColorAt(x, y + 1), ColorAt(x + 1, y + 1), point.X - x),
            point.Y - y
        );
    }

    private static ImageResult Decode(byte[] file)
    {
        var image = ImageResult.FromMemory(file);
        if (image.Comp is not (ColorComponents.Grey or ColorComponents.RedGreenBlueAlpha))
            image = ImageResult.FromMemory(file, ColorComponents.RedGreenBlueAlpha);
        if (image.Comp != ColorComponents.Grey)
            Premultiply(image.Data);
        FlipRows(image.Data, image.Height);
        return image;
    }

    private static void Premultiply(Span<byte> rgba)
    {
        for (var at = 0; at < rgba.Length; at += 4)
        {
            var alpha = rgba[at + 3];
            for (var channel = at; alpha != 255 && channel < at + 3; channel++)
                rgba[channel] = (byte)((rgba[channel] * alpha + 127) / 255);
        }
    }

    private static void FlipRows(Span<byte> pixels, int rows)
    {
        var spare = new byte[pixels.Length / rows];
        for (var row = 0; row < rows / 2; row++)
        {
            var upper = pixels.Slice(row * spare.Length, spare.Length);
            var lower = pixels.Slice((rows - 1 - row) * spare.Length, spare.Length);
            upper.CopyTo(spare);
            lower.CopyTo(upper);
            spare.CopyTo(lower);
        }
    }
}
