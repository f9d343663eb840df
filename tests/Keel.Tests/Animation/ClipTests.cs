/*
 * Pins down how text tracks move bones, set properties and make calls once an Animator plays them.
 * A test usually builds a Stage, puts a Puppet on it, wraps track texts in a Clip through
 * Puppet.ClipOf, and then either steps the animator by hand with Update or lets the stage run
 * frames. Expected values are worked out from the puppet's rest pose, so a change to that pose
 * shifts them. The last theory needs no stage, because it checks the messages of Track.Parse
 * directly.
 */
using Keel.Animation;
using Keel.Ui;

namespace Keel.Tests.Animation;

public sealed class ClipTests
{
    /// <summary>
    /// Body rests at y = 1, which is why its rows expect that extra 1. With "in", halfway to 8
    /// gives 8 * 0.5³ = 1. The wave at 0.125 with x2 is a quarter turn in, so 1 + 2 * sin 90° = 3.
    /// A lag of .25 puts tail2 at time 0.25, but the lag on the fins does not delay fin_l. "~"
    /// flips x alone, "-" flips all three axes, and horn matches no bone here.
    /// </summary>
    [Theory]
    [InlineData("body move.x 1=4 linear", 0.25f, "body", 1, 1, 0)]
    [InlineData("body move .5=2,4,6", 0.25f, "body", 1, 3, 3)]
    [InlineData("body move.x .5=2", 0.9f, "body", 2, 1, 0)]
    [InlineData("body move.x 0=1 .5=2 step", 0.49f, "body", 1, 1, 0)]
    [InlineData("body move.x 1=8 in", 0.5f, "body", 1, 1, 0)]
    [InlineData("body move.z 0=1 wave 2 x2", 0.125f, "body", 0, 1, 3)]
    [InlineData("body move.z wave 2 phase .25", 0.5f, "body", 0, 1, -2)]
    [InlineData("tail* move.x 1=4 linear lag .25", 0.5f, "tail2", 1, 0, 0)]
    [InlineData("tail1/tail2 move.x 0=3", 0.5f, "tail2", 3, 0, 0)]
    [InlineData("fin_r,~fin_l,horn move 1=2,2,2 linear lag .5", 0.5f, "fin_l", -1, 1, 1)]
    [InlineData("fin_r,-fin_l move 0=1,2,3", 0.5f, "fin_l", -1, -2, -3)]
    public void A_track_offsets_its_bones_from_rest(string track, float time, string bone, float x, float y, float z)
    {
        using var stage = new Stage();
        var puppet = Puppet.On(stage);

        puppet.Animate([Puppet.ClipOf("a", track)]).Update(time);

        Near.Equal(new Vector3(x, y, z), puppet.Bone(bone).LocalPosition, 1e-4f);
    }

    [Fact]
    public void Tracks_on_one_bone_add_up_on_top_of_its_rest_pose()
    {
        using var stage = new Stage();
        var puppet = Puppet.On(stage);
        var body = puppet.Bone("body");
        (body.LocalEuler, body.LocalScale) = (new Vector3(0, 10, 0), new Vector3(2));

        puppet
            .Animate([Puppet.ClipOf("a", "body turn.y 0=20", "body turn.y 0=30", "body size 0=3", "body squash 0=4")])
            .Update(0);

        // Turns add to the rest angle: 10 + 20 + 30 = 60.
        Assert.Equal(60, body.LocalEuler.Y, 0.01f);
        // Size multiplies the rest scale, 2 * 3 = 6. Squash 4 then stretches y to 6 * 4 = 24 and
        // divides x and z by √4, giving 3, so the volume stays 216.
        Assert.Equal(new Vector3(3, 24, 3), body.LocalScale);
    }

    [Fact]
    public void Properties_and_switches_are_set_outright_and_return_when_no_clip_drives_them()
    {
        using var stage = new Stage();
        var puppet = Puppet.On(stage);
        var driving = Puppet.ClipOf(
            "driving",
            ". Puppet.Level .5=2 1=4",
            ". Puppet.Tint 0=#ff0000",
            ". Puppet.Tint.a 0=.5",
            "body active 0=on .2=off"
        );
        var animator = puppet.Animate([driving, Puppet.ClipOf("empty")]);

        // Level's first key is at 0.5, yet 2 is expected at 0.25: a property holds its first key
        // beforehand instead of blending from 7, unlike a move, which starts from no offset.
        animator.Update(0.25f);
        Assert.Equal(
            (2, new Color(1, 0, 0, 0.5f), false),
            (puppet.Level, puppet.Tint, puppet.Bone("body").SceneObject.ActiveSelf)
        );

        animator.Play("empty");
        // A step of zero time is enough to bring the old values back, although the clips have a
        // fade of 0.2.
        animator.Update(0);
        Assert.Equal((7, Color.White, true), (puppet.Level, puppet.Tint, puppet.Bone("body").SceneObject.ActiveSelf));
    }

    [Fact]
    public void A_rectangle_moves_from_wherever_a_script_last_put_it()
    {
        using var stage = new Stage();
        var puppet = Puppet.On(stage);
        var banner = UiRect.Create("banner", puppet.Transform);
        var animator = puppet.Animate([Puppet.ClipOf("a", "banner move.x 1=100 linear")]);
        animator.Update(0.25f);

        banner.AnchoredPosition = new Vector2(1000, 5);
        animator.Update(0.25f);

        // At 0.5 s the whole offset, 50, sits on the script's x of 1000. Adding just the last
        // step's 25 would give 1025.
        Assert.Equal(new Vector2(1050, 5), banner.AnchoredPosition);
    }

    /// <summary>
    /// In 2.2 s the loop passes its seam twice, and each time "start" at 0 is heard before "end" at
    /// 1. Hear without an argument receives null and notes "nothing".
    /// </summary>
    [Theory]
    [InlineData(false, "start", "nothing", "end")]
    [InlineData(true, "start", "nothing", "start", "end", "nothing", "start", "end")]
    public void Calls_are_made_once_each_time_their_key_is_passed(bool loops, params string[] heard)
    {
        using var stage = new Stage();
        var puppet = Puppet.On(stage);
        puppet.Animate([Puppet.ClipOf("a", loops, ". call 0=Hear(start) 0.5s=Hear 1=Hear(end)")]);

        stage.Run(2.2f);

        Assert.Equal(heard, puppet.Heard);
    }

    [Fact]
    public void A_property_that_is_not_there_is_reported_once()
    {
        using var stage = new Stage();
        Puppet.On(stage).Animate([Puppet.ClipOf("a", ". Puppet.Levle 0=1")]);

        // Several frames are needed to show that the report is not repeated per frame.
        stage.Step(3);

        Assert.Contains("Puppet.Levle", Assert.Single(stage.TakeErrors()));
    }

    /// <summary>
    /// Keys must be in rising time order, and an easing word needs a key before it. The quoted
    /// fragments show that the message names the offending word.
    /// </summary>
    [Theory]
    [InlineData("body move", "names its objects")]
    [InlineData("body rotate.x 1=3", "'rotate.x'")]
    [InlineData("body move.x 1=3 .5=1", "earlier")]
    [InlineData("body move.x out 1=3", "'out'")]
    [InlineData("body move.x 1=3 wave", "needs a value")]
    [InlineData("body move 1=3,y", "'y' is no number")]
    public void A_faulty_track_says_what_is_wrong(string track, string complaint) =>
        Assert.Contains(complaint, Assert.Throws<FormatException>(() => Track.Parse(track)).Message);
}
