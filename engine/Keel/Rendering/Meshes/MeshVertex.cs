using System.Runtime.InteropServices;

namespace Keel.Rendering;

/// <summary>A corner of a mesh's triangles.</summary>
[StructLayout(LayoutKind.Sequential)]
public record struct MeshVertex(Vector3 Position)
{
    public Vector3 Normal { get; set; } = Vector3.UnitY;

    /// <summary>As <see cref="Keel.Color.Pack"/> gives it.</summary>
    public uint Color { get; set; } = uint.MaxValue;

    public Vector2 Uv { get; set; }

    /// <summary>Four indices into the mesh's bind poses, a byte each, the first lowest.</summary>
    public uint Joints { get; set; }

    /// <summary>How much each of the four joints moves it.</summary>
    public Vector4 Weights { get; set; } = Vector4.UnitX;
}
