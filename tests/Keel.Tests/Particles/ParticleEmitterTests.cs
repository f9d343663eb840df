/*
 * Runs ParticleEmitter for set times and checks how many particles live, where they fly and how
 * their sprites are laid out. A test adds an emitter to a Stage, steps or runs it, then reads
 * Count or passes the emitter to Draw, which returns four vertices per particle. Expected numbers
 * follow from the settings by hand calculation, which the comments on the theories trace. Settings
 * that a test leaves out keep the emitter's defaults, and some results rest on those.
 */
using Keel.Particles;
using Keel.Rendering;

namespace Keel.Tests.Particles;

public sealed class ParticleEmitterTests
{
    /// <summary>
    /// The counts imply a round of one second that starts once the delay of 0.5 is over. At 1.05
    /// the round is 0.55 old: a burst of 3, and 0.55 * 10.01 gives 5 more. At 3.05 only particles
    /// born after 1.05 are younger than the life of 2, which leaves the last 5. When looping, 1.75
    /// is one full round (3 + 10) plus 0.25 of the next (3 + 2). The prewarmed row has the count of
    /// 1.55 seconds of emission.
    /// </summary>
    [Theory]
    [InlineData(false, false, 0.4f, 0)]
    [InlineData(false, false, 1.05f, 3 + 5)]
    [InlineData(false, false, 2.45f, 3 + 10)]
    [InlineData(false, false, 3.05f, 5)]
    [InlineData(true, false, 1.75f, 3 + 10 + 3 + 2)]
    [InlineData(true, true, 0.05f, 3 + 10 + 3 + 5)]
    public void Bursts_and_the_rate_fill_each_round_after_the_delay(bool loops, bool prewarm, float seconds, int alive)
    {
        using var stage = new Stage();
        // A rate of 10.01 puts the tenth particle at 10 / 10.01 = 0.999 seconds, just inside the
        // round. With exactly 10 it would fall on the border, where rounding decides.
        var emitter = stage.Add(
            new ParticleEmitter
            {
                Delay = 0.5f,
                Burst = 3,
                Rate = 10.01f,
                Life = new(2),
                Loops = loops,
                Prewarm = prewarm,
            }
        );

        stage.Run(seconds);

        Assert.Equal(alive, emitter.Count);
    }

    /// <summary>
    /// After one second without drag, x is 4 and y is -10 / 2 = -5. With drag 2 the speed decays as
    /// e^(-2t), so x = 4 * (1 - e^-2) / 2 = 1.729. The fall nears a speed of 10 / 2 = 5, so y = -(5
    /// - 5 * (1 - e^-2) / 2) = -2.838.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 4, 0)]
    [InlineData(10, 0, 4, -5)]
    [InlineData(0, 2, 1.729f, 0)]
    [InlineData(10, 2, 1.729f, -2.838f)]
    public void A_particle_flies_under_gravity_and_drag(float gravity, float drag, float x, float y)
    {
        using var stage = new Stage();
        var emitter = stage.Add(
            new ParticleEmitter
            {
                Burst = 1,
                Life = new(2),
                Direction = Vector3.UnitX,
                Speed = new(4),
                Gravity = gravity,
                Drag = drag,
            }
        );

        stage.Run(1);

        Near.Equal(new Vector3(x, y, 0), CenterOf(Assert.Single(Draw(emitter))), 0.01f);
    }

    /// <summary>
    /// The object's scale of 2 makes the sprite 2 wide, and the aspect of 2 makes it 4 long. Camera
    /// stands the long side up along y, Flat lays it along z, and Flight points it along x, the way
    /// of travel. Flight also adds speed * scale * stretch = 0.25 * 2 * 1 = 0.5 to the length.
    /// </summary>
    [Theory]
    [InlineData(ParticleFacing.Camera, 2, 4, 0)]
    [InlineData(ParticleFacing.Flat, 2, 0, 4)]
    [InlineData(ParticleFacing.Flight, 4 + 0.5f, 2, 0)]
    public void A_sprite_is_turned_and_sized_as_asked(ParticleFacing facing, float width, float height, float depth)
    {
        using var stage = new Stage();
        var emitter = stage.Add(
            new ParticleEmitter
            {
                Burst = 1,
                Facing = facing,
                Direction = Vector3.UnitX,
                Speed = new(0.25f),
                Stretch = 1,
                Aspect = 2,
            }
        );
        emitter.Transform.LocalScale = new Vector3(2);
        stage.Step();

        var corners = Array.ConvertAll(Assert.Single(Draw(emitter)), corner => corner.Position);
        // The extent along each axis is the same whatever order the corners come in.
        var size = corners.Aggregate(Vector3.Max) - corners.Aggregate(Vector3.Min);

        Near.Equal(new Vector3(width, height, depth), size, 0.02f);
    }

    [Fact]
    public void A_trail_starts_where_its_object_was_placed_and_stays_behind()
    {
        using var stage = new Stage();
        var emitter = stage.Add(new ParticleEmitter { RatePerUnit = 1, WorldSpace = true });
        // The object is moved before its first step, so the way from the origin to 100 must not
        // count as travel.
        emitter.Transform.Position = new Vector3(100, 0, 0);
        stage.Step();

        emitter.Transform.Position = new Vector3(103.5f, 0, 0);
        stage.Step();

        // A way of 3.5 units at one particle per unit gives three, at whole units from the
        // starting place. The leftover half unit gives none.
        Assert.Equal([101, 102, 103], Draw(emitter).Select(quad => MathF.Round(CenterOf(quad).X, 2)));
    }

    [Fact]
    public void Pausing_stopping_and_playing_reach_the_children_and_outlast_being_hidden()
    {
        using var stage = new Stage();
        var parent = stage.Add(new ParticleEmitter { Loops = true });
        var child = stage.Add(new ParticleEmitter { Loops = true, Burst = 2 }, parent.Transform);
        stage.Run(0.5f);

        // Only the parent is told to pause. The child must still be paused with its 2 particles
        // after being disabled for five seconds, far longer than they would otherwise last.
        parent.Pause();
        child.Enabled = false;
        stage.Run(5);
        child.Enabled = true;
        Assert.Equal((true, 2), (child.IsPaused, child.Count));

        parent.Play();
        parent.Stop();
        // The child's particles were 0.5 old when paused. At 0.9 they still live, so the parent is
        // busy only when its children count. At 1.1 they are gone, and as Stop reached the child
        // too, no new burst has replaced them.
        stage.Run(0.4f);
        Assert.Equal((false, true), (parent.IsBusy(withChildren: false), parent.IsBusy()));
        stage.Run(0.2f);
        Assert.False(parent.IsBusy());

        parent.Play();
        stage.Step();
        Assert.Equal(2, child.Count);
    }

    [Fact]
    public void Switching_the_object_off_and_on_starts_afresh()
    {
        using var stage = new Stage();
        var emitter = stage.Add(new ParticleEmitter { Burst = 2, Life = new(9) });
        stage.Step();

        // Deactivating the object drops its particles at once, whereas disabling the component, as
        // the test above does, keeps them. The burst then comes again with the next step.
        emitter.SceneObject.SetActive(false);
        emitter.SceneObject.SetActive(true);
        Assert.Equal(0, emitter.Count);
        stage.Step();
        Assert.Equal(2, emitter.Count);
    }

    [Fact]
    public void A_ring_buffer_holds_its_particles_until_it_is_turned_off()
    {
        using var stage = new Stage();
        var ink = stage.Add(
            new ParticleEmitter
            {
                Rate = 10,
                MaxParticles = 4,
                Life = new(2),
                RingBuffer = true,
                DestroysWhenDone = true,
            }
        );
        // Ten seconds is five times the life, yet the four particles stay and the emitter does not
        // count as done.
        stage.Run(10);
        Assert.Equal(4, ink.Count);

        // Once the buffer is off, the particles last about one second more rather than a full life
        // of 2. The emitter is then done and destroys itself.
        ink.RingBuffer = false;
        stage.Run(0.9f);
        Assert.Equal((4, true), (ink.Count, ink.IsAlive()));
        stage.Run(0.2f);
        Assert.False(ink.IsAlive());
    }

    /// <summary>
    /// With time scale 0, an emitter on game time does not age in five seconds. On real time, 0.75
    /// seconds at speed 2 makes an age of 1.5, which is past the default life, while at speed 1 the
    /// particle is still there.
    /// </summary>
    [Theory]
    [InlineData(false, 1, 1)]
    [InlineData(true, 1, 1)]
    [InlineData(true, 2, 0)]
    public void Particles_age_by_their_own_clock(bool realTime, float speed, int alive)
    {
        using var stage = new Stage();
        var emitter = stage.Add(
            new ParticleEmitter
            {
                Burst = 1,
                RealTime = realTime,
                SimulationSpeed = speed,
            }
        );
        Clock.TimeScale = 0;

        stage.Run(realTime ? 0.75f : 5);

        Assert.Equal(alive, emitter.Count);
    }

    [Fact]
    public void Particles_leave_the_shared_dice_alone()
    {
        using var stage = new Stage(seed: 5);
        stage.Add(
            new ParticleEmitter
            {
                Burst = 9,
                Spread = 90,
                Life = new(1, 2),
            }
        );

        stage.Step();

        // Spread and the range of lives need random numbers. Had they been drawn from Dice.Shared,
        // its next number would no longer be the first one of seed 5.
        Assert.Equal(new Dice(5).Next(), Dice.Shared.Next());
    }

    /// <summary>
    /// Draws as seen from 50 units behind the origin, looking along z, and cuts the vertices into
    /// one array of four per particle. It creates a scene object, so a Stage must be open.
    /// </summary>
    private static LooseVertex[][] Draw(ParticleEmitter emitter)
    {
        var eye = new SceneObject("Eye").Transform;
        eye.Position = new Vector3(0, 0, -50);
        var batch = new TriangleBatch();
        emitter.AddTriangles(batch, eye);
        return [.. batch.Vertices.ToArray().Chunk(4)];
    }

    /// <summary>
    /// Corners 0 and 2 lie opposite each other, so their midpoint is the centre however the sprite
    /// is turned.
    /// </summary>
    private static Vector3 CenterOf(LooseVertex[] quad) => (quad[0].Position + quad[2].Position) / 2;
}
