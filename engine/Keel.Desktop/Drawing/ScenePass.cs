using Silk.NET.OpenGL;

namespace Keel.Desktop;

/// <summary>Draws what one camera sees of the views.</summary>
internal sealed partial class ScenePass(Painter painter)
{
    public const int TrianglesToAFlush = 12000;

    private static readonly ShaderProperty s_cameraPosition = ShaderProperty.Named("_CameraPosition");
    private static readonly ShaderProperty s_cameraRight = ShaderProperty.Named("_CameraRight");
    private static readonly ShaderProperty s_cameraUp = ShaderProperty.Named("_CameraUp");
    private static readonly ShaderProperty s_time = ShaderProperty.Named("_Time");

    private readonly GpuGeometry _loose = new(painter.Gl, VertexField.Position, VertexField.Uv, VertexField.Color);
    private readonly TriangleBatch _batch = new();
    private readonly Mesh _skyDome = SkyDome.Build();
    private readonly PropertyBlock _cameraValues = new();
    private readonly Vector4[] _jointRows = new Vector4[Mesh.JointLimit * 3];
    private PropertyBlock? _globals;
    private Matrix4x4 _viewProjection;
    private Matrix4x4 _decalLift;

    /// <summary>Draws what was last collected. Without a background it goes over what the target already shows.</summary>
    /// <param name="showLastPicture">Called once the solids are handed over, if the partner draws some of them.</param>
    public void Draw(GpuTarget target, Color? background, Action? showLastPicture = null)
    {
        target.Bind();
        target.Clear(background);
        _cameraValues.Set(s_cameraPosition, new Vector4(_camera.Transform.Position, 1));
        _cameraValues.Set(s_cameraRight, new Vector4(_camera.Transform.Right, 0));
        _cameraValues.Set(s_cameraUp, new Vector4(_camera.Transform.Up, 0));
        _cameraValues.Set(s_time, Clock.Time);

        var sharing = false;
        if (background is not null && _camera.TargetTexture is null)
        {
            DrawRehearsals();
            sharing = StartSharing(target);
        }

        try
        {
            DrawWorld(sharing, showLastPicture);
        }
        finally
        {
            _items.Clear();
        }
    }

    private void DrawWorld(bool sharing, Action? showLastPicture)
    {
        // The ground is most of the pixels and few of the triangles, so its filling starts as early as it can. The sky
        // waits for all that hides some of it.
        var next = 0;
        try
        {
            next = DrawUpTo(DrawQueue.Ground, next, flushAfter: 0);
            next = DrawUpTo(DrawQueue.Solid, next, TrianglesToAFlush);

            // A swap waits for all that the context was handed before it. Made now, it waits for none of what comes
            // after the partner's share: laying that in, the sky and all that is blended are filled as the next
            // frame begins.
            if (sharing)
                showLastPicture?.Invoke();
        }
        finally
        {
            if (sharing)
                FinishSharing();
        }
        if (_sky is not null)
        {
            DrawSky(_sky);
            painter.Gl.Flush();
        }
        DrawUpTo(DrawQueue.Foreground, next, TrianglesToAFlush);
    }

    private int DrawUpTo(DrawQueue lastQueue, int next, int flushAfter)
    {
        var sentTriangles = painter.Statistics.Triangles;
        while (next < _items.Count && _items[next].Material.Queue <= lastQueue)
        {
            if (_items[next].Shared)
                next++;
            else if (_items[next].View is MeshView view)
                DrawMesh(view, _items[next++].Material);
            else
                next = DrawLoose(next);

            // A software renderer fills pixels on other threads, but starts only when it is told to. Told now and
            // then, it does so while this thread is busy with the next triangles.
            if (painter.Statistics.Triangles - sentTriangles > flushAfter)
            {
                painter.Gl.Flush();
                sentTriangles = painter.Statistics.Triangles;
            }
        }
        return next;
    }

    private GpuProgram? Begin(Material material, PropertyBlock? overrides, bool skinned = false)
    {
        if (!material.Shader.IsAlive())
            return null;

        var program = painter.Assets.Of(material.Shader, skinned);
        if (!painter.Use(program, overrides, material.Properties, _cameraValues, _globals))
            return null;

        painter.SetState(material.Queue, material.Cull);
        program.SetViewProjection(material.Queue == DrawQueue.Decal ? _decalLift * _viewProjection : _viewProjection);
        return program;
    }

    private void DrawSky(Material sky)
    {
        if (Begin(sky, null) is not { } program)
            return;

        program.SetModel(Matrix4x4.CreateTranslation(_camera.Transform.Position));
        painter.Assets.Of(_skyDome).Draw(welded: false);
        painter.Count(_skyDome.Indices.Length);
    }

    private void DrawMesh(MeshView view, Material material)
    {
        var mesh = view.Mesh!;
        var skin = mesh.BindPoses.IsEmpty ? null : view as SkinnedMeshView;
        if (Begin(material, view.Overrides, skin is not null) is not { } program)
            return;

        var model = skin?.JointMatrix(0) ?? view.Transform.LocalToWorld;
        if (skin is null)
            program.SetModel(model);
        else
            program.SetJoints(JointRowsOf(skin, mesh.BindPoses.Length));

        var mirrored = model.GetDeterminant() < 0;
        if (mirrored)
            painter.Gl.FrontFace(FrontFaceDirection.Ccw);
        painter.Assets.Of(mesh).Draw(welded: material != view.Material);
        painter.Count(mesh.Indices.Length);
        if (mirrored)
            painter.Gl.FrontFace(FrontFaceDirection.CW);
    }

    private ReadOnlySpan<Vector4> JointRowsOf(SkinnedMeshView skin, int joints)
    {
        for (var joint = 0; joint < joints; joint++)
        {
            var rows = Matrix4x4.Transpose(skin.JointMatrix(joint));
            (_jointRows[joint * 3], _jointRows[joint * 3 + 1], _jointRows[joint * 3 + 2]) = (rows.X, rows.Y, rows.Z);
        }
        return _jointRows.AsSpan(0, joints * 3);
    }

    /// <summary>Draws the run of loose views that starts at an item and looks alike, and returns the item after it.</summary>
    private int DrawLoose(int next)
    {
        var first = _items[next];
        _batch.Clear();
        do ((LooseView)_items[next++].View).AddTriangles(_batch, _camera.Transform);
        while (next < _items.Count && _items[next].BatchesWith(first));

        DrawBatch((LooseView)first.View, first.Material);
        return next;
    }

    private void DrawBatch(LooseView view, Material material)
    {
        if (_batch.Indices.IsEmpty || Begin(material, view.Overrides) is not { } program)
            return;

        program.SetModel(Matrix4x4.Identity);
        _loose.Fill(_batch.Vertices, _batch.Indices);
        _loose.Draw(0, _batch.Indices.Length);
        painter.Count(_batch.Indices.Length);
    }
}
