using Keel.Animation;

namespace TarnRuntime.Util;

/// <summary>Queues a clip, and holds a routine until it has played.</summary>
public sealed class WaitForAnimation : RoutineWait
{
    private readonly ClipRunner _animation;
    private readonly string _animationName;

    public WaitForAnimation(ClipRunner animation, string animationName)
    {
        (_animation, _animationName) = (animation, animationName);
        animation.Queue(animationName);
    }

    public override bool KeepWaiting => _animation.IsAlive() && _animation.IsPlaying(_animationName);
}
