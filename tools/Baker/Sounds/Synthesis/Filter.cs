namespace Baker.Sounds;

/// <summary>A two-pole state-variable filter, which stays stable however fast it is swept.</summary>
public struct Filter
{
    /// <summary>The resonance at which the filter has no peak.</summary>
    public const float Flat = 0.707f;

    private float _slope;
    private float _damping;
    private float _scale;
    private float _bandState;
    private float _lowState;

    public Filter(float hertz, float q = Flat) => Tune(hertz, q);

    public void Tune(float hertz, float q)
    {
        _slope = float.TanPi(MathF.Min(hertz / Tape.Rate, 0.45f));
        _damping = 1 / q;
        _scale = 1 / (1 + _slope * (_slope + _damping));
    }

    /// <summary>Takes one sample. The band's peak has a gain of 1 at any resonance.</summary>
    public (float Low, float Band, float High) Step(float sample)
    {
        var band = _scale * (_bandState + _slope * (sample - _lowState));
        var low = _lowState + _slope * band;
        _bandState = 2 * band - _bandState;
        _lowState = 2 * low - _lowState;
        return (low, _damping * band, sample - _damping * band - low);
    }
}
