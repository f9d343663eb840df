using System.Collections;
using Keel.Input;

namespace Pilot.Breaking;

/// <summary>One of the monkey's fingers. It counts in frames and not in seconds, so that it gets between any two.</summary>
internal sealed class Paw(long finger)
{
    private IEnumerator? _gesture;

    public bool IsBusy => _gesture is not null;

    /// <summary>Carries the gesture on; once per frame.</summary>
    public void Step()
    {
        if (_gesture?.MoveNext() == false)
            _gesture = null;
    }

    /// <param name="frames">For how long each tap is held, and how long it is to the next; 0 is within one frame.</param>
    public void Tap(Vector2 point, int frames, int times = 1) => _gesture = Taps(point, frames, times).GetEnumerator();

    /// <param name="cancelled">Whether the system takes the touch away at its end.</param>
    public void Drag(Vector2 from, Vector2 to, int frames, bool cancelled = false) =>
        _gesture = Stroke(from, to, frames, cancelled).GetEnumerator();

    public void LetGo()
    {
        _gesture = null;
        InputQueue.FingerCancel(finger);
    }

    private IEnumerable Taps(Vector2 point, int frames, int times)
    {
        for (var tap = 0; tap < times; tap++)
        {
            foreach (var frame in Stroke(point, point, frames, cancelled: false))
                yield return frame;
            for (var i = 0; i < frames; i++)
                yield return null;
        }
    }

    private IEnumerable Stroke(Vector2 from, Vector2 to, int frames, bool cancelled)
    {
        MoveTo(from);
        InputQueue.FingerDown(finger, from);
        for (var i = 1; i <= frames; i++)
        {
            yield return null;
            MoveTo(Vector2.Lerp(from, to, (float)i / frames));
        }

        if (cancelled)
            InputQueue.FingerCancel(finger);
        else
            InputQueue.FingerUp(finger, to);
    }

    private void MoveTo(Vector2 point)
    {
        if (finger == InputQueue.MouseFinger)
            InputQueue.MouseMove(point);
        else
            InputQueue.FingerMove(finger, point);
    }
}
