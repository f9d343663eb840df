/*
 * Checks what a first victory gives and how it is shown, from unlock overlays to tiles, tooltips
 * and the save file. The tests share one set-up: mission 2 with two weapons and one skill upgrade
 * as its rewards. xUnit makes a new instance for each test, so each gets its own stage, and
 * Dispose closes it. Tests may change the rewards or the save, but must do so before the victory,
 * which hands the rewards out.
 */
using System.Text.Json.Nodes;
using Game.Tests.Battle;
using ProjectRuntime.Battle;
using ProjectRuntime.Core;
using ProjectRuntime.FeatureBased.Tooltip;
using ProjectRuntime.Managers;
using ProjectRuntime.Screens;

namespace Game.Tests.Screens;

public sealed class RewardTests : IDisposable
{
    /// <summary>
    /// Weapon 1 starts at level 1, so that the skill reward is a step from 1 to 2.
    /// </summary>
    private readonly MissionStage _stage = new(2, save => save.WeaponLevels = new() { [1] = 1 });

    public RewardTests()
    {
        // Weapon 3 stands before 2 on purpose: overlays and tiles must keep this order and not
        // sort by id.
        Mission.UnlockedWeaponIds = [3, 2];
        Mission.UnlockedWeaponSkills = [new() { WeaponId = 1, SkillLevel = 2 }];
    }

    private MissionData Mission => _stage.Battle.MissionData;

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Each_reward_waits_for_a_tap_of_its_own_and_then_all_come_as_tiles()
    {
        var results = _stage.Win();
        (results.Data.Find(3)!.Name, results.Data.Find(2)!.Name) = ("Rocket Rig", "Swan Shot");
        _stage.Press(results.TrialsNextButton);

        // The expected texts differ in form: weapon 3's name is broken after each word, with a
        // line break at the end too, while weapon 2's stays on one line.
        foreach (var name in new[] { "Rocket\nRig\n", "Swan Shot" })
        {
            var weapon = _stage.WaitFor<fx_ui_unlock_weapon>();
            Assert.Equal((name, "Weapon"), (weapon.WeaponNameWhiteText.Text, weapon.WeaponTypeWhiteText.Text));
            // The weapon's model must be the holder's only child and lie on the layer that is
            // drawn to a texture.
            Assert.Equal(
                Layer.Named("ToRenderTexture"),
                Assert.Single(weapon.WeaponHolderRect.Children).SceneObject.Layer
            );

            // Too early to count.
            _stage.Click(weapon.TapButton);
            // Five seconds pass after the early tap and the same overlay is still the only one, so
            // such a tap is neither obeyed nor remembered for later.
            _stage.Run(5);
            Assert.Same(weapon, Assert.Single(World.FindAll<UnlockOverlay>()));
            _stage.Dismiss(weapon);
        }

        var skill = _stage.WaitFor<fx_ui_unlock_skillupgrade>();
        // The overlay starts with the old level and changes to the new one before its button
        // works, so the player cannot tap it away without the change having been made.
        _stage.Step(2);
        Assert.Equal("Level 1", skill.LevelWhiteText.Text);
        _stage.RunUntil(() => skill.TapButton.Enabled);
        Assert.Equal("Level 2", skill.LevelWhiteText.Text);
        _stage.Dismiss(skill);

        _stage.WaitFor<thumbnail_resources>();
        var tiles = results.GetAllInChildren<thumbnail_resources>();
        // A weapon's tile has no skill, hence null, while the skill's tile names weapon 1 and
        // level 2.
        Assert.Equal(
            [(3, null), (2, null), (1, (int?)2)],
            tiles.Select(tile => (tile.WeaponDatum.Id, tile.WeaponSkillDatum?.Level))
        );
        // Tiles come one after another: 0.3 seconds after the first, the second is there and the
        // third is not.
        _stage.RunUntil(tiles[0].ThumbnailRootTransform.IsShown);
        _stage.Run(0.3f);
        Assert.Equal([true, true, false], tiles.Select(tile => tile.ThumbnailRootTransform.IsShown()));
    }

    [Fact]
    public void An_overlay_is_heard()
    {
        // Without weapons the skill upgrade is the first overlay to appear.
        Mission.UnlockedWeaponIds = [];
        _stage.Press(_stage.Win().TrialsNextButton);

        var sound = _stage.WaitFor<UnlockOverlay>().Require<OnEnablePlaySound>().AudioPlaybackInfo;
        _stage.Run(0.2f);

        var clip = _stage.Await(sound.GetAudioClip());
        Assert.Contains(SoundManager.Instance.SfxList, playing => playing.Clip == clip);
    }

    [Fact]
    public void A_tile_explains_itself_until_the_next_tap_which_does_nothing_else()
    {
        var results = _stage.Win();
        _stage.PageThrough(results);
        var tiles = results.GetAllInChildren<thumbnail_resources>();

        // Tile 0 is weapon 3 and tile 2 is the skill, the first and last of the three rewards, so
        // both kinds of tile are covered.
        foreach (
            var (tile, name, type) in new[]
            {
                (tiles[0], results.Data.Find(3)!.Name, "Weapon"),
                (tiles[2], results.Data.Find(1)!.FindSkill(2)!.Name, "Weapon Skill"),
            }
        )
        {
            _stage.Press(tile.ThumbnailButton);
            var tooltip = _stage.WaitFor<ResourceTooltip>();
            Assert.Equal((name, type), (tooltip.ItemNameText.Text, tooltip.ItemTypeText.Text));
            Assert.Equal(
                (type == "Weapon", type != "Weapon"),
                (tile.NewLabelRect.IsShown(), tile.UpgradeLabelRect.IsShown())
            );

            // The exit button would leave the results, but with a tooltip open the tap only closes
            // the tooltip.
            _stage.Press(results.VictoryExitButton);
            Assert.Equal((false, true), (tooltip.IsAlive(), results.IsAlive()));
        }
    }

    [Fact]
    public void In_no_frame_does_the_save_hold_the_clear_without_its_rewards_or_a_weapon_twice()
    {
        // Weapon 2 is owned already and is also a reward, so a careless save would hold it twice.
        SettingsManager.Instance.UnlockedWeapons = [1, 2];
        var (states, lastWritten) = (new List<string>(), "");

        _stage.Battle.ShowVictory();
        for (var frame = 0; frame < 200; frame++, _stage.Step())
        {
            // The left side is read before the assignment on the right, so this compares the
            // previous text with the new one and stores the new one in the same step. Frames
            // without a new write are skipped.
            if (lastWritten == (lastWritten = File.ReadAllText(SettingsManager.FilePath)))
                continue;

            var save = JsonNode.Parse(SettingsFile.Read(SettingsManager.FilePath))!;
            string[] keys = ["CompletedMissions", "UnlockedWeapons", "WeaponLevelsValues"];
            states.Add(string.Join(' ', keys.Select(key => save[key]?.ToJsonString() ?? "[]")));
        }

        // Only two states may ever reach the disk: nothing given, or clear, weapon 3 and level 2
        // together. A clear written ahead of its rewards would show up as a third, such as "[2]
        // [1,2] [1]".
        Assert.Equal(["[] [1,2] [1]", "[2] [1,2,3] [2]"], states.Distinct());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_replay_and_the_last_mission_give_nothing(bool isLastMission)
    {
        var save = SettingsManager.Instance;
        Mission.IsLastMission = isLastMission;
        // The replay has mission 2 cleared already. The last mission is a first clear, so there it
        // is the flag alone that holds the rewards back.
        save.CompletedMissions = isLastMission ? [] : [2];

        _stage.Win();

        Assert.Equal([1], save.UnlockedWeapons);
        Assert.Equal(1, save.WeaponLevels[1]);
    }
}
