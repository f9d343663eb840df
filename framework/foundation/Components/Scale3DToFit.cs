using Keel.Collision;
using Keel.Rendering;
using TarnRuntime.Extensions;

namespace TarnRuntime.Util;

/// <summary>Shrinks skinned models that reach beyond the box collider on its object. The box is meant to stand at the origin.</summary>
public sealed class Scale3DToFit : Component
{
    private const int X = 0;
    private const int Y = 1;
    private const int Z = 2;

    private BoxCollider? _collider;

    [Content]
    private bool _fitX = false;

    [Content]
    private bool _fitY = false;

    [Content]
    private bool _fitZ = false;

    private BoxCollider Box => _collider ??= Require<BoxCollider>();

    /// <summary>Puts a model at this object's origin and fits it along each chosen axis.</summary>
    public void SetParentHere(Transform toChild)
    {
        toChild.SetParent(Transform);
        toChild.ResetLocalTransform();

        if (_fitY)
            Fit(toChild, Y);
        if (_fitX)
            Fit(toChild, X);
        if (_fitZ)
            Fit(toChild, Z);
    }

    protected override void OnEnabled()
    {
        for (var i = 0; _fitY && i < Transform.ChildCount; i++)
            Fit(Transform.Children[i], Y);
    }

    private void Fit(Transform child, int axis)
    {
        var bounds = new Bounds(child.Position, Vector3.Zero);
        foreach (var mesh in child.GetAllInChildren<SkinnedMeshView>())
            bounds = bounds.Including(mesh.Bounds);

        // The bounds were measured at the present scale, so the ratio applies on top of it. Put in its place, it
        // would undo the fit of the axis before.
        var (reach, limit) = (bounds.Max[axis], Box.Bounds.Max[axis]);
        if (reach > limit)
            child.LocalScale = new Vector3(child.LocalScale[axis] * limit / reach);
    }
}
