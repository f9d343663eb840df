using Keel.Ui;
using Silk.NET.OpenGL;

namespace Keel.Desktop;

/// <summary>Draws the canvases' draw lists.</summary>
internal sealed class InterfacePass
{
    private static readonly ShaderProperty s_picture = ShaderProperty.Named("_Picture");
    private static readonly ShaderProperty s_glyphs = ShaderProperty.Named("_Glyphs");

    private readonly Painter _painter;
    private readonly GpuGeometry _geometry;
    private readonly GpuProgram _paint;
    private readonly GpuProgram _mask;
    private readonly PropertyBlock _textures = new();

    public InterfacePass(Painter painter)
    {
        _painter = painter;
        var shader = Painter.BuiltInShader("interface");
        _paint = new GpuProgram(painter.Gl, shader);
        _mask = new GpuProgram(painter.Gl, shader, "#define MASK");
        _geometry = new GpuGeometry(
            painter.Gl,
            new VertexField(0, 4),
            new VertexField(1, 4, GLEnum.UnsignedByte),
            new VertexField(2, 2),
            new VertexField(3, 4, GLEnum.UnsignedByte, Whole: true)
        );
    }

    /// <summary>Draws the canvases of one camera, or with none the overlays, onto the bound target.</summary>
    public void Draw(List<UiCanvas> canvases, Camera? camera, GpuTarget target)
    {
        foreach (var canvas in canvases)
        {
            if (canvas.DrawnThrough == camera && canvas.GetDrawList() is { Batches.IsEmpty: false } list)
                Draw(list, target);
        }
    }

    private void Draw(UiDrawList list, GpuTarget target)
    {
        _painter.SetFlatState(blended: true);
        _geometry.Fill(list.Vertices, list.Indices);
        var stencilIsClear = false;
        foreach (var batch in list.Batches)
        {
            if (batch.Stencil.Mode != UiStencilMode.Off && !stencilIsClear)
            {
                target.Clear(null);
                stencilIsClear = true;
            }
            Draw(batch);
        }
        SetStencil(default);
    }

    private void Draw(in UiBatch batch)
    {
        _textures.Set(s_picture, batch.Picture);
        _textures.Set(s_glyphs, batch.Glyphs);
        if (!_painter.Use(WritesStencil(batch.Stencil) ? _mask : _paint, _textures))
            return;

        SetStencil(batch.Stencil);
        _geometry.Draw(batch.FirstIndex, batch.IndexCount);
        _painter.Count(batch.IndexCount);
    }

    private static bool WritesStencil(UiStencil stencil) => stencil.Mode is UiStencilMode.Raise or UiStencilMode.Lower;

    private void SetStencil(UiStencil stencil)
    {
        var (gl, paints) = (_painter.Gl, !WritesStencil(stencil));
        _painter.Switch(EnableCap.StencilTest, stencil.Mode != UiStencilMode.Off);
        gl.ColorMask(paints, paints, paints, paints);
        gl.StencilFunc(stencil.Mode == UiStencilMode.Outside ? GLEnum.Notequal : GLEnum.Equal, stencil.Level, 0xFF);
        gl.StencilOp(
            GLEnum.Keep,
            GLEnum.Keep,
            stencil.Mode switch
            {
                UiStencilMode.Raise => GLEnum.Incr,
                UiStencilMode.Lower => GLEnum.Decr,
                _ => GLEnum.Keep,
            }
        );
    }
}
