/*
 * Plays a single battle of the given mission, on a save prepared to suit the chosen skill.
 */
using System.CommandLine;
using Pilot.Hosting;
using Pilot.Playing;

namespace Pilot.Runs;

/// <summary>Fails unless the mission is won without an error.</summary>
internal sealed class MissionCommand : PlayCommand
{
    private readonly Argument<int> _mission = new("N") { Description = "The mission." };

    public MissionCommand()
        : base("mission", "Play one mission from a save that has earned what comes before it.")
    {
        _mission.AcceptOnlyFromAmong([.. Enumerable.Range(1, Progress.MissionCount).Select(id => $"{id}")]);
        Add(_mission);
    }

    protected override bool Run(ParseResult given)
    {
        var (mission, fights) = (given.GetValue(_mission), SkillIn(given).Fights);
        using var save = SaveFolder.Before(mission, taught: !fights, autoAim: fights);
        BattleReport? report = null;
        // PlayMission returns after the first result, so a defeat is not retried. The report stays
        // null if the Pilot got stuck.
        return Play(given, save, pilot => report = pilot.PlayMission(mission)) is (true, 0) && report is { Won: true };
    }
}
