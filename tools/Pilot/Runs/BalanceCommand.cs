/*
 * Plays every chosen mission with every chosen skill on seeds 1 and up, many battles at once, and
 * prints a row of averages for each pair of mission and skill. Run lists the battles, Fight plays
 * each in a save folder and a rig of its own, and Row sums up those that came to a result. What
 * went wrong is gathered in a bag that all threads share, is printed after the table, and makes
 * the command fail.
 */
using System.Collections.Concurrent;
using System.CommandLine;
using Pilot.Hands;
using Pilot.Hosting;
using Pilot.Playing;
using static Pilot.Choices;

namespace Pilot.Runs;

/// <summary>Has each kind of player play each mission on several seeds, and prints a table.</summary>
internal sealed class BalanceCommand : PilotCommand
{
    private readonly Option<int> _seeds = Make("--seeds", "Battles for each row.", 8).Within(1, 1000);
    private readonly Option<float> _fps = FramesPerSecond();
    private readonly Option<int[]> _missions = Make<int[]>(
        "--missions",
        "Only these.",
        [.. Enumerable.Range(1, Progress.MissionCount)]
    );
    private readonly Option<string[]> _skills = Make<string[]>(
        "--skills",
        "Only these.",
        [.. Skill.All.Select(skill => skill.Name)]
    );

    public BalanceCommand()
        : base("balance", "Measure time, health left and stars for each mission and kind of player.")
    {
        // The parser compares these with the words as typed, so the numbers are given as text.
        _missions.AcceptOnlyFromAmong([.. Enumerable.Range(1, Progress.MissionCount).Select(id => $"{id}")]);
        _skills.AcceptOnlyFromAmong([.. Skill.All.Select(skill => skill.Name)]);
        _missions.AllowMultipleArgumentsPerToken = _skills.AllowMultipleArgumentsPerToken = true;
        Offer(_seeds, _fps, _missions, _skills);
    }

    protected override bool Run(ParseResult given)
    {
        var faults = new ConcurrentBag<string>();
        // Two missions, two skills and 8 seeds make 32 battles in 4 rows. Each row gets the same
        // seeds, so that rows can be compared.
        var runs =
            from mission in given.GetValue(_missions)!
            from skill in Skill.All.IntersectBy(given.GetValue(_skills)!, skill => skill.Name)
            from seed in Enumerable.Range(1, given.GetValue(_seeds))
            select (
                Mission: mission,
                Skill: skill,
                Options: new RigOptions { Seed = seed, FramesPerSecond = given.GetValue(_fps) }
            );
        // Battles differ in length, so threads fetch new ones as they finish. AsOrdered keeps the
        // rows in the order of the list, and ToList has every battle played before the table
        // begins. A pair without a single report gets no row, so Row never averages an empty list.
        var rows = Partitioner
            .Create(runs.ToArray(), loadBalance: true)
            .AsParallel()
            .AsOrdered()
            .Select(run => (run.Mission, run.Skill, Report: Fight(run.Mission, run.Skill, run.Options, faults)))
            .ToList()
            .Where(run => run.Report is not null)
            .GroupBy(run => $"{run.Mission} | {run.Skill.Name}", run => run.Report!);

        Console.WriteLine(
            "| mission | player | won | seconds | health % | 1/2/3 stars | dodges | longest lull | boss |"
        );
        Console.WriteLine("|---|---|---|---|---|---|---|---|---|");
        foreach (var row in rows)
            Console.WriteLine($"| {row.Key} | {Row([.. row])} |");
        // The bag has no order of its own; sorting makes the output repeatable.
        foreach (var fault in faults.Order())
            Console.Error.WriteLine(fault);
        return faults.IsEmpty;
    }

    /// <summary>
    /// Gives null if the Pilot got stuck. An error in the game is noted in either case, so a battle
    /// can be in the table and still fail the command, or add two faults.
    /// </summary>
    private static BattleReport? Fight(int mission, Skill skill, RigOptions options, ConcurrentBag<string> faults)
    {
        using var save = SaveFolder.Before(mission, taught: true, autoAim: skill.Fights);
        using var rig = new Rig(save, options);
        var run = $"mission {mission} --skill {skill.Name} --seed {options.Seed}";
        try
        {
            return new Autopilot(rig, skill).PlayMission(mission);
        }
        catch (StuckException stuck)
        {
            faults.Add($"{run}: {stuck.Message}");
            return null;
        }
        finally
        {
            if (rig.Errors is [var first, ..])
                faults.Add($"{run}: {first}");
        }
    }

    /// <summary>
    /// Battles with 3, 3, 1 and 0 stars give 1/0/2, as lost ones have no place in that column. The
    /// boss column stays empty if no boss was fought.
    /// </summary>
    private static string Row(List<BattleReport> battles)
    {
        var stars = Enumerable.Range(1, 3).Select(count => battles.Count(battle => battle.Stars == count));
        var boss = battles.Average(battle => battle.BossSeconds) is > 0 and var seconds
            ? $"{seconds:F0} s, {battles.Average(battle => battle.BossBreaks):F1} breaks"
            : "";
        return $"{battles.Count(battle => battle.Won)}/{battles.Count} | {Spread(battle => battle.Seconds)} | "
            + $"{Spread(battle => battle.Health)} | {string.Join('/', stars)} | "
            + $"{battles.Average(battle => battle.LaneChanges):F0} | {battles.Max(battle => battle.LongestLull):F1} | {boss}";

        // The average, then the least and the most: 75, 81 and 90 give 82 (75-90).
        string Spread(Func<BattleReport, float> figure) =>
            $"{battles.Average(figure):F0} ({battles.Min(figure):F0}-{battles.Max(figure):F0})";
    }
}
