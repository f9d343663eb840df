using System.Runtime.InteropServices;

namespace Keel.Rendering;

/// <summary>A corner of a triangle that lives for one picture.</summary>
/// <param name="Position">In the world.</param>
/// <param name="Uv">A texture coordinate.</param>
/// <param name="Color">As <see cref="Keel.Color.Pack"/> gives it.</param>
[StructLayout(LayoutKind.Sequential)]
public readonly record struct LooseVertex(Vector3 Position, Vector2 Uv, uint Color);
