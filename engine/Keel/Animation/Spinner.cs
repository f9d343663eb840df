namespace Keel.Animation;

/// <summary>Turns its object for ever.</summary>
public sealed class Spinner : Component
{
    /// <summary>Degrees per second about the object's own axes.</summary>
    public Vector3 Speed { get; set; } = new(0, 90, 0);

    /// <summary>Goes on while the game is paused.</summary>
    public bool RealTime { get; set; }

    protected override void OnFrame() =>
        Transform.LocalRotation = Quaternion.Normalize(
            Transform.LocalRotation * Rotations.FromEuler(Speed * Clock.FrameTimeOn(RealTime))
        );
}
