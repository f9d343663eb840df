namespace Keel.Desktop;

internal sealed partial class ScenePass
{
    // A pose can reach well beyond the box of the mesh at rest, and must not be culled for that.
    private const float RoomForPoses = 1.5f;

    // Drawn at this share of its distance, a decal covers the same pixels but clears the crests of the waves.
    private const float DecalDistance = 0.92f;

    private readonly List<Item> _items = [];
    private Camera _camera = null!;
    private Material? _sky;

    /// <summary>Finds what a camera sees and puts it in order. False when that is nothing.</summary>
    public bool Collect(Camera camera)
    {
        _camera = camera;
        _viewProjection = camera.ViewProjection;
        _decalLift = Matrix4x4.CreateScale(camera.Orthographic ? 1 : DecalDistance, camera.Transform.Position);
        _globals = camera.TargetTexture is null ? PropertyBlock.Globals : null;
        _sky =
            camera.Role == CameraRole.Base && camera.Get<SkyBox>() is { Enabled: true } sky
                ? sky.Material.IfAlive()
                : null;

        _items.Clear();
        var (views, frustum, eye) = (View.Running, new Frustum(_viewProjection), camera.Transform.Position);
        for (var i = 0; i < views.Count; i++)
        {
            var view = views[i];
            if (!camera.Layers.Contains(view.SceneObject.Layer) || !HasSomethingToShow(view))
                continue;

            var bounds = view.Bounds;
            if (!frustum.Touches(bounds.Center, bounds.Extents.Length() * (view is SkinnedMeshView ? RoomForPoses : 1)))
                continue;

            var distance = Vector3.Distance(bounds.Center, eye);
            Add(view, view.Material, distance, pass: 0);
            if (view is MeshView)
                Add(view, view.Material?.NextPass, distance, pass: 1);
        }

        _items.Sort(static (a, b) => a.Rank.CompareTo(b.Rank));
        return _items.Count > 0 || _sky is not null;
    }

    private static bool HasSomethingToShow(View view) =>
        view is MeshView { Mesh.IsDestroyed: false } or LooseView { HasTriangles: true };

    private void Add(View view, Material? material, float distance, int pass)
    {
        if (!material.IsAlive() || distance > material.DrawDistance)
            return;

        // Opaque things go near to far, so that fewer hidden pixels are shaded. Decals lie in one plane, where any
        // fixed order will do and one by material needs the fewest draws.
        var (order, depth) = material.Queue switch
        {
            DrawQueue.Ground or DrawQueue.Solid => (view.SortingOrder + pass, distance),
            DrawQueue.Decal => (view.SortingOrder, material.InstanceId),
            _ => (view.SortingOrder, -distance),
        };
        _items.Add(new Item(view, material, ((int)material.Queue, order, depth, view.Arrival)));
    }

    private readonly record struct Item(
        View View,
        Material Material,
        (int Queue, int Order, float Depth, int Arrival) Rank
    )
    {
        /// <summary>Whether the partner draws it.</summary>
        public bool Shared { get; init; }

        public bool BatchesWith(in Item other) =>
            View is LooseView
            && Material == other.Material
            && View.Overrides is null or { IsEmpty: true }
            && other.View.Overrides is null or { IsEmpty: true };
    }
}
