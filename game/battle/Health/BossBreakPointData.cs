namespace ProjectRuntime.Battle;

/// <summary>A weak point's turn in its boss's cycle.</summary>
public sealed class BossBreakPointData
{
    public required BossBreakPoint BreakPoint { get; set; }

    /// <summary>Hits after which the next one is shown.</summary>
    public int BreakCount { get; set; }
}
