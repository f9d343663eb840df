/*
 * Answers bounds, overlap and sweep queries for one placed shape. Where a sphere takes part in an
 * overlap, Touches measures the gap to the nearest point of the box; other pairs go to
 * NarrowPhase, which reads the shape through SupportMap. SupportMap and GetCenter work in the
 * shape's own space, because rotation and centre are passed separately.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Keel.Collision;

/// <summary>A box grown by a radius, placed in the world. Spheres, capsules and boxes are all special cases.</summary>
internal readonly struct Shape(Vector3 center, Quaternion rotation, Vector3 extents, float radius) : ISupportMappable
{
    private Vector3 Center { get; } = center;
    private Quaternion Rotation { get; } = rotation;
    private Vector3 Extents { get; } = extents;
    private float Radius { get; } = radius;
    private bool IsSphere => Extents == Vector3.Zero;

    public Bounds Bounds
    {
        get
        {
            var box = IsSphere
                ? default
                : new Bounds(default, Extents * 2).Transformed(Matrix4x4.CreateFromQuaternion(Rotation));
            return new Bounds(Center, box.Size + new Vector3(Radius * 2));
        }
    }

    public static Shape Sphere(Vector3 center, float radius) => new(center, Quaternion.Identity, default, radius);

    public bool Overlaps(in Shape other) =>
        other.IsSphere ? Touches(other.Center, other.Radius)
        : IsSphere ? other.Touches(Center, Radius)
        : NarrowPhase.Overlap(this, other, Rotation, other.Rotation, Center, other.Center);

    /// <summary>How far a sphere travels along the ray until it touches. One that starts out touching never does.</summary>
    public bool Meets(in Ray ray, float radius, out float distance)
    {
        distance = 0;
        if (Touches(ray.Origin, radius))
            return false;

        if (IsSphere)
        {
            var offset = Center - ray.Origin;
            var along = Vector3.Dot(offset, ray.Direction);
            // Squared half-chord of the ray through the enlarged sphere, negative on a miss; it
            // needs a direction of length one. A centre 5 ahead with radii 1 and 1 gives 4, so the
            // distance is 5 - 2 = 3.
            var inside = (Radius + radius) * (Radius + radius) - (offset - ray.Direction * along).LengthSquared();
            distance = along - MathF.Sqrt(MathF.Max(inside, 0));
            return along > 0 && inside >= 0;
        }

        // Enlarged by the sphere's radius, the shape can be tested against the path of the
        // sphere's centre alone.
        var grown = new Shape(Center, Rotation, Extents, Radius + radius);
        return NarrowPhase.RayCast(grown, Rotation, Center, ray.Origin, ray.Direction, out distance, out _);
    }

    public void SupportMap(in JVector direction, out JVector result)
    {
        Vector3 towards = direction;
        var length = towards.Length();
        // The farthest corner, pushed out by the radius. A zero direction must skip the division,
        // or the result would be NaN.
        result = Vector3.CopySign(Extents, towards) + (length > 0 ? towards * (Radius / length) : default);
    }

    public void GetCenter(out JVector point) => point = default;

    private bool Touches(Vector3 point, float radius)
    {
        var offset = point - Center;
        if (!IsSphere)
        {
            // In the box's own axes, subtracting the clamped point leaves the gap to the box, zero
            // inside it.
            offset = Quaternion.Conjugate(Rotation).Rotate(offset);
            offset -= Vector3.Clamp(offset, -Extents, Extents);
        }
        return offset.LengthSquared() <= (Radius + radius) * (Radius + radius);
    }
}
