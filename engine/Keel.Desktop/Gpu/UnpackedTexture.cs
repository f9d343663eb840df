using System.Runtime.InteropServices;

namespace Keel.Desktop;

/// <summary>
/// A picture's texels and those of its smaller copies, unpacked whole, each level's rows from the bottom up with no gaps
/// between them. They lie outside the managed heap: they never wake the collector, and go back as soon as the GPU has
/// them.
/// </summary>
internal sealed unsafe class UnpackedTexture : IDisposable
{
    private readonly long[] _offsets;
    private readonly Action _freed;
    private byte* _texels;

    /// <param name="freed">Called once, as the texels are freed.</param>
    private UnpackedTexture(long[] offsets, long length, Action freed)
    {
        _texels = (byte*)NativeMemory.Alloc((nuint)length);
        (_offsets, _freed) = (offsets, freed);
    }

    ~UnpackedTexture() => Free();

    /// <summary>The bytes of each level that a picture has, and where each begins.</summary>
    public static (long[] Offsets, long Length) Layout(Texture texture)
    {
        var offsets = new long[texture.HasMipmaps ? Mipmaps.LevelCount(texture.Width, texture.Height) : 1];
        var length = 0L;
        for (var level = 0; level < offsets.Length; level++)
        {
            offsets[level] = length;
            length +=
                (long)Math.Max(texture.Width >> level, 1)
                * Math.Max(texture.Height >> level, 1)
                * (texture.IsGrey ? 1 : 4);
        }
        return (offsets, length);
    }

    /// <summary>Unpacks the picture, making its smaller copies as the rows go by.</summary>
    /// <param name="freed">Called once, as the texels are freed; at once if they cannot be had.</param>
    public static UnpackedTexture Of(Texture texture, Action freed)
    {
        var (offsets, length) = Layout(texture);
        UnpackedTexture unpacked;
        try
        {
            unpacked = new UnpackedTexture(offsets, length, freed);
        }
        catch (OutOfMemoryException)
        {
            freed();
            throw;
        }

        try
        {
            Mipmaps.ReadLevels(texture, offsets.Length > 1, unpacked.Keep);
            return unpacked;
        }
        catch
        {
            unpacked.Dispose();
            throw;
        }
    }

    public nint Level(int level) => (nint)(_texels + _offsets[level]);

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Keep(int level, int y, ReadOnlySpan<byte> texels) =>
        texels.CopyTo(new Span<byte>(_texels + _offsets[level] + (long)y * texels.Length, texels.Length));

    private void Free()
    {
        if (_texels is null)
            return;

        NativeMemory.Free(_texels);
        _texels = null;
        _freed();
    }
}
