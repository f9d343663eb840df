using Silk.NET.OpenGL;

namespace Keel.Desktop;

/// <summary>One input of a vertex shader.</summary>
/// <param name="Location">As the shader declares it.</param>
/// <param name="Count">How many numbers.</param>
/// <param name="Type">Floats or unsigned bytes.</param>
/// <param name="Whole">Whether bytes count from 0 to 255, and not from 0 to 1.</param>
internal readonly record struct VertexField(uint Location, int Count, GLEnum Type = GLEnum.Float, bool Whole = false)
{
    public static VertexField Position => new(0, 3);
    public static VertexField Normal => new(1, 3);
    public static VertexField Color => new(2, 4, GLEnum.UnsignedByte);
    public static VertexField Uv => new(3, 2);
    public static VertexField Joints => new(4, 4, GLEnum.UnsignedByte, Whole: true);
    public static VertexField Weights => new(5, 4);

    public int Bytes => Count * (Type == GLEnum.Float ? sizeof(float) : sizeof(byte));
}
