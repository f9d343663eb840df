namespace Keel.Particles;

/// <summary>
/// How one particle was born. Its whole life follows from this, so nothing is simulated, and a run that draws nothing
/// pays only for births.
/// </summary>
internal struct Particle
{
    /// <summary>On the emitter's own clock.</summary>
    public double Birth;
    public float Life;
    public Vector3 Position;
    public Vector3 Velocity;
    public float Size;
    public float Angle;
    public float Spin;

    /// <summary>From 0 to 1; picks its tint.</summary>
    public float Shade;
}
