/*
 * Listens for asset loads through two missions and takes a census on the map after each, expecting
 * no load during a fight and equal counts both times.
 */
using Pilot.Measuring;
using ProjectRuntime.Battle;

namespace Campaign.Tests;

public sealed class ThriftTests
{
    [Fact]
    public void A_fight_reads_nothing_and_a_second_one_leaves_no_more_behind_than_the_first()
    {
        const int Mission = Progress.MissionCount;
        using var save = SaveFolder.Before(Mission + 1, taught: true);

        save.Play(rig =>
        {
            var pilot = new Autopilot(rig, Skill.Good);
            var readInFights = new List<string>();
            AssetStore.Current.Loaded += asset =>
            {
                // Loads before the start, after the end or during a pause do not count against the
                // fight.
                if (
                    BattleManager.Instance is { IsLive: true, BattleStarted: true, BattleEnded: false, IsPaused: false }
                )
                    readInFights.Add(asset.Address);
            };
            pilot.PlayMission(2);
            var first = Census.OnTheMap(pilot, rig);

            pilot.PlayMission(Mission);

            Assert.Empty(readInFights);
            Assert.Equal(first, Census.OnTheMap(pilot, rig));
        });
    }
}
