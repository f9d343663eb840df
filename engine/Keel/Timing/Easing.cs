/*
 * Shapes progress by computing the rising curves directly and deriving most others from them: Out
 * and InOut call back into Apply with the matching In case. Input outside 0 to 1 is clamped first,
 * and an ease without an arm of its own, such as Linear, returns t.
 */
namespace Keel;

/// <summary>The shape of each <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>Maps progress in time to progress in value; 0 and 1 stay as they are.</summary>
    public static float Apply(this Ease ease, float t) =>
        t <= 0 ? 0
        : t >= 1 ? 1
        : ease switch
        {
            Ease.InSine => 1 - float.CosPi(t / 2),
            Ease.InQuad => t * t,
            Ease.InCubic => t * t * t,
            Ease.InBack => t * t * (2.70158f * t - 1.70158f),
            Ease.OutSine => Out(Ease.InSine, t),
            Ease.OutQuad => Out(Ease.InQuad, t),
            Ease.OutCubic => Out(Ease.InCubic, t),
            Ease.OutBack => Out(Ease.InBack, t),
            Ease.InOutSine => InOut(Ease.InSine, t),
            Ease.InOutQuad => InOut(Ease.InQuad, t),
            Ease.InOutCubic => InOut(Ease.InCubic, t),
            Ease.InOutBack => InOut(Ease.InBack, t),
            Ease.OutElastic => 1 - float.Exp2(-10 * t) * float.CosPi(t * 20 / 3),
            Ease.OutBounce => Bounce(t * 2.75f),
            _ => t,
        };

    /// <summary>
    /// Plays the rise reversed and upside down: OutQuad at 0.25 is 1 - 0.75 * 0.75 = 0.4375.
    /// </summary>
    private static float Out(Ease rise, float t) => 1 - rise.Apply(1 - t);

    /// <summary>
    /// InOutQuad gives 0.125 at 0.25 and 0.875 at 0.75.
    /// </summary>
    private static float InOut(Ease rise, float t) => t < 0.5f ? rise.Apply(2 * t) / 2 : 1 - rise.Apply(2 - 2 * t) / 2;

    /// <summary>
    /// Takes 0 to 2.75. The parabolas meet at height 1, where x is 1, 2 and 2.5, and the last ends
    /// there at 2.75.
    /// </summary>
    private static float Bounce(float x)
    {
        var (apex, height) = x switch
        {
            < 1 => (0f, 0f),
            < 2 => (1.5f, 0.75f),
            < 2.5f => (2.25f, 0.9375f),
            _ => (2.625f, 0.984375f),
        };
        return (x - apex) * (x - apex) + height;
    }
}
