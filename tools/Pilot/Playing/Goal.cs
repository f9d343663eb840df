namespace Pilot.Playing;

/// <summary>Where the Pilot is heading. A battle that is on is fought out first, unless it is to leave.</summary>
/// <param name="Mission">The mission to get into, again and again; none for the map.</param>
/// <param name="Survey">Whether the survey is filled in, or else dismissed.</param>
/// <param name="Leaves">Whether a battle is left through the menu.</param>
public sealed record Goal(int? Mission = null, bool Survey = false, bool Leaves = false)
{
    public static Goal Map { get; } = new();
}
