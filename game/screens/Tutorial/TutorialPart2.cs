using Keel.Ui;
using ProjectRuntime.Managers;

namespace ProjectRuntime.Tutorial;

/// <summary>On the map: where the next mission is, and how to start it. This lesson starts itself.</summary>
public sealed class TutorialPart2 : TutorialController
{
    public const int Id = 2;

    /// <summary>The lesson follows the first victory, not the first visit, which a defeat may bring.</summary>
    private const int AfterMission = 1;

    private const float StartDelay = 1;

    public required UiRect MaskForNode2 { get; set; }
    public required UiRect MaskForPlayButton { get; set; }

    protected override void OnWake()
    {
        var settings = SettingsManager.Instance;
        if (settings.CompletedTutorials.Contains(Id) || !settings.CompletedMissions.Contains(AfterMission))
            Destroy();
        else
            RunAsync().Forget();
    }

    protected override async Task TeachAsync()
    {
        await Seconds(StartDelay);
        var overlay = await ShowStepAsync(1);
        overlay.SetMask(MaskForNode2, new Vector2(0, -50), new Vector3(1.5f));
        overlay.SetMaskAnotherMask(MaskForPlayButton, Vector2.Zero, new Vector3(1.75f));
        overlay.ShowTappingPointer(MaskForPlayButton);
        await TappedOn(overlay);

        // The hand goes on pointing at the button until the next scene clears the panels.
        overlay.HideAllExceptPointer();
        CurrentStep = 3;
        CompleteTutorial();
    }
}
