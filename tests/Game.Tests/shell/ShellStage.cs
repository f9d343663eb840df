using ProjectRuntime.Managers;
using ProjectRuntime.Scenes;
using Publisher.Offline;

namespace Game.Tests.Shell;

/// <summary>The game at its title, once that has eased in.</summary>
public sealed class ShellStage : GameStage
{
    /// <summary>Far enough for Start to lead to the map, with no tutorial waiting there.</summary>
    public const string PastTheFirstMission = """{"CompletedMissions":[1],"CompletedTutorials":[1,2]}""";

    /// <param name="save">The settings file's inner JSON; none for a fresh install.</param>
    /// <param name="trouble">What goes wrong with the publisher's SDK.</param>
    public ShellStage(string? save = null, OfflineTrouble? trouble = null)
        : base(() => Write(save), trouble) => Run(2);

    public void PressStart() => this.Click(WaitFor<PnlTitle>().StartButton);

    private static void Write(string? save)
    {
        if (save is not null)
            SettingsFile.Write(SettingsManager.FilePath, save);
    }
}
