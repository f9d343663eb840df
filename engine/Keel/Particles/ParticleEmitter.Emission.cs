/*
 * Births are worked out here, by time, by distance travelled and in bursts, and the array of
 * particles is kept in order. Emit runs before the step advances _now, so it covers the span from
 * _now to _now + seconds and gives each particle its own birth time within it. Each source of
 * births ends in Bear, which needs MakeRoom to succeed before it draws random values and stores
 * the particle. Ages come from AgeOf, on which both the dropping of the dead and the drawing rely.
 */
namespace Keel.Particles;

public sealed partial class ParticleEmitter
{
    private const float HeldShareOfLife = 0.5f;
    /// <summary>
    /// Keeps the loop in Emit moving forward when Duration is zero.
    /// </summary>
    private const float ShortestRound = 0.01f;

    // A source of their own, so that the look of an effect never changes the course of a battle.
    private static readonly Slot<Dice> s_dice = new(() => new Dice(Engine.Current.Options.Seed + 1));

    // Oldest first. The dead stay until room is needed.
    private Particle[] _particles = [];
    private int _count;
    private double _roundStart;
    private bool _burstOwed;
    /// <summary>
    /// Fractions of a particle carried from frame to frame, so that low rates still add up to whole
    /// births.
    /// </summary>
    private float _owedByTime;
    private float _owedByTravel;
    private Vector3 _lastPosition;

    /// <summary>The particles that are alive now.</summary>
    public int Count
    {
        get
        {
            DropTheDead();
            return _count;
        }
    }

    private void Emit(float seconds)
    {
        var (from, to) = (_now, _now + seconds);
        if (_fresh)
        {
            // Prewarming starts the round one longest life in the past, so the first step also
            // bears the particles that would be out by now.
            from -= Prewarm ? Life.Y : 0;
            (_fresh, _burstOwed, _owedByTime, _owedByTravel) = (false, true, 0, 0);
            (_roundStart, _lastPosition) = (from + Delay, Transform.Position);
        }

        if (RatePerUnit > 0 && to >= _roundStart)
            EmitAlongTheWay(seconds);

        // One long step can span several rounds: looping with a Duration of 1, a first step of 2.5
        // seconds and no delay or prewarming begins three. Without Loops, _inRound turns false and
        // ends the emission.
        while (_inRound && to >= _roundStart)
        {
            var roundEnd = _roundStart + MathF.Max(Duration, ShortestRound);
            EmitBurst();
            EmitSteadily(Math.Max(from, _roundStart), Math.Min(to, roundEnd));
            if (to < roundEnd)
                break;

            (_roundStart, _burstOwed, _inRound) = (roundEnd, true, Loops);
        }
    }

    private void EmitBurst()
    {
        for (var i = 0; _burstOwed && i < Burst; i++)
            Bear(_roundStart, turn: (float)i / Burst);
        _burstOwed = false;
    }

    private void EmitSteadily(double from, double to)
    {
        _owedByTime += Rate * (float)(to - from);
        // At Rate 10 over 0 to 0.35 with nothing owed, 3.5 are due: births fall at 0.1, 0.2 and
        // 0.3, and 0.5 is carried over. A zero Rate adds nothing, so the division is not reached.
        while (_owedByTime >= 1)
            Bear(to - --_owedByTime / Rate);
    }

    private void EmitAlongTheWay(float seconds)
    {
        var back = _lastPosition - Transform.Position;
        var earned = back.Length() * RatePerUnit;
        _lastPosition = Transform.Position;
        _owedByTravel = MathF.Min(_owedByTravel + earned, MaxParticles);
        while (_owedByTravel >= 1)
        {
            // Spreads births over the path, oldest first. Four earned with nothing owed before lie
            // 3/4, 1/2, 1/4 and 0 of the way back, with birth times to match.
            var shareBack = --_owedByTravel / earned;
            Bear(_now + seconds * (1 - shareBack), displacement: back * shareBack);
        }
    }

    private void Bear(double time, float? turn = null, Vector3 displacement = default)
    {
        if (!Emits || !MakeRoom())
            return;

        var dice = s_dice.Value;
        var point = PickPoint(dice, turn);
        // The initialisers draw from the dice in the order written, so reordering them changes the
        // look for a given seed.
        var particle = new Particle
        {
            Birth = time,
            Life = Draw(dice, Life),
            Position = Offset + (Shape == EmitterShape.SkinnedMesh ? point : point * Extent),
            Velocity = PickDirection(dice) * Draw(dice, Speed) + point.Normalized() * Draw(dice, Outward),
            Size = Draw(dice, Size),
            Angle = Draw(dice, Angle),
            Spin = Draw(dice, Spin),
            Shade = dice.Next(),
        };
        if (WorldSpace)
        {
            particle.Position = Transform.PointToWorld(particle.Position) + displacement;
            particle.Velocity = Vector3.TransformNormal(particle.Velocity, Transform.LocalToWorld);
        }

        _particles[_count++] = particle;
        // IsStopped reads this, so the emitter keeps stepping until its last particle has died.
        _lastDeath = Math.Max(_lastDeath, time + particle.Life);
    }

    private static float Draw(Dice dice, Vector2 range) => dice.Range(range.X, range.Y);

    private Vector3 PickPoint(Dice dice, float? turn)
    {
        switch (Shape)
        {
            case EmitterShape.Box:
                return new Vector3(dice.Range(-1f, 1f), dice.Range(-1f, 1f), dice.Range(-1f, 1f));
            case EmitterShape.Disc:
                var inDisc = dice.InsideUnitDisc();
                return new Vector3(inDisc.X, 0, inDisc.Y);
            case EmitterShape.Ring:
                var (sin, cos) = MathF.SinCos(MathF.Tau * (turn ?? dice.Next()));
                return new Vector3(sin, 0, cos);
            // Without a living mesh that has vertices, the guard fails and the point comes from
            // the unit sphere.
            case EmitterShape.SkinnedMesh when ShapeMesh.IfAlive()?.Mesh is { Vertices.Length: > 0 } mesh:
                var corner = mesh.Vertices[dice.Range(0, mesh.Vertices.Length)];
                var joint = ShapeMesh!.JointMatrix((byte)corner.Joints);
                return Transform.PointToLocal(Vector3.Transform(corner.Position, joint));
            default:
                return dice.InsideUnitSphere();
        }
    }

    private Vector3 PickDirection(Dice dice)
    {
        if (Spread <= 0)
            return Direction.Normalized();

        // Drawing the cosine evenly, not the angle, spreads directions evenly over the cone's cap.
        // A Spread of 60 draws from 0.5 to 1.
        var ahead = dice.Range(MathF.Cos(float.DegreesToRadians(Spread)), 1);
        var aside = MathF.Sqrt(MathF.Max(1 - ahead * ahead, 0));
        var (sin, cos) = MathF.SinCos(MathF.Tau * dice.Next());
        return Rotations.LookAlong(Direction).Rotate(new Vector3(cos * aside, sin * aside, ahead));
    }

    private bool MakeRoom()
    {
        // Clears the dead only when the array or the limit is full. If that frees nothing at the
        // limit, a ring buffer gives up its oldest particle, and otherwise the birth is refused.
        // With Burst 10 and MaxParticles 50, the array grows through 10, 20, 40 and 50.
        if (_count >= Math.Min(_particles.Length, MaxParticles))
            DropTheDead();
        if (_count >= MaxParticles && RingBuffer && _count > 0)
            Array.Copy(_particles, 1, _particles, 0, --_count);
        if (_count >= MaxParticles)
            return false;

        if (_count == _particles.Length)
            Array.Resize(ref _particles, Math.Min(Math.Max(Math.Max(Burst, 4), _count * 2), MaxParticles));
        return true;
    }

    private float AgeOf(in Particle particle)
    {
        // A particle born within the step under way has a birth later than _now, so its age is
        // held at zero. In a ring buffer, age stops at half of Life.
        var age = MathF.Max((float)(_now - particle.Birth), 0);
        return RingBuffer ? MathF.Min(age, particle.Life * HeldShareOfLife) : age;
    }

    private void DropTheDead()
    {
        var kept = 0;
        // Compacts in place: kept never passes the reading position, and the order stays oldest
        // first.
        foreach (ref readonly var particle in _particles.AsSpan(0, _count))
            if (AgeOf(particle) < particle.Life)
                _particles[kept++] = particle;
        _count = kept;
    }

    private void ReleaseHeldParticles()
    {
        foreach (ref var particle in _particles.AsSpan(0, _count))
        {
            // Rebases the birth so that ageing resumes from the held age, which works only while
            // RingBuffer is still on. With Life 4, Birth 0 and _now 10, the held age is 2, so
            // Birth becomes 8 and death comes at 12.
            particle.Birth = _now - AgeOf(particle);
            _lastDeath = Math.Max(_lastDeath, particle.Birth + particle.Life);
        }
    }
}
