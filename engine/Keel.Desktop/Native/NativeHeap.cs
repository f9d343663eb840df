using System.Runtime.InteropServices;

namespace Keel.Desktop;

/// <summary>The C library's allocator, which the graphics driver draws on.</summary>
internal static unsafe class NativeHeap
{
    private const int TrimThreshold = -1;
    private const int MapThreshold = -3;

    /// <summary>Blocks of this size and more are mapped on their own, and go back to the system as they are freed.</summary>
    public const int LargeBlock = 2 << 20;

    /// <summary>
    /// Mesa's software renderer allocates and frees megabytes every frame. By default glibc hands them back to the
    /// system each time, and faulting them in again makes every triangle three times as dear.
    /// </summary>
    public static void KeepFreedMemory()
    {
        if (
            !OperatingSystem.IsLinux()
            || !NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "mallopt", out var address)
        )
            return;

        var setOption = (delegate* unmanaged<int, int, int>)address;
        setOption(TrimThreshold, 48 << 20);
        setOption(MapThreshold, LargeBlock);
    }

    /// <summary>
    /// Hands what is free back to the system, on every thread's heap, past what <see cref="KeepFreedMemory"/> has each
    /// heap keep. A heap that another thread has freed much on holds it for that thread alone.
    /// </summary>
    public static void GiveBackFreeMemory()
    {
        if (
            OperatingSystem.IsLinux()
            && NativeLibrary.TryGetExport(NativeLibrary.GetMainProgramHandle(), "malloc_trim", out var address)
        )
            ((delegate* unmanaged<nuint, int>)address)(0);
    }
}
