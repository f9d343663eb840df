using Keel.Ui;

namespace ProjectRuntime.Screens;

/// <summary>One trial's row: its text and, once it is cleared, its star.</summary>
public sealed class GoTrialContainer : Component
{
    private static readonly Color s_clearedText = new(241 / 255f, 226 / 255f, 202 / 255f);

    public required UiText TrialText { get; set; }
    public required SceneObject Star { get; set; }

    /// <summary>Shown with the star on the results panel.</summary>
    public SceneObject? TrialFx { get; set; }

    public void InitForPostBattle(string trialDesc, bool completed, float delay)
    {
        TrialText.Text = trialDesc;
        if (completed)
            ShowTrialFx(delay).Forget();
    }

    public async Task ShowTrialFx(float delay)
    {
        await Wait.RealSeconds(delay);
        if (!this.IsAlive())
            return;

        Star.SetActive(true);
        TrialFx?.SetActive(true);
        TrialText.Color = s_clearedText;
    }
}
