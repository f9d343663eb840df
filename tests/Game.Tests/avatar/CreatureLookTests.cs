/*
 * Checks the shipped looks of creatures and chests by the height of their highest visible vertex,
 * with the water taken to be at 0. Surfaced brings a look up while the clock is paused and hands
 * it over with the clock running again. The tests then play its moves or switch on its animator,
 * and TopOf tells whether it has ended out of sight.
 */
using Keel.Animation;
using Keel.Rendering;
using ProjectRuntime.FeatureBased.AnimationSystem;

namespace Game.Tests.Avatar;

public sealed class CreatureLookTests
{
    [Theory]
    [InlineData("snapper", false)]
    [InlineData("razorfin", false)]
    [InlineData("ironback", false)]
    [InlineData("brood_jelly", false)]
    [InlineData("powder_barrel", false)]
    [InlineData("bell_buoy", false)]
    [InlineData("spitter", true)]
    [InlineData("bombardier", true)]
    [InlineData("brinejaw", true)]
    [InlineData("kraken", true)]
    public void A_creature_surfaces_even_in_a_pause_and_is_out_of_sight_when_its_death_ends(string name, bool shoots)
    {
        using var stage = ContentStage.OfGame();
        var look = Surfaced(stage, name);
        var avatar = look.GetInChildren<VantryAvatarUnitController>()!;
        stage.RunUntil(() => avatar.CurrentAnimationSettings is not null);
        var (shots, ends, topAtEnd) = (0, 0, 0f);
        avatar.OnAttackEvent += () => shots++;
        // The height is taken inside the event, at the very end of the move. By the time the loop
        // below notices the end, further frames may have changed the pose.
        avatar.OnPlayCompleteEvent += () => (ends, topAtEnd) = (ends + 1, TopOf(look));

        // The entity waits for the end of each of these, and a shooter for its marker too.
        foreach (
            var (played, move) in new[] { AnimationType.Attack, AnimationType.GetHit, AnimationType.Death }.Index()
        )
        {
            stage.Await(avatar.PlayAsync(move, 1, isLooped: false));
            // Played counts from 0, so after the first move one end must have been heard, after
            // the second two. Waiting for each end keeps the next move from replacing this one.
            stage.RunUntil(() => ends > played, seconds: 4);
        }

        // Of the three moves only the attack has a marker, and only in creatures that shoot.
        Assert.Equal(shoots ? 1 : 0, shots);
        Assert.InRange(topAtEnd, -20, 0);
    }

    [Theory]
    [InlineData("chest_healing")]
    [InlineData("chest_damage")]
    [InlineData("chest_ammo")]
    public void A_chest_floats_until_its_animator_is_switched_on_and_then_sinks(string name)
    {
        using var stage = ContentStage.OfGame();
        var look = Surfaced(stage, name);
        var animator = look.Transform.Find("Swell/Model")!.Get<Animator>()!;

        animator.Enabled = true;
        // A normalized time of 1 means that the sinking has played through once, so the height is
        // not taken halfway down.
        stage.RunUntil(() => animator.CurrentState() is { Name: "sink", NormalizedTime: >= 1 }, seconds: 2);

        Assert.InRange(TopOf(look), -20, 0);
    }

    private static SceneObject Surfaced(ContentStage stage, string name)
    {
        // With the clock stopped, a look that surfaced on game time would stay below and fail the
        // second height check.
        Clock.TimeScale = 0;
        var look = stage.Instantiate($"enemies/looks/{name}.prefab");
        // One frame applies the first pose. Without it the height would be that of the unposed
        // model.
        stage.Step();
        Assert.InRange(TopOf(look), -20, 1);
        stage.Run(2);
        Assert.InRange(TopOf(look), 2.3f, 12);
        Clock.TimeScale = 1;
        return look;
    }

    /// <summary>The height of the highest vertex as posed, of those that a bone has not shrunk to nothing.</summary>
    private static float TopOf(SceneObject look)
    {
        var view = look.GetInChildren<SkinnedMeshView>()!;
        // Also the answer when every vertex has been shrunk away. It lies within -20 to 0, so such
        // a look counts as out of sight.
        var top = -10f;
        foreach (var vertex in view.Mesh!.Vertices)
        {
            // Joint numbers are packed one to a byte. The lowest is used if its weight is above
            // zero, otherwise the next, so a vertex is posed by one bone without blending.
            var pose = view.JointMatrix((byte)(vertex.Joints >> (vertex.Weights.X > 0 ? 0 : 8)));
            // The determinant is the factor by which the bone scales volume: 0.05 is an even scale
            // of about 0.37. Vertices below that are too small to count as visible.
            if (pose.GetDeterminant() > 0.05f)
                top = MathF.Max(top, Vector3.Transform(vertex.Position, pose).Y);
        }
        return top;
    }
}
