using System.Diagnostics;
using Pilot.Hosting;

namespace Pilot.Measuring;

/// <summary>The whole campaign without a window, from a cold start: loading and the Pilot's thinking count too.</summary>
internal static class HeadlessMeasure
{
    public static void Take()
    {
        var watch = Stopwatch.StartNew();
        using var bench = new Bench(new SaveFolder());
        bench.Pilot.PlayCampaign();
        var seconds = watch.Elapsed.TotalSeconds;

        Figures.Print("campaign_game_s", Clock.RealTime);
        Figures.Print("campaign_wall_s", seconds);
        Figures.Print("headless_vs_realtime", Clock.RealTime / seconds);
    }
}
