using System.Buffers.Binary;

namespace Keel.Rendering;

/// <summary>A picture that never changes. Texture coordinates run from 0 to 1 from its bottom left.</summary>
public class Texture : Asset, IBakedAsset<Texture>
{
    private readonly PngFile? _file;
    private byte[]? _pixels;

    /// <param name="width">Texels.</param>
    /// <param name="height">Texels.</param>
    /// <param name="pixels">As <see cref="Pixels"/>; the texture keeps the array.</param>
    public Texture(int width, int height, byte[] pixels) =>
        (Width, Height, _pixels, IsGrey) = (width, height, pixels, pixels.Length == width * height);

    private Texture(PngFile file) => (Width, Height, _file, IsGrey) = (file.Width, file.Height, file, file.IsGrey);

    public int Width { get; }

    public int Height { get; }

    public Vector2 Size => new(Width, Height);

    /// <summary>
    /// Rows from the bottom up. A texel is red, green, blue and alpha with the colour multiplied by the alpha, so that
    /// filtering leaves no fringes; in a grey picture it is one byte. Empty when only the GPU has the picture.
    /// </summary>
    public ReadOnlySpan<byte> Pixels => _pixels ??= Unpack();

    public bool IsGrey { get; }

    /// <summary>Whether the picture tiles beyond its edges.</summary>
    public bool Repeats { get; init; }

    /// <summary>Whether smaller copies are kept for drawing it shrunk.</summary>
    public bool HasMipmaps { get; init; }

    private int RowBytes => Width * (IsGrey ? 1 : 4);

    /// <summary>Reads a PNG file. The details may set "repeats" (default false) and "mipmaps" (default true).</summary>
    public static Texture Read(AssetSource source) =>
        new(new PngFile(source.Bytes))
        {
            Repeats = source.Details.Find("repeats")?.GetBoolean() ?? false,
            HasMipmaps = source.Details.Find("mipmaps")?.GetBoolean() ?? true,
        };

    /// <summary>
    /// Hands over <see cref="Pixels"/> row by row, in no set order and some perhaps twice. A picture from a file is never
    /// unpacked whole for this.
    /// </summary>
    public void ReadRows(RowHandler take)
    {
        if (_pixels is null)
            _file!.ReadRows(take);
        for (var y = 0; _pixels is { Length: > 0 } && y < Height; y++)
            take(y, _pixels.AsSpan(y * RowBytes, RowBytes));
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

    private byte[] Unpack()
    {
        var pixels = new byte[RowBytes * Height];
        ReadRows((y, texels) => texels.CopyTo(pixels.AsSpan(y * RowBytes)));
        return pixels;
    }
}
