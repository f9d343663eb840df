/*
 * Builds tweens whose start value is read once, at the call, and whose steps write through the
 * transform's setters. The transform is also the target, so its destruction ends them.
 */
namespace Keel;

/// <summary>Tweens from where a transform is now. Those of one axis leave the other two free.</summary>
public static class TransformTweens
{
    extension(Transform t)
    {
        public Tween TweenPosition(Vector3 to, float seconds) =>
            Tween.Value(t, t.Position, to, seconds, value => t.Position = value);

        // Each step rereads the position and replaces Z alone, so X and Y may be changed by others
        // meanwhile.
        public Tween TweenZ(float to, float seconds) =>
            Tween.Value(t, t.Position.Z, to, seconds, z => t.Position = t.Position with { Z = z });

        public Tween TweenLocalX(float to, float seconds) =>
            Tween.Value(t, t.LocalPosition.X, to, seconds, x => t.LocalPosition = t.LocalPosition with { X = x });

        public Tween TweenLocalZ(float to, float seconds) =>
            Tween.Value(t, t.LocalPosition.Z, to, seconds, z => t.LocalPosition = t.LocalPosition with { Z = z });

        public Tween TweenScaleX(float to, float seconds) =>
            Tween.Value(t, t.LocalScale.X, to, seconds, x => t.LocalScale = t.LocalScale with { X = x });
    }
}
