namespace Keel.Rendering;

/// <summary>
/// A rig that turns and zooms a camera onto a target while it has one, and back afterwards. It never moves the camera,
/// so a shake can do that at the same time.
/// </summary>
public sealed class VirtualCamera : Component
{
    private float _blend;
    private Vector3 _focus;
    private Quaternion _restRotation;
    private float _restFieldOfView;

    public required Camera Camera { get; set; }

    /// <summary>The target; none hands the camera back.</summary>
    public Transform? LookAt { get; set; }

    /// <summary>From the target to what lands in the middle of the picture, in world units.</summary>
    public Vector3 Offset { get; set; }

    /// <summary>Degrees, while fully on the target.</summary>
    public float FieldOfView { get; set; } = 30f;

    /// <summary>Seconds of game time that the way there, or back, takes.</summary>
    public float BlendTime { get; set; } = 0.8f;

    protected override void OnLateFrame()
    {
        var target = LookAt.IfAlive();
        if (_blend == 0)
        {
            if (target is null)
                return;
            (_restRotation, _restFieldOfView, _focus) = (
                Camera.Transform.Rotation,
                Camera.FieldOfView,
                target.Position
            );
        }

        // The focus trails the target, so that a bobbing head does not rock the whole picture.
        if (target is not null)
            _focus = Vector3.Lerp(_focus, target.Position, 1 - MathF.Exp(-3 * Clock.FrameTime));
        _blend = Maths.MoveTowards(_blend, target is null ? 0 : 1, BlendTime > 0 ? Clock.FrameTime / BlendTime : 1);

        var share = _blend * _blend * (3 - 2 * _blend);
        var onTarget = Rotations.LookAlong(_focus + Offset - Camera.Transform.Position);
        Camera.Transform.Rotation = Quaternion.Slerp(_restRotation, onTarget, share);
        Camera.FieldOfView = float.Lerp(_restFieldOfView, FieldOfView, share);
    }
}
