namespace Keel;

/// <summary>One engine's time. The totals are doubles, which stay exact enough over days of frames.</summary>
internal sealed class ClockState
{
    /// <summary>Frame times are rounded floats: sixty sixtieths must still count as a second.</summary>
    public const double Tolerance = 1e-5;

    private double _physicsTime;

    public float TimeScale { get; set; } = 1;
    public double Time { get; private set; }
    public double RealTime { get; private set; }
    public float FrameTime { get; private set; }
    public float RealFrameTime { get; private set; }
    public int Frame { get; private set; }

    public double Now(bool realTime) => realTime ? RealTime : Time;

    public void Advance(float seconds)
    {
        RealFrameTime = seconds > 0 ? MathF.Min(seconds, Clock.LongestFrame) : 0;
        FrameTime = RealFrameTime * TimeScale;
        RealTime += RealFrameTime;
        Time += FrameTime;
        Frame++;
    }

    public bool TakePhysicsStep()
    {
        if (TimeScale == 0 || _physicsTime + Clock.PhysicsStep > Time + Tolerance)
            return false;

        _physicsTime += Clock.PhysicsStep;
        return true;
    }
}
