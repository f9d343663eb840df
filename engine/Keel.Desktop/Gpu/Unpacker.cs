using System.Runtime.CompilerServices;

namespace Keel.Desktop;

/// <summary>
/// Has workers unpack pictures whole as soon as they are read, so that the window's thread only hands each level of one
/// to the driver in one piece. The picture's load does not wait for it; the hand-over does.
/// </summary>
internal sealed class Unpacker : IDisposable
{
    /// <summary>
    /// What all pictures that wait to be handed over may hold at once. Beyond it a picture is unpacked row by row as it is
    /// handed over, which needs no memory of its own.
    /// </summary>
    private const long Budget = 48 << 20;

    /// <summary>
    /// A larger picture is always unpacked as it is handed over: whole, it would raise the peak of the process's memory by
    /// as much while the driver makes its own copy.
    /// </summary>
    private const long Largest = 24 << 20;

    /// <summary>
    /// A smaller picture is unpacked as it is handed over too, about as quickly. The C library's heap gives smaller blocks
    /// from the heap of the thread that asks, and a worker's heap keeps what the window's thread frees there.
    /// </summary>
    private const long Smallest = NativeHeap.LargeBlock;

    private readonly ConditionalWeakTable<Texture, Task<UnpackedTexture>> _waiting = [];
    private long _held;

    /// <summary>Has a worker unpack a picture that has just been read, if the budget has room for it. On any thread.</summary>
    public void Start(Texture texture)
    {
        var (_, length) = UnpackedTexture.Layout(texture);
        if (length is < Smallest or > Largest)
            return;

        if (Interlocked.Add(ref _held, length) > Budget)
        {
            Interlocked.Add(ref _held, -length);
            return;
        }
        _waiting.AddOrUpdate(
            texture,
            Task.Run(() => UnpackedTexture.Of(texture, () => Interlocked.Add(ref _held, -length)))
        );
    }

    /// <summary>
    /// The picture's texels, once unpacked, if a worker has been unpacking them; the caller disposes them. None if the data
    /// was damaged, which the caller then meets, and reports, as it unpacks the picture itself.
    /// </summary>
    public UnpackedTexture? Take(Texture texture)
    {
        if (!_waiting.TryGetValue(texture, out var unpacking) || !_waiting.Remove(texture))
            return null;

        try
        {
            return unpacking.GetAwaiter().GetResult();
        }
        catch (Exception)
        {
            return null;
        }
    }

    /// <summary>Whether a worker has been unpacking the picture, and it has not been taken.</summary>
    public bool Holds(Texture texture) => _waiting.TryGetValue(texture, out _);

    /// <summary>Frees what a picture that will not be handed over holds.</summary>
    public void Drop(Texture texture) => Take(texture)?.Dispose();

    public void Dispose()
    {
        foreach (var (texture, _) in _waiting.ToArray())
            Drop(texture);
    }
}
