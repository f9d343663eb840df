namespace TarnRuntime.Util;

/// <summary>The average of the last few values; until that many have come, the initial value fills the rest.</summary>
public sealed class FloatSmoother
{
    private readonly float[] _buffer;
    private float _sum;
    private int _lastIndex;

    public FloatSmoother(int samples, float initialValue)
    {
        _buffer = new float[samples];
        Reset(initialValue);
    }

    /// <summary>Values pushed since the last reset.</summary>
    public int NumberOfSamples { get; set; }

    public void Reset(float value)
    {
        NumberOfSamples = 0;
        _sum = _buffer.Length * value;
        Array.Fill(_buffer, value);
    }

    public void PushValue(float value)
    {
        NumberOfSamples++;
        _sum = _sum - _buffer[_lastIndex] + value;
        _buffer[_lastIndex] = value;
        _lastIndex = (_lastIndex + 1) % _buffer.Length;
    }

    public float GetSmoothedValue() => _sum / _buffer.Length;
}
