/*
 * Counts hits on the weak point that is showing and turns enough of them into a stun.
 * OnBossBreakPointHit keeps a count for the point, which brings on the next one, and a total,
 * which starts the break. EnterBossBrokenMode halts the boss and hides the point; CountDownBreak,
 * called from OnFrame, ends the break and starts again at the first point. IsStunned reads
 * IsBossBroken, which is how the AI and the skills learn of it.
 */
using TarnRuntime.Extensions;

namespace ProjectRuntime.Battle;

// A boss shows one weak point at a time. Enough hits on them break it: for a while it is stunned and takes more damage.
public partial class EnemyEntity
{
    /// <summary>Its end wins the battle.</summary>
    public bool IsBoss { get; set; }

    /// <summary>Weak-point hits that break it.</summary>
    public int BossBreakCount { get; set; }

    /// <summary>In the order in which they are shown.</summary>
    public BossBreakPointData[] BossBreakPointData { get; set; } = [];

    /// <summary>Seconds.</summary>
    public float BossBreakDuration { get; set; } = 5;

    public float BossBreakBonusDamageMultiplier { get; set; } = 3;

    /// <summary>
    /// Has to stay within BossBreakPointData unless that is empty, as WeakPoint indexes it
    /// unchecked.
    /// </summary>
    public int CurrentBossBreakIndex { get; private set; }
    public int CurrentBossBreakCount { get; private set; }
    public bool IsBossBroken { get; private set; }
    public float CurrentBossBreakDurationRemain { get; private set; }

    private BossBreakPoint? WeakPoint =>
        BossBreakPointData is [] ? null : BossBreakPointData[CurrentBossBreakIndex].BreakPoint;

    public void OnBossBreakPointHit(BossBreakPoint bbp)
    {
        if (bbp != WeakPoint)
            return;

        bbp.CurrentBreakCount++;
        CurrentBossBreakCount++;
        BattleManager.Current.UiManager?.ShowWeakPointHitFx(bbp).Forget();

        // The total comes first, so a hit that completes both counts breaks the boss instead of
        // moving on. With a BossBreakCount of 5 and two points of 2 hits each, hits 1 and 2 use up
        // the first point, 3 and 4 the second, and hit 5, on the first again, breaks it.
        if (CurrentBossBreakCount >= BossBreakCount)
            EnterBossBrokenMode();
        else if (bbp.CurrentBreakCount >= BossBreakPointData[CurrentBossBreakIndex].BreakCount)
        {
            // Hiding works on the current index, so it must come before ShowWeakPoint changes
            // that. A single point wraps round to itself and starts again from 0.
            HideWeakPoint();
            ShowWeakPoint((CurrentBossBreakIndex + 1) % BossBreakPointData.Length);
        }
    }

    public void EnterBossBrokenMode()
    {
        IsBossBroken = true;
        CurrentBossBreakDurationRemain = BossBreakDuration;
        CurrentBossBreakCount = 0;
        // Switching the attack off also abandons a wind-up, so no shot leaves during the break.
        Halt();
        HideWeakPoint();
        PlayStunAnimation();
        BattleManager.Current.UiManager?.ShowBossBattleBreakUIAndFx(this).Forget();
    }

    public void ExitBossBrokenMode()
    {
        IsBossBroken = false;
        CurrentBossBreakDurationRemain = 0;
        CurrentBossBreakCount = 0;

        // The break may outlast the boss.
        if (!Damageable.Destroyed)
            ShowWeakPoint(0);
    }

    private void SetUpWeakPoints()
    {
        // The first point stays as it is, since it is the one to be hit first.
        foreach (var row in BossBreakPointData.Skip(1))
            row.BreakPoint.SetActive(false);
        if (WeakPoint is { } first)
            BattleManager.Current.UiManager?.ShowWeakPointUIAndFx(first);
    }

    private void CountDownBreak()
    {
        // The time is taken off only during a break, because the earlier tests stop the expression
        // before the subtraction.
        if (IsBoss && IsBossBroken && (CurrentBossBreakDurationRemain -= Clock.FrameTime) <= 0)
            ExitBossBrokenMode();
    }

    private void ShowWeakPoint(int index)
    {
        CurrentBossBreakIndex = index;
        if (WeakPoint is not { } point)
            return;

        point.CurrentBreakCount = 0;
        point.SetActive(true);
        BattleManager.Current.UiManager?.ShowWeakPointUIAndFx(point);
    }

    private void HideWeakPoint()
    {
        if (WeakPoint is not { } point)
            return;

        point.CurrentBreakCount = 0;
        point.SetActive(false);
        BattleManager.Current.UiManager?.RemoveWeakPointUIAndFx(point);
    }
}
