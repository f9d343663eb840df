namespace Keel.Animation;

/// <summary>Turns its object about z like a wheel that rolls along the world's x.</summary>
public sealed class Roller : Component
{
    /// <summary>World units.</summary>
    public float Radius { get; set; } = 0.5f;

    protected override void OnLateFrame() =>
        Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, -Transform.Position.X / Radius);
}
