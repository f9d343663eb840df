/*
 * Covers the three ways to play clips: an Animator that follows a chart of transitions, a graph
 * posed by hand, and a ClipRunner with a queue. Each test brings up its own stage, and most build
 * a Puppet with clips written as short text. Time moves either through stage.Run, which obeys the
 * clock, or through animator.Update, which gives an exact step. Expected values follow from clips
 * that last one second unless their text says otherwise.
 */
using Keel.Animation;

namespace Keel.Tests.Animation;

public sealed class AnimatorTests
{
    [Fact]
    public void A_chart_follows_flags_and_the_ends_of_clips_and_starts_over_when_switched_on_again()
    {
        using var stage = new Stage();
        var animator = Puppet
            .On(stage)
            .Animate(
                [Puppet.ClipOf("dim"), Puppet.ClipOf("light"), Puppet.ClipOf("lit")],
                new Transition
                {
                    From = "dim",
                    To = "light",
                    When = "isActive",
                },
                new Transition { From = "light", To = "lit" },
                new Transition { To = "dim", Unless = "isActive" }
            );

        Assert.Equal("dim", StateAfter(2));
        // Normalized time runs on past 1. It also shows that the transition to dim, whose
        // condition holds here, does not keep restarting dim.
        Assert.Equal(2, animator.CurrentState().NormalizedTime, 0.01f);
        animator.SetFlag("isActive", true);
        // After 0.9 seconds light is not yet over; the next 0.2 carry it past its end at 1 and on
        // to lit.
        Assert.Equal("light", StateAfter(0.9f));
        Assert.Equal("lit", StateAfter(0.2f));
        animator.SetFlag("isActive", false);
        Assert.Equal("dim", StateAfter(0.1f));

        animator.Play("lit");
        animator.SceneObject.SetActive(false);
        animator.SceneObject.SetActive(true);
        Assert.Equal("dim", StateAfter(0));

        string StateAfter(float seconds)
        {
            stage.Run(seconds);
            return animator.CurrentState().Name;
        }
    }

    [Fact]
    public void A_transition_fades_where_playing_a_state_cuts()
    {
        using var stage = new Stage();
        var puppet = Puppet.On(stage);
        var fin = puppet.Bone("fin_r");
        var animator = puppet.Animate(
            [Puppet.ClipOf("out", "fin_r move.x 0=4", "fin_r turn.y 0=360"), Puppet.ClipOf("rest")],
            new Transition { From = "out", To = "rest" }
        );
        animator.Update(1);

        animator.Update(0.1f);
        // The fade takes 0.2 seconds, so halfway the fin is at 2 between 4 and 0. The turn blends
        // from 360 to 0, which is the same direction, and must not pass through 180.
        Assert.Equal(2, fin.LocalPosition.X, 0.01f);
        Assert.Equal(0, fin.LocalEuler.Y, 0.01f);
        animator.Update(0.1f);
        Assert.Equal(0, fin.LocalPosition.X, 0.01f);

        animator.Play("out");
        // An update of zero seconds leaves a fade no time, so reaching 4 at once shows a cut.
        animator.Update(0);
        Assert.Equal(4, fin.LocalPosition.X, 0.01f);
    }

    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 1)]
    public void Only_an_animator_on_real_time_moves_in_a_pause(bool realTime, float reached)
    {
        using var stage = new Stage();
        var animator = Puppet.On(stage).Animate([Puppet.ClipOf("a")]);
        (animator.RealTime, animator.Speed, Clock.TimeScale) = (realTime, 2, 0);

        stage.Run(0.5f);

        // Half a second at speed 2 makes one full clip, though the time scale is 0.
        Assert.Equal(reached, animator.CurrentState().NormalizedTime, 0.01f);
    }

    [Fact]
    public void A_graph_poses_at_the_time_it_is_given_with_later_inputs_over_earlier_ones()
    {
        using var stage = new Stage();
        var puppet = Puppet.On(stage);
        var graph = new AnimationGraph();
        var mixer = graph.CreateMixer(3);
        graph.CreateOutput(puppet.SceneObject.Add<Animator>()).SetSource(mixer, 1);
        var under = graph.CreatePlayer(Puppet.ClipOf("under", "fin_r,fin_l move.x 1=8 linear"));
        mixer.Connect(0, under, 1);
        // Input 1 stays empty, which the mixer must accept.
        mixer.Connect(2, graph.CreatePlayer(Puppet.ClipOf("over", "fin_r move.x 0=10")), 0.5f);
        under.Time = 0.5f;

        graph.Play();
        stage.Run(1);
        // The lower clip at 0.5 puts both fins at 4. The upper one, at half weight, pulls the
        // right fin to 4 + (10 - 4) × 0.5 = 7 and leaves the left, which it does not name. Running
        // for a second does not move the given time.
        Assert.Equal((7, 4), (puppet.Bone("fin_r").LocalPosition.X, puppet.Bone("fin_l").LocalPosition.X));

        graph.Stop();
        under.Time = 1;
        stage.Step();
        // The new time would give 8, but a stopped graph no longer poses.
        Assert.Equal(4, puppet.Bone("fin_l").LocalPosition.X);
    }

    [Fact]
    public void A_queued_clip_counts_as_playing_until_it_has_had_its_turn()
    {
        using var stage = new Stage();
        var puppet = Puppet.On(stage);
        var runner = puppet.SceneObject.Add(
            new ClipRunner { Clips = [Puppet.ClipOf("first"), Puppet.ClipOf("second", ". call 0=Hear")] }
        );
        // The first clip plays without being asked to, so this one waits behind it.
        runner.Queue("second");

        stage.Run(0.9f);
        // The queued clip already counts as playing, but the call at its time 0 has not been
        // heard.
        Assert.Equal((true, true, 0), (runner.IsPlaying("first"), runner.IsPlaying("second"), puppet.Heard.Count));
        stage.Run(1);
        Assert.Equal((false, true, 1), (runner.IsPlaying("first"), runner.IsPlaying("second"), puppet.Heard.Count));
        stage.Run(0.2f);
        Assert.False(runner.IsPlaying("second"));
    }

    [Fact]
    public void A_playing_animator_allocates_nothing()
    {
        using var stage = new Stage();
        var swim = Puppet.ClipOf(
            "swim",
            loops: true,
            "tail* turn.y wave 9 lag .1",
            "body squash .5=2 1=1",
            ". Puppet.Tint.a wave 1"
        );
        // The flag is never set, so the transition is there to be tested but is not taken.
        Puppet.On(stage).Animate([swim], new Transition { To = "gone", When = "never" });
        // A first run lets one-time allocations happen before the measuring starts.
        stage.Run(2);

        // Counts this thread only, so tests running in parallel do not disturb the figure.
        var before = GC.GetAllocatedBytesForCurrentThread();
        stage.Run(2);

        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }
}
