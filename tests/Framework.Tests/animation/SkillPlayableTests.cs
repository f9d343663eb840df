/*
 * Steps a SkillPlayable by hand and checks the clip's time, the order of its events and the moment
 * it completes. Unit is a controller that notes each event it receives as a word, and TakeHeard
 * returns those words and clears them. A test usually awaits a play, which loads the clip, and
 * then calls Render with a time step. The clip moves the model to x = 10 at time 1, so normalized
 * time and position can be worked out directly.
 */
using Keel.Animation;
using TarnRuntime.AnimationSystems.AvatarController;
using TarnRuntime.AnimationSystems.SkillSystem;
using TarnRuntime.AnimationSystems.SkillSystem.Data;

namespace Framework.Tests.Animation;

public sealed class SkillPlayableTests
{
    /// <summary>
    /// The marker sits at 0.25, and a play that starts beyond it still sends it. Row one ends at
    /// 0.9 + 0.3 = 1.2, past the end, and completes; row two lands on exactly 1 and does not. Row
    /// three reaches 0.8 + 0.6 = 1.4 and wraps to 0.4. Row four holds at 1 without completing, and
    /// row five sends its event even at speed 0.
    /// </summary>
    [Theory]
    [InlineData(0.9f, 1, false, false, 0.3f, 1.2f, "attacked complete")]
    [InlineData(0.5f, 1, false, false, 0.5f, 1, "attacked")]
    [InlineData(0.8f, 2, true, false, 0.3f, 0.4f, "attacked")]
    [InlineData(0.9f, 1, false, true, 0.3f, 1, "attacked")]
    [InlineData(0.5f, 0, false, false, 0.3f, 0.5f, "attacked")]
    [InlineData(0, 1, false, false, 0.2f, 0.2f, "")]
    public void A_step_moves_the_clip_then_sends_events_then_completes(
        float start,
        float speed,
        bool looped,
        bool holds,
        float step,
        float time,
        string heard
    )
    {
        using var stage = NewStage();
        var unit = AddUnit(stage);
        stage.Await(unit.Playable.Play(Timeline(Marker(0.25f)), 0, start, speed, looped, holds));

        unit.Playable.Render(step);

        Assert.Equal(time, unit.Playable.NormalizedTime, 1e-4f);
        Assert.Equal(heard, unit.TakeHeard());
    }

    [Fact]
    public void Events_come_in_time_order_once_per_play_however_often_it_loops()
    {
        using var stage = NewStage();
        var unit = AddUnit(stage);
        // Listed out of order on purpose, with one marker disabled. Unit notes nothing for
        // Damaged, and the leap and the zoom only leave a log line.
        var timeline = Timeline(
            Marker(0.7f, EnumCustomEvent.ShowHost),
            Marker(0, EnumCustomEvent.HideHost),
            new EvtCustom(0.1f) { IsEnable = false },
            Marker(0.1f, EnumCustomEvent.Damaged),
            Marker(0.2f, EnumCustomEvent.LeapAnimate)
        );
        (timeline.EvtSounds, timeline.EvtEffects, timeline.EvtCameraZooms) = ([new(0.5f)], [new(0.6f)], [new(0.3f)]);

        for (var play = 0; play < 2; play++)
        {
            stage.Await(unit.Playable.Play(timeline, 0, 0, 2, isLooped: true, false));
            // Each step covers 0.4 × 2 = 0.8, so the first one passes every event and the other
            // eight only loop. They must stay silent until the next play.
            for (var i = 0; i < 9; i++)
                unit.Playable.Render(0.4f);
            Assert.Equal("hide sound effect@2 show", unit.TakeHeard());
        }

        Assert.Equal(2, stage.Log.Count(line => line.Text.EndsWith("EvtCustom LeapAnimate not supported")));
        Assert.Equal(2, stage.Log.Count(line => line.Text.EndsWith("EvtCameraZoom not implemented")));
    }

    [Fact]
    public void An_unsupported_marker_loses_the_rest_of_its_step_but_not_the_play()
    {
        using var stage = NewStage();
        var unit = AddUnit(stage);
        stage.Await(unit.Play(Timeline(Marker(0.1f, EnumCustomEvent.SkillEvent1), Marker(0.2f)), 0, 0, false));

        Assert.Throws<NotSupportedException>(() => unit.Playable.Render(2));
        // The time had already moved past the end when the marker threw, so a step of zero is
        // enough to complete. The marker at 0.2 is never heard.
        unit.Playable.Render(0);

        Assert.Equal("complete", unit.TakeHeard());
    }

    [Fact]
    public void A_loop_count_wraps_that_often_and_then_holds_the_end()
    {
        using var stage = NewStage();
        var unit = AddUnit(stage);
        stage.Await(unit.Playable.Play(Timeline(), 0, 0, loopCount: 2));

        // The query is lazy: the renders run when ToArray is called below. The sums 0.75, 1.5 and
        // 2.25 wrap twice, and at 3 the time stays at 1.
        var times = Enumerable
            .Range(0, 6)
            .Select(_ =>
            {
                unit.Playable.Render(0.75f);
                return unit.Playable.NormalizedTime;
            });

        Assert.Equal([0.75f, 0.5f, 0.25f, 1, 1, 1], times.ToArray());
        Assert.Equal("", unit.TakeHeard());
    }

    [Fact]
    public void A_timeline_takes_the_model_from_its_animator_until_it_completes()
    {
        using var stage = NewStage();
        var unit = AddUnit(stage);
        var ownGraph = unit.Require<Animator>().Graph;
        stage.Await(unit.Play(Timeline(), 0, 0, false));

        // Setting the time also pauses the play: neither the large step nor half a second of
        // frames moves the model from x = 5, halfway to 10.
        unit.Playable.NormalizedTime = 0.5f;
        unit.Playable.Render(9);
        stage.Run(0.5f);
        Assert.Equal((5, false, true), (unit.Transform.Position.X, ownGraph.IsPlaying, unit.Playable.IsPaused));

        unit.Playable.Resume();
        // Once resumed, the same step passes the end, and the animator's own graph takes the model
        // back.
        unit.Playable.Render(9);
        Assert.Equal((true, false), (ownGraph.IsPlaying, unit.Playable.IsSkillPlaying));
    }

    [Fact]
    public void A_play_started_by_an_event_of_the_last_step_is_not_completed_by_that_step()
    {
        using var stage = NewStage();
        var unit = AddUnit(stage);
        stage.Await(unit.Play(Timeline(Marker(1)), 0, 0, false));
        // Runs inside Render, in the very step that passes the end. Completing after the events
        // without noticing the new play would end the wrong one.
        unit.Attacked = () => unit.Play(Timeline(), 0, 0, false).Forget();

        unit.Playable.Render(1.5f);

        Assert.Equal(("attacked", true), (unit.TakeHeard(), unit.Playable.IsSkillPlaying));
    }

    [Fact]
    public void A_play_with_a_camera_fails_and_spares_the_one_before_while_a_play_without_a_clip_ends_it()
    {
        using var stage = NewStage();
        var unit = AddUnit(stage);
        stage.Await(unit.Play(Timeline(Marker(0.5f)), 0, 0, true));
        var filmed = Timeline();
        filmed.CameraController = "swoop";

        // Refused before the running play is touched, so its marker at 0.5 is still heard. The
        // asset without a clip further down fails too, but stops that play.
        Assert.Throws<NotImplementedException>(() => stage.Await(unit.Play(filmed, 0, 0, false)));
        unit.Playable.Render(0.6f);
        Assert.Equal("attacked", unit.TakeHeard());

        Assert.Throws<InvalidOperationException>(() => stage.Await(unit.Play(new SkillDataAsset(), 0, 0, false)));
        unit.Playable.Render(9);
        Assert.Equal(("", false), (unit.TakeHeard(), unit.Playable.IsPlayable));
    }

    [Fact]
    public void A_play_whose_scene_ends_while_its_clip_loads_ends_quietly()
    {
        using var stage = NewStage();
        var play = AddUnit(stage).Play(Timeline(), 0, 0, false);
        // Makes sure the clip is still loading, or the scene change would test nothing.
        Assert.False(play.IsCompleted);

        World.Open("Next");
        stage.Await(play);

        Assert.Equal(0, stage.Assets.ReferencesTo("slide.clip"));
    }

    private static ContentStage NewStage() =>
        new(("slide.clip.yaml", "{ type: Clip, Tracks: [. move.x 1=10 linear] }"));

    private static Unit AddUnit(Stage stage) => stage.Add<Animator>().SceneObject.Add<Unit>();

    private static EvtCustom Marker(float time, EnumCustomEvent kind = EnumCustomEvent.Attacked) =>
        new(time) { customEvent = kind };

    private static SkillDataAsset Timeline(params EvtCustom[] markers) =>
        new()
        {
            ClipName = "slide",
            ClipAddress = "slide.clip",
            EvtCustoms = [.. markers],
        };

    private sealed class Unit : AvatarUnitController
    {
        private readonly List<string> _heard = [];

        public SkillPlayable Playable => SkillPlayable!;

        /// <summary>
        /// Lets a test act from within the event, while Render is still at work.
        /// </summary>
        public Action? Attacked { get; set; }

        public string TakeHeard()
        {
            var heard = string.Join(' ', _heard);
            _heard.Clear();
            return heard;
        }

        public override void EvtAttacked(List<SkillSceneTarget> targets)
        {
            _heard.Add("attacked");
            Attacked?.Invoke();
        }

        public override void EvtEffect(EvtEffectInfo info) => _heard.Add($"effect@{info.PlaybackSpeed}");

        public override void EvtSound(EvtSound sound) => _heard.Add("sound");

        public override void EvtHideHost() => _heard.Add("hide");

        public override void EvtShowHost() => _heard.Add("show");

        protected override void OnWake()
        {
            base.OnWake();
            // Needs SkillPlayable to be set, so it follows base.OnWake().
            Playable.OnCompleteAction += () => _heard.Add("complete");
        }
    }
}
