namespace Keel;

/// <summary>What a <see cref="Routine"/> yields to wait longer than a frame. It is asked at once, then once per frame.</summary>
public abstract class RoutineWait
{
    public abstract bool KeepWaiting { get; }

    /// <summary>Game time, which stands still in a pause.</summary>
    public static RoutineWait Seconds(float seconds) => new Timed(seconds);

    private sealed class Timed(float seconds) : RoutineWait
    {
        private readonly double _end = Engine.Current.Clock.Time + seconds;

        public override bool KeepWaiting => Engine.Current.Clock.Time + ClockState.Tolerance < _end;
    }
}
