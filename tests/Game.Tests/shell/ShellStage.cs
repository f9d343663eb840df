using ProjectRuntime;
using ProjectRuntime.Managers;
using ProjectRuntime.Scenes;
using Publisher.Offline;

namespace Game.Tests.Shell;

/// <summary>The real game, started as the application starts it and run up to its title.</summary>
public sealed class ShellStage : ContentStage
{
    /// <summary>Far enough for Start to lead to the map, with no tutorial waiting there.</summary>
    public const string PastTheFirstMission = """{"CompletedMissions":[1],"CompletedTutorials":[1,2]}""";

    /// <param name="save">The settings file's inner JSON; none for a fresh install.</param>
    /// <param name="trouble">What goes wrong with the publisher's SDK.</param>
    public ShellStage(string? save = null, OfflineTrouble? trouble = null)
        : base(dataFolder: null, seed: 1)
    {
        if (save is not null)
            SettingsFile.Write(SettingsManager.FilePath, save);

        Launcher.Start(Sdk = new RecordedSdk(trouble));
        WaitFor<PnlTitle>();
        Run(2);
    }

    public RecordedSdk Sdk { get; }

    public void PressStart() => this.Click(WaitFor<PnlTitle>().StartButton);
}
