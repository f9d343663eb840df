namespace Keel.Desktop;

/// <summary>One mesh in a partner's share, with all that it is drawn with.</summary>
internal readonly record struct SharedDraw(
    GpuMesh Mesh,
    bool Welded,
    Shader Shader,
    bool Skinned,
    Culling Cull,
    PropertyBlock? Overrides,
    PropertyBlock Material,
    Matrix4x4 Model,
    bool Mirrored,
    int Triangles,
    bool Rehearsal
)
{
    public int JointRows { get; init; }

    public int Textures { get; init; }
}
