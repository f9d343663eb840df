using Keel.Particles;
using Keel.Rendering;
using TarnRuntime.Extensions;

namespace TarnRuntime.Util;

/// <summary>Moves equipment that is skinned to a copy of a skeleton onto the real one, matching bones by name.</summary>
public static class BoneMerge
{
    /// <summary>The bone of the same name under the new root. Without one, an error is logged.</summary>
    public static Transform? TransferBone(Transform oBoneOld, Transform oBoneNewRoot)
    {
        var bone = oBoneNewRoot.FindRecursive(oBoneOld.Name);
        if (bone is null)
        {
            var pathBelowTop = oBoneOld.Path[oBoneOld.Root.Name.Length..].TrimStart('/');
            D.LogError($"*Err: TransferBone could not transfer bone '{pathBelowTop}' to new root '{oBoneNewRoot}'");
        }
        return bone;
    }

    /// <summary>Gives a mesh the new root's bones. The first particle effect on each old bone goes along.</summary>
    /// <param name="fxList">Receives the effects that were moved.</param>
    public static void TransferBones(
        SkinnedMeshView oSkinMeshRend,
        Transform oBoneNewRoot,
        List<SceneObject>? fxList = null
    )
    {
        oSkinMeshRend.Bones = Array.ConvertAll(
            oSkinMeshRend.Bones,
            old => TransferWithEffect(old, oBoneNewRoot, fxList)
        );
        if (oSkinMeshRend.RootBone is { } rootBone)
            oSkinMeshRend.RootBone = TransferBone(rootBone, oBoneNewRoot);
    }

    /// <summary>Moves every skinned mesh of an object under <paramref name="root"/>, and destroys what is left.</summary>
    public static void TransferSkinnedMesh(
        SceneObject root,
        SceneObject objectContainingSkinnedMesh,
        List<SceneObject>? fxList = null
    )
    {
        foreach (var mesh in objectContainingSkinnedMesh.GetAllInChildren<SkinnedMeshView>())
        {
            TransferBones(mesh, root.Transform, fxList);
            mesh.SetParent(root);
        }
        objectContainingSkinnedMesh.Destroy();
    }

    private static Transform? TransferWithEffect(Transform? old, Transform newRoot, List<SceneObject>? fxList)
    {
        if (old is null || TransferBone(old, newRoot) is not { } bone)
            return null;

        if (old.Children.FirstOrDefault(child => child.Get<ParticleEmitter>() is not null) is { } effect)
        {
            var (position, rotation) = (effect.LocalPosition, effect.LocalRotation);
            effect.SetParent(bone);
            (effect.LocalPosition, effect.LocalRotation) = (position, rotation);
            fxList?.Add(effect.SceneObject);
        }
        return bone;
    }
}
