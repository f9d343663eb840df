/*
 * Plays the last mission in a drawn window, collecting a cost for each frame fought in a section
 * and, in pauses between them, the time of empty frames. Only after a win are the costs grouped by
 * section and printed. The ratio to an empty frame sets the game's own cost against what the
 * machine needs to show nothing.
 */
using System.Diagnostics;
using Keel.Desktop;
using Pilot.Hosting;
using ProjectRuntime.Managers;

namespace Pilot.Measuring;

/// <summary>Every frame of the last mission in the window. Its busiest section is that with the longest median frame.</summary>
internal static class FrameMeasure
{
    /// <summary>The empty frames are spread over the run, so that they meet the same machine as the real ones.</summary>
    private const int FramesBetweenPauses = 600;

    private const int EmptyFramesInAPause = 60;

    public static void Take()
    {
        using var bench = new Bench(SaveFolder.Before(Progress.MissionCount, taught: true), drawEvery: 1);
        var window = bench.Rig.Window!;
        var frames = new List<(int Section, FrameCost Cost, int Triangles)>();
        var empty = new List<double>();
        SettingsManager.Instance.SetQuality(SettingsManager.Normal);
        // Bench raises this after it has taken the frame's cost and before it notes the frame's
        // end, so the empty frames shown here count neither as game time nor as the Pilot's
        // thinking.
        bench.Measured += cost =>
        {
            // Frames on the way between sections are left out, so they belong to no section's
            // median.
            if (Bench.Fight is not { IsFighting: true } fight)
                return;

            frames.Add((fight.CurrentSectionIndex + 1, cost, window.Statistics.Triangles));
            // True at frames 1, 601, 1201 and so on, so even a short fight has empty frames to
            // compare with.
            if (frames.Count % FramesBetweenPauses == 1)
            {
                // The first shows the picture that is waiting.
                window.ShowEmptyFrame();
                empty.AddRange(Enumerable.Range(0, EmptyFramesInAPause).Select(_ => TimeEmptyFrame(window)));
            }
        };
        if (!bench.Pilot.PlayMission(Progress.MissionCount).Won)
            throw new StuckException("The mission was lost before all its sections were seen.");

        var sections = frames.ToLookup(frame => frame.Section, frame => frame.Cost.Milliseconds);
        foreach (var section in sections)
            Figures.Print($"section_{section.Key}_median_ms", section.Median());

        // Judged by the median, so that a single long frame cannot make a section the busiest.
        var busiest = sections.MaxBy(section => section.Median())!;
        Figures.Print("busiest_section", busiest.Key);
        Figures.Print("frame_count", busiest.Count());
        Figures.Print("frame_triangles", frames.Where(f => f.Section == busiest.Key).Max(frame => frame.Triangles));
        // Allocation is averaged over all the sections, as is the longest frame below taken from
        // them all; the medians and percentiles of real frames are the busiest section's.
        Figures.Print("frame_alloc_kb_per_s", bench.AllocationRate(frames.ConvertAll(frame => frame.Cost)));
        Figures.Print("empty_median_ms", empty.Median());
        Figures.Print("frame_median_ms", busiest.Median());
        Figures.Print("frame_p99_ms", busiest.Percentile(99));
        Figures.Print(
            "pilot_between_frames_ms",
            frames.Where(frame => frame.Section == busiest.Key).Select(frame => frame.Cost.PilotMilliseconds).Median()
        );
        Figures.Print("frame_longest_ms", frames.Max(frame => frame.Cost.Milliseconds));
        Figures.Print("frame_vs_empty", busiest.Median() / empty.Median());
        Figures.Print("frame_p99_vs_median", busiest.Percentile(99) / busiest.Median());
    }

    private static double TimeEmptyFrame(DesktopHost window)
    {
        var start = Stopwatch.GetTimestamp();
        window.ShowEmptyFrame();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }
}
