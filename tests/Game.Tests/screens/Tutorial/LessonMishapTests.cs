/*
 * Disturbs the lessons given during battles and checks that the fight goes on afterwards. A Pupil
 * opens the battle of a numbered lesson and plays it: it reads up to a step, awaits it, obeys it,
 * and asserts whether the lesson was saved as completed. Befall spoils a step by removing or
 * moving a creature, and LessonsOn counts event handlers left behind. A lesson cut short must stay
 * due, so that it is given again the next time its mission opens, while one that was obeyed must
 * be completed.
 */
using System.Reflection;
using Game.Tests.Battle;
using ProjectRuntime.Battle;
using ProjectRuntime.FeatureBased.Scenes.ScTutorial.UI;
using ProjectRuntime.Managers;
using ProjectRuntime.Scenes;
using ProjectRuntime.Screens;
using ProjectRuntime.Tutorial;

namespace Game.Tests.Screens;

/// <summary>Whatever happens during a lesson, the player is never left stuck in its pause.</summary>
public sealed class LessonMishapTests
{
    /// <summary>
    /// Ways in which a creature stops being a target; Befall carries them out.
    /// </summary>
    public enum Mishap
    {
        Dies,
        Vanishes,
        IsOutOfReach,
        IsOffScreen,
    }

    [Fact]
    public void Lane_buttons_tapped_before_and_all_through_the_swipe_lesson_do_not_block_it()
    {
        using var pupil = new Pupil(1);
        var (stage, battle) = (pupil.Stage, pupil.Battle);
        pupil.LearnToAim();
        stage.WinUntil(() => battle is { CurrentSectionIndex: 1, IsInSectionTransition: false });
        // Taps go on until step 5 begins, and the limit of ten seconds keeps a lesson that never
        // arrives from hanging the test.
        for (var end = Clock.RealTime + 10; pupil.Lesson.CurrentStep < 5 && Clock.RealTime < end; )
            stage.Click(stage.Hud.ButtonRightLane);
        // Thirty more taps, now towards the other lane, fall within the step itself. It must still
        // be waiting afterwards and accept the swipe.
        for (var frame = 0; frame < 30; frame++)
            stage.Click(stage.Hud.ButtonLeftLane);

        pupil.Await(5);
        pupil.Obey();

        pupil.AssertCompleted();
        pupil.AssertFightIsOn();
    }

    [Fact]
    public void The_swipe_lesson_waits_for_a_lane_change_and_can_be_passed_in_the_right_lane()
    {
        using var pupil = new Pupil(1);
        var (stage, battle) = (pupil.Stage, pupil.Battle);
        pupil.LearnToAim();

        // No finger can be sure to land in the one frame between the banner's end and the lesson.
        battle.PropertyChanged += (_, _) => stage.Hud.ChangeLane(Lane.Right);
        // The handler above asks for the right lane at each property change of the battle, so the
        // ship is already there when the swipe step begins.
        pupil.Read(4, fight: true);
        pupil.Await(5);
        // Confirms that the step really began in the right lane; otherwise the test would prove
        // nothing about it.
        Assert.Equal(Lane.Right, battle.PlayerLane);
        pupil.Obey();

        pupil.AssertCompleted();
    }

    [Theory]
    [InlineData(3, Mishap.Dies)]
    [InlineData(3, Mishap.Vanishes)]
    [InlineData(4, Mishap.IsOutOfReach)]
    [InlineData(4, Mishap.IsOffScreen)]
    [InlineData(5, Mishap.IsOffScreen)]
    public void A_step_ends_when_its_creature_can_no_longer_be_tapped_and_the_lesson_stays_due(
        int lesson,
        Mishap mishap
    )
    {
        using var pupil = new Pupil(lesson);
        pupil.ReachLastStep();

        // The copy is needed because a death may change the battle's collection while the loop
        // runs. Nothing is left to tap once all of them are hit.
        foreach (var enemy in pupil.Battle.Enemies.ToArray())
            Befall(enemy, mishap);
        // Three frames are enough for the step to notice and let go.
        pupil.Stage.Step(3);

        pupil.AssertFightIsOn();
        pupil.Stage.Run(2);
        pupil.AssertCompleted(false);

        // Opening the mission anew must bring the same kind of lesson, and from step 1, not from
        // where it broke off.
        pupil.Stage.Await(ScBattle.OpenAsync(pupil.Lesson.MissionId));
        var again = Assert.Single(World.FindAll<BattleTutorial>());
        Assert.Equal((pupil.Lesson.GetType(), 1), (again.GetType(), again.CurrentStep));
    }

    [Theory]
    [InlineData(Mishap.Dies)]
    [InlineData(Mishap.IsOutOfReach)]
    [InlineData(Mishap.IsOffScreen)]
    public void The_first_lesson_passes_over_a_creature_that_cannot_be_tapped(Mishap mishap)
    {
        using var pupil = new Pupil(1);
        var first = pupil.Battle.Enemies.First();
        // The second creature stands 6 units to the side of the first, so that the lesson has
        // another one to choose.
        var second = pupil.Spawn(first.Transform.Position + Vector3.UnitX * 6);

        Befall(first, mishap);
        pupil.LearnToAim();

        pupil.AssertFightIsOn();
        // The aim is on the second creature, so the lesson passed over the first and still taught
        // its step.
        Assert.Same(second.Damageable, pupil.Battle.InputManager!.TargetDamageable);
    }

    [Fact]
    public void The_quickest_tap_on_a_creature_that_another_hides_counts()
    {
        using var pupil = new Pupil(1);
        pupil.Read(2);
        var target = ((TutorialPart1)pupil.Lesson).TargetDamageable!.Transform.Position;
        var inFront = pupil.Spawn(target);
        // A tenth of the way from the target to the camera lies on the same line of sight, so a
        // tap on the target meets this creature first.
        inFront.Transform.Position = Vector3.Lerp(target, pupil.Stage.Hud.BattleCamera.Transform.Position, 0.1f);

        pupil.Obey();

        // The tap takes the creature in front, not the one the lesson chose, and the step must
        // accept that.
        Assert.Same(inFront.Damageable, pupil.Battle.InputManager!.TargetDamageable);
        pupil.AssertFightIsOn();
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(3, true)]
    [InlineData(6, true)]
    [InlineData(7, false)]
    public void A_battle_that_ends_under_a_lesson_gets_its_results_and_the_lesson_stays_due(int lesson, bool victory)
    {
        using var pupil = new Pupil(lesson);
        pupil.ReachLastStep();

        if (victory)
            pupil.Battle.ShowVictory();
        else
            pupil.Stage.Player.Damageable.KillSelf();
        pupil.Stage.Run(3);

        // The results must be the only panel: an overlay of the lesson left among them would fail
        // here.
        Assert.IsType<PnlPostBattle>(Assert.Single(PanelManager.Instance.Panels));
        pupil.AssertCompleted(false);
    }

    /// <summary>
    /// The number says how many frames after the start of step 1 the menu is opened. With -1 it is
    /// opened as soon as the battle is fighting, without waiting for the step.
    /// </summary>
    [Theory]
    [InlineData(-1)]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(30)]
    public void The_menu_may_open_around_the_start_of_a_step_which_is_still_there_afterwards(int framesAfter)
    {
        using var pupil = new Pupil(5);
        var stage = pupil.Stage;
        // The test first plays on until a boss is among the enemies.
        stage.WinUntil(() => pupil.Battle.Enemies.Any(enemy => enemy.IsBoss));
        if (framesAfter < 0)
            stage.RunUntil(() => pupil.Battle.IsFighting);
        else
            pupil.RunUpTo(1);
        stage.Step(framesAfter);

        stage.Click(stage.Hud.ButtonPause);
        stage.Run(1);
        stage.Click(Assert.IsType<PnlBattleMenu>(PanelManager.Instance.Current).ButtonContinueButton);
        // The step must be waiting again after the menu closes, whether it had begun before the
        // menu or not.
        pupil.Await(1);
        pupil.Obey();

        pupil.AssertCompleted();
        pupil.AssertFightIsOn();
        Assert.Empty(PanelManager.Instance.Panels);
    }

    [Fact]
    public void A_step_that_ends_while_the_menu_is_opening_does_not_stay_behind_it()
    {
        using var pupil = new Pupil(6);
        var stage = pupil.Stage;
        pupil.ReachLastStep();

        stage.Click(stage.Hud.ButtonPause);
        // This switch is what lesson 6 asks for, and it is used right after the pause button,
        // before the menu has had its time to open.
        stage.Click(stage.Hud.PnlBattle.ToggleAutoAimToggle);
        stage.Run(1);

        pupil.AssertCompleted();
        // Lesson and menu both hold the battle. The end of the lesson may lift only its own hold,
        // so the battle stays paused until Continue is clicked.
        Assert.True(pupil.Battle.IsPaused);
        stage.Click(Assert.IsType<PnlBattleMenu>(Assert.Single(PanelManager.Instance.Panels)).ButtonContinueButton);
        pupil.AssertFightIsOn();
    }

    [Fact]
    public void Leaving_by_the_menu_during_a_lesson_lifts_its_pause_and_it_is_given_again()
    {
        using var pupil = new Pupil(6);
        var stage = pupil.Stage;
        pupil.ReachLastStep();

        stage.Click(stage.Hud.ButtonPause);
        stage.Run(1);
        stage.Click(World.Find<PnlBattleMenu>()!.ButtonExitButton);
        stage.Run(2);

        Assert.IsType<ScHome>(SceneManager.Instance.CurrentScene);
        // The home scene must run at normal speed and without the lesson's overlay, or the pause
        // would have outlived the battle.
        Assert.Equal((1, null), (Clock.TimeScale, World.Find<PnlTutorial>()));
        stage.Await(ScBattle.OpenAsync(pupil.Lesson.MissionId));
        stage.RunUntil(() => World.Find<PnlTutorial>() is not null);
    }

    [Fact]
    public void Leaving_while_the_rifle_lesson_counts_shots_takes_its_handlers_off_the_battle_and_the_rifle()
    {
        using var pupil = new Pupil(3);
        var (battle, rifle) = (pupil.Battle, pupil.Stage.Player.GetInChildren<WeaponEntity>()!.Attack);
        pupil.Stage.Run(0.5f);
        // The rifle lesson is between steps here, waiting for shots and not for the player. One
        // handler on each source shows that the counts of 0 below mean removal and not that there
        // was never anything to remove.
        Assert.Equal((false, 1, 1), (pupil.Lesson.WaitForUserToCompleteStep, LessonsOn(battle), LessonsOn(rifle)));

        pupil.Stage.Await(ScHome.OpenAsync());
        pupil.Stage.Run(1);

        Assert.False(pupil.Lesson.IsAlive());
        Assert.Equal((0, 0), (LessonsOn(battle), LessonsOn(rifle)));
    }

    [Theory]
    [InlineData(5, 1024, 768)]
    [InlineData(6, 2560, 1080)]
    [InlineData(7, 1600, 720)]
    public void The_hand_stays_on_its_target_when_the_window_changes_shape(int lesson, int width, int height)
    {
        using var pupil = new Pupil(lesson);
        pupil.ReachLastStep();

        // The shape changes while the step is waiting, so a position worked out earlier would now
        // be wrong. The step must neither end by itself nor miss the tap that follows.
        Screen.Size = new Vector2(width, height);
        pupil.Stage.Step(3);
        pupil.AssertCompleted(false);
        pupil.Obey();

        pupil.AssertCompleted();
    }

    [Fact]
    public void The_skill_lesson_lets_go_while_the_button_cannot_work_and_returns_with_the_aim()
    {
        using var pupil = new Pupil(7);
        pupil.ReachLastStep();

        // In a window a quarter as wide and high the skill button cannot work, so the step has to
        // release the fight without counting as done.
        Screen.Size /= 4;
        pupil.Stage.Step(3);
        pupil.AssertFightIsOn();
        pupil.AssertCompleted(false);

        // The window stays small, yet the last step can be reached again and obeyed, and only then
        // is the lesson completed.
        pupil.ReachLastStep();
        pupil.Obey();
        pupil.AssertCompleted();
    }

    [Fact]
    public void A_lesson_whose_overlay_cannot_be_loaded_gives_the_controls_back()
    {
        using var pupil = new Pupil(1);
        pupil.Stage.Mislay(nameof(PnlTutorial));

        pupil.Stage.Run(1);

        Assert.NotEmpty(pupil.Stage.TakeErrors());
        pupil.AssertFightIsOn();
        // A swipe that changes lanes and a pause button that responds prove that the lesson gave
        // back the controls it had taken.
        pupil.Swipe(right: true);
        Assert.Equal((Lane.Right, true), (pupil.Battle.PlayerLane, pupil.Stage.Hud.ButtonPause.Interactable));
    }

    /// <summary>How many of the rifle lesson's handlers the battle's weapon loading, or a weapon's shots, has.</summary>
    private static int LessonsOn(object source)
    {
        // An event declared without accessors keeps its handlers in a private field of the same
        // name. Reflection does not find private fields through a derived type, so the lookup
        // names the declaring class and not the weapon's own type.
        var (owner, name) =
            source is BattleManager
                ? (typeof(BattleManager), nameof(BattleManager.OnWeaponLoadEvent))
                : (typeof(BaseWeaponAttack), nameof(BaseWeaponAttack.OnWeaponFiredEvent));
        var handlers = (Delegate?)
            owner.GetField(name, BindingFlags.Instance | BindingFlags.NonPublic)!.GetValue(source);
        // The field is null when nobody listens, which counts as 0. Other listeners are left out
        // by looking at the object each handler belongs to.
        return handlers?.GetInvocationList().Count(handler => handler.Target is TutorialPart3) ?? 0;
    }

    /// <summary>
    /// Death and vanishing take the creature out of play, while the other two leave it alive and
    /// only move it: 33 units along X to leave the screen, 40 along Z to be out of reach.
    /// </summary>
    private static void Befall(EnemyEntity enemy, Mishap mishap)
    {
        if (mishap == Mishap.Dies)
            enemy.Damageable.KillSelf();
        else if (mishap == Mishap.Vanishes)
            enemy.SceneObject.SetActive(false);
        else
            enemy.Transform.Position += mishap == Mishap.IsOffScreen ? Vector3.UnitX * 33 : Vector3.UnitZ * 40;
    }
}
