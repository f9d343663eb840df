using Keel.Ui;
using ProjectRuntime.Extensions;

namespace ProjectRuntime.Screens;

/// <summary>Explains, when it is tapped, why a control is still locked.</summary>
internal static class LockedHint
{
    private const float Seconds = 3;

    public static void Bind(UiButton blocker, SceneObject hint)
    {
        hint.SetActive(false);
        blocker.OnClickAsync(async () =>
        {
            hint.SetActive(true);
            await Wait.RealSeconds(Seconds);
            hint.SetActive(false);
        });
    }
}
