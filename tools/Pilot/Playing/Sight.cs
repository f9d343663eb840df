namespace Pilot.Playing;

/// <summary>What is foremost on the screen.</summary>
public enum Sight
{
    Loading,
    Title,
    Map,
    Survey,
    Lesson,
    Fight,
    Menu,
    Defeat,
    Victory,
    Trials,
    Unlock,
    Tooltip,
}
