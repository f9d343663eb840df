using ProjectRuntime.Battle;
using ProjectRuntime.Managers;
using ProjectRuntime.Tutorial;

namespace Pilot.Hosting;

/// <summary>
/// A temporary data folder, which outlasts the games that are run on it. It is read and written only between them,
/// since a thread has one engine at a time.
/// </summary>
public sealed class SaveFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("vantry-pilot-").FullName;

    /// <summary>The save of someone who has won every mission before this one, and had their lessons.</summary>
    /// <param name="taught">Whether the later lessons have been given too.</param>
    /// <param name="autoAim">Whether the switch was left on, where its lesson has been given.</param>
    public static SaveFolder Before(int mission, bool taught = false, bool autoAim = true)
    {
        var save = new SaveFolder();
        using var engine = save.StartEngine();
        var settings = SettingsManager.Instance;
        foreach (
            var won in Enumerable
                .Range(1, mission - 1)
                .Select(id => AssetStore.Current.Require<MissionData>(BattleAddresses.Mission(id)))
        )
        {
            var skills = won.UnlockedWeaponSkills.Select(skill => (skill.WeaponId, skill.SkillLevel));
            settings.RecordFirstClear(won.MissionId, won.UnlockedWeaponIds, skills);
            settings.SetTrialStatus(won.MissionId, [true, false, false]);
        }

        var lessons = AssetStore
            .Current.Require<Template>(nameof(ScBattle))
            .Root.GetInChildren<ScBattle>()!
            .TutorialControllers;
        var given = lessons.FindAll(lesson => taught || lesson.MissionId < mission);
        int[] onTheMap = taught || mission > 1 ? [TutorialPart2.Id] : [];
        settings.CompletedTutorials = [.. given.Select(lesson => lesson.TutorialId).Concat(onTheMap).Order()];
        settings.LastViewedMissionUnlock = mission;
        settings.AutoAimUnlocked = given.Exists(lesson => lesson is TutorialPart6 && lesson.MissionId <= mission);
        settings.AutoAimActivated = autoAim && settings.AutoAimUnlocked;
        settings.CaptainSkillUnlocked = given.Exists(lesson => lesson is TutorialPart7 && lesson.MissionId <= mission);
        return save;
    }

    /// <summary>What the game would find here at its next start.</summary>
    public Progress Read()
    {
        using var engine = StartEngine();
        return Progress.Now();
    }

    /// <summary>An engine on this folder and the game's content, with no scene open yet.</summary>
    public Engine StartEngine(int seed = 0) =>
        new(
            new EngineOptions
            {
                DataFolder = Path,
                ContentFolder = EngineOptions.InstalledContent,
                Seed = seed,
            }
        );

    public void Dispose() => Directory.Delete(Path, recursive: true);
}
