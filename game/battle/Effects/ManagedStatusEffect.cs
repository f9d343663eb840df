using Keel.Particles;
using Keel.Rendering;
using TarnRuntime.Extensions;

namespace ProjectRuntime.Battle;

/// <summary>An effect that stays on a unit until it is removed.</summary>
public sealed class ManagedStatusEffect : ManagedEffect
{
    private Transform? _attachTarget;

    public enum E_ATTACH_TYPE
    {
        UnitBase,
        Bone,
    }

    public E_ATTACH_TYPE AttachType { get; set; }

    /// <summary>Parts of the names of bones to sit on, the preferred one first.</summary>
    public string[] AttachPoints { get; set; } = [];

    public Vector3 LocalOffset { get; set; }

    /// <summary>Follows the unit at its own height, without becoming its child.</summary>
    public bool ConstrainY { get; set; }

    /// <summary>Follows the unit without turning with it or becoming its child.</summary>
    public bool ConstrainRotation { get; set; }

    private bool IsConstrained => ConstrainY || ConstrainRotation;

    /// <param name="objectToAttach">The unit.</param>
    /// <param name="setScale">Keeps the effect's local scale, so that it takes on its new parent's size.</param>
    public void AttachToSceneObject(Transform objectToAttach, bool setScale)
    {
        var scale = Transform.LocalScale;
        var anchor = AttachType == E_ATTACH_TYPE.Bone ? FindBone(objectToAttach) : objectToAttach;
        _attachTarget = IsConstrained ? anchor : null;
        if (_attachTarget is not null)
            Transform.Position = _attachTarget.Position + LocalOffset;
        else
        {
            Transform.SetParent(anchor ?? objectToAttach);
            Transform.LocalPosition = LocalOffset;
            if (AttachType == E_ATTACH_TYPE.UnitBase)
                Transform.ResetLocalRotation();
        }

        if (setScale)
            Transform.LocalScale = scale;
        ShapeEmittersLike(objectToAttach);
    }

    protected override void BeginFirstPlay() => StartEmitting();

    protected override void OnFrame()
    {
        if (!IsConstrained || !_attachTarget.IsAlive())
            return;

        var position = _attachTarget.Position + LocalOffset;
        Transform.Position = ConstrainY ? position with { Y = Transform.Position.Y } : position;
    }

    private Transform? FindBone(Transform unit) =>
        AttachPoints.Select(unit.FindChildByNamePartial).FirstOrDefault(bone => bone is not null)?.Transform;

    private void ShapeEmittersLike(Transform unit)
    {
        var meshes = unit.GetAllInChildren<SkinnedMeshView>();
        var body = meshes.Find(mesh => mesh.Name.Contains("body"));
        foreach (var emitter in CollectEmitters())
        {
            if (!emitter.Name.Contains("shapemesh_") || emitter.Shape != EmitterShape.SkinnedMesh)
                continue;

            emitter.ShapeMesh = body ?? meshes.FirstOrDefault() ?? emitter.ShapeMesh;
            if (body is not null)
                return;
        }
    }
}
