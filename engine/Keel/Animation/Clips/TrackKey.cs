namespace Keel.Animation;

/// <summary>A value, or a method to call, at one time of a track.</summary>
internal readonly record struct TrackKey(float Time, bool InSeconds, Vector4 Value)
{
    /// <summary>The way from the key before to this one; none for a jump.</summary>
    public Ease? Arrival { get; init; } = Ease.InOutSine;

    public string Method { get; init; } = "";

    public string? Argument { get; init; }

    public float ShareOf(Clip clip) => InSeconds ? Time / clip.Length : Time;
}
