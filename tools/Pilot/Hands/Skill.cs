namespace Pilot.Hands;

/// <summary>How well someone plays with a mouse.</summary>
public sealed record Skill(string Name)
{
    /// <summary>Has played a few times, and gives it full attention.</summary>
    public static Skill Good { get; } =
        new("good")
        {
            Reaction = 0.25f,
            Slowness = 0.1f,
            AimError = 0.015f,
            Foresight = 1,
            Alertness = 0.9f,
            Cunning = 1,
        };

    /// <summary>Plays it for the first time. About one click in seven misses a distant creature.</summary>
    public static Skill Ordinary { get; } =
        new("ordinary")
        {
            Reaction = 0.4f,
            Slowness = 0.14f,
            AimError = 0.025f,
            Foresight = 0.3f,
            Alertness = 0.55f,
            Cunning = 0.6f,
        };

    /// <summary>Seldom plays any game, and hardly ever thinks of dodging.</summary>
    public static Skill Clumsy { get; } =
        new("clumsy")
        {
            Reaction = 0.6f,
            Slowness = 0.2f,
            AimError = 0.035f,
            Foresight = -0.5f,
            Alertness = 0.15f,
            Cunning = 0.2f,
        };

    /// <summary>Finds the way into a battle, and then never aims or dodges.</summary>
    public static Skill Idle { get; } = Ordinary with { Name = "idle", Fights = false };

    public static IReadOnlyList<Skill> All { get; } = [Good, Ordinary, Clumsy, Idle];

    /// <summary>Seconds from something happening until the hand starts to move.</summary>
    public float Reaction { get; init; }

    /// <summary>Seconds that a reach takes longer for each doubling of its length.</summary>
    public float Slowness { get; init; }

    /// <summary>The standard deviation of a hurried click along each axis, in heights of the screen.</summary>
    public float AimError { get; init; }

    /// <summary>The share of the right lead that a moving target is given; below 0 the aim trails it.</summary>
    public float Foresight { get; init; }

    /// <summary>The share of hostile shots that are seen coming.</summary>
    public float Alertness { get; init; }

    /// <summary>The share of barrels, buoys and chests that are seen for the chances that they are.</summary>
    public float Cunning { get; init; }

    public bool Fights { get; init; } = true;
}
