namespace Keel;

/// <summary>What a <see cref="Routine"/> yields to wait longer than a frame. It is asked at once, then once per frame.</summary>
public abstract class RoutineWait
{
    public abstract bool KeepWaiting { get; }

    public static RoutineWait Seconds(float seconds) => new Timed(seconds, realTime: false);

    public static RoutineWait RealSeconds(float seconds) => new Timed(seconds, realTime: true);

    private sealed class Timed(float seconds, bool realTime) : RoutineWait
    {
        private readonly double _end = Engine.Current.Clock.Now(realTime) + seconds;

        public override bool KeepWaiting => Engine.Current.Clock.Now(realTime) + ClockState.Tolerance < _end;
    }
}
