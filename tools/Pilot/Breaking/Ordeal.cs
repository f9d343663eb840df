using Pilot.Hands;
using Pilot.Hosting;
using Pilot.Playing;
using ProjectRuntime.Battle;
using ProjectRuntime.Managers;

namespace Pilot.Breaking;

/// <summary>One run of the monkey, and what it has broken.</summary>
/// <param name="Seen">The screens that it got to.</param>
/// <param name="Faults">None when the game came through.</param>
public sealed record Ordeal(int Seed, IReadOnlySet<Sight> Seen, IReadOnlyList<string> Faults)
{
    /// <summary>Frames from one look at every object to the next. What has gone wrong stays so for longer.</summary>
    private const int InspectionInterval = 10;

    /// <summary>Lets the monkey loose on a save drawn from the seed. An ordinary player then has to be able to go on.</summary>
    public static Ordeal Run(RigOptions options, int frames)
    {
        var dice = new Dice(options.Seed ^ 0x5EED);
        using var save = DrawSave(dice);
        var (before, faults) = (save.Read(), new List<string>());

        var rig = new Rig(save, options);
        var monkey = new Monkey(rig, dice);
        using (rig)
        {
            rig.Stepped += Inspect;
            try
            {
                while (Clock.Frame < frames && rig.Errors.Count == 0)
                    monkey.Step();
                monkey.LetGo();
                if (rig.Errors.Count == 0)
                    Recover(rig);
            }
            catch (Exception error)
            {
                faults.Add($"frame {Clock.Frame}: {(error is StuckException ? error.Message : error)}");
            }
        }

        faults.AddRange(rig.Errors.Distinct());
        if (!save.Read().Includes(before))
            faults.Add("The save has lost some of its progress.");
        return new Ordeal(options.Seed, monkey.Seen, faults);
    }

    private static SaveFolder DrawSave(Dice dice)
    {
        var mission = dice.Range(1, Progress.MissionCount + 2);
        var save = SaveFolder.Before(mission, autoAim: dice.Next() < 0.5f);

        // A lesson that was left half way is given again.
        using var engine = save.StartEngine();
        var settings = SettingsManager.Instance;
        settings.CompletedTutorials = settings.CompletedTutorials.FindAll(_ => dice.Next() < 0.8f);
        settings.LastViewedMissionUnlock = dice.Range(1, mission + 1);
        return save;
    }

    private static void Inspect()
    {
        if (Clock.Frame % InspectionInterval == 0 && Inspection.FindFault() is { } fault)
            throw new StuckException(fault);
    }

    /// <summary>Fights out whatever is going on, gets to the map, and from there into a battle again.</summary>
    private static void Recover(Rig rig)
    {
        rig.Window?.Draws = false;

        // Nobody would go on in a slit of a window.
        if (Screen.Size is not { X: >= 640, Y: >= 480 })
            rig.Resize(new Vector2(1280, 720));

        var pilot = new Autopilot(rig, Skill.Ordinary);
        pilot.PlayUntil(Sight.Map);

        var last = BattleManager.Instance;
        pilot.Goal = new Goal(Mission: 1);
        pilot.PlayUntil(() => BattleManager.Instance is { BattleStarted: true } battle && battle != last);
    }
}
