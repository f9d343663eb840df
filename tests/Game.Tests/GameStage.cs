using ProjectRuntime;
using ProjectRuntime.Scenes;
using Publisher.Offline;

namespace Game.Tests;

/// <summary>The real game, started as the application starts it and run up to its title.</summary>
public abstract class GameStage : ContentStage
{
    /// <param name="prepare">Changes the save or the content before the game starts.</param>
    /// <param name="trouble">What goes wrong with the publisher's SDK.</param>
    protected GameStage(Action prepare, OfflineTrouble? trouble = null)
        : base(dataFolder: null, seed: 1)
    {
        prepare();
        Launcher.Start(Sdk = new RecordedSdk(trouble));
        WaitFor<PnlTitle>();
    }

    public RecordedSdk Sdk { get; }
}
