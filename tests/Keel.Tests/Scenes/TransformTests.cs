/*
 * Checks the conventions of rotation and the arithmetic between a parent's space and the world.
 * The first test sets Euler angles and compares the resulting axes, and the second moves a child
 * under a turned and scaled parent.
 */
namespace Keel.Tests.Scenes;

public sealed class TransformTests
{
    /// <summary>
    /// The columns are the angles, then forward, then up. In the last row, z takes up to (-1, 0,
    /// 0), x leaves it there and y brings it to (0, 0, 1).
    /// </summary>
    [Theory]
    [InlineData(0, 90, 0, 1, 0, 0, 0, 1, 0)] // A turn about y looks right.
    [InlineData(90, 0, 0, 0, -1, 0, 0, 0, 1)] // A turn about x looks down.
    [InlineData(0, 0, 90, 0, 0, 1, -1, 0, 0)]
    [InlineData(90, 90, 90, 0, -1, 0, 0, 0, 1)] // Only z, then x, then y gives this.
    public void Space_is_left_handed(int x, int y, int z, int fx, int fy, int fz, int ux, int uy, int uz)
    {
        using var stage = new Stage();
        var transform = new SceneObject("it").Transform;
        var (forward, up) = (new Vector3(fx, fy, fz), new Vector3(ux, uy, uz));

        transform.LocalEuler = new Vector3(x, y, z);

        Near.Equal(forward, transform.Forward, 1e-3f);
        Near.Equal(up, transform.Up, 1e-3f);
        Assert.Equal(0, Rotations.DegreesBetween(transform.Rotation, Rotations.LookAlong(forward, up)));
        // Compares rotations, not angles: at x = 90 different angles can describe the same turn.
        Assert.Equal(0, Rotations.DegreesBetween(transform.Rotation, Rotations.FromEuler(transform.LocalEuler)), 0.2);
    }

    [Fact]
    public void A_child_keeps_its_place_when_adopted_and_then_follows_its_parent()
    {
        using var stage = new Stage();
        var (parent, child) = (new SceneObject("parent").Transform, new SceneObject("child").Transform);
        (parent.Position, parent.LocalEuler, parent.LocalScale) = (new(10, 0, 0), new(0, 90, 0), new(2));
        (child.Position, child.LocalEuler, child.LocalScale) = (new(12, 0, 0), new(10, 20, 30), new(1, 2, 3));

        child.SetParent(parent);

        // The child is 2 along world x, which is the forward of a parent turned by 90 degrees. The
        // scale of 2 halves that to 1.
        Near.Equal(new Vector3(0, 0, 1), child.LocalPosition, 1e-3f);
        Near.Equal(new Vector3(12, 0, 0), child.Position, 1e-3f);
        Near.Equal(new Vector3(10, 20, 30), child.Rotation.ToEuler(), 1e-3f);
        Near.Equal(new Vector3(1, 2, 3), child.WorldScale, 1e-3f);

        parent.LocalEuler = Vector3.Zero;
        // With the turn gone, the local 1 along z becomes 2 in the world.
        Near.Equal(new Vector3(10, 0, 2), child.Position, 1e-3f);
        Assert.Throws<InvalidOperationException>(() => parent.SetParent(child));
    }
}
