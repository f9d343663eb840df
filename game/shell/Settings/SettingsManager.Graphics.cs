using System.Text.RegularExpressions;
using Keel.Rendering;
using TarnRuntime.Util;

namespace ProjectRuntime.Managers;

public sealed partial class SettingsManager
{
    public const int Low = 0;
    public const int Normal = 1;
    public const int High = 2;

    /// <summary>The highest level that a fresh install starts at.</summary>
    public const int DefaultLevel = Normal;

    private static readonly string[] s_highArmGpus =
    [
        "G715",
        "G710",
        "G615",
        "G610",
        "G78",
        "G77",
        "G76",
        "G72",
        "G68",
    ];
    private static readonly string[] s_normalArmGpus = ["G510", "G57", "G52", "G71"];

    /// <summary>Stores a graphics level and applies it.</summary>
    public void SetQuality(int i)
    {
        Graphics = i;
        UpdateGraphicsQuality(i);
    }

    /// <summary>Applies a graphics level. One that the engine lacks counts as the nearest it has.</summary>
    public static void UpdateGraphicsQuality(int level)
    {
        level = Math.Clamp(level, Low, High);
        if (level == Quality.Level)
            return;

        Quality.Level = level;
        D.Log(Quality.Current.Name);
    }

    public static int GetDefaultGraphicLevel() => Math.Min(GetDeviceCapabilityLevel(), DefaultLevel);

    public static int GetDeviceCapabilityLevel() =>
        Math.Min(
            Math.Min(GetGraphicsDeviceCapabilityLevel(), GetMemoryCapabilityLevel()),
            GetProcessingCapabilityLevel()
        );

    public static int GetGraphicsDeviceCapabilityLevel()
    {
        var (vendor, name) = (Device.Current.GpuVendor, Device.Current.GpuName);
        var number = GpuNumber(name);

        if (vendor.Contains("Qualcomm"))
            return LevelOf(number, 620, 650);

        // The high ones come first because "G710" and "G715" contain "G71".
        if (vendor.Contains("ARM"))
            return s_highArmGpus.Any(name.Contains) ? High
                : s_normalArmGpus.Any(name.Contains) ? Normal
                : Low;

        // Apple's desktop chips count from 1 again, yet each outruns the phone chips numbered up to 11.
        return vendor.Contains("Apple") && !AppleDesktopChip.IsMatch(name) ? LevelOf(number, 10, 11) : High;
    }

    public static int GetMemoryCapabilityLevel() =>
        Device.Current.Platform switch
        {
            Platform.IPhone => LevelOf(Device.Current.MemoryMegabytes, 2048, 2560),
            Platform.Android => LevelOf(Device.Current.MemoryMegabytes, 3072, 4096),
            _ => High,
        };

    public static int GetProcessingCapabilityLevel() =>
        Device.Current switch
        {
            { ProcessorMegahertz: <= 0 } => High,
            { ProcessorCount: < 5 } => Low,
            var device => LevelOf(device.ProcessorMegahertz, 1024, 2560),
        };

    [GeneratedRegex(@"\d+")]
    private static partial Regex Digits { get; }

    [GeneratedRegex("M[1-9]")]
    private static partial Regex AppleDesktopChip { get; }

    private static int LevelOf(int value, int lastLow, int lastNormal) =>
        value > lastNormal ? High
        : value > lastLow ? Normal
        : Low;

    // A name without a readable number counts as its maker's oldest model.
    private static int GpuNumber(string name)
    {
        try
        {
            return Digits.Match(name) is { Success: true } digits ? StringUtil.ParseInt(digits.Value) : 0;
        }
        catch (InvalidDataException)
        {
            return 0;
        }
    }
}
