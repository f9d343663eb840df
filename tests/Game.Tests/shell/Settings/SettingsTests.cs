/*
 * Tests the settings store through its properties and through the text it leaves on disk. Each
 * test brings up its own stage, often writes a settings file or blocks its path, and only then
 * uses the settings, because loading happens on that first use. Comparing memory with the file
 * shows which values are defaults, what a failed read or write leaves behind, and when a change is
 * announced.
 */
using ProjectRuntime.Managers;

namespace Game.Tests.Shell;

public sealed class SettingsTests
{
    /// <summary>
    /// Looked up at each use rather than kept in a field, so the first lookup comes after a test
    /// has prepared its stage and file.
    /// </summary>
    private static SettingsManager Settings => SettingsManager.Instance;

    private static string Saved => SettingsFile.Read(SettingsManager.FilePath);

    [Fact]
    public void A_fresh_install_reads_defaults_and_stores_only_its_graphics_level()
    {
        using var stage = new Stage();

        Assert.Equal([1], Settings.UnlockedWeapons);
        Assert.Equal(1, Settings.LastViewedMissionUnlock);
        Assert.Empty(Settings.WeaponLevels);
        Assert.Null(Settings.GetTrialStatus(1));
        // Read after the defaults above, so it also shows that asking for a default does not store
        // it.
        Assert.Equal("""{"Graphics":1}""", Saved);
        Assert.Empty(stage.Log);
    }

    [Fact]
    public void Each_property_has_its_key_and_five_announce_themselves_after_the_write()
    {
        using var stage = new Stage();
        List<string> announced = [];
        Settings.PropertyChanged += (_, change) =>
        {
            // Reading the file inside the handler proves that the value is on disk before the
            // event goes out. The announced values here are true, or 0 for Graphics.
            Assert.Matches($"\"{change.PropertyName}\":(true|0)", Saved);
            announced.Add(change.PropertyName!);
        };

        Settings.Graphics = 0;
        Settings.UserId = "ahab";
        Settings.SurveyCompleted = true;
        Settings.SetTrialStatus(3, [true, true, false]);
        Settings.UnlockedWeapons = [1, 2];
        Settings.WeaponLevels = new() { [2] = 1, [1] = 3 };
        Settings.CompletedMissions = [1];
        Settings.CompletedTutorials = [1, 2];
        Settings.LastViewedMissionUnlock = 2;
        Settings.AutoAimUnlocked = true;
        Settings.CaptainSkillUnlocked = true;
        Settings.AutoAimActivated = true;
        Settings.AttemptedMissions = [2];

        Assert.Equal(
            ["Graphics", "SurveyCompleted", "AutoAimUnlocked", "CaptainSkillUnlocked", "AutoAimActivated"],
            announced
        );
        // Keys stand in the order in which they were first set. Weapon levels are split into two
        // arrays matched by position, so [2,1] and [1,3] mean weapon 2 at level 1 and weapon 1 at
        // level 3. Trials are JSON text inside a JSON string, hence the escaped quotes.
        Assert.Equal(
            """
            {"Graphics":0,"UserId":"ahab","SurveyCompleted":true,"TrialsDictionary":"{\"3\":[true,true,false]}",
            "UnlockedWeapons":[1,2],"WeaponLevelsKeys":[2,1],"WeaponLevelsValues":[1,3],"CompletedMissions":[1],
            "CompletedTutorials":[1,2],"LastViewedMissionUnlock":2,"AutoAimUnlocked":true,"CaptainSkillUnlocked":true,
            "AutoAimActivated":true,"AttemptedMissions":[2]}
            """.ReplaceLineEndings(""),
            Saved
        );
    }

    /// <summary>
    /// Flags are joined by position, and a position counts as cleared if either side has it: 100
    /// with 010 gives 110. The result is as long as the given array, so 111 with 00 gives 11.
    /// </summary>
    [Theory]
    [InlineData("100", "010", "110")]
    [InlineData("111", "00", "11")]
    [InlineData("1", "001", "101")]
    public void A_cleared_trial_stays_cleared(string stored, string given, string merged)
    {
        using var stage = new Stage();
        var status = Flags(given);

        Settings.SetTrialStatus(3, Flags(stored));
        Settings.SetTrialStatus(3, status);

        Assert.Equal(Flags(merged), Settings.GetTrialStatus(3));
        // The caller's own array is updated in place, not just the stored one.
        Assert.Equal(Flags(merged), status);

        static bool[] Flags(string digits) => [.. digits.Select(digit => digit == '1')];
    }

    [Fact]
    public void A_first_clear_adds_its_rewards_to_the_old_ones_and_lists_nothing_twice()
    {
        using var stage = new Stage();
        SettingsFile.Write(
            SettingsManager.FilePath,
            """{"CompletedMissions":[1],"WeaponLevelsKeys":[1,3,4],"WeaponLevelsValues":[1,2]}"""
        );

        // Weapon 1 goes from level 1 to the reward's 2, not to the sum 3. Weapon 3 keeps its
        // level, and weapon 4 drops out because its key has no matching value. The repeated call
        // below must change nothing.
        Settings.RecordFirstClear(2, [1, 2], [(2, 1), (1, 2)]);
        Settings.RecordFirstClear(2, [2], []);

        Assert.Equal([1, 2], Settings.CompletedMissions);
        Assert.Equal([1, 2], Settings.UnlockedWeapons);
        Assert.Equal(
            new()
            {
                [1] = 2,
                [2] = 1,
                [3] = 2,
            },
            Settings.WeaponLevels
        );
    }

    /// <summary>
    /// The values are JSON fragments put under each key in turn: a string, an object, an array with
    /// unusable elements, and a number far beyond an int.
    /// </summary>
    [Theory]
    [InlineData("\"ahoy\"")]
    [InlineData("{\"a\":1}")]
    [InlineData("[\"a\",null]")]
    [InlineData("1e30")]
    public void A_value_of_the_wrong_type_under_every_key_does_not_stop_the_game(string value)
    {
        using var stage = new Stage();
        string[] keys =
        [
            "Graphics",
            "SurveyCompleted",
            "TrialsDictionary",
            "UnlockedWeapons",
            "WeaponLevelsKeys",
            "WeaponLevelsValues",
            "LastViewedMissionUnlock",
        ];
        SettingsFile.Write(
            SettingsManager.FilePath,
            $"{{{string.Join(',', keys.Select(key => $"\"{key}\":{value}"))}}}"
        );

        // Writing must still work on top of the unusable trial text.
        Settings.SetTrialStatus(1, [true]);

        Assert.Equal((1, 1), (Settings.Graphics, Settings.LastViewedMissionUnlock));
        // A number other than zero is read as true, so 1e30 is the one value here that sets the
        // flag.
        Assert.Equal(value == "1e30", Settings.SurveyCompleted);
        Assert.Equal([1], Settings.UnlockedWeapons);
        Assert.Empty(Settings.WeaponLevels);
        // Mission 1 has just one flag stored, so index 2 lies past its end and counts as not
        // cleared instead of throwing.
        Assert.Equal((true, false), (Settings.IsTrialCleared(1, 0), Settings.IsTrialCleared(1, 2)));
    }

    [Fact]
    public void One_bad_mission_in_the_trial_text_costs_the_others_nothing_and_warns_once()
    {
        using var stage = new Stage();
        SettingsFile.Write(
            SettingsManager.FilePath,
            """{"TrialsDictionary":"{\"1\":[true,true,true],\"2\":7,\"3\":null,\"x\":[]}"}"""
        );

        Assert.Equal([true, true, true], Settings.GetTrialStatus(1)!);
        Assert.Null(Settings.GetTrialStatus(2));
        Assert.Null(Settings.GetTrialStatus(3));
        // Three missions were asked for, yet the text may warn only once.
        Assert.Contains("TrialsDictionary", Assert.Single(stage.Log).Text);
    }

    [Fact]
    public void When_the_disk_refuses_play_goes_on_from_memory_and_the_next_save_catches_up()
    {
        using var stage = new Stage();
        var announced = false;
        Settings.PropertyChanged += (_, _) => announced = true;
        // Subscribing above has already created the settings and their file. That file has to go
        // before a directory can take its path and make writing fail.
        File.Delete(SettingsManager.FilePath);
        Directory.CreateDirectory(SettingsManager.FilePath);

        Settings.AutoAimUnlocked = true;
        Settings.RecordFirstClear(1, [2], []);

        Assert.True(announced && Settings.AutoAimUnlocked);
        Assert.Equal([1, 2], Settings.UnlockedWeapons);
        // One error per failed save: the flag makes one and the whole first clear makes the other.
        Assert.Equal(2, stage.TakeErrors().Count(error => error.Contains("could not be saved")));

        Directory.Delete(SettingsManager.FilePath);
        // Setting an unrelated value writes everything held in memory, including the mission that
        // failed to save earlier.
        Settings.UserId = "ahab";
        Assert.Contains("\"CompletedMissions\":[1]", Saved);
    }

    [Fact]
    public void A_save_that_could_not_be_read_is_never_written_over()
    {
        using var stage = new Stage();
        const string Campaign = """{"CompletedMissions":[1,2,3]}""";
        SettingsFile.Write(SettingsManager.FilePath, Campaign);
        // The settings are first touched while the file is locked, so it is their loading that
        // fails. The lock is gone before the assignment below, which must still leave the file
        // alone.
        using (File.Open(SettingsManager.FilePath, FileMode.Open, FileAccess.Read, FileShare.None))
            Assert.Empty(Settings.CompletedMissions);

        Settings.CompletedMissions = [1];

        Assert.Equal([1], Settings.CompletedMissions);
        Assert.Equal(Campaign, Saved);
        Assert.Contains("could not be read", Assert.Single(stage.TakeErrors()));
    }

    [Fact]
    public void Deleting_the_save_forgets_what_memory_held_too()
    {
        using var stage = new Stage();
        Settings.CompletedMissions = [1];

        Settings.DeleteSaveFile();

        Assert.Empty(Settings.CompletedMissions);
        // Checked after the read above, so reading must not bring the file back either.
        Assert.False(File.Exists(SettingsManager.FilePath));
    }
}
