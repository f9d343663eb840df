/*
 * Follows one enemy given to Init, and reads its state afresh each frame instead of listening for
 * changes. The three rects are switched before anything is filled, so with no boss to show they
 * are hidden and the rest is skipped.
 */
using Keel.Ui;
using ProjectRuntime.Battle;
using TarnRuntime.Extensions;
using TarnRuntime.Ui;

namespace ProjectRuntime.Screens;

/// <summary>The boss's name and health, over a bar that fills towards its break and drains during it.</summary>
public sealed class BossHealthBar : Component
{
    private EnemyEntity? _enemy;

    public Color BreakBarColor { get; set; }
    public Color BreakBarCountdownColor { get; set; }
    public required UiRect BossHealthBarRect { get; set; }
    public required SlicedFilledImage HpFilledImage { get; set; }
    public required UiRect NameRect { get; set; }
    public new required UiText Name { get; set; }
    public required UiRect BreakerCountRect { get; set; }
    public required SlicedFilledImage BreakerCountFilledImage { get; set; }

    public void Init(EnemyEntity enemy)
    {
        _enemy = enemy;
        Name.Text = enemy.Name;
    }

    protected override void OnFrame()
    {
        _enemy = _enemy.IfAlive();
        // A section transition only hides the bar: _enemy is kept, so it returns afterwards
        // without another Init.
        var boss = BattleManager.Instance is { IsInSectionTransition: false } ? _enemy : null;
        BossHealthBarRect.SetActive(boss is not null);
        NameRect.SetActive(boss is not null);
        // A boss without break points has no break bar.
        BreakerCountRect.SetActive(boss is { IsBoss: true, BossBreakPointData.Length: > 0 });
        if (boss is null)
            return;

        // Health is filled alike in both states. The break bar reads 3 of 10 hits as 0.3, and when
        // broken, 2 of 8 seconds left as 0.25.
        HpFilledImage.fillAmount = boss.Damageable.HealthShare;
        (BreakerCountFilledImage.Color, BreakerCountFilledImage.fillAmount) = boss.IsBossBroken
            ? (
                BreakBarCountdownColor,
                Maths.InverseLerp(0, boss.BossBreakDuration, boss.CurrentBossBreakDurationRemain)
            )
            : (BreakBarColor, Maths.InverseLerp(0, boss.BossBreakCount, boss.CurrentBossBreakCount));
    }
}
