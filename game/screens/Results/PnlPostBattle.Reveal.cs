/*
 * Drives the victory sequence as a chain: ShowTrials waits for the player, then starts
 * ShowUnlocks, which in turn starts ShowRewardThumbnails. The last two walk _rewardThumbnails, so
 * CreateRewardThumbnails has to fill it beforehand. The panel may be gone after a wait, so the
 * steps check that it is alive before going on.
 */
using Keel.Animation;
using Keel.Ui;
using ProjectRuntime.Battle;
using ProjectRuntime.Extensions;
using ProjectRuntime.Managers;
using TarnRuntime.Extensions;

namespace ProjectRuntime.Screens;

// A victory is revealed in steps: the stars, then each reward on its own, then all of them as tiles. The battle is
// paused, so every wait is in real time.
public sealed partial class PnlPostBattle
{
    private const float StarInterval = 0.5f;
    private const float PauseAfterUnlocks = 0.1f;
    private const float ThumbnailInterval = 0.25f;

    /// <summary>
    /// Its order is the order of the reveal: weapons first, then skill upgrades.
    /// </summary>
    private readonly List<thumbnail_resources> _rewardThumbnails = [];

    public required WeaponsData Data { get; set; }
    public required Template FxUnlockWeaponPrefab { get; set; }
    public required Template FxUnlockSkillUpgradePrefab { get; set; }
    public required UiRect TrialsContainerRect { get; set; }
    public required UiText TrialsMissionText { get; set; }
    public required GoTrialContainer TrialContainer1 { get; set; }
    public required GoTrialContainer TrialContainer2 { get; set; }
    public required GoTrialContainer TrialContainer3 { get; set; }
    public required UiButton TrialsNextButton { get; set; }

    /// <summary>An inactive child, copied once for each reward.</summary>
    public required thumbnail_resources RewardItemTemplate { get; set; }

    /// <summary>The rewards are saved before the panel opens; these are the levels that they have replaced.</summary>
    [Transient]
    public Dictionary<int, int> WeaponLevelsBefore { get; set; } = [];

    public async Task ShowTrials(bool isFirstClear, bool isLastMission)
    {
        await Animator.PlayThroughAsync("postbattle_victory");
        if (!this.IsAlive())
            return;

        TrialsMissionText.Text = $"{Mission.MissionName} Cleared!";
        TrialsContainerRect.SetActive(true);

        // Only a cleared trial takes up time. With the first and third cleared, their stars come
        // at 0.5 and 1.0 seconds, and the button follows at 1.5.
        var delay = StarInterval;
        var texts = Mission.DescribeTrials();
        foreach (var (index, row) in new[] { TrialContainer1, TrialContainer2, TrialContainer3 }.Index())
        {
            var cleared = SettingsManager.Instance.IsTrialCleared(Mission.MissionId, index);
            row.InitForPostBattle(texts[index], cleared, delay);
            delay += cleared ? StarInterval : 0;
        }

        await Wait.RealSeconds(delay);
        if (!this.IsAlive())
            return;

        // The button only hides the container, and that is what ends the wait below.
        TrialsNextButton.OnClick(() => TrialsContainerRect.SetActive(false));
        TrialsNextButton.SetActive(true);
        await Wait.Until(() => !TrialsContainerRect.SceneObject.ActiveInHierarchy);
        if (!this.IsAlive())
            return;

        // A repeated victory, or one in the last mission, goes straight to the ending without
        // rewards.
        if (isFirstClear && !isLastMission)
            ShowUnlocks().Forget();
        else
            Animator.Play("postbattle_victory_norewards");
    }

    public async Task ShowUnlocks()
    {
        foreach (var reward in _rewardThumbnails)
        {
            var overlay = OpenOverlay(reward);
            // The next overlay opens only when this one has been destroyed, so two never overlap.
            await Wait.Until(() => !overlay.IsAlive());
            if (!this.IsAlive())
                return;
        }

        await Wait.RealSeconds(PauseAfterUnlocks);
        if (this.IsAlive())
            ShowRewardThumbnails().Forget();
    }

    public async Task ShowRewardThumbnails()
    {
        await Animator.PlayThroughAsync("postbattle_victory_rewards");
        foreach (var thumbnail in _rewardThumbnails)
        {
            await Wait.RealSeconds(ThumbnailInterval);
            if (!this.IsAlive())
                return;
            thumbnail.Show();
        }
    }

    /// <summary>The Baker sees to it that each reward has its row in the table.</summary>
    private void CreateRewardThumbnails()
    {
        // An id without a row yields null, which OfType drops.
        foreach (var weapon in Mission.UnlockedWeaponIds.Select(Data.Find).OfType<WeaponsData.WeaponDatum>())
            AddThumbnail().Init(weapon);

        foreach (var reward in Mission.UnlockedWeaponSkills)
        {
            if (Data.Find(reward.WeaponId) is not { } weapon || weapon.FindSkill(reward.SkillLevel) is not { } skill)
                continue;

            // A weapon that is not listed counts as level 0.
            AddThumbnail().Init(weapon, skill, WeaponLevelsBefore.GetValueOrDefault(weapon.Id));
            // Moves the old level on for a further upgrade of the same weapon: from level 1 with
            // rewards 2 and 3, the tiles read 1 to 2, then 2 to 3.
            WeaponLevelsBefore[weapon.Id] = skill.Level;
        }
    }

    private thumbnail_resources AddThumbnail()
    {
        var copy = RewardItemTemplate.SceneObject.Copy(RewardItemTemplate.Transform.Parent);
        // The template is inactive and so is its copy, which has to be switched on.
        copy.SetActive(true);
        _rewardThumbnails.Add(copy.Require<thumbnail_resources>());
        return _rewardThumbnails[^1];
    }

    private SceneObject OpenOverlay(thumbnail_resources reward)
    {
        // A reward without a skill is a weapon. The same test picks the prefab here and the
        // component below, so the two must agree.
        var overlay = (reward.WeaponSkillDatum is null ? FxUnlockWeaponPrefab : FxUnlockSkillUpgradePrefab).Instantiate(
            Transform
        );
        if (reward.WeaponSkillDatum is { } skill)
            overlay.Require<fx_ui_unlock_skillupgrade>().Init(reward.WeaponDatum, skill, reward.OldSkillLevel);
        else
            overlay.Require<fx_ui_unlock_weapon>().Init(reward.WeaponDatum).Forget();
        // Handed back so that ShowUnlocks can wait for its end. The weapon overlay's own Init is
        // not awaited.
        return overlay;
    }
}
