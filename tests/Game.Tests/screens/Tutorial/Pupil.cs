using Game.Tests.Battle;
using Keel.Input;
using ProjectRuntime.Battle;
using ProjectRuntime.FeatureBased.Scenes.ScTutorial.UI;
using ProjectRuntime.Managers;
using ProjectRuntime.Tutorial;

namespace Game.Tests.Screens;

/// <summary>A player in the mission that gives one lesson, who has had all the others.</summary>
internal sealed class Pupil : IDisposable
{
    private readonly int _lessonId;

    public Pupil(int lessonId, Action<SettingsManager>? prepare = null)
    {
        _lessonId = lessonId;
        Stage = new MissionStage(
            missionId: Math.Max(lessonId - 1, 1),
            save =>
            {
                save.CompletedTutorials = [.. save.CompletedTutorials.Except([lessonId])];
                save.WeaponLevels = new() { [1] = 1 };
                prepare?.Invoke(save);
            }
        );
        Lesson = Assert.Single(World.FindAll<BattleTutorial>());
        Stage.Player.Damageable.Invulnerable = true;
    }

    public MissionStage Stage { get; }
    public BattleTutorial Lesson { get; }
    public BattleManager Battle => Stage.Battle;
    public PnlTutorial Overlay => Assert.Single(World.FindAll<PnlTutorial>());

    /// <summary>The pixel in the middle of the round hole.</summary>
    public Vector2 Hole => UiStage.CenterOf(Overlay.MaskRectTransform);

    /// <summary>The pixel nearest its target that the hand's tip reaches in one loop.</summary>
    public Vector2 PointedAt()
    {
        var (hand, tip) = (Overlay.icon_pointerRectTransform, Vector2.PositiveInfinity);
        Assert.True(hand.IsShown());
        for (var end = Clock.RealTime + 0.8f; Clock.RealTime < end; Stage.Step())
            tip = Vector2.Min(tip, Stage.Hud.UiCamera.WorldToScreen(hand.Position).XY());
        return tip;
    }

    /// <summary>Open water near the rail, where no creature starts.</summary>
    public void TapTheSea() => Stage.Click(Stage.OnScreen(new Vector3(-6, 0, 4)));

    /// <summary>Plays on until the step has paused the battle, but not until its overlay has loaded.</summary>
    public void RunUpTo(int step, bool fight = false)
    {
        Action<Func<bool>> runUntil = fight ? Stage.WinUntil : condition => Stage.RunUntil(condition);
        runUntil(() => Lesson.CurrentStep == step && Lesson.WaitForUserToCompleteStep);
    }

    /// <param name="fight">Whether all that comes before it is killed.</param>
    public void Await(int step, bool fight = false)
    {
        RunUpTo(step, fight);
        Stage.Run(0.5f);
        Assert.Equal((step, true), (Lesson.CurrentStep, Battle.IsPaused));
        var text = Lesson.TutorialSteps.Single(data => data.StepId == step).DialogueText;
        Assert.Equal(text, Overlay.text_tutorialText.Text);
    }

    /// <summary>Awaits a step that only tells something, and taps it away.</summary>
    public void Read(int step, bool fight = false)
    {
        Await(step, fight);
        TapTheSea();
        Stage.Step();
    }

    /// <summary>Does all that comes before the step that completes the lesson, and awaits that one.</summary>
    public void ReachLastStep()
    {
        switch (Lesson)
        {
            case TutorialPart1:
                LearnToAim();
                Read(4, fight: true);
                Await(5);
                break;
            case TutorialPart3:
                Await(4, fight: true);
                break;
            case TutorialPart4:
                Read(1);
                Await(3, fight: true);
                break;
            case TutorialPart5:
                Stage.WinUntil(() => Battle.Enemies.Any(enemy => enemy.IsBoss));
                Await(1);
                break;
            case TutorialPart6:
                Await(1);
                break;
            case TutorialPart7:
                TapTheSea();
                Read(1);
                Await(2);
                break;
        }
    }

    public void LearnToAim()
    {
        Read(2);
        Obey();
    }

    /// <summary>Does what the overlay shows.</summary>
    public void Obey()
    {
        if (Overlay.container_swipe_motionRectTransform.IsShown())
            Swipe(right: true);
        else
            Stage.Click(PointedAt());
        Stage.Step(3);
    }

    /// <summary>From the middle lane's button, as most swipes start on one.</summary>
    public void Swipe(bool right)
    {
        var from = UiStage.CenterOf(Stage.Hud.ButtonMiddleLane);
        var to = from + Vector2.UnitX * (right ? 200 : -200);
        InputQueue.MouseDown(from);
        Stage.Step();
        InputQueue.MouseMove(to);
        Stage.Step();
        InputQueue.MouseUp(to);
        Stage.Step();
    }

    /// <summary>Adds another of the kind that is about.</summary>
    public EnemyEntity Spawn(Vector3 position)
    {
        var before = Battle.Enemies.ToArray();
        Stage.Await(Battle.SpawnEnemyAsync(before[0].Id, position, null, spawnAnimation: false));
        return Battle.Enemies.Except(before).Single();
    }

    public void AssertFightIsOn()
    {
        Assert.Empty(World.FindAll<PnlTutorial>());
        Assert.Equal((false, 1, true), (Battle.IsPaused, Clock.TimeScale, Battle.InputManager!.TargetingEnabled));
    }

    public void AssertCompleted(bool completed = true)
    {
        var times = completed ? 1 : 0;
        Assert.Equal(times, SettingsManager.Instance.CompletedTutorials.Count(id => id == _lessonId));
        Assert.Equal(times, Stage.Sdk.Calls.Count($$"""TraceEvent tutorial_step {"step_id":{{_lessonId}}}""".Equals));
    }

    public void Dispose() => Stage.Dispose();
}
