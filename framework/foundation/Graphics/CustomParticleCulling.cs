/*
 * Ties a particle effect to the visibility of one bounding sphere. Enabling the component builds
 * the visibility group once, places the sphere and switches the group on; from then on the group's
 * change event pauses or resumes the emitter and toggles the renderers. Each frame replaces a dead
 * camera and moves the sphere if the object's matrix has changed. Disabling undoes the culling,
 * and destruction disposes of the group.
 */
using Keel.Particles;
using Keel.Rendering;

namespace TarnRuntime.Util;

/// <summary>Pauses and hides the particle effect on its object while a sphere round it is out of view.</summary>
public sealed class CustomParticleCulling : Component
{
    private static readonly Color s_visibleColor = new(1f, 0.92156863f, 0.015686275f);
    private static readonly Color s_culledColor = new(0.5f, 0.5f, 0.5f);
    private static readonly Slot<Func<Camera?>?> s_getCamera = new();

    /// <summary>In the object's own units.</summary>
    [Content]
    private float _cullingRadius = 10f;

    /// <summary>How far above the object the sphere's centre lies, in its own units.</summary>
    [Content]
    private float _heightOffset = 0f;

    /// <summary>
    /// The group receives this array once, so a move overwrites its one element instead of
    /// replacing the array.
    /// </summary>
    private readonly Sphere[] _boundingSpheres = new Sphere[1];
    private ParticleEmitter? _target;
    private VisibilityGroup? _cullingGroup;
    private List<View>? _particleRenderers;
    private Matrix4x4 _placement;

    /// <summary>Gives the camera to cull against. Where it gives none, the main camera counts.</summary>
    public static Func<Camera?>? GetCamera
    {
        get => s_getCamera.Value;
        set => s_getCamera.Value = value;
    }

    protected override void OnWake() => _target = Get<ParticleEmitter>();

    protected override void OnEnabled()
    {
        // Gathered on the first enabling only; views added to the children later are not switched.
        _particleRenderers ??= GetAllInChildren<View>();
        if (_cullingGroup is null)
        {
            _cullingGroup = new VisibilityGroup(_boundingSpheres) { Camera = FindCamera() };
            _cullingGroup.Changed += (_, isVisible) => Cull(isVisible);
        }

        FollowObject(_cullingGroup);
        _cullingGroup.Enabled = true;
    }

    protected override void OnFrame()
    {
        if (_cullingGroup is null)
            return;

        if (!_cullingGroup.Camera.IsAlive())
            _cullingGroup.Camera = FindCamera();
        // The whole matrix is compared, so turning or scaling the object, or moving a parent, also
        // refreshes the sphere.
        if (Transform.LocalToWorld != _placement)
            FollowObject(_cullingGroup);
    }

    protected override void OnLateFrame()
    {
        if (!DebugLines.IsWatched)
            return;

        var (center, radius) = _boundingSpheres[0];
        DebugLines.DrawSphere(center, radius, _cullingGroup?.IsVisible(0) == false ? s_culledColor : s_visibleColor);
    }

    protected override void OnDisabled()
    {
        _cullingGroup?.Enabled = false;
        if (!_target.IsAlive())
            return;

        _target.Play();
        SetRenderers(true);
    }

    protected override void OnDestroyed() => _cullingGroup?.Dispose();

    private static Camera? FindCamera() => GetCamera?.Invoke().IfAlive() ?? Camera.Main;

    private void FollowObject(VisibilityGroup group)
    {
        _placement = Transform.LocalToWorld;
        var scale = Transform.WorldScale;
        // The largest axis sets the radius: 10 at scale (1, 2, 3) gives 30. The offset follows the
        // world's y axis, however the object is turned.
        _boundingSpheres[0] = new Sphere(
            Transform.Position + Vector3.UnitY * (_heightOffset * scale.Y),
            _cullingRadius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z))
        );
        Cull(group.IsVisible(0));
    }

    private void Cull(bool visible)
    {
        // A stopped emitter is left as it is, renderers included, so coming into view does not
        // restart it.
        if (!_target.IsAlive() || _target.IsStopped)
            return;

        if (visible && _target.IsPaused)
            _target.Play();
        else if (!visible && _target.IsPlaying)
            _target.Pause();
        SetRenderers(visible);
    }

    private void SetRenderers(bool isOn)
    {
        if (_particleRenderers is null)
            return;

        foreach (var renderer in _particleRenderers)
            if (renderer.Enabled != isOn)
                renderer.Enabled = isOn;
    }
}
