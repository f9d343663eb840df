using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;

namespace Keel.Desktop;

/// <summary>
/// A picture's texels and those of its smaller copies, unpacked whole by a worker as soon as the picture is read, so that
/// the window's thread only hands each level to the driver in one piece. They lie outside the managed heap: they never wake the
/// collector, and are given back as soon as the GPU has them.
/// </summary>
internal sealed unsafe class UnpackedTexture : IDisposable
{
    /// <summary>
    /// What all pictures that wait to be handed over may hold at once. Beyond it a picture is unpacked row by row as it
    /// is handed over, which needs no memory of its own.
    /// </summary>
    private const long Budget = 48 << 20;

    /// <summary>
    /// A larger picture is always unpacked as it is handed over: whole, it would raise the peak of the process's memory by
    /// as much while the driver makes its own copy.
    /// </summary>
    private const long Largest = 24 << 20;

    /// <summary>
    /// A smaller picture is unpacked as it is handed over too, as quickly. Memory of this size comes from the heap of the
    /// thread that asks for it, and a worker's heap keeps what the window's thread frees there.
    /// </summary>
    private const long Smallest = 2 << 20;

    private static readonly ConditionalWeakTable<Texture, Task<UnpackedTexture>> s_waiting = [];
    private static long s_held;

    private readonly long[] _offsets;
    private readonly long _length;
    private byte* _texels;

    private UnpackedTexture(Texture texture, long[] offsets, long length)
    {
        (_offsets, _length) = (offsets, length);
        _texels = (byte*)NativeMemory.Alloc((nuint)length);
        var texelBytes = texture.IsGrey ? 1 : 4;
        var levels = offsets.Length;
        var mipmaps = levels > 1 ? new Mipmaps(texture.Width, texture.Height, texelBytes, Keep) : null;
        texture.ReadRows(
            (y, texels) =>
            {
                Keep(0, y, texels);
                mipmaps?.Add(y, texels);
            }
        );

        void Keep(int level, int y, ReadOnlySpan<byte> texels) =>
            texels.CopyTo(new Span<byte>(_texels + _offsets[level] + (long)y * texels.Length, texels.Length));
    }

    ~UnpackedTexture() => Free();

    /// <summary>
    /// Has a worker unpack a picture that has just been read, if the budget has room for it, for <see cref="Take"/> to
    /// find. On any thread. The picture's load does not wait for it.
    /// </summary>
    public static void Start(Texture texture)
    {
        var levels = texture.HasMipmaps ? Mipmaps.LevelCount(texture.Width, texture.Height) : 1;
        var offsets = new long[levels];
        var length = 0L;
        for (var level = 0; level < levels; level++)
        {
            offsets[level] = length;
            length +=
                (long)Math.Max(texture.Width >> level, 1)
                * Math.Max(texture.Height >> level, 1)
                * (texture.IsGrey ? 1 : 4);
        }

        if (length is < Smallest or > Largest)
            return;

        // Given back by the texels as they are freed, also if unpacking them fails.
        if (Interlocked.Add(ref s_held, length) > Budget)
        {
            Interlocked.Add(ref s_held, -length);
            return;
        }
        s_waiting.AddOrUpdate(texture, Task.Run(() => new UnpackedTexture(texture, offsets, length)));
    }

    /// <summary>
    /// The picture's texels, once unpacked, if a worker has been unpacking them; the caller disposes them. None if the data
    /// was damaged, which the caller finds again as it unpacks the picture itself.
    /// </summary>
    public static UnpackedTexture? Take(Texture texture)
    {
        if (!s_waiting.TryGetValue(texture, out var unpacking) || !s_waiting.Remove(texture))
            return null;

        try
        {
            return unpacking.GetAwaiter().GetResult();
        }
        catch (Exception)
        {
            // Unpacked again as it is handed over, the picture meets the same fault, and that reports it.
            return null;
        }
    }

    public static bool Waits(Texture texture) => s_waiting.TryGetValue(texture, out _);

    /// <summary>A level's rows from the bottom up, with no gaps between them.</summary>
    public nint Level(int level) => (nint)(_texels + _offsets[level]);

    public void Dispose()
    {
        Free();
        GC.SuppressFinalize(this);
    }

    private void Free()
    {
        if (_texels is null)
            return;

        NativeMemory.Free(_texels);
        _texels = null;
        Interlocked.Add(ref s_held, -_length);
    }
}
