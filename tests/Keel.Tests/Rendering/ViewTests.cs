/*
 * Checks which views View.Running lists, who owns a view's material and how long a Trail's ribbon
 * is. Each test adds views to the shared stage, changes or steps them and reads the result. The
 * trail test measures the triangles that the trail puts into a batch.
 */
using Keel.Rendering;

namespace Keel.Tests.Rendering;

public sealed class ViewTests : IDisposable
{
    private readonly Stage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Only_views_that_are_switched_on_are_listed()
    {
        var views = Enumerable.Range(0, 4).Select(_ => _stage.Add<MeshView>()).ToArray();

        views[0].Enabled = false;
        views[3].SceneObject.DestroyNow();
        views[1].SceneObject.SetActive(false);
        // Switching view 0 on again gives it a later arrival, so it comes after view 2, which ran
        // throughout.
        views[0].Enabled = true;

        Assert.Equal([views[2], views[0]], View.Running.OrderBy(view => view.Arrival));
    }

    [Fact]
    public void A_views_own_material_leaves_the_shared_one_alone_and_goes_with_the_view()
    {
        var (tint, shared) = (ShaderProperty.Named("_Tint"), new Material { Shader = new Shader("") });
        shared.Properties.Set(tint, 1f);
        var view = _stage.Add(new MeshView { Material = shared });

        var own = view.OwnMaterial()!;
        // The own material starts with the shared value 1, so adding 1 gives 2 while the shared
        // one stays at 1.
        own.Properties.Set(tint, own.Properties.GetVector(tint).X + 1);
        Assert.Same(own, view.OwnMaterial());
        view.SceneObject.DestroyNow();

        Assert.Equal((1f, 2f), (shared.Properties.GetVector(tint).X, own.Properties.GetVector(tint).X));
        Assert.Equal((true, false), (shared.IsAlive(), own.IsAlive()));
    }

    [Fact]
    public void A_trail_covers_the_way_of_its_last_moments_and_shrinks_when_its_object_rests()
    {
        var trail = _stage.Add(new Trail { Duration = 0.25f });
        for (var frame = 0; frame < 60; frame++)
        {
            trail.Transform.Position += new Vector3(12 * _stage.FrameTime, 0, 0);
            _stage.Step();
        }
        // At 12 units a second, the last 0.25 seconds cover 3 units.
        Assert.Equal(3, LengthOf(trail), 0.01f);

        _stage.Run(1);

        Assert.InRange(LengthOf(trail), 0, 0.15f);
    }

    /// <summary>
    /// Measures along x only, so it suits trails that run that way. Max and Min throw on an empty
    /// list, so the trail must have drawn something.
    /// </summary>
    private static float LengthOf(Trail trail)
    {
        var (batch, eye) = (new TriangleBatch(), new SceneObject("Eye").Transform);
        eye.Position = new Vector3(0, 0, -10);
        trail.AddTriangles(batch, eye);
        var places = batch.Vertices.ToArray().Select(vertex => vertex.Position.X).ToArray();
        return places.Max() - places.Min();
    }
}
