namespace Keel;

/// <summary>What the game runs on.</summary>
public sealed record Device
{
    private static readonly Slot<Device> s_current = new(() => new Device());

    /// <summary>This machine. The window layer adds the GPU's names once it has a graphics context.</summary>
    public static Device Current
    {
        get => s_current.Value;
        set => s_current.Value = value;
    }

    public Platform Platform { get; init; } = DetectPlatform();

    /// <summary>Empty without a window.</summary>
    public string GpuVendor { get; init; } = "";

    /// <summary>Empty without a window.</summary>
    public string GpuName { get; init; } = "";

    public int MemoryMegabytes { get; init; } = (int)(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes >> 20);

    /// <summary>0 when not reported, as on a desktop, whose clock rate changes by the moment.</summary>
    public int ProcessorMegahertz { get; init; }

    public int ProcessorCount { get; init; } = Environment.ProcessorCount;

    /// <summary>Null on every other platform.</summary>
    public IAndroidRuntime? Android { get; init; }

    private static Platform DetectPlatform() =>
        OperatingSystem.IsAndroid() ? Platform.Android
        : OperatingSystem.IsIOS() ? Platform.IPhone
        : OperatingSystem.IsMacOS() ? Platform.MacOS
        : OperatingSystem.IsWindows() ? Platform.Windows
        : Platform.Linux;
}
