/*
 * Starts separate saver processes on a temporary folder, kills them at varying moments and checks
 * that the settings file still parses and agrees with itself. A saver prints a mission's number
 * for what it has saved; the tests compare the last number read with the missions in the file. The
 * savers are disposed inside the test, before the folder they write to is removed.
 */
using System.Diagnostics;
using System.Text.Json;

namespace Game.Tests.Shell;

/// <summary>Real processes that do nothing but save, killed at whatever point they have reached.</summary>
public sealed class SaveSafetyTests : IDisposable
{
    private readonly TempFolder _folder = new();

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void A_kill_leaves_the_old_or_the_new_progress_and_never_a_clear_without_its_rewards()
    {
        var dice = new Dice(4);
        // The folder is kept between rounds, so a new saver starts on whatever the killed one
        // left.
        for (var round = 0; round < 12; round++)
        {
            using var saver = new Saver(_folder.Path);
            // Waiting for one report ensures that there is a save to read, however early the kill
            // comes.
            var reported = saver.NextSaved();
            Thread.SpinWait(dice.Range(0, 400_000));

            reported = saver.Kill() ?? reported;

            // A saver can die after writing but before printing: with 7 reported, the file may
            // hold 7 or 8.
            Assert.InRange(MissionsInWholeSave(), reported, reported + 1);
        }
    }

    [Fact]
    public void Two_copies_on_one_folder_never_leave_a_corrupt_file()
    {
        using var first = new Saver(_folder.Path);
        using var second = new Saver(_folder.Path);

        for (var i = 0; i < 100; i++)
        {
            first.NextSaved();
            second.NextSaved();
            MissionsInWholeSave();
        }

        first.Kill();
        second.Kill();
        MissionsInWholeSave();
    }

    private int MissionsInWholeSave()
    {
        var save = JsonElement.Parse(SettingsFile.Read($"{_folder.Path}/app.settings"));
        var missions = Count("CompletedMissions");
        // There is one weapon more than missions, as a fresh save starts with weapon 1: 5 missions
        // go with 6 weapons, 5 level keys and 5 level values. A clear saved without its rewards
        // would break this.
        Assert.Equal(
            (missions + 1, missions, missions),
            (Count("UnlockedWeapons"), Count("WeaponLevelsKeys"), Count("WeaponLevelsValues"))
        );
        return missions;

        int Count(string key) => save.GetProperty(key).GetArrayLength();
    }

    // Any line but a mission's number is a warning or an error, and fails the test by not parsing.
    private sealed class Saver(string folder) : IDisposable
    {
        private readonly Process _process = Process.Start(
            new ProcessStartInfo("dotnet", [Path.Combine(AppContext.BaseDirectory, "Saver.dll"), folder])
            {
                RedirectStandardOutput = true,
            }
        )!;

        public int NextSaved() => int.Parse(_process.StandardOutput.ReadLine()!);

        /// <summary>The last mission that it reported, unless all had been read.</summary>
        public int? Kill()
        {
            _process.Kill();
            _process.WaitForExit();
            return _process
                .StandardOutput.ReadToEnd()
                .Split('\n', StringSplitOptions.RemoveEmptyEntries)
                .Select(line => (int?)int.Parse(line))
                .Max();
        }

        /// <summary>
        /// Ends the process when an assertion has failed before Kill was reached.
        /// </summary>
        public void Dispose()
        {
            _process.Kill();
            _process.WaitForExit();
            _process.Dispose();
        }
    }
}
