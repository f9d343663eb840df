/*
 * Supplies the component and small skeleton that the clip tests animate. On builds the hierarchy,
 * ClipOf parses track texts into a clip, and Animate attaches an Animator to the puppet's own
 * object. Clips then reach Level, Tint and Hear by name, while tests read the results back through
 * the same members and Bone.
 */
using Keel.Animation;

namespace Keel.Tests.Animation;

/// <summary>Something for clips to drive and to call.</summary>
public sealed class Puppet : Component
{
    /// <summary>
    /// The non-zero start value lets a test tell a restored property from a cleared one.
    /// </summary>
    public float Level { get; set; } = 7;

    public Color Tint { get; set; } = Color.White;

    public List<string> Heard { get; } = [];

    public static Clip ClipOf(string name, params string[] tracks) => ClipOf(name, loops: false, tracks);

    public static Clip ClipOf(string name, bool loops, params string[] tracks) =>
        new()
        {
            Name = name,
            Loops = loops,
            Fade = 0.2f,
            Tracks = [.. tracks.Select(text => Track.Parse(text))],
        };

    /// <summary>A puppet with the bones body, at (0, 1, 0), body/fin_r, body/fin_l and body/tail1/tail2.</summary>
    public static Puppet On(Stage stage)
    {
        var puppet = stage.Add<Puppet>();
        var body = Grow("body", puppet.Transform);
        body.LocalPosition = Vector3.UnitY;
        Grow("fin_r", body);
        Grow("fin_l", body);
        Grow("tail2", Grow("tail1", body));
        return puppet;

        static Transform Grow(string name, Transform parent) => SceneObject.Create<Transform>(name, parent).Transform;
    }

    /// <summary>
    /// Inactive bones are included because a clip may switch one off. Single throws if a name is
    /// missing or occurs twice.
    /// </summary>
    public Transform Bone(string name) =>
        GetAllInChildren<Transform>(includeInactive: true).Single(bone => bone.Name == name);

    public Animator Animate(Clip[] states, params Transition[] transitions) =>
        SceneObject.Add(
            new Animator
            {
                Chart = new AnimatorChart { States = states, Transitions = transitions },
            }
        );

    private void Hear(string? text) => Heard.Add(text ?? "nothing");
}
