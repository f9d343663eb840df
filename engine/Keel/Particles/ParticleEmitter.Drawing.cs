/*
 * Live particles become camera-facing, level, upright or flight-aligned quads, worked out afresh
 * from their birth data at each draw. AddTriangles drops the dead, picks the shared axes, then
 * asks Fly for each particle's place and velocity and ColorOf for its tint. World-space particles
 * were converted at birth, so they pass through an identity matrix here; the others follow the
 * emitter's transform.
 */
using Keel.Rendering;

namespace Keel.Particles;

public sealed partial class ParticleEmitter
{
    public override bool HasTriangles => Count > 0;

    /// <summary>Generous: as far as a particle could get.</summary>
    public override Bounds Bounds
    {
        get
        {
            // Takes the upper end of each range, and gravity as half g t squared. With Speed.Y 2,
            // Outward.Y 1, Gravity 4 and Life.Y 3, this is (2 + 1 + 6) * 3 = 27.
            var flight = (MathF.Abs(Speed.Y) + MathF.Abs(Outward.Y) + MathF.Abs(Gravity) * Life.Y / 2) * Life.Y;
            var reach = (Offset.Length() + Extent.Length() + flight + 2 * Size.Y * MathF.Max(Aspect, 1)) * Scale;
            // World-space particles stay behind when the emitter moves, so the box grows by the
            // distance to the oldest one's birthplace.
            if (WorldSpace && _count > 0)
                reach += Vector3.Distance(Transform.Position, _particles[0].Position);
            return new Bounds(Transform.Position, new Vector3(2 * reach));
        }
    }

    private float Scale => Transform.LocalToWorld.X.AsVector3().Length();

    /// <summary>Adds the live particles, oldest first.</summary>
    public override void AddTriangles(TriangleBatch batch, Transform eye)
    {
        // Must come first: it leaves only ages below Life, so share stays under 1 and ColorOf
        // indexes within Colors.
        DropTheDead();
        var uv = Sprite?.Uv ?? new Rect(0, 0, 1, 1);
        var toWorld = WorldSpace ? Matrix4x4.Identity : Transform.LocalToWorld;
        var scale = Scale;
        var eyePosition = eye.Position;
        var (right, up) = Facing switch
        {
            ParticleFacing.Flat => LevelAxes(Transform.Forward),
            ParticleFacing.Upright => (LevelAxes(eye.Forward).Right, Vector3.UnitY),
            _ => (eye.Right, eye.Up),
        };

        foreach (ref readonly var particle in _particles.AsSpan(0, _count))
        {
            var age = AgeOf(particle);
            var share = age / particle.Life;
            var (position, velocity) = Fly(particle, age, toWorld, scale);
            var toEye = eyePosition - position;
            // The cross product is zero for a particle at rest or flying straight at the eye; it
            // then falls back to the eye's axes, turned by its angle and spin.
            var (x, y) =
                Facing == ParticleFacing.Flight
                && Vector3.Cross(velocity, toEye).Normalized() is var across
                && across != Vector3.Zero
                    ? (across, Vector3.Cross(toEye, across).Normalized())
                    : Turn(right, up, particle.Angle + particle.Spin * age);

            var width = particle.Size * scale * (Growth?.Evaluate(share) ?? 1);
            var height = width * Aspect + MathF.Abs(Vector3.Dot(velocity, y)) * Stretch;
            // An Anchor of 0.5 centres the quad on the particle; 0 puts its lower edge there.
            var center = position + y * (height * (0.5f - Anchor));

            // Drawn nearer and smaller alike, it covers the same pixels.
            var kept = Nearer == 0 ? 1 : MathF.Max(1 - Nearer / toEye.Length(), 0.2f);
            // With Nearer 1 and the eye 4 away, kept is 0.75: three quarters of the distance and
            // of the size.
            batch.AddQuad(
                Vector3.Lerp(eyePosition, center, kept),
                x * (width * kept / 2),
                y * (height * kept / 2),
                uv,
                ColorOf(particle, share).Pack()
            );
        }
    }

    private static (Vector3 Right, Vector3 Ahead) LevelAxes(Vector3 forward)
    {
        var ahead = (forward with { Y = 0 }).Normalized();
        return ahead == Vector3.Zero ? (Vector3.UnitX, Vector3.UnitZ) : (new Vector3(ahead.Z, 0, -ahead.X), ahead);
    }

    private static (Vector3, Vector3) Turn(Vector3 right, Vector3 up, float degrees)
    {
        var (sin, cos) = MathF.SinCos(float.DegreesToRadians(degrees));
        return (right * cos + up * sin, up * cos - right * sin);
    }

    /// <summary>
    /// Solves the motion in closed form for any age. With drag, velocity decays exponentially from
    /// launch towards terminal, and the position is the integral of that; without it, dividing by
    /// Drag would fail, hence the separate branch.
    /// </summary>
    private (Vector3 Position, Vector3 Velocity) Fly(in Particle particle, float age, in Matrix4x4 toWorld, float scale)
    {
        var start = Vector3.Transform(particle.Position, toWorld);
        var launch = Vector3.TransformNormal(particle.Velocity, toWorld);
        var pull = new Vector3(0, -Gravity * scale, 0);
        if (Drag <= 0)
            return (start + launch * age + pull * (age * age / 2), launch + pull * age);

        var terminal = pull / Drag;
        var left = MathF.Exp(-Drag * age);
        return (
            start + terminal * age + (launch - terminal) * ((1 - left) / Drag),
            Vector3.Lerp(terminal, launch, left)
        );
    }

    private Color ColorOf(in Particle particle, float share)
    {
        var color = Color.Lerp(Color, OtherColor ?? Color, particle.Shade);
        if (Colors.Length > 0)
        {
            // With three colours and a share of 0.75, place is 1.5, halfway between the second and
            // the third. The Min below keeps a single colour from reading past the end.
            var place = share * (Colors.Length - 1);
            var before = (int)place;
            color *= Color.Lerp(Colors[before], Colors[Math.Min(before + 1, Colors.Length - 1)], place - before);
        }
        return color.WithAlpha(color.A * (Opacity?.Evaluate(share) ?? 1));
    }
}
