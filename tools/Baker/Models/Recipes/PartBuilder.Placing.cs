/*
 * Turns one shape into all the copies that a part asks for and gathers them in one geometry. Place
 * finds the first pose, has Repeats.Lay spread it when there is a "repeat", and scales, turns and
 * jitters a copy for each pose. SetOn then stands the copy on a surface if one is named, and with
 * "hug" bends it to follow that surface.
 */
namespace Baker.Models;

internal sealed partial class PartBuilder
{
    /// <summary>All copies of the shape, in the space of the group.</summary>
    private Geometry Place(Geometry shape)
    {
        var repeat = part.Map("repeat");
        var surface = (part["on"] ?? repeat["scatter"]) is { } names ? Find(names) : null;
        var aim =
            part["aim"] is { } direction ? Space.Aim(direction.AsVector3())
            : surface is null ? Matrix4x4.Identity
            : (Matrix4x4?)null;
        // The aim is null only when a surface is named without an "aim"; SetOn then turns the copy
        // along the surface's normal.
        var first = new Pose(part.Vector3("at", Vector3.Zero), aim);
        var poses = repeat.Count > 0 ? Repeats.Lay(repeat, first, Find) : [first];

        var own =
            Matrix4x4.CreateScale(part.Vector3("scale", Vector3.One)) * Space.Turn(part.Vector3("turn", Vector3.Zero));
        var (jitter, seed) = (repeat.Map("jitter"), repeat.Int("seed", 0));
        var (lift, hug) = (part.Float("lift", 0), part.Bool("hug", false));

        var placed = new Geometry();
        foreach (var (i, pose) in poses.Index())
        {
            // Each kind of jitter has its own seed, so size, tilt, place and shade vary
            // independently yet come out the same in every bake. A scale jitter of 0.2 gives 0.8
            // to 1.2 times the pose's size.
            var size = pose.Size * (1 + jitter.Float("scale", 0) * Space.Chance(i, seed + 1));
            var tilt = Space.Turn(jitter.Vector3("turn", Vector3.Zero) * Space.Chances(i, seed + 2));
            var position = pose.Position + jitter.Vector3("at", Vector3.Zero) * Space.Chances(i, seed + 3);
            var shade = 1 + jitter.Float("shade", 0) * Space.Chance(i, seed + 4);

            // The leftmost matrix acts first: the part's own scale and turn, then size and tilt,
            // all about the shape's origin before the copy is moved.
            var copy = shape.Transformed(own * Matrix4x4.CreateScale(size) * tilt);
            // Alpha is multiplied by 1, because it holds the glow.
            copy.Change(v => v with { Color = v.Color * new Vector4(shade, shade, shade, 1) });
            placed.Add(
                surface is { Triangles.Count: > 0 }
                    ? SetOn(surface, copy, pose with { Position = position }, lift, hug)
                    : copy.Transformed((pose.Rotation ?? Matrix4x4.Identity) * Matrix4x4.CreateTranslation(position))
            );
        }
        return placed;
    }

    /// <summary>Stands a copy on the nearest point of a surface, whose bones it then moves with unless it has its own.</summary>
    private static Geometry SetOn(Geometry surface, Geometry copy, Pose pose, float lift, bool hug)
    {
        // Found from the pose alone, so the whole copy takes one foot and, where unbound, that
        // foot's bones.
        var foot = surface.Nearest(pose.Position);
        var frame =
            (pose.Rotation ?? Space.Aim(foot.Normal)) * Matrix4x4.CreateTranslation(foot.Position + foot.Normal * lift);
        var placed = copy.Transformed(frame);
        placed.Change(v => v with { Binding = v.Binding ?? foot.Binding });
        if (!hug)
            return placed;

        // The copy's xy plane is laid on the surface, and z becomes the height above it.
        var outwards = Vector3.TransformNormal(Vector3.UnitZ, frame);
        // Vertices at the same position share one search and land on the same ground point, which
        // keeps seams closed.
        var below = new Dictionary<Vector3, Vertex>();
        placed.Change(v =>
        {
            // The frame already includes the lift, so this height leaves it out and it is added
            // again below. With a lift of 0.1, a vertex 0.6 above the foot has height 0.5 and ends
            // 0.6 above its ground.
            var height = Vector3.Dot(v.Position - frame.Translation, outwards);
            if (!below.TryGetValue(v.Position, out var ground))
                below[v.Position] = ground = surface.Nearest(v.Position - outwards * height);
            // This is the shortest turn from the copy's upright to the ground's normal; the cross
            // product and 1 plus the dot product give it without any angles.
            var lean = Quaternion.Normalize(
                new(Vector3.Cross(outwards, ground.Normal), 1 + Vector3.Dot(outwards, ground.Normal))
            );
            return v with
            {
                Position = ground.Position + ground.Normal * (height + lift),
                Normal = Vector3.Transform(v.Normal, lean),
            };
        });
        return placed;
    }
}
