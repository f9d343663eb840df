/*
 * Takes a snapshot of the player's settings and compares it with an earlier one. Now reads the
 * running game, and Includes then checks that nothing achieved has been lost: gains pass, and a
 * missing star or level entry counts as 0. AutoAim is left out of that check, so it may change
 * either way.
 */
using ProjectRuntime.Managers;

namespace Pilot.Hosting;

/// <summary>What a player has achieved and chosen.</summary>
/// <param name="Stars">By mission id.</param>
public sealed record Progress(
    List<int> Missions,
    Dictionary<int, int> Stars,
    List<int> Weapons,
    Dictionary<int, int> WeaponLevels,
    List<int> Tutorials,
    bool AutoAim,
    bool Survey
)
{
    public const int MissionCount = 7;
    public const int TutorialCount = 7;

    /// <summary>As the running game has it.</summary>
    public static Progress Now()
    {
        var settings = SettingsManager.Instance;
        // Stars are the trials won: true, false, true gives 2, and no trial status gives 0. A
        // mission id listed twice would make ToDictionary throw.
        return new Progress(
            settings.CompletedMissions,
            settings.CompletedMissions.ToDictionary(
                id => id,
                id => settings.GetTrialStatus(id)?.Count(won => won) ?? 0
            ),
            settings.UnlockedWeapons,
            settings.WeaponLevels,
            settings.CompletedTutorials,
            settings.AutoAimActivated,
            settings.SurveyCompleted
        );
    }

    /// <summary>Whether all that was achieved in <paramref name="earlier"/> is still there.</summary>
    public bool Includes(Progress earlier) =>
        earlier.Missions.All(Missions.Contains)
        && earlier.Weapons.All(Weapons.Contains)
        && earlier.Tutorials.All(Tutorials.Contains)
        && earlier.Stars.All(stars => Stars.GetValueOrDefault(stars.Key) >= stars.Value)
        && earlier.WeaponLevels.All(level => WeaponLevels.GetValueOrDefault(level.Key) >= level.Value)
        && (Survey || !earlier.Survey);
}
