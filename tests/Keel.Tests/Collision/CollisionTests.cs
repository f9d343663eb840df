using Keel.Collision;
using Keel.Tests.Scenes;

namespace Keel.Tests.Collision;

public sealed class CollisionTests
{
    private static readonly Ray s_alongZ = new(Vector3.Zero, Vector3.UnitZ);

    [Theory]
    [InlineData("sphere", 0, 7)]
    [InlineData("box", 0, 9)]
    [InlineData("box", 90, 4)]
    [InlineData("capsule", 0, 9)]
    [InlineData("capsule", 90, 1)]
    public void Shapes_follow_a_scaled_and_turned_parent(string kind, float yaw, float distance)
    {
        using var stage = new Stage();
        var parent = new SceneObject("parent").Transform;
        (parent.Position, parent.LocalEuler, parent.LocalScale) = (new(0, 0, 10), new(0, yaw, 0), new(3, 1, 1));
        Collider shape = kind switch
        {
            "sphere" => new SphereCollider { Radius = 1 },
            "box" => new BoxCollider { Size = new(4, 2, 2) },
            _ => new CapsuleCollider
            {
                Radius = 1,
                Height = 6,
                Along = CapsuleCollider.Axis.X,
            },
        };
        stage.Add(shape, parent);

        Assert.Equal(distance, Physics.CastRay(s_alongZ, LayerSet.All)!.Value.Point.Z, 0.01);
        Assert.Equal(distance - 0.5f, Physics.SweepSphere(s_alongZ, 0.5f, LayerSet.All, 20)!.Value.Distance, 0.01);
        Assert.Equal(distance, shape.Bounds.Min.Z, 0.01);
        Assert.Null(Physics.CastRay(s_alongZ, LayerSet.All, distance - 0.1f));
        Assert.Equal([shape], Physics.FindInSphere(Vector3.Zero, distance + 0.05f, LayerSet.All));
        Assert.Empty(Physics.FindInSphere(Vector3.Zero, distance - 0.05f, LayerSet.All));
    }

    [Fact]
    public void Queries_see_moves_layers_and_activity_without_a_frame_in_between()
    {
        using var stage = new Stage();
        Clock.TimeScale = 0;
        var (far, near, around) = (Ball("far", 9), Ball("near", 5), Ball("around", 0));
        Assert.Equal(["near", "far"], Hits());

        near.Transform.SetParent(around.Transform);
        around.Transform.Position = new Vector3(0, 0, 6);
        Assert.Equal(["around", "far", "near"], Hits());

        far.SceneObject.Layer = Layer.Named("Other");
        near.SceneObject.SetActive(false);
        Assert.Equal(["around"], Hits());

        static IEnumerable<string> Hits() =>
            Physics.CastRayThrough(s_alongZ, LayerSet.Of("Default")).Select(hit => hit.Collider.Name);
    }

    [Fact]
    public void A_contact_is_reported_once_to_both_sides_and_anew_after_parting_or_pooling()
    {
        using var stage = new Stage { FrameTime = Clock.PhysicsStep };
        var (shot, target) = (Ball("shot", 0), Ball("target", 0.8f));

        stage.Step(3);
        Assert.Equal(["contact target"], Contacts(shot));
        Assert.Equal(["contact shot"], Contacts(target));

        shot.SceneObject.SetActive(false);
        shot.SceneObject.SetActive(true);
        stage.Step(3);
        Assert.Equal(2, Contacts(target).Count);

        foreach (var z in new[] { -0.3f, 0 })
        {
            shot.Transform.Position = new Vector3(0, 0, z);
            stage.Step();
        }
        Assert.Equal(3, Contacts(target).Count);
    }

    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    public void A_contact_takes_a_trigger_and_colliding_layers(bool trigger, bool colliding, int contacts)
    {
        using var stage = new ContentStage(
            ("settings.yaml", $"collisions: {{ Shots: [{(colliding ? "Default" : "Shots")}] }}")
        );
        var wall = stage.Add<BoxCollider>();
        var shot = stage.Add(new CapsuleCollider { IsTrigger = trigger, Center = new(0, 1.4f, 0) });
        shot.SceneObject.Layer = Layer.Named("Shots");
        var probe = wall.SceneObject.Add<Probe>();

        stage.Run(0.1f);

        Assert.Equal(contacts, Contacts(probe).Count);
    }

    private static Probe Ball(string name, float z)
    {
        var ball = new SceneObject(name);
        ball.Transform.Position = new Vector3(0, 0, z);
        ball.Add(new SphereCollider { IsTrigger = true });
        return ball.Add<Probe>();
    }

    private static List<string> Contacts(Probe probe) => probe.Calls.FindAll(call => call.StartsWith("contact"));
}
