using ProjectRuntime.FeatureBased.AnimationSystem;

namespace ProjectRuntime.Battle;

/// <summary>The battle asks for animations and never waits for them to start.</summary>
internal static class AvatarRequests
{
    extension(VantryAvatarUnitController avatar)
    {
        public void Play(AnimationType type, float speed = 1) =>
            avatar.PlayAsync(type, speed, isLooped: false).Forget();

        public void Loop(AnimationType type) => avatar.PlayAsync(type, 1, isLooped: true).Forget();

        /// <summary>Runs <paramref name="then"/> once, when the next clip that is played once completes.</summary>
        public void WhenComplete(Action then)
        {
            avatar.OnPlayCompleteEvent += Once;

            void Once()
            {
                avatar.OnPlayCompleteEvent -= Once;
                then();
            }
        }
    }
}
