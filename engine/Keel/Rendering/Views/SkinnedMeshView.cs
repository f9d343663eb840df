namespace Keel.Rendering;

/// <summary>Shows a mesh bent by bones. Where its own object stands plays no part.</summary>
public sealed class SkinnedMeshView : MeshView
{
    /// <summary>One for each of the mesh's bind poses.</summary>
    public Transform?[] Bones { get; set; } = [];

    /// <summary>The bone that the bounds follow.</summary>
    public Transform? RootBone { get; set; }

    /// <summary>The box of the mesh at rest, carried by the root bone.</summary>
    public override Bounds Bounds =>
        Mesh is not null && RootBone is not null && IndexOfRoot() is >= 0 and var root
            ? Mesh.Bounds.Transformed(JointMatrix(root))
            : base.Bounds;

    /// <summary>From the mesh's space to the world, for what one joint holds. A missing bone leaves that at rest.</summary>
    public Matrix4x4 JointMatrix(int joint) =>
        Mesh is not null && joint < Mesh.BindPoses.Length && joint < Bones.Length && Bones[joint].IfAlive() is { } bone
            ? Mesh.BindPoses[joint] * bone.LocalToWorld
            : Transform.LocalToWorld;

    private int IndexOfRoot() => Array.IndexOf(Bones, RootBone);
}
