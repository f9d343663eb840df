/*
 * Checks how a device is given a graphics level from 0 to 2 by its GPU, memory and processor, and
 * how a stored level is applied. Each test brings up its own stage and sets the device or writes
 * the settings file before it touches SettingsManager, since the result depends on what is in
 * place by then.
 */
using Keel.Rendering;
using ProjectRuntime.Managers;

namespace Game.Tests.Shell;

public sealed class GraphicsLevelTests
{
    /// <summary>
    /// The Adreno rows sit on both sides of a step: 620 gives 0 and 621 gives 1, 650 gives 1 and
    /// 651 gives 2. An Adreno without a number ranks lowest, but an unknown vendor ranks highest,
    /// even when its number is too large for an int.
    /// </summary>
    [Theory]
    [InlineData("Qualcomm", "Adreno (TM) 620", 0)]
    [InlineData("Qualcomm", "Adreno (TM) 621", 1)]
    [InlineData("Qualcomm", "Adreno (TM) 650", 1)]
    [InlineData("Qualcomm", "Adreno (TM) 651", 2)]
    [InlineData("Qualcomm", "Adreno", 0)]
    [InlineData("ARM", "Mali-G710", 2)]
    [InlineData("ARM", "Mali-G71", 1)]
    [InlineData("ARM", "Mali-G52", 1)]
    [InlineData("ARM", "Mali-T880", 0)]
    [InlineData("Apple", "Apple A10 GPU", 0)]
    [InlineData("Apple", "Apple A11 GPU", 1)]
    [InlineData("Apple", "Apple A12 GPU", 2)]
    [InlineData("Apple", "Apple M1", 2)]
    [InlineData("Apple", "Apple M4 Pro", 2)]
    [InlineData("Other", "Model 3", 2)]
    [InlineData("Other", "No digits", 2)]
    [InlineData("Other", "Model 99999999999", 2)]
    public void A_gpu_is_ranked_by_its_names(string vendor, string name, int level)
    {
        using var stage = new Stage();
        Device.Current = new() { GpuVendor = vendor, GpuName = name };

        Assert.Equal(level, SettingsManager.GetGraphicsDeviceCapabilityLevel());
    }

    /// <summary>
    /// Android steps up just above 3072 and 4096 megabytes. On Linux 512 megabytes does not hold
    /// the level down, nor do 2 cores while the clock reads 0; with a clock of 3000, 4 cores do.
    /// </summary>
    [Theory]
    [InlineData(Platform.Android, 3072, 0, 8, 0)]
    [InlineData(Platform.Android, 3073, 0, 8, 1)]
    [InlineData(Platform.Android, 4096, 0, 8, 1)]
    [InlineData(Platform.Android, 4097, 0, 8, 2)]
    [InlineData(Platform.IPhone, 2048, 0, 8, 0)]
    [InlineData(Platform.IPhone, 2560, 0, 8, 1)]
    [InlineData(Platform.Linux, 512, 0, 2, 2)]
    [InlineData(Platform.Linux, 512, 1024, 8, 0)]
    [InlineData(Platform.Linux, 512, 3000, 4, 0)]
    [InlineData(Platform.Linux, 512, 2560, 5, 1)]
    [InlineData(Platform.Linux, 512, 2561, 5, 2)]
    public void A_device_is_as_good_as_its_weakest_part_and_never_starts_at_high(
        Platform platform,
        int megabytes,
        int megahertz,
        int cores,
        int level
    )
    {
        using var stage = new Stage();
        Device.Current = new()
        {
            Platform = platform,
            MemoryMegabytes = megabytes,
            ProcessorMegahertz = megahertz,
            ProcessorCount = cores,
        };

        Assert.Equal(level, SettingsManager.GetDeviceCapabilityLevel());
        // A device rated 2 still starts at 1, while 0 and 1 are taken as they are.
        Assert.Equal(Math.Min(level, 1), SettingsManager.Instance.Graphics);
    }

    [Theory]
    [InlineData(0, "Low")]
    [InlineData(2, "High")]
    [InlineData(99, "High")]
    public void A_stored_level_is_applied_and_logged(int stored, string name)
    {
        using var stage = new Stage();
        SettingsFile.Write(SettingsManager.FilePath, $$"""{"Graphics":{{stored}}}""");

        // The first touch alone must apply the level; 99 lies past the top and ends as High.
        _ = SettingsManager.Instance;

        Assert.Equal(name, Quality.Current.Name);
        Assert.EndsWith($"] {name}", Assert.Single(stage.Log).Text);
    }
}
