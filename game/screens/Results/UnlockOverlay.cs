using Keel.Animation;
using Keel.Ui;
using ProjectRuntime.Extensions;

namespace ProjectRuntime.Screens;

/// <summary>Presents one reward over the whole screen, until the player taps it away.</summary>
public abstract class UnlockOverlay : Component
{
    /// <summary>Has a state "fadeout".</summary>
    public required Animator Animator { get; set; }

    /// <summary>Switched off until the animation has had its say.</summary>
    public required UiButton TapButton { get; set; }

    /// <summary>Called by the animation.</summary>
    public void EnableTapButton() => TapButton.Enabled = true;

    public async Task Close()
    {
        await Animator.PlayThroughAsync("fadeout");
        SceneObject.IfAlive()?.Destroy();
    }

    /// <summary>Starts the animation, which was held back while the overlay was being filled in.</summary>
    protected void Present()
    {
        TapButton.OnClickAsync(Close);
        SceneObject.SetActive(true);
    }
}
