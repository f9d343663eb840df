namespace Keel.Desktop;

// Drivers finish a shader only when something is drawn with it, for the very state and target it is drawn with. So the
// views of a template that has just loaded are drawn once, out of sight, and the first shot of a fight does not stutter.
internal sealed partial class ScenePass
{
    public static readonly Matrix4x4 OutOfSight = new() { M41 = 10, M44 = 1 };

    private readonly List<View> _rehearsals = [];
    private readonly List<Template> _templates = [];

    public void Rehearse(Template template)
    {
        _rehearsals.RemoveAll(static view => view.IsDestroyed);
        template.Root.GetAllInChildren(_rehearsals, includeInactive: true);
        _templates.RemoveAll(static loaded => !loaded.IsAlive());
        if (Partner is null)
            return;

        _templates.Add(template);
        _partnerRehearsals.RemoveAll(static view => view.IsDestroyed);
        template.Root.GetAllInChildren(_partnerRehearsals, includeInactive: true);
    }

    /// <summary>Has the partner rehearse every template that is still loaded, once it has let go of its shaders.</summary>
    public void RehearseAgainForPartner()
    {
        _templates.RemoveAll(static loaded => !loaded.IsAlive());
        _partnerRehearsals.Clear();
        foreach (var template in _templates)
            template.Root.GetAllInChildren(_partnerRehearsals, includeInactive: true);
    }

    private void DrawRehearsals()
    {
        var (viewProjection, statistics) = (_viewProjection, painter.Statistics);
        _viewProjection = OutOfSight;
        _batch.Clear();
        _batch.AddQuad(default, default, default, default, 0);
        foreach (var view in _rehearsals)
        {
            if (view is LooseView { IsDestroyed: false, Material: { } material } loose)
                DrawBatch(loose, material);
            if (view is not MeshView { IsDestroyed: false, Mesh: not null, Material: { } first } meshView)
                continue;

            DrawMesh(meshView, first);
            if (first.NextPass is { } second)
                DrawMesh(meshView, second);
        }
        _rehearsals.Clear();
        (_viewProjection, painter.Statistics) = (viewProjection, statistics);
    }
}
