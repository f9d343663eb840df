/*
 * Handles bundles inside the Android package. On old SDK levels BeginOperation sends a video
 * bundle through a copy in the downloader's folder, which is then loaded like any local file.
 */
namespace TarnRuntime.Application.Manager.Resource;

// Up to API level 27, Android cannot play a video out of a bundle inside the application's package.
public sealed partial class CustomAssetBundleResource
{
    private const int LastCopyingSdkLevel = 27;

    private static readonly Slot<int> s_androidSdkLevel = new(() => -1);

    /// <summary>
    /// Also keeps GetLoadInfo from treating such a path as a web download.
    /// </summary>
    private static bool IsPackaged(string path) => Downloader.Platform == Platform.Android && path.StartsWith("jar:");

    private static bool IsBundledVideoAssetBundle(string path) => IsPackaged(path) && path.Contains("_vids");

    /// <summary>
    /// Asked only after IsBundledVideoAssetBundle has held, since it throws without an Android
    /// runtime. The level is read once; -1 means not read yet.
    /// </summary>
    private static int GetSdkLevel()
    {
        if (s_androidSdkLevel.Value < 0)
        {
            var runtime =
                Device.Current.Android ?? throw new PlatformNotSupportedException("There is no Android runtime.");
            s_androidSdkLevel.Value = runtime.ReadStaticInt("android/os/Build$VERSION", "SDK_INT", "I");
        }
        return s_androidSdkLevel.Value;
    }

    private async Task BypassLoadBundledVideoAssetBundle(string path)
    {
        var file = $"{Downloader.DestinationFolder}/{Path.GetFileName(path)}";
        if (!File.Exists(file))
        {
            using var request = new Fetch(path, file);
            if (!await request.WaitAsync())
            {
                D.Log(request.Error);
                Fail("Download error");
                // Fail has already ended the provision, so no load may follow.
                return;
            }
        }
        LoadAssetBundle(file);
    }
}
