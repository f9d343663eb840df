namespace Pilot.Breaking;

/// <summary>How the monkey behaves for a while. Without calm spells it would never see the end of a battle.</summary>
/// <param name="Frames">How long it lasts.</param>
/// <param name="Restlessness">The chance in each frame that an idle paw does something.</param>
/// <param name="Curiosity">The share of the touches that go to a control.</param>
/// <param name="FrameTimes">The shortest and the longest frame, in seconds.</param>
/// <param name="Helped">Whether the Pilot plays on with the mouse meanwhile.</param>
internal sealed record Mood(int Frames, float Restlessness, float Curiosity, Vector2 FrameTimes, bool Helped)
{
    private static readonly Vector2[] s_frameTimes =
    [
        new(0.001f, 0.25f),
        new(0.001f, 0.25f),
        new(0.001f, 0.005f),
        new(0.1f, 0.25f),
        new(0.016f, 0.05f),
    ];

    public static Mood Draw(Dice dice)
    {
        var helped = dice.Next() < 0.5f;
        return new Mood(
            dice.Range(30, helped ? 1200 : 400),
            dice.OneOf<float>(helped ? [0, 0.003f, 0.03f] : [0.03f, 0.2f, 1]),
            dice.OneOf([0, 0.1f, 0.7f]),
            dice.OneOf<Vector2>(s_frameTimes),
            helped
        );
    }

    /// <summary>For a screen that has only just come up, which is when it is least ready for a touch.</summary>
    public Mood Excited(Dice dice) => new(dice.Range(3, 40), 1, 0.8f, FrameTimes, Helped: false);

    /// <summary>Spread evenly over the orders of magnitude.</summary>
    public float NextFrameTime(Dice dice) => FrameTimes.X * MathF.Pow(FrameTimes.Y / FrameTimes.X, dice.Next());
}
