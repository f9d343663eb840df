using Pilot.Hosting;
using Pilot.Playing;

namespace Pilot.Measuring;

/// <summary>
/// Goes round the missions in the window, leaving every third battle in mid-fight, and counts on the map. The last
/// battle is the first's mission again, won as it was, so that the map after each holds the same leftovers of its battle.
/// </summary>
internal static class LeakMeasure
{
    private const int Battles = 30;
    private const int DrawEvery = 120;
    private const float SecondsBeforeLeaving = 20;

    public static void Take()
    {
        using var bench = new Bench(SaveFolder.Before(Progress.MissionCount + 1, taught: true), DrawEvery);
        var first = Fight(bench, 0);
        var heapAfterFirst = GC.GetTotalMemory(forceFullCollection: true) / Figures.Megabyte;
        var last = first;
        for (var battle = 1; battle < Battles; battle++)
            last = Fight(bench, battle);
        var heapAfterLast = GC.GetTotalMemory(forceFullCollection: true) / Figures.Megabyte;

        foreach (var kind in first.Keys)
        {
            Figures.Print($"{kind}_after_first", first[kind]);
            Figures.Print($"{kind}_after_last", last[kind]);
        }
        Figures.Print($"leaked_after_{Battles}_battles", first.Keys.Sum(kind => Math.Max(last[kind] - first[kind], 0)));
        Figures.Print("heap_after_first_mb", heapAfterFirst);
        Figures.Print("heap_after_last_mb", heapAfterLast);
        Figures.Print($"heap_growth_after_{Battles}_battles_mb", heapAfterLast - heapAfterFirst);
    }

    private static Dictionary<string, int> Fight(Bench bench, int battle)
    {
        var mission = battle == Battles - 1 ? 1 : 1 + battle % Progress.MissionCount;
        bench.Pilot.Goal = new Goal(mission);
        if (battle % 3 == 1)
            bench.Pilot.PlayUntil(() => Bench.Fight?.GameTimeElapsed > SecondsBeforeLeaving);
        else
            bench.Pilot.PlayMission(mission);
        return Census.OnTheMap(bench.Pilot, bench.Rig);
    }
}
