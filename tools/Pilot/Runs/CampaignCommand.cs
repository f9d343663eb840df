/*
 * Plays the whole campaign on a new save, then judges it by what the save holds afterwards.
 */
using System.CommandLine;
using Pilot.Hosting;

namespace Pilot.Runs;

/// <summary>Fails unless every mission and lesson is completed without an error.</summary>
internal sealed class CampaignCommand()
    : PlayCommand("campaign", "Play from a fresh data folder through every lesson, mission and reward to the survey.")
{
    protected override bool Run(ParseResult given)
    {
        using var save = new SaveFolder();
        var (finished, errors) = Play(given, save, pilot => pilot.PlayCampaign());

        var saved = save.Read();
        // Counts the known numbers that are in the save, so nothing else in it can raise the
        // total. The survey needs no check in the result, since PlayCampaign finishes only once it
        // is completed.
        var missions = Enumerable.Range(1, Progress.MissionCount).Count(saved.Missions.Contains);
        var tutorials = Enumerable.Range(1, Progress.TutorialCount).Count(saved.Tutorials.Contains);
        Console.WriteLine($"survey: {(saved.Survey ? "handed in" : "not handed in")}");
        Console.WriteLine(
            $"campaign: missions {missions}/{Progress.MissionCount}, tutorials {tutorials}/{Progress.TutorialCount}, errors {errors}"
        );
        return finished && (missions, tutorials, errors) == (Progress.MissionCount, Progress.TutorialCount, 0);
    }
}
