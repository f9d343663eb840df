namespace Keel.Audio;

/// <summary>Keeps the mix under full scale by turning it down just before a peak, and slowly up again after it.</summary>
internal sealed class Limiter
{
    /// <summary>The highest sample let through, -1 dB: room for the device's resampler to overshoot.</summary>
    public const float Ceiling = 0.89f;

    // Per block. The gain is back within a quarter of a second, without following single waves of a deep blast.
    private const float Recovery = 0.02f;

    private float _gain = 1;

    /// <summary>Limits a block, knowing the one that follows it.</summary>
    public void Apply(Span<Vector2> block, ReadOnlySpan<Vector2> next)
    {
        // The ramp starts at a gain that was chosen with this block in view, so it is safe from end to end.
        var peak = MathF.Max(Ceiling, MathF.Max(Peak(block), Peak(next)));
        var target = MathF.Min(Ceiling / peak, float.Lerp(_gain, 1, Recovery));
        for (var i = 0; i < block.Length; i++)
            block[i] *= float.Lerp(_gain, target, (i + 1f) / block.Length);
        _gain = target;
    }

    private static float Peak(ReadOnlySpan<Vector2> block)
    {
        var peak = Vector2.Zero;
        foreach (var frame in block)
            peak = Vector2.Max(peak, Vector2.Abs(frame));
        return MathF.Max(peak.X, peak.Y);
    }
}
