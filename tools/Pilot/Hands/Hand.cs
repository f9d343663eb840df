using System.Collections;

namespace Pilot.Hands;

/// <summary>One hand on a mouse: it makes one gesture at a time, takes a while and lands a little off.</summary>
public sealed class Hand(IMouse mouse, Skill skill, Dice dice)
{
    private const float ShortestReach = 0.1f;
    private const float ClickSeconds = 0.07f;
    private const float SwipeSeconds = 0.15f;

    /// <summary>In heights of the screen: a reach of this length takes one <see cref="Skill.Slowness"/>.</summary>
    private const float TargetWidth = 0.08f;

    /// <summary>What is left of the aiming error on a button that keeps still.</summary>
    private const float Careful = 0.25f;

    private IEnumerator? _gesture;
    private Vector2 _position = Screen.Size / 2;

    public bool IsBusy => _gesture is not null;

    /// <summary>Carries the gesture on; once per frame.</summary>
    public void Step()
    {
        if (_gesture?.MoveNext() == false)
            _gesture = null;
    }

    /// <summary>An unhurried click.</summary>
    public void Tap(Vector2 point) => _gesture = Click(() => point, Careful).GetEnumerator();

    /// <summary>A hurried click on something that moves. It is given up if that goes.</summary>
    public void Strike(Func<Vector2?> spot) => _gesture = Click(spot, 1).GetEnumerator();

    public void Swipe(Vector2 from, Vector2 by, float seconds = SwipeSeconds) =>
        _gesture = Sweep(from, by, seconds).GetEnumerator();

    /// <summary>Holds the button down and drags after the spot, until there is none.</summary>
    public void Follow(Func<Vector2?> spot) => _gesture = Pursue(spot).GetEnumerator();

    private static IEnumerable Pause(float seconds)
    {
        for (var end = Clock.RealTime + seconds; Clock.RealTime < end; )
            yield return null;
    }

    private IEnumerable Reach(Vector2? to)
    {
        var widths = Vector2.Distance(_position, to ?? _position) / (TargetWidth * Screen.Height);
        return Pause(ShortestReach + skill.Slowness * MathF.Log2(1 + widths));
    }

    private IEnumerable Click(Func<Vector2?> spot, float haste)
    {
        foreach (var frame in Reach(spot()))
            yield return frame;
        if (spot() is not { } point)
            yield break;

        mouse.Down(GoTo(point + Slip() * haste));
        foreach (var frame in Pause(ClickSeconds))
            yield return frame;
        mouse.Up(_position);
    }

    private IEnumerable Sweep(Vector2 from, Vector2 by, float seconds)
    {
        foreach (var frame in Reach(from))
            yield return frame;

        mouse.Down(from = GoTo(from + Slip() * Careful));
        var (start, to) = (Clock.RealTime, from + by + Slip());
        foreach (var frame in Pause(seconds))
        {
            yield return frame;
            mouse.Move(GoTo(Vector2.Lerp(from, to, Maths.Clamp01((Clock.RealTime - start) / seconds))));
        }
        mouse.Up(_position);
    }

    private IEnumerable Pursue(Func<Vector2?> spot)
    {
        foreach (var frame in Reach(spot()))
            yield return frame;
        if (spot() is not { } first)
            yield break;

        var slip = Slip();
        mouse.Down(GoTo(first + slip));
        for (var corrected = Clock.RealTime; ; )
        {
            yield return null;
            if (spot() is not { } point)
                break;

            // Each correction is itself a little off.
            if (Clock.RealTime - corrected > 2 * skill.Reaction)
                (slip, corrected) = (Slip() * 0.7f, Clock.RealTime);
            var share = 1 - MathF.Exp(-Clock.RealFrameTime / skill.Reaction);
            mouse.Move(GoTo(Vector2.Lerp(_position, point + slip, share)));
        }
        mouse.Up(_position);
    }

    private Vector2 GoTo(Vector2 point) => _position = Vector2.Clamp(point, Vector2.One, Screen.Size - Vector2.One);

    private Vector2 Slip() => new Vector2(Scatter(), Scatter()) * (skill.AimError * Screen.Height);

    /// <summary>Bell-shaped, with a standard deviation of 1.</summary>
    private float Scatter() => dice.Range(-1f, 1f) + dice.Range(-1f, 1f) + dice.Range(-1f, 1f);
}
