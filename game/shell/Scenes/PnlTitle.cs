using Keel.Ui;
using ProjectRuntime.Battle;
using ProjectRuntime.Extensions;
using ProjectRuntime.Managers;
using ProjectRuntime.Sdk;
using TarnRuntime.Application.Manager.Panel;

namespace ProjectRuntime.Scenes;

/// <summary>The title's logo and Start button.</summary>
public sealed class PnlTitle : BasePanel
{
    private const int FirstMission = 1;
    private const int FirstTutorial = 1;

    public required UiButton StartButton { get; init; }

    /// <summary>Goes to the map, or into the first battle until that has been both learnt and won.</summary>
    public Task StartAsync()
    {
        var settings = SettingsManager.Instance;
        return settings.CompletedTutorials.Contains(FirstTutorial) && settings.CompletedMissions.Contains(FirstMission)
            ? ScHome.OpenAsync()
            : ScBattle.OpenAsync(FirstMission);
    }

    protected override void OnWake()
    {
        StartButton.OnClickAsync(StartAsync);
        OlAccountManager.Instance.GuestLoginAsync().Forget();
    }
}
