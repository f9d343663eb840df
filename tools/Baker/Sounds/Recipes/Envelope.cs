namespace Baker.Sounds;

/// <summary>
/// A level over time, in seconds: it rises, holds, and decays to <paramref name="Sustain"/>. With a
/// <paramref name="Release"/> it dies away that long after its note ends; without one it ignores the note's length.
/// </summary>
public readonly record struct Envelope(float Attack, float Hold, float Decay, float Sustain, float Release)
{
    /// <summary>Seconds until silence for a note held for <paramref name="held"/> seconds.</summary>
    public float Length(float held)
    {
        var unaided = Attack + Hold + Decay;
        if (Release <= 0)
            return unaided;
        return Sustain > 0 ? held + Release : MathF.Min(unaided, held + Release);
    }

    public float At(float time, float held)
    {
        var level =
            time < Attack
                ? float.SinPi(time / Attack / 2) * float.SinPi(time / Attack / 2)
                : float.Lerp(Sustain, 1, Fall((time - Attack - Hold) / Decay));
        return Release > 0 ? level * Fall((time - held) / Release) : level;
    }

    // Close to a natural decay, but it does reach zero, so no layer ends in a click.
    private static float Fall(float progress)
    {
        var left = Math.Clamp(1 - progress, 0, 1);
        return left * left * left;
    }
}
