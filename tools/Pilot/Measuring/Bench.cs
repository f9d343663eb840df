using System.Diagnostics;
using Keel.Desktop;
using Pilot.Hands;
using Pilot.Hosting;
using Pilot.Playing;
using ProjectRuntime.Battle;

namespace Pilot.Measuring;

/// <summary>The game with a good player at it, and what each frame cost. The player's own thinking is not counted.</summary>
internal sealed class Bench : IDisposable
{
    private readonly SaveFolder _save;
    private (long Time, long Bytes, int Collections) _start;
    private long _lastEnd;

    /// <param name="save">Goes with the bench.</param>
    /// <param name="drawEvery">One frame in so many is drawn in the window; none for a headless run.</param>
    public Bench(SaveFolder save, int? drawEvery = null)
    {
        var window = new DesktopOptions { Title = "Vantry Bench", VerticalSync = false };
        _save = save;
        Rig = new Rig(save, new RigOptions { Window = drawEvery is null ? null : window });
        Pilot = new Autopilot(Rig, Skill.Good);
        Rig.Stepping += () =>
        {
            Rig.Window?.Draws = Clock.Frame % drawEvery == 0;
            _start = (Stopwatch.GetTimestamp(), GC.GetTotalAllocatedBytes(), GC.CollectionCount(2));
        };
        Rig.Stepped += () =>
        {
            var cost = new FrameCost(
                Stopwatch.GetElapsedTime(_start.Time).TotalMilliseconds,
                GC.GetTotalAllocatedBytes() - _start.Bytes,
                GC.CollectionCount(2) - _start.Collections,
                _lastEnd == 0 ? 0 : Stopwatch.GetElapsedTime(_lastEnd, _start.Time).TotalMilliseconds
            );
            Measured?.Invoke(cost);
            _lastEnd = Stopwatch.GetTimestamp();
        };
    }

    /// <summary>Raised after each frame.</summary>
    public event Action<FrameCost>? Measured;

    /// <summary>The battle whose clock is running, be it in a section or on the way to the next.</summary>
    public static BattleManager? Fight =>
        BattleManager.Instance is { IsLive: true, BattleStarted: true, BattleEnded: false } battle ? battle : null;

    public Rig Rig { get; }

    public Autopilot Pilot { get; }

    /// <summary>Kilobytes to a second of the game's clock.</summary>
    public double AllocationRate(List<FrameCost> frames) =>
        frames.Average(frame => frame.Bytes) * Rig.Options.FramesPerSecond / Figures.Kilobyte;

    /// <exception cref="StuckException">The game logged an error, so what was measured is not proper play.</exception>
    public void Dispose()
    {
        Rig.Dispose();
        _save.Dispose();
        if (Rig.Errors is [var first, ..])
            throw new StuckException($"The game logged an error: {first}");
    }
}
