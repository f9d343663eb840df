using Keel.Rendering;

namespace TarnRuntime.Util;

/// <summary>Holds what a <see cref="BoneMerge"/> needs, for a template to set.</summary>
public sealed class BoneMerger : Component
{
    [Content]
    private SkinnedMeshView? _backSkinnedMesh = null;

    [Content]
    private Transform? _boneRoot = null;

    [Content]
    private SceneObject? _objectWithSkinnedMesh = null;

    /// <summary>Gives <see cref="_backSkinnedMesh"/> the bones under <see cref="_boneRoot"/>.</summary>
    public void TransferBones()
    {
        if (_backSkinnedMesh.IsAlive() && _boneRoot.IsAlive())
            BoneMerge.TransferBones(_backSkinnedMesh, _boneRoot);
    }

    /// <summary>Takes over the meshes of <see cref="_objectWithSkinnedMesh"/>.</summary>
    public void EasyTransferBones()
    {
        if (_objectWithSkinnedMesh.IsAlive())
            BoneMerge.TransferSkinnedMesh(SceneObject, _objectWithSkinnedMesh);
    }
}
