namespace Baker.Sounds;

/// <summary>A whole piece, written out.</summary>
public sealed record Score(IReadOnlyList<ScoreNote> Notes, int Bars, float SecondsPerBar)
{
    public float Seconds => Bars * SecondsPerBar;
}
