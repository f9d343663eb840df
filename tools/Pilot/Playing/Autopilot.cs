using Pilot.Fighting;
using Pilot.Hands;
using Pilot.Hosting;
using ProjectRuntime.Battle;
using ProjectRuntime.FeatureBased.Scenes.ScTutorial.UI;
using ProjectRuntime.Managers;

namespace Pilot.Playing;

/// <summary>A player: it reads the scene to decide, and acts through its mouse alone.</summary>
public sealed class Autopilot
{
    /// <summary>Seconds spent on a screen before each click on it.</summary>
    private const float ReadingTime = 0.8f;

    /// <summary>Seconds on the game's clock after which a wait counts as stuck.</summary>
    private const float Patience = 600;

    private readonly Rig _rig;
    private readonly Hand _hand;
    private readonly Navigator _navigator;
    private readonly Pupil _pupil;
    private readonly Fighter? _fighter;
    private float _readingSince;

    /// <summary>Takes over the game in whatever state it is.</summary>
    public Autopilot(Rig rig, Skill skill, IMouse? mouse = null)
    {
        // Its own, so that watching the game never changes the game's luck.
        var dice = new Dice(~rig.Options.Seed);
        _rig = rig;
        _hand = new Hand(mouse ?? new QueuedMouse(), skill, dice);
        _navigator = new Navigator(_hand, dice);
        _pupil = new Pupil(_hand);
        _fighter = skill.Fights ? new Fighter(_hand, skill, dice) : null;
    }

    public Goal Goal { get; set; } = Goal.Map;

    /// <summary>As of the last frame.</summary>
    public Sight Sight { get; private set; }

    /// <summary>The battles that were fought to their results.</summary>
    public Logbook Logbook { get; } = new();

    /// <summary>Acts, and runs one frame.</summary>
    public void Step(float? seconds = null)
    {
        if (Sight == Sight.Fight && !Goal.Leaves)
            _fighter?.Step(BattleManager.Current);
        else if (_hand.IsBusy)
            _readingSince = Clock.RealTime;
        else if (Sight != Sight.Loading && Clock.RealTime - _readingSince >= ReadingTime)
            UseScreen();
        _hand.Step();

        _rig.Step(seconds);

        if (Eyes.Look() is var sight && sight != Sight)
            (Sight, _readingSince) = (sight, Clock.RealTime);
        Logbook.Watch(Sight);
    }

    /// <exception cref="StuckException">It did not come true within that many seconds of the game's clock.</exception>
    public void PlayUntil(Func<bool> condition, float seconds = Patience)
    {
        for (var end = Clock.RealTime + seconds; !condition(); Step())
            if (Clock.RealTime > end)
                throw new StuckException($"After {seconds} s the Pilot is still at: {Whereabouts()}.");
    }

    public void PlayUntil(Sight sight) => PlayUntil(() => Sight == sight);

    /// <summary>Finds its way into the mission, and fights until the results come up.</summary>
    public BattleReport PlayMission(int mission)
    {
        Goal = new Goal(mission);
        var before = Logbook.Battles.Count;
        PlayUntil(() => Logbook.Battles.Count > before && Logbook.Battles[^1].Mission == mission);
        return Logbook.Battles[^1];
    }

    /// <summary>Wins each mission that is left, in as many attempts as it is given, and hands in the survey.</summary>
    public void PlayCampaign(int attempts = 5)
    {
        PlayUntil(() => Sight > Sight.Title);
        foreach (var mission in Enumerable.Range(1, Progress.MissionCount).Except(Progress.Now().Missions))
        {
            for (var lost = 0; !PlayMission(mission).Won; )
                if (++lost == attempts)
                    throw new StuckException($"Mission {mission} was lost {attempts} times.");
        }

        Goal = new Goal(Survey: true);
        PlayUntil(() => Sight == Sight.Map && SettingsManager.Instance.SurveyCompleted);
    }

    private void UseScreen()
    {
        // Whoever else has stepped the game may have changed the screen.
        if (Eyes.Look() != Sight)
            return;

        if (Sight == Sight.Lesson)
            _pupil.Follow((PnlTutorial)PanelManager.Instance.Current!);
        else
            _navigator.Move(Sight, Goal);
    }

    private string Whereabouts() =>
        BattleManager.Instance is { IsLive: true } battle
            ? $"{Sight}, in section {battle.CurrentSectionIndex + 1} of mission {battle.MissionData.MissionId} with ["
                + string.Join(", ", battle.Enemies.Select(enemy => $"{enemy.Name} at {enemy.Transform.Position:F1}"))
                + "]"
            : $"{Sight}";
}
