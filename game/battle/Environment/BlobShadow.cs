using Keel.Collision;
using Keel.Rendering;

namespace ProjectRuntime.Battle;

/// <summary>Lays a round shadow on whatever is below its parent, fainter the further that is from the camera.</summary>
public sealed class BlobShadow : Component
{
    private Camera? _camera;
    private float _maxAlpha;

    /// <summary>World units above the ground up to which there is a shadow.</summary>
    public float MaximumShadowHeight { get; set; } = float.PositiveInfinity;

    /// <summary>World units from the camera at which the shadow has faded away.</summary>
    public float MaximumShadowDistance { get; set; } = 60;

    /// <summary>The layers that take a shadow.</summary>
    public LayerSet LayerMask { get; set; }

    /// <summary>World units by which the shadow lies above the ground.</summary>
    public float HeightOffset { get; set; } = 0.1f;

    /// <summary>On a child, whose object is switched off while there is no ground.</summary>
    public required Disc ShadowRenderer { get; set; }

    protected override void OnWake() => (_camera, _maxAlpha) = (Camera.Main, ShadowRenderer.Color.A);

    protected override void OnFrame()
    {
        var caster = (Transform.Parent ?? Transform).Position;
        var ground = Physics.CastRay(new Ray(caster, -Vector3.UnitY), LayerMask, MaximumShadowHeight);
        ShadowRenderer.SceneObject.SetActive(ground is not null);
        if (ground is not { } hit)
            return;

        Transform.Position = hit.Point + Vector3.UnitY * HeightOffset;
        var distance = _camera.IsAlive() ? Vector3.Distance(_camera.Transform.Position, caster) : 0;
        var alpha = _maxAlpha * Maths.Clamp01(1 - distance / MaximumShadowDistance);
        ShadowRenderer.InnerColor = ShadowRenderer.Color.WithAlpha(alpha);
    }
}
