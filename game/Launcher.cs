using Publisher;

namespace ProjectRuntime;

/// <summary>The one way into the game, for the application, the Pilot and tests alike.</summary>
public static class Launcher
{
    /// <summary>Opens the boot scene on this thread's engine. The frames that the caller then runs bring up the title.</summary>
    /// <param name="scene">Another scene to open instead, for working on it alone.</param>
    public static void Start(IPublisherSdk sdk, string? scene = null)
    {
        PublisherSdk.Current = sdk;
        AssetStore.Current.OpenBootScene(scene);
    }
}
