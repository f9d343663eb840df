/*
 * Plays one session and turns its end into an exit code: 0 for a normal end, 1 after an error line
 * on the console. The engine is made first, because the window's host takes Engine.Current as it
 * is constructed. Missing content arrives either as a thrown exception or as a console line that
 * carries one, and both end in the same message.
 */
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
        using var end = CancellationTokenSource.CreateLinkedTokenSource(stop);
        using var engine = new Engine(
            new EngineOptions
            {
                DataFolder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataFolder)),
                ContentFolder = EngineOptions.InstalledContent,
                Seed = Random.Shared.Next(),
            }
        );
        // Comes before the first Fail, which only writes to the console log and needs this
        // listener to reach the terminal.
        ConsoleOutput.Attach();

        if (!DataFolder.TryClaim())
            return Fail(
                $"{Title} is already running on {DataFolder.Current}. Close that one, or give another --data-dir."
            );

        MissingContentException? lack = null;
        ConsoleLog.Written += EndIfStranded;

        try
        {
            // An unknown name gives null here, which differs from typeof(Template) just as an
            // asset of another type does.
            if (scene is not null && AssetStore.Current.Catalogue.Find(scene)?.Type != typeof(Template))
                return Fail($"There is no scene called \"{scene}\".");

            using var host = new DesktopHost(new DesktopOptions { Title = Title, Size = size });
            Launcher.Start(new OfflineSdk(), scene);
            host.Run(end.Token);
            return lack is null ? 0 : Fail(lack);
        }
        catch (MissingContentException error)
        {
            return Fail(error);
        }
        catch (DesktopException error)
        {
            return Fail(error.Message);
        }

        void EndIfStranded(ConsoleLine line)
        {
            if (line.Exception is not MissingContentException { IsVital: true } vital)
                return;

            // The first loss is the one told to the player. Cancelling ends host.Run between
            // frames, not within one.
            lack ??= vital;
            end.Cancel();
        }
    }

    private static int Fail(MissingContentException lack) =>
        Fail(
            $"{Title} cannot go on: \"{lack.Address}\" is missing or damaged. Install the game again; your progress is kept."
        );

    private static int Fail(string message)
    {
        ConsoleLog.Error(message);
        return 1;
    }
}
