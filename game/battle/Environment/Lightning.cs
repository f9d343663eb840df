using Keel.Rendering;

namespace ProjectRuntime.Battle;

/// <summary>Now and then sends a bolt down near the horizon, which lights the sky, the sea and all on it.</summary>
public sealed class Lightning : Component
{
    // Its own, so that the weather leaves a battle's luck alone.
    private readonly Dice _dice = new(7);
    private float _struckAt;
    private float _nextStrike;
    private Vector2 _bearingAndShape;

    /// <summary>The least and the most seconds from one bolt to the next.</summary>
    public Vector2 Interval { get; set; } = new(4, 9);

    /// <summary>Degrees either side of straight ahead within which it strikes.</summary>
    public float Spread { get; set; } = 32;

    /// <summary>The strength of the light, over the seconds since the strike.</summary>
    public required Curve Flash { get; set; }

    protected override void OnEnabled() => (_struckAt, _nextStrike) = (float.NegativeInfinity, Clock.Time + Interval.X);

    protected override void OnLateFrame()
    {
        if (Clock.Time >= _nextStrike)
        {
            (_struckAt, _nextStrike) = (Clock.Time, Clock.Time + _dice.Range(Interval.X, Interval.Y));
            _bearingAndShape = new Vector2(_dice.Range(-Spread, Spread), _dice.Next());
        }

        var strength = Flash.Evaluate(Clock.Time - _struckAt);
        PropertyBlock.Globals.Set(
            SeaProperties.Lightning,
            new Vector4(strength, _bearingAndShape.X, _bearingAndShape.Y, 0)
        );
    }

    protected override void OnDisabled() => PropertyBlock.Globals.Remove(SeaProperties.Lightning);
}
