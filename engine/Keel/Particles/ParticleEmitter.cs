using Keel.Rendering;

namespace Keel.Particles;

/// <summary>
/// Throws out sprites. Times are seconds, angles degrees and lengths the object's own units. A pair is the least and
/// the most of a value that each particle draws for itself; a curve runs over a particle's life, from 0 to 1.
/// Disabling the component only hides the particles; switching its object off ends them.
/// </summary>
public sealed partial class ParticleEmitter : LooseView
{
    // When

    public bool PlaysOnEnable { get; set; } = true;

    /// <summary>From the start of play to the first particle.</summary>
    public float Delay { get; set; }

    /// <summary>Of one round of emission.</summary>
    public float Duration { get; set; } = 1;

    public bool Loops { get; set; }

    /// <summary>Starts as if it had been playing for one life already.</summary>
    public bool Prewarm { get; set; }

    /// <summary>Goes on while the game is paused.</summary>
    public bool RealTime { get; set; }

    public float SimulationSpeed { get; set; } = 1;

    /// <summary>Destroys the object once this emitter has played and nothing on or below it is busy.</summary>
    public bool DestroysWhenDone { get; set; }

    // How many

    /// <summary>While off, play goes on but nothing is born.</summary>
    public bool Emits { get; set; } = true;

    /// <summary>Particles at the start of each round.</summary>
    public int Burst { get; set; }

    /// <summary>Particles per second.</summary>
    public float Rate { get; set; }

    /// <summary>Particles per world unit that the object travels.</summary>
    public float RatePerUnit { get; set; }

    public int MaxParticles { get; set; } = 100;

    /// <summary>
    /// Particles stop ageing half-way through their life, and a new one replaces the oldest when there is no room.
    /// Once this is turned off they live the rest.
    /// </summary>
    public bool RingBuffer
    {
        get;
        set
        {
            if (field && !value)
                ReleaseHeldParticles();
            field = value;
        }
    }

    // Where and whither

    public EmitterShape Shape { get; set; }

    /// <summary>The shape's centre.</summary>
    public Vector3 Offset { get; set; }

    public Vector3 Extent { get; set; }

    /// <summary>For <see cref="EmitterShape.SkinnedMesh"/>.</summary>
    public SkinnedMeshView? ShapeMesh { get; set; }

    /// <summary>Particles stay where they were born when the object moves on.</summary>
    public bool WorldSpace { get; set; }

    public Vector3 Direction { get; set; } = Vector3.UnitY;

    /// <summary>How far a particle may stray from <see cref="Direction"/>; 180 is every way.</summary>
    public float Spread { get; set; }

    public Vector2 Speed { get; set; }

    /// <summary>Further speed, away from the shape's centre.</summary>
    public Vector2 Outward { get; set; }

    /// <summary>Downward in the world, per second squared.</summary>
    public float Gravity { get; set; }

    /// <summary>A particle keeps 1/e of its speed after 1/Drag seconds.</summary>
    public float Drag { get; set; }

    public Vector2 Life { get; set; } = Vector2.One;

    // How they look

    /// <summary>A part of the material's texture; without one, all of it.</summary>
    public Sprite? Sprite { get; set; }

    public ParticleFacing Facing { get; set; }

    /// <summary>The sprite's width.</summary>
    public Vector2 Size { get; set; } = Vector2.One;

    /// <summary>A factor on the size.</summary>
    public Curve? Growth { get; set; }

    /// <summary>Height over width.</summary>
    public float Aspect { get; set; } = 1;

    /// <summary>Lengthens a particle by the way it flies in so many seconds.</summary>
    public float Stretch { get; set; }

    /// <summary>The height within the sprite, from 0 to 1, that sits at the particle's position.</summary>
    public float Anchor { get; set; } = 0.5f;

    public Vector2 Angle { get; set; }

    /// <summary>Per second.</summary>
    public Vector2 Spin { get; set; }

    public Color Color { get; set; } = Color.White;

    /// <summary>If set, each particle is tinted somewhere between <see cref="Color"/> and this.</summary>
    public Color? OtherColor { get; set; }

    /// <summary>Further tints that a particle passes through, evenly spaced over its life.</summary>
    public Color[] Colors { get; set; } = [];

    /// <summary>A factor on the alpha.</summary>
    public Curve? Opacity { get; set; }

    /// <summary>World units by which particles are drawn nearer the eye, so that what they burst on does not hide them.</summary>
    public float Nearer { get; set; }
}
