namespace Baker.Sounds;

/// <summary>A frequency that glides through evenly spaced values, at an even pace in octaves.</summary>
public sealed class Sweep(params float[] values)
{
    /// <summary>The value at a progress from 0 to 1; beyond 1 the last value holds.</summary>
    public float At(float progress)
    {
        var position = progress * (values.Length - 1);
        if (position >= values.Length - 1)
            return values[^1];

        var index = (int)position;
        return values[index] * MathF.Pow(values[index + 1] / values[index], position - index);
    }
}
