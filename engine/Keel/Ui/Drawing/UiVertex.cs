using System.Runtime.InteropServices;

namespace Keel.Ui;

/// <summary>A corner of an interface triangle. It carries its whole look, so that pictures and texts share batches.</summary>
[StructLayout(LayoutKind.Sequential)]
public struct UiVertex
{
    /// <summary>In a draw list, -1 to 1 across the viewport from the bottom left; in a mesh, the graphic's own units.</summary>
    public Vector2 Position;

    /// <summary>0 to 1 from the texture's bottom left.</summary>
    public Vector2 Uv;

    /// <summary>Red, green, blue and alpha as bytes in that order; not premultiplied.</summary>
    public uint Color;

    /// <summary>Glyphs only: the value of the distance field above which the colour is drawn.</summary>
    public float Edge;

    /// <summary>Glyphs only: how far each side of the edge it is blurred, in the field's values.</summary>
    public float Softness;

    /// <summary>Where the colour comes from.</summary>
    public UiPaint Paint;

    /// <summary>0 covers what is behind, 255 only adds light to it.</summary>
    public byte Additive;

    /// <summary>0 keeps its colour, 255 drains it to grey of the same lightness.</summary>
    public byte Greyed;
}
