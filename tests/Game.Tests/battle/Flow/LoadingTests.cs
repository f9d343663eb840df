/*
 * Checks how a battle loads when content is missing, when saved weapons are invalid, and when the
 * battle scene is the first to open. The missing-content test alters loaded assets in memory
 * before entering the battle, then plays on until the game has returned to the home scene. The
 * other two let loading finish and compare the result with the save or the mission data.
 */
using Game.Tests.Shell;
using ProjectRuntime;
using ProjectRuntime.Battle;
using ProjectRuntime.Managers;
using ProjectRuntime.Scenes;

namespace Game.Tests.Battle;

public sealed class LoadingTests
{
    private const int Unknown = 999;

    /// <summary>
    /// The number after a section's address is its place in the mission. Place 1 is needed only
    /// once the first section has been won, hence WinUntil below and not a plain wait.
    /// </summary>
    [Theory]
    [InlineData("missions/id_999.asset")]
    [InlineData("environment/999/skybox/skybox_999.mat")]
    [InlineData("sections/section_999/999.prefab", 0)]
    [InlineData("sections/section_999/999.prefab", 1)]
    [InlineData("enemies/enemy_999.prefab")]
    [InlineData("weapons/weapon_999.prefab")]
    public void Missing_content_is_named_in_one_error_and_leads_back_to_the_map(string address, int section = 0)
    {
        using var stage = new ShellStage(ShellStage.PastTheFirstMission);
        var mission = stage.Load<MissionData>(BattleAddresses.Mission(1));
        // The first part of the path picks the asset to spoil, so "enemies/enemy_999.prefab" gives
        // "enemies". A missing mission needs no edit, as its id is passed straight to the scene.
        var kind = address.Split('/')[0];
        switch (kind)
        {
            case "environment":
                mission.EnvironmentType = (EnvironmentType)Unknown;
                break;
            case "sections":
                mission.SectionIds[section] = Unknown;
                break;
            case "enemies":
                var map = stage.Load<Template>(BattleAddresses.Section(mission.SectionIds[0])).Root;
                // Two unknown units are listed, yet a single error naming the first is expected;
                // the weapons case does the same.
                map.Require<SectionMapData>().SectionData.EnemySpawns = [new(Unknown, 1, 0), new(Unknown + 1, 1, 0)];
                break;
            case "weapons":
                var equip = stage.Load<Template>(BattleAddresses.Player).Root.Require<OverridePlayerWeaponEquip>();
                (equip.Override, equip.WeaponsToEquip) = (true, [Unknown, Unknown + 1, Units.Rifle]);
                break;
        }

        stage.Await(SceneManager.Instance.LoadSceneAsync<ScBattle, int>(kind == "missions" ? Unknown : 1));
        stage.WinUntil(() => SceneManager.Instance.CurrentScene is ScHome);
        stage.Run(3);

        Assert.Contains($"\"{address}\"", Assert.Single(stage.TakeErrors()));
        Assert.Equal(1, Clock.TimeScale);
        Assert.Null(World.Find<BaseEntity>());
    }

    /// <summary>
    /// Unknown ids and repeats are dropped while order is kept, so 2, 999, 2, 4 mounts 2 and 4. If
    /// nothing valid remains, weapon 1 is mounted.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 1 }, new[] { 3, 1 })]
    [InlineData(new[] { 2, Unknown, 2, 4 }, new[] { 2, 4 })]
    [InlineData(new[] { Unknown }, new[] { 1 })]
    public void The_saved_weapons_that_exist_are_mounted_in_order_and_add_their_health(int[] saved, int[] mounted)
    {
        using var stage = new MissionStage(prepare: save => save.UnlockedWeapons = [.. saved]);

        var weapons = stage.Player.WeaponPositions.SelectMany(mount => mount.GetAllInChildren<WeaponEntity>()).ToList();
        var hull = stage.Load<Template>(BattleAddresses.Player).Root.Require<Damageable>().MaxHealthPoints;
        Assert.Equal(mounted, weapons.Select(weapon => weapon.Id));
        Assert.Equal(
            hull + weapons.Sum(weapon => weapon.Damageable.MaxHealthPoints),
            stage.Player.Damageable.CurrentHealthPoints
        );
    }

    [Fact]
    public void The_scene_opened_on_its_own_starts_its_mission()
    {
        using var stage = ContentStage.OfGame();
        Launcher.Start(new RecordedSdk(), nameof(ScBattle));
        // Set before the first frame is run, so that the scene finds the mission when it starts.
        World.Find<ScBattle>()!.MissionId = 5;

        stage.RunUntil(() => BattleManager.Instance is { Player: not null, IsPaused: false });

        var (mission, sea) = (BattleManager.Current.MissionData, BattleManager.Current.EnvironmentManager!);
        Assert.Equal(5, mission.MissionId);
        // Enum values come in numeric order, so this comparison needs Lane to be numbered left,
        // middle, right.
        Assert.Equal(
            Enum.GetValues<Lane>().Select(mission.IsLaneAvailable),
            new[] { sea.LeftLane, sea.MidLane, sea.RightLane }.Select(marker => marker.SceneObject.ActiveSelf)
        );
    }
}
