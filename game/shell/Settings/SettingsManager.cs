using System.ComponentModel;

namespace ProjectRuntime.Managers;

/// <summary>Owns everything the game keeps between runs. Every setter rewrites the settings file.</summary>
/// <remarks>Nothing that is wrong with the file or the disk throws here: it is logged, and play goes on.</remarks>
public sealed partial class SettingsManager : INotifyPropertyChanged
{
    /// <summary>The rifle.</summary>
    public const int StartingWeapon = 1;

    private const string WeaponLevelsKeys = "WeaponLevelsKeys";
    private const string WeaponLevelsValues = "WeaponLevelsValues";

    private static readonly Slot<SettingsManager> s_instance = new(() => new SettingsManager());

    private SettingsManager() => SetQuality(Graphics is >= 0 and var stored ? stored : GetDefaultGraphicLevel());

    /// <summary>Raised after the write, for the survey, the graphics level, the two unlocks and the auto-aim switch.</summary>
    public event PropertyChangedEventHandler? PropertyChanged;

    public static SettingsManager Instance => s_instance.Value;

    public string UserId
    {
        get => Read(nameof(UserId), "", AppSettings.GetString);
        set => Write(() => AppSettings.SetString(nameof(UserId), value));
    }

    public bool SurveyCompleted
    {
        get => ReadFlag(nameof(SurveyCompleted));
        set => WriteFlag(nameof(SurveyCompleted), value);
    }

    /// <summary>The graphics level; -1 until one is stored.</summary>
    public int Graphics
    {
        get => Read(nameof(Graphics), -1, AppSettings.GetInt);
        set
        {
            Write(() => AppSettings.SetInt(nameof(Graphics), value));
            OnPropertyChanged(nameof(Graphics));
        }
    }

    public List<int> UnlockedWeapons
    {
        get => ReadList(nameof(UnlockedWeapons), [StartingWeapon]);
        set => WriteList(nameof(UnlockedWeapons), value);
    }

    /// <summary>The passive skill's level by weapon id, as a new map at every read.</summary>
    public Dictionary<int, int> WeaponLevels
    {
        get
        {
            var levels = new Dictionary<int, int>();
            foreach (var (id, level) in ReadList(WeaponLevelsKeys, []).Zip(ReadList(WeaponLevelsValues, [])))
                levels[id] = level;
            return WeaponLevelsDictionary = levels;
        }
        set =>
            Write(() =>
            {
                WriteList(WeaponLevelsKeys, [.. value.Keys]);
                WriteList(WeaponLevelsValues, [.. value.Values]);
            });
    }

    /// <summary>The map that <see cref="WeaponLevels"/> gave last.</summary>
    public Dictionary<int, int> WeaponLevelsDictionary { get; private set; } = [];

    /// <summary>Mission ids in the order of their first clears.</summary>
    public List<int> CompletedMissions
    {
        get => ReadList(nameof(CompletedMissions), []);
        set => WriteList(nameof(CompletedMissions), value);
    }

    /// <summary>Tutorial ids in the order of their completion.</summary>
    public List<int> CompletedTutorials
    {
        get => ReadList(nameof(CompletedTutorials), []);
        set => WriteList(nameof(CompletedTutorials), value);
    }

    /// <summary>The newest mission that the map's ship has been seen to sail to.</summary>
    public int LastViewedMissionUnlock
    {
        get => Read(nameof(LastViewedMissionUnlock), 1, AppSettings.GetInt);
        set => Write(() => AppSettings.SetInt(nameof(LastViewedMissionUnlock), value));
    }

    public bool AutoAimUnlocked
    {
        get => ReadFlag(nameof(AutoAimUnlocked));
        set => WriteFlag(nameof(AutoAimUnlocked), value);
    }

    public bool CaptainSkillUnlocked
    {
        get => ReadFlag(nameof(CaptainSkillUnlocked));
        set => WriteFlag(nameof(CaptainSkillUnlocked), value);
    }

    public bool AutoAimActivated
    {
        get => ReadFlag(nameof(AutoAimActivated));
        set => WriteFlag(nameof(AutoAimActivated), value);
    }

    public List<int> AttemptedMissions
    {
        get => ReadList(nameof(AttemptedMissions), []);
        set => WriteList(nameof(AttemptedMissions), value);
    }

    /// <summary>
    /// Stores a mission's first clear and its rewards in one write. Rewards are given only once, so a save must never
    /// hold the clear without them. Recording the same clear again lists nothing twice.
    /// </summary>
    public void RecordFirstClear(
        int missionId,
        IEnumerable<int> weaponIds,
        IEnumerable<(int WeaponId, int Level)> skills
    )
    {
        var levels = WeaponLevels;
        foreach (var (weaponId, level) in skills)
            levels[weaponId] = level;

        Write(() =>
        {
            CompletedMissions = [.. CompletedMissions.Union([missionId])];
            UnlockedWeapons = [.. UnlockedWeapons.Union(weaponIds)];
            WeaponLevels = levels;
        });
    }

    private void OnPropertyChanged(string name) => PropertyChanged?.Invoke(this, new PropertyChangedEventArgs(name));
}
