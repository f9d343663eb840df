namespace Keel.Animation;

/// <summary>
/// Lifts and rocks its object as a swell would. It owns the object's height and rotation, so it goes on a child of
/// whatever scripts move.
/// </summary>
public sealed class Bobber : Component
{
    private float _restHeight;
    private Quaternion _restRotation;
    private float _phase;

    /// <summary>World units above and below the rest height.</summary>
    public float Height { get; set; } = 0.15f;

    /// <summary>Degrees to each side.</summary>
    public float Tilt { get; set; } = 4;

    /// <summary>Seconds from crest to crest.</summary>
    public float Period { get; set; } = 2.6f;

    /// <summary>Goes on while the game is paused.</summary>
    public bool RealTime { get; set; }

    protected override void OnStart()
    {
        (_restHeight, _restRotation) = (Transform.LocalPosition.Y, Transform.LocalRotation);

        // Neighbours must not bob in step.
        _phase = Transform.Position.X * 0.9f + Transform.Position.Z * 0.55f;
    }

    protected override void OnFrame()
    {
        _phase += MathF.Tau * Clock.FrameTimeOn(RealTime) / Period;
        var (rise, pitch) = MathF.SinCos(_phase);

        // The roll keeps its own pace, so that the motion never quite repeats.
        var roll = MathF.Sin(_phase * 0.73f + 1);
        Transform.LocalPosition = Transform.LocalPosition with { Y = _restHeight + rise * Height };
        Transform.LocalRotation = _restRotation * Rotations.FromEuler(pitch * Tilt * 0.7f, 0, roll * Tilt);
    }
}
