using Keel.Ui;
using Silk.NET.OpenGL;

namespace Keel.Desktop;

internal sealed partial class InterfacePass
{
    private static bool WritesStencil(UiStencil stencil) => stencil.Mode is UiStencilMode.Raise or UiStencilMode.Lower;

    /// <summary>The rectangle of a batch that starts an outermost mask with one plain, opaque, upright quad.</summary>
    private static Rect? MaskRectangle(UiDrawList list, in UiBatch batch)
    {
        if (batch.Stencil != new UiStencil(UiStencilMode.Raise, 0) || batch.IndexCount != IndicesPerQuad)
            return null;

        var quad = QuadAt(list, batch.FirstIndex);
        var (min, max) = (
            Vector2.Min(quad[0].Position, quad[2].Position),
            Vector2.Max(quad[0].Position, quad[2].Position)
        );
        var upright = quad[0].Position.X == quad[1].Position.X || quad[0].Position.Y == quad[1].Position.Y;
        return quad[0] is { Paint: UiPaint.Plain, Color: >= 0x80000000 } && upright ? Rect.Between(min, max) : null;
    }

    /// <summary>
    /// Draws a rectangular mask's contents with the scissor, and moves on to the batch that ends it. Through the stencil
    /// such a mask would be filled twice, and the battle's covers most of the screen.
    /// </summary>
    private bool TryDrawScissored(UiDrawList list, ref int next, Vector2 pixels)
    {
        var batches = list.Batches;
        if (MaskRectangle(list, batches[next]) is not { } area)
            return false;

        var end = next + 1;
        while (batches[end].Stencil == new UiStencil(UiStencilMode.Inside, 1))
            end++;
        if (batches[end].Stencil.Mode != UiStencilMode.Lower)
            return false;

        var min = Vector2.Round((area.Min + Vector2.One) / 2 * pixels);
        var size = Vector2.Round((area.Max + Vector2.One) / 2 * pixels) - min;
        _painter.Gl.Scissor((int)min.X, (int)min.Y, (uint)size.X, (uint)size.Y);
        _painter.Switch(EnableCap.ScissorTest, true);
        while (++next < end)
            Draw(list, batches[next] with { Stencil = default });
        _painter.Switch(EnableCap.ScissorTest, false);
        return true;
    }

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
