/*
 * Switches between two reticle images so that one is on while the other is off, starting with the
 * normal one on waking.
 */
using Keel.Ui;
using TarnRuntime.Extensions;

namespace ProjectRuntime.Screens;

/// <summary>Shows whether the player or the auto-aim is aiming.</summary>
public sealed class ReticleController : Component
{
    public required UiImage ReticleNormal { get; set; }
    public required UiImage ReticleAuto { get; set; }

    public void SetReticle(bool isNormal)
    {
        ReticleNormal.SetActive(isNormal);
        ReticleAuto.SetActive(!isNormal);
    }

    protected override void OnWake() => SetReticle(isNormal: true);
}
