using Keel.Animation;

namespace ProjectRuntime.Screens;

/// <summary>Waits for the results' animations, which run while the battle is paused.</summary>
internal static class AnimatorWaits
{
    /// <summary>Plays a state and waits, in real time, for the length of its clip. Ends early if the animator goes.</summary>
    public static async Task PlayThroughAsync(this Animator animator, string state)
    {
        animator.Play(state);
        while (animator.IsAlive() && animator.CurrentState().Name != state)
            await Wait.NextFrame();
        if (animator.IsAlive())
            await Wait.RealSeconds(animator.CurrentState().Length);
    }
}
