using Jitter2.Collision;

namespace Keel.Collision;

/// <summary>
/// Questions to the colliders as they stand now, triggers included. A ray or a sweep passes out of a collider in
/// which it starts.
/// </summary>
public static class Physics
{
    /// <summary>The layers with which <paramref name="layer"/> makes contacts, as the content's settings say.</summary>
    public static LayerSet CollidingWith(Layer layer) => CollisionSpace.Current.Matrix[layer.Index];

    /// <summary>The nearest hit.</summary>
    public static RayHit? CastRay(Ray ray, LayerSet layers, float maxDistance = float.PositiveInfinity) =>
        Cast(CollisionSpace.Current.Search(layers, null, ray), ray, 0, maxDistance, null);

    /// <summary>One hit for each collider on the ray, nearest first.</summary>
    public static List<RayHit> CastRayThrough(Ray ray, LayerSet layers, float maxDistance = float.PositiveInfinity)
    {
        var hits = new List<RayHit>();
        Cast(CollisionSpace.Current.Search(layers, null, ray), ray, 0, maxDistance, hits);
        hits.Sort(static (a, b) => a.Distance.CompareTo(b.Distance));
        return hits;
    }

    /// <summary>The first collider that a sphere touches on its way. The hit's point is the sphere's centre then.</summary>
    public static RayHit? SweepSphere(Ray ray, float radius, LayerSet layers, float maxDistance)
    {
        var way = new Bounds(
            ray.At(maxDistance / 2),
            Vector3.Abs(ray.Direction * maxDistance) + new Vector3(2 * radius)
        );
        return Cast(CollisionSpace.Current.Search(layers, way), ray, radius, maxDistance, null);
    }

    /// <summary>The colliders that touch the sphere, oldest first.</summary>
    public static List<Collider> FindInSphere(Vector3 center, float radius, LayerSet layers)
    {
        var sphere = Shape.Sphere(center, radius);
        var found = new List<Collider>();
        foreach (Body body in CollisionSpace.Current.Search(layers, sphere.Bounds))
            if (body.Shape.Overlaps(sphere))
                found.Add(body.Collider);
        return found;
    }

    private static RayHit? Cast(
        List<IDynamicTreeProxy> bodies,
        Ray ray,
        float radius,
        float maxDistance,
        List<RayHit>? all
    )
    {
        if (ray.Direction == Vector3.Zero)
            return null;

        RayHit? nearest = null;
        foreach (Body body in bodies)
        {
            if (!body.Shape.Meets(ray, radius, out var distance) || distance > maxDistance)
                continue;

            var hit = new RayHit(body.Collider, ray.At(distance), distance);
            all?.Add(hit);
            if (nearest is null || distance < nearest.Value.Distance)
                nearest = hit;
        }
        return nearest;
    }
}
