namespace TarnRuntime.Util;

/// <summary>Named spans of real time.</summary>
public sealed class Stopwatch
{
    private static readonly Slot<Stopwatch> s_instance = new(() => new Stopwatch());

    private readonly Dictionary<string, float> _timings = [];

    public static Stopwatch Instance => s_instance.Value;

    public void Start(string stopwatchName) => _timings[stopwatchName] = Clock.RealTime;

    /// <summary>Seconds since the name was started, or null when it never was. Changes nothing.</summary>
    public float? Stop(string stopwatchName) =>
        _timings.TryGetValue(stopwatchName, out var start) ? Clock.RealTime - start : null;
}
