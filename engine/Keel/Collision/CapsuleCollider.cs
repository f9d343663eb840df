/*
 * Describes a capsule to the base class as a line segment grown by a radius, with the segment
 * along the chosen axis.
 */
namespace Keel.Collision;

/// <summary>A cylinder with round ends, along one of its object's axes.</summary>
public sealed class CapsuleCollider : Collider
{
    public enum Axis
    {
        X,
        Y,
        Z,
    }

    public float Radius
    {
        get;
        set => Reshape(ref field, value);
    } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height
    {
        get;
        set => Reshape(ref field, value);
    } = 2;

    public Axis Along
    {
        get;
        set => Reshape(ref field, value);
    } = Axis.Y;

    private protected override (Vector3, float) Measure(Vector3 scale)
    {
        var axis = (int)Along;
        var radius = Radius * MathF.Max(scale[(axis + 1) % 3], scale[(axis + 2) % 3]);
        // Height 2 and radius 0.5 at scale 1 leave a half-segment of 0.5; a height under twice the
        // radius gives 0, a sphere.
        return (Vector3.Zero.WithElement(axis, MathF.Max(Height * scale[axis] / 2 - radius, 0)), radius);
    }
}
