using Keel.Rendering;

namespace TarnRuntime.Util;

/// <summary>Holds what a <see cref="BoneMerge"/> needs, for a template to set.</summary>
public sealed class BoneMerger : Component
{
    public SkinnedMeshView? BackSkinnedMesh { get; set; }
    public Transform? BoneRoot { get; set; }
    public SceneObject? ObjectWithSkinnedMesh { get; set; }

    /// <summary>Gives <see cref="BackSkinnedMesh"/> the bones under <see cref="BoneRoot"/>.</summary>
    public void TransferBones()
    {
        if (BackSkinnedMesh.IsAlive() && BoneRoot.IsAlive())
            BoneMerge.TransferBones(BackSkinnedMesh, BoneRoot);
    }

    /// <summary>Takes over the meshes of <see cref="ObjectWithSkinnedMesh"/>.</summary>
    public void EasyTransferBones()
    {
        if (ObjectWithSkinnedMesh.IsAlive())
            BoneMerge.TransferSkinnedMesh(SceneObject, ObjectWithSkinnedMesh);
    }
}
