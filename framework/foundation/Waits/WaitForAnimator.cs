using Keel.Animation;

namespace TarnRuntime.Util;

/// <summary>Holds a routine until an animator has played its present state through once, or left it.</summary>
public sealed class WaitForAnimator(Animator animator, int layer_index = 0) : RoutineWait
{
    private readonly int _hash = animator.CurrentState(layer_index).Id;

    public override bool KeepWaiting =>
        animator.IsAlive()
        && animator.CurrentState(layer_index) is { Clip: not null, NormalizedTime: < 1 } state
        && state.Id == _hash;
}
