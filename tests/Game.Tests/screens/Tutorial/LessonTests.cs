/*
 * Plays the battle lessons through real clicks, swipes and frames, and checks what completes each
 * one and what must not. A Pupil opens the mission for one lesson and offers the vocabulary: Await
 * runs until a step has paused the battle and shows its text, Read also taps that text away, and
 * Obey does what the overlay's hand or swipe shows. The order of these calls matters, because each
 * one starts from the step where the last one left the battle. Completion is judged by both the
 * save and the recorded SDK calls, so a lesson counted twice fails as surely as one not counted.
 */
using ProjectRuntime.Battle;
using ProjectRuntime.Tutorial;

namespace Game.Tests.Screens;

/// <summary>The battle's lessons as they are meant to go.</summary>
public sealed class LessonTests
{
    /// <summary>
    /// Lesson 2 is absent because it is given on the map and not in a battle.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(4)]
    [InlineData(5)]
    [InlineData(6)]
    [InlineData(7)]
    public void Doing_as_shown_completes_a_lesson_once_and_nothing_else_does(int lesson)
    {
        using var pupil = new Pupil(lesson);
        pupil.ReachLastStep();

        // Neither input is what a last step asks for. The left swipe is a near miss for lesson 1,
        // whose last step wants a swipe to the right.
        pupil.TapTheSea();
        pupil.Swipe(right: false);
        pupil.Stage.Run(1);
        Assert.True(pupil.Battle.IsPaused);
        pupil.AssertCompleted(false);

        pupil.Obey();
        pupil.AssertCompleted();
        pupil.AssertFightIsOn();

        // Opening the same mission again must create no lesson object, since the save now lists
        // the lesson as completed.
        pupil.Stage.Await(ScBattle.OpenAsync(pupil.Lesson.MissionId));
        Assert.Empty(World.FindAll<BattleTutorial>());
    }

    [Fact]
    public void The_first_lesson_wants_the_creature_that_it_shows_and_no_other()
    {
        using var pupil = new Pupil(1);
        pupil.Await(2);
        var (target, hole) = (((TutorialPart1)pupil.Lesson).TargetDamageable!, pupil.Hole);
        // Eight units aside, so that a click on one creature cannot be taken for the other.
        var other = pupil.Spawn(target.Transform.Position + Vector3.UnitX * 8);
        Assert.False(pupil.Overlay.icon_pointerRectTransform.IsShown());

        // The tap that turns the page does not also aim.
        pupil.Stage.Click(hole);
        // Awaiting step 3 a second time, after the wrong creature is clicked, proves that the
        // lesson neither advanced nor let the battle go on.
        pupil.Await(3);
        pupil.Stage.Click(pupil.Stage.OnScreen(other.Transform.Position + Vector3.UnitY));
        pupil.Await(3);
        // The wrong creature does become the target; it is only the lesson that ignores it.
        Assert.Same(other.Damageable, pupil.Battle.InputManager!.TargetDamageable);

        pupil.Obey();
        pupil.AssertFightIsOn();
        Assert.Same(target, pupil.Battle.InputManager.TargetDamageable);
    }

    [Fact]
    public void Lane_changes_are_off_until_they_are_taught_and_the_menu_for_the_whole_first_battle()
    {
        using var pupil = new Pupil(1);
        // Leaves the lesson after step 3, when the fight is on again but lanes are not yet taught.
        pupil.LearnToAim();
        pupil.Swipe(right: true);
        pupil.Stage.Click(pupil.Stage.Hud.ButtonRightLane);
        pupil.Stage.Run(1);
        Assert.Equal(Lane.Mid, pupil.Battle.PlayerLane);
        pupil.Read(4, fight: true);
        pupil.Await(5);
        pupil.Swipe(right: false);
        // The swipe to the left at step 5 must not count either, so the lane change counter is
        // still zero after three attempts.
        Assert.Equal((1, 0), (pupil.Battle.CurrentSectionIndex, pupil.Battle.CaptainLaneChange));

        pupil.Obey();
        Assert.Equal(Lane.Right, pupil.Battle.PlayerLane);
        pupil.Stage.Run(1);
        pupil.Swipe(right: false);
        Assert.Equal(Lane.Mid, pupil.Battle.PlayerLane);
        // The lane button now works, while the pause button pressed after it still leaves the
        // battle running.
        pupil.Stage.Click(pupil.Stage.Hud.ButtonLeftLane);
        pupil.Stage.Click(pupil.Stage.Hud.ButtonPause);
        Assert.Equal((Lane.Left, false), (pupil.Battle.PlayerLane, pupil.Battle.IsPaused));
    }

    [Fact]
    public void The_rifles_gauge_is_explained_after_its_eighth_shot_and_the_barrel_after_that()
    {
        using var pupil = new Pupil(3);
        var (rifle, shots) = (pupil.Stage.Player.GetInChildren<WeaponEntity>()!, 0);
        // Subscribed before any time passes, so that the count includes the first shot.
        rifle.Attack.OnWeaponFiredEvent += () => shots++;
        pupil.TapTheSea();

        pupil.Await(1);
        // Await runs half a second beyond the pause, so exactly eight also shows that the rifle
        // stops firing while the text is up.
        Assert.Equal(8, shots);
        Sight.AssertAt(pupil.Hole, rifle.WeaponSkillProgressBar!);
        pupil.Read(1);
        pupil.Read(2);
        pupil.Stage.Step();
        pupil.AssertFightIsOn();
        pupil.AssertCompleted(false);

        pupil.ReachLastStep();
        pupil.Obey();
        pupil.AssertCompleted();
        Assert.Equal(
            ((TutorialPart3)pupil.Lesson).BarrelId,
            pupil.Battle.InputManager!.TargetDamageable!.EnemyEntity!.Id
        );
    }

    [Fact]
    public void The_rest_of_a_boss_does_not_count_as_its_weak_point()
    {
        using var pupil = new Pupil(5);
        pupil.ReachLastStep();

        // The click lands on the boss's own position and not where the hand points. The manual
        // target asserted below shows that it did hit something, so the lesson is not left open by
        // a mere miss.
        pupil.Stage.Click(pupil.Stage.OnScreen(pupil.Battle.Enemies.First(enemy => enemy.IsBoss).Transform.Position));
        pupil.Stage.Step(3);

        Assert.True(pupil.Battle.InputManager!.IsManualTargetActive);
        pupil.AssertCompleted(false);
    }

    [Fact]
    public void The_captains_skill_is_held_back_until_the_step_that_asks_for_it()
    {
        using var pupil = new Pupil(7);
        var (button, skill) = (pupil.Stage.Hud.PlayerSkillButton.Button, pupil.Stage.Player.Require<PlayerSkill>());
        pupil.Stage.Run(1);
        pupil.AssertFightIsOn();

        pupil.TapTheSea();
        // Stops before the overlay has loaded, so the click reaches the skill button with nothing
        // in front of it.
        pupil.RunUpTo(1);
        pupil.Stage.Click(button);
        pupil.Read(1);
        Assert.False(skill.IsSkillActive);

        pupil.Obey();
        Assert.True(skill.IsSkillActive);
    }
}
