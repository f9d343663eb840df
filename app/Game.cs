using Keel.Desktop;
using ProjectRuntime;
using Publisher.Offline;

namespace Vantry;

/// <summary>Wires the engine, the window and the baked content together.</summary>
internal static class Game
{
    public const string Title = "Vantry";

    /// <summary>Plays until the window is closed or the token says stop, and returns the exit code.</summary>
    public static int Run(string dataFolder, Vector2 size, string? scene, CancellationToken stop)
    {
        using var engine = new Engine(
            new EngineOptions
            {
                DataFolder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataFolder)),
                ContentFolder = Path.Combine(AppContext.BaseDirectory, "content"),
                Seed = Random.Shared.Next(),
            }
        );
        ConsoleOutput.Attach();

        try
        {
            if (scene is not null && AssetStore.Current.Catalogue.Find(scene)?.Type != typeof(Template))
                return Fail($"There is no scene called \"{scene}\".");

            using var host = new DesktopHost(new DesktopOptions { Title = Title, Size = size });
            Launcher.Start(new OfflineSdk(), scene);
            host.Run(stop);
            return 0;
        }
        catch (DesktopException error)
        {
            return Fail(error.Message);
        }
    }

    private static int Fail(string message)
    {
        Console.Error.WriteLine(message);
        return 1;
    }
}
