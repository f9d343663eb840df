/*
 * Checks the camera's mapping between world, viewport and screen, its frustum test and how a
 * VirtualCamera takes hold of it and lets go. The constructor places one camera 9 up and 12 back,
 * tilted 19 degrees down, and the expected numbers depend on that pose. They also depend on the
 * default field of view, which the last test shows to be 50 degrees.
 */
using Keel.Rendering;

namespace Keel.Tests.Rendering;

public sealed class CameraTests : IDisposable
{
    /// <summary>
    /// Field initialisers run before the constructor body, so the stage is there when the camera is
    /// added to it.
    /// </summary>
    private readonly Stage _stage = new();
    private readonly Camera _camera;

    public CameraTests()
    {
        _camera = _stage.Add<Camera>();
        _camera.Transform.Position = new Vector3(0, 9, -12);
        _camera.Transform.LocalEuler = new Vector3(19, 0, 0);
    }

    public void Dispose() => _stage.Dispose();

    /// <summary>
    /// Viewport height is 0.5 + tan(angle above the axis) / (2 * tan 25). The horizon lies 19
    /// degrees above the axis: 0.5 + 0.344 / 0.933 = 0.87. The point at z 25 is 13.7 degrees down,
    /// thus 5.3 above the axis, which gives 0.6.
    /// </summary>
    [Theory]
    [InlineData(0, 1e6f, 0.87f)]
    [InlineData(0, 25, 0.6f)]
    [InlineData(1, 0, 0.22f)]
    public void The_battles_camera_has_the_horizon_and_the_rail_where_the_layout_expects(
        float y,
        float z,
        float height
    ) => Assert.Equal(height, _camera.WorldToViewport(new Vector3(0, y, z)).Y, 0.005f);

    [Theory]
    [InlineData(1024, 768, 1f)]
    [InlineData(600, 900, 1f)]
    [InlineData(2560, 1080, 0.75f)]
    public void A_narrow_screen_keeps_the_width_in_view_and_a_wide_one_adds_to_it(int width, int height, float share)
    {
        // This must be taken before the size changes, as it marks the edge of the starting view.
        // On the wide screen that edge lands at (16 / 9) / (2560 / 1080) = 0.75 of the half width.
        var rightEdge = _camera.ViewportToWorld(new Vector3(1, 0.5f, 20));

        Screen.Size = new Vector2(width, height);

        Assert.Equal(share, _camera.WorldToViewport(rightEdge).X * 2 - 1, 0.001f);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_ray_through_a_points_pixel_meets_the_point(bool orthographic)
    {
        _camera.Orthographic = orthographic;
        var point = new Vector3(-3, 2, 14);

        var ray = _camera.ScreenPointToRay(_camera.WorldToScreen(point).XY());

        // The distance is measured from the ray's own origin, since an orthographic ray need not
        // start at the camera's position.
        Near.Equal(point, ray.At(Vector3.Distance(ray.Origin, point)), 0.001f);
    }

    /// <summary>
    /// The centre at x 40 lies about 9.6 units outside the right plane, so radius 1 misses and
    /// radius 12 reaches in. The last two rows are straight ahead or behind: one lies behind the
    /// camera, the other beyond its far limit.
    /// </summary>
    [Theory]
    [InlineData(0, 20, 1, true)]
    [InlineData(40, 20, 1, false)]
    [InlineData(40, 20, 12, true)]
    [InlineData(0, -30, 5, false)]
    [InlineData(0, 2000, 5, false)]
    public void A_sphere_is_seen_when_any_of_it_is_in_view(float x, float z, float radius, bool seen) =>
        Assert.Equal(seen, _camera.Frustum.Touches(new Vector3(x, 0, z), radius));

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_virtual_camera_eases_onto_its_target_and_back_and_leaves_a_shake_alone(bool targetDies)
    {
        var (rest, target) = (_camera.Transform.Rotation, new SceneObject("Boss").Transform);
        target.Position = new Vector3(6, 8, 25);
        var rig = _stage.Add(new VirtualCamera { Camera = _camera, LookAt = target });

        _stage.Step();
        Assert.InRange(Rotations.DegreesBetween(rest, _camera.Transform.Rotation), 0, 0.5f);
        // The shake comes after the rig has begun to act, and the position must still hold it a
        // second later: the rig may turn the camera but not move it.
        var shaken = _camera.Transform.Position += new Vector3(0.2f, 0.1f, 0);
        _stage.Run(1);
        Near.Equal(new Vector2(0.5f), _camera.WorldToViewport(target.Position).XY(), 0.001f);
        Assert.Equal((rig.FieldOfView, shaken), (_camera.FieldOfView, _camera.Transform.Position));

        if (targetDies)
            target.SceneObject.DestroyNow();
        else
            rig.LookAt = null;
        _stage.Run(1);

        // The comparison has no tolerance, so the rotation and the field of view must return
        // fully, not just come close.
        Assert.Equal((0f, 50f), (Rotations.DegreesBetween(rest, _camera.Transform.Rotation), _camera.FieldOfView));
    }
}
