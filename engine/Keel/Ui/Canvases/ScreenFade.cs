using System.Collections;

namespace Keel.Ui;

/// <summary>Hides and reveals the screen by the opacity of the graphics under it, which should cover everything.</summary>
public sealed class ScreenFade : Component
{
    private Routine? _running;

    /// <summary>Reveals the screen, on real time.</summary>
    public Routine FadeIn(float seconds, Action? done = null) => Start(0f, seconds, done);

    /// <summary>Covers the screen, on real time.</summary>
    public Routine FadeOut(float seconds, Action? done = null) => Start(1f, seconds, done);

    private Routine Start(float opacity, float seconds, Action? done)
    {
        _running?.Stop();
        return _running = StartRoutine(Fade(Get<UiGroup>() ?? SceneObject.Add<UiGroup>(), opacity, seconds, done));
    }

    private static IEnumerator Fade(UiGroup cover, float opacity, float seconds, Action? done)
    {
        var from = cover.Alpha;
        cover.BlocksPointer = true;
        for (var elapsed = 0f; elapsed < seconds; elapsed += Clock.RealFrameTime)
        {
            cover.Alpha = float.Lerp(from, opacity, elapsed / seconds);
            yield return null;
        }
        cover.Alpha = opacity;
        cover.BlocksPointer = opacity > 0f;
        done?.Invoke();
    }
}
