using System.Diagnostics;
using Pilot.Hosting;

namespace Pilot.Measuring;

/// <summary>The whole campaign in the window. The allocation is that of the worst mission, with the loads between its sections.</summary>
internal static class MemoryMeasure
{
    /// <summary>Often enough for all to reach the GPU. What drawing every frame allocates is among the frame's figures.</summary>
    private const int DrawEvery = 60;

    public static void Take()
    {
        using var bench = new Bench(new SaveFolder(), DrawEvery);
        var missions = new SortedList<int, List<FrameCost>>();
        var (fullCollections, atFightStart) = (0, (int?)null);
        bench.Measured += cost =>
        {
            // From the start of the frame in which a fight begins to the end of that in which it ends, the Pilot's
            // thinking and the pauses between included.
            var collections = GC.CollectionCount(2);
            if (Bench.Fight is not null)
                atFightStart ??= collections - cost.FullCollections;
            else if (atFightStart is { } start)
                (fullCollections, atFightStart) = (fullCollections + collections - start, null);

            if (Bench.Fight is not { IsPaused: false, MissionData.MissionId: var id })
                return;
            if (!missions.TryGetValue(id, out var frames))
                missions[id] = frames = [];
            frames.Add(cost);
        };
        var lateLoads = 0;
        AssetStore.Current.Loaded += _ => lateLoads += Bench.Fight is { IsPaused: false } ? 1 : 0;
        bench.Pilot.PlayCampaign();
        fullCollections += GC.CollectionCount(2) - atFightStart ?? 0;

        using var process = Process.GetCurrentProcess();
        foreach (var (id, frames) in missions)
            Figures.Print($"mission_{id}_alloc_kb_per_s", bench.AllocationRate(frames));
        Figures.Print("battle_assets_read", lateLoads);
        Figures.Print("battle_alloc_kb_per_s", missions.Values.Max(bench.AllocationRate));
        Figures.Print("battle_gen2_collections", fullCollections);
        Figures.Print("peak_rss_mb", process.PeakWorkingSet64 / Figures.Megabyte);
    }
}
