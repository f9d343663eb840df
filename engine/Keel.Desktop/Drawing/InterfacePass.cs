/*
 * Draws each canvas's list batch by batch, in the list's order, since masks are opened and closed
 * by batches of their own. A list's geometry is uploaded once; then a batch either starts a mask
 * that TryDrawScissored handles whole, or is drawn through the stencil. Batches are split into
 * runs of one paint, whose programs are made on first use and kept.
 */
using Keel.Ui;
using Silk.NET.OpenGL;

namespace Keel.Desktop;

/// <summary>Draws the canvases' draw lists.</summary>
internal sealed partial class InterfacePass
{
    private const int IndicesPerQuad = 6;
    private const int VerticesPerQuad = 4;

    private readonly Painter _painter;
    private readonly GpuGeometry _geometry;
    private readonly Shader _shader = Painter.BuiltInShader("interface");
    private readonly GpuProgram?[,] _programs = new GpuProgram?[Enum.GetValues<UiPaint>().Length, 2];

    public InterfacePass(Painter painter)
    {
        _painter = painter;
        _geometry = new GpuGeometry(
            painter.Gl,
            new VertexField(0, 4),
            new VertexField(1, 4, GLEnum.UnsignedByte),
            new VertexField(2, 2),
            new VertexField(3, 4, GLEnum.UnsignedByte)
        );
    }

    /// <summary>Draws the canvases of one camera, or with none the overlays, onto the bound target.</summary>
    public void Draw(List<UiCanvas> canvases, Camera? camera, GpuTarget target)
    {
        foreach (var canvas in canvases)
            if (canvas.DrawnThrough == camera && canvas.GetDrawList() is { Batches.IsEmpty: false } list)
                Draw(list, target);
    }

    /// <summary>
    /// Holds only while quads lie in order, six indices to four vertices: index 12 is in quad 2, so
    /// vertices 8 to 11.
    /// </summary>
    private static ReadOnlySpan<UiVertex> QuadAt(UiDrawList list, int index) =>
        list.Vertices.Slice(index / IndicesPerQuad * VerticesPerQuad, VerticesPerQuad);

    private void Draw(UiDrawList list, GpuTarget target)
    {
        _painter.SetFlatState(blended: true);
        _geometry.Fill(list.Vertices, list.Indices);
        var stencilIsClear = false;
        for (var next = 0; next < list.Batches.Length; next++)
        {
            // On success next stands on the batch that ends the mask, and the loop steps past it:
            // a mask from 3 to 6 resumes at 7.
            if (TryDrawScissored(list, ref next, target.Size))
                continue;

            var batch = list.Batches[next];
            if (batch.Stencil.Mode != UiStencilMode.Off && !stencilIsClear)
            {
                target.Clear(null);
                stencilIsClear = true;
            }
            Draw(list, batch);
        }
        // A batch that writes the stencil turns colour writes off; this turns them on again for
        // whatever is drawn next.
        SetStencil(default);
    }

    /// <summary>
    /// Each run of one paint gets a program of its own. A single one for all would sample both textures at every pixel,
    /// which in software costs far more than the extra calls.
    /// </summary>
    private void Draw(UiDrawList list, in UiBatch batch)
    {
        SetStencil(batch.Stencil);
        var end = batch.FirstIndex + batch.IndexCount;
        // Three quads painted Plain, Plain, Glyph give two runs, of 12 and 6 indices.
        for (int first = batch.FirstIndex, next = first; first < end; first = next)
        {
            var paint = QuadAt(list, first)[0].Paint;
            while (next < end && QuadAt(list, next)[0].Paint == paint)
                next += IndicesPerQuad;

            if (!_painter.Use(ProgramFor(paint, WritesStencil(batch.Stencil))))
                continue;
            // Must follow Use, which binds a texture to each sampler's unit itself and would
            // replace this one.
            if (paint != UiPaint.Plain)
                _painter.Assets.Of(paint == UiPaint.Glyph ? batch.Glyphs : batch.Picture).Bind(0);
            _geometry.Draw(first, next - first);
            _painter.Count(next - first);
        }
    }

    /// <summary>
    /// The enum's names are part of the shader's contract: Glyph in a mask defines GLYPH and MASK.
    /// </summary>
    private GpuProgram ProgramFor(UiPaint paint, bool mask) =>
        _programs[(int)paint, mask ? 1 : 0] ??= new GpuProgram(
            _painter.Gl,
            _shader,
            $"#define {paint.ToString().ToUpperInvariant()}\n{(mask ? "#define MASK" : "")}"
        );
}
