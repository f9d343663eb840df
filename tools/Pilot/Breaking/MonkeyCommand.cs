/*
 * Puts a range of seeds through the ordeal and succeeds only if none of them shows a fault. Run
 * reads the options and calls Endure for each seed, one after another with a window and in
 * parallel without. Endure prints the verdict and the faults, and adds to the count of failures
 * that its calls share.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using Pilot.Hosting;
using static Pilot.Choices;

namespace Pilot.Breaking;

/// <summary>Runs an <see cref="Ordeal"/> for each of a range of seeds.</summary>
internal sealed class MonkeyCommand : PilotCommand
{
    private readonly Option<int> _seed = Seed();
    private readonly Option<int> _seeds = Make("--seeds", "How many seeds, counting on.", 1).Within(1, 100_000);
    private readonly Option<int> _frames = Make("--frames", "For each seed.", 20_000).Within(1, int.MaxValue);
    private readonly Option<int> _jobs = Choices
        .Make("--jobs", "Seeds at a time.", Environment.ProcessorCount)
        .Within(1, 512);
    private readonly Option<bool> _window = new("--window") { Description = "Draw it too, one seed at a time." };

    public MonkeyCommand()
        : base("monkey", "Throw random touches, resizes and frame times at the game, and see that it can go on.")
    {
        Offer(_seed, _seeds, _frames, _jobs, _window);
    }

    protected override bool Run(ParseResult given)
    {
        // With a window the seeds run in turn, and the number of jobs has no effect.
        var window = given.GetValue(_window) ? RigOptions.Unattended : null;
        // From 5 with a count of 3, this gives 5, 6 and 7. Parallel workers take them singly, so
        // none waits behind a slow seed while another worker is idle.
        var seeds = Enumerable.Range(given.GetValue(_seed), given.GetValue(_seeds)).ToList();
        var failed = 0;

        // A window belongs on the main thread.
        if (window is not null)
            seeds.ForEach(Endure);
        else
            Partitioner
                .Create(seeds, EnumerablePartitionerOptions.NoBuffering)
                .AsParallel()
                .WithDegreeOfParallelism(given.GetValue(_jobs))
                .ForAll(Endure);

        // Both ways of running return only after the last seed, so the count is final here.
        Console.WriteLine($"monkey: seeds {seeds.Count}, failed {failed}");
        return failed == 0;

        void Endure(int seed)
        {
            var (_, seen, faults) = Ordeal.Run(
                new RigOptions { Seed = seed, Window = window },
                given.GetValue(_frames)
            );
            // Parallel seeds finish in any order, so each line names its own.
            Console.WriteLine(
                $"seed {seed}: {(faults.Count == 0 ? "sound" : "FAILED")}; saw {string.Join(", ", seen)}"
            );
            foreach (var fault in faults)
                Console.Error.WriteLine($"seed {seed}: {fault}");
            // Several threads may get here at once. A seed counts once, however many faults it
            // has.
            if (faults.Count > 0)
                Interlocked.Increment(ref failed);
        }
    }
}
