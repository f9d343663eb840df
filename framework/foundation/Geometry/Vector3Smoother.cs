/*
 * Averages the last few vectors by running three scalar smoothers in step: each reset and push
 * goes to all three, so their windows stay aligned and the mean is taken component by component.
 */
namespace TarnRuntime.Util;

/// <summary>A <see cref="FloatSmoother"/> for each component of a vector.</summary>
public sealed class Vector3Smoother(int samples, Vector3 initialValue)
{
    private readonly FloatSmoother _x = new(samples, initialValue.X);
    private readonly FloatSmoother _y = new(samples, initialValue.Y);
    private readonly FloatSmoother _z = new(samples, initialValue.Z);

    /// <inheritdoc cref="FloatSmoother.NumberOfSamples"/>
    public int NumberOfSamples
    {
        // Pushes and resets reach all three alike, so x's count speaks for the vector.
        get => _x.NumberOfSamples;
        set => _x.NumberOfSamples = value;
    }

    public void Reset(Vector3 value)
    {
        _x.Reset(value.X);
        _y.Reset(value.Y);
        _z.Reset(value.Z);
    }

    public void PushValue(Vector3 value)
    {
        _x.PushValue(value.X);
        _y.PushValue(value.Y);
        _z.PushValue(value.Z);
    }

    public Vector3 GetSmoothedValue() => new(_x.GetSmoothedValue(), _y.GetSmoothedValue(), _z.GetSmoothedValue());
}
