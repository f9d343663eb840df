using Pilot.Hands;

namespace Pilot.Shooting;

/// <summary>One run of the game, from the title through a mission and back to the map, and the shots that it may bring.</summary>
internal sealed record Outing(int Mission, Shot[] Shots)
{
    public Skill Skill { get; init; } = Skill.Ordinary;

    /// <summary>What is done on the way, if not simply the mission.</summary>
    public Action<Tour> Route { get; init; } = tour => tour.Fight();
}
