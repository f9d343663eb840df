using Keel.Animation;
using TarnRuntime.Extensions;

namespace TarnRuntime.AnimationSystems.AvatarController;

/// <summary>Runs the camera animation that goes with a skill.</summary>
public sealed class SkillPlayableCameraController : Component
{
    private float _animationSpeed;
    private Animator _animator = null!;

    public string PrefabName { get; set; } = "";

    /// <exception cref="NotImplementedException">Always: no skill has a camera animation of its own.</exception>
    public static SkillPlayableCameraController LoadCameraController(string prefabName, Transform? parent) =>
        throw new NotImplementedException($"The camera controller {prefabName} cannot be loaded.");

    public void Play(float speed)
    {
        _animator.Speed = _animationSpeed = speed;
        _animator.Replay();
    }

    public void Pause() => _animator.Speed = 0;

    public void Resume() => _animator.Speed = _animationSpeed;

    public void Stop() => _animator.Stop();

    protected override void OnWake() => _animator = this.FGetComp<Animator>();
}
