namespace Keel.Desktop;

// A software renderer's thread spends nearly all of a busy frame on the triangles that it is handed, so the solids of
// the window's world are shared with a partner that hands over its own. Solids hide each other by depth alone, so
// which of the two draws one changes no pixel but where two meet at the very same depth.
internal sealed partial class ScenePass
{
    // The window's thread also draws the ground, the sky and all that is blended, and lays the partner's picture in.
    private const int HeadStart = 3000;

    private readonly List<View> _partnerRehearsals = [];

    /// <summary>The thread that draws a share of the solids, if there is one.</summary>
    public PartnerPass? Partner { get; set; }

    /// <summary>Fewer solid triangles than this are drawn alone: the partner's picture costs a pass over the target.</summary>
    public int TrianglesWorthSharing { get; set; } = 8000;

    /// <summary>
    /// Hands the partner its rehearsals if it has any, and otherwise its share. True when it has started on a share, which
    /// the window's thread then waits for.
    /// </summary>
    private bool StartSharing(GpuTarget target)
    {
        // A multisampled target would lose its smooth edges wherever the partner's picture is laid in.
        if (Partner is not { } partner || target.Multisampled)
        {
            _partnerRehearsals.RemoveAll(static view => view.IsDestroyed);
            return false;
        }

        partner.Begin(target.Size, _viewProjection, _cameraValues, _globals);
        foreach (var view in _partnerRehearsals)
        {
            if (view is not MeshView { IsDestroyed: false, Mesh: not null, Material: { } first } meshView)
                continue;

            Share(meshView, first, rehearsal: true);
            if (first.NextPass is { } second)
                Share(meshView, second, rehearsal: true);
        }
        _partnerRehearsals.Clear();

        // Its first drawing with what has just loaded compiles its shaders, which takes longer than drawing its share
        // here. So it rehearses alone, and the window's thread draws everything, with what it has rehearsed itself.
        if (!partner.IsEmpty)
        {
            partner.StartRehearsals();
            return false;
        }

        var (solids, mine, theirs) = (0, HeadStart, 0);
        foreach (var item in _items)
            if (item.Material.Queue == DrawQueue.Solid)
                solids += TrianglesOf(item);
        for (var i = 0; solids >= TrianglesWorthSharing && i < _items.Count; i++)
        {
            var item = _items[i];
            var triangles = TrianglesOf(item);
            if (
                item is { Material.Queue: DrawQueue.Solid, View: MeshView view }
                && theirs < mine
                && Share(view, item.Material)
            )
            {
                theirs += triangles;
                _items[i] = item with { Shared = true };
            }
            else
                mine += triangles;
        }

        if (partner.IsEmpty)
            return false;
        partner.Start(painter.Gl);
        return true;
    }

    /// <summary>Waits for the partner, and lays its picture in; if it has failed, draws its share here.</summary>
    private void FinishSharing()
    {
        var done = Partner!.Finish(painter);
        if (!done)
        {
            Partner.Dispose();
            Partner = null;
            _partnerRehearsals.Clear();
            _templates.Clear();
        }

        foreach (var item in _items)
        {
            if (!item.Shared)
                continue;
            if (done)
                painter.Count(TrianglesOf(item) * 3, shared: true);
            else
                DrawMesh((MeshView)item.View, item.Material);
        }
    }

    private static int TrianglesOf(in Item item) =>
        item.View is MeshView { Mesh: { } mesh } ? mesh.Indices.Length / 3 : 0;

    /// <summary>Gathers what the partner needs to draw a view, unless the view is one that draws nothing.</summary>
    private bool Share(MeshView view, Material material, bool rehearsal = false)
    {
        var mesh = view.Mesh!;
        var skin = mesh.BindPoses.IsEmpty ? null : view as SkinnedMeshView;
        if (
            !material.Shader.IsAlive()
            || painter.Assets.Of(material.Shader, skin is not null) is not { Works: true } program
        )
            return false;

        foreach (var sampler in program.Samplers)
            Partner!.AddTexture(
                sampler,
                painter.TextureFor(sampler, view.Overrides, material.Properties, _cameraValues, _globals)
            );
        var model = skin?.JointMatrix(0) ?? view.Transform.LocalToWorld;
        Partner!.Add(
            new SharedDraw(
                painter.Assets.Of(mesh),
                Welded: material != view.Material,
                material.Shader,
                Skinned: skin is not null,
                material.Cull,
                view.Overrides,
                material.Properties,
                model,
                Mirrored: model.GetDeterminant() < 0,
                Triangles: mesh.Indices.Length / 3,
                rehearsal
            ),
            skin is null ? default : JointRowsOf(skin, mesh.BindPoses.Length),
            program.Samplers.Count
        );
        return true;
    }
}
