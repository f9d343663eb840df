/*
 * Teaches the player to hit a boss's weak point. The hud's event fills _bossBreakPoint, TeachAsync
 * waits until that point can be tapped, then stops the battle and points at it. A hit completes
 * the lesson; a point lost from view puts it off.
 */
using Keel.Collision;
using ProjectRuntime.Battle;

namespace ProjectRuntime.Tutorial;

/// <summary>A boss's weak point.</summary>
public sealed class TutorialPart5 : BattleTutorial
{
    private const float FirstLook = 0.25f;
    private const float WeakPointReach = 100;

    private static readonly Vector2 s_holeSize = new(720, 400);
    private static readonly Vector2 s_overBoss = new(0, 100);

    private BossBreakPoint? _bossBreakPoint;

    private bool CanShowWeakPoint =>
        CanInterrupt && _bossBreakPoint is not null && CanTap(_bossBreakPoint, WeakPointReach);

    protected override async Task TeachAsync()
    {
        Hud.OnShowBossWeakPointEvent += OnShowBossWeakPoint;
        // The point may close or move out of reach during the quarter second's look, so it is
        // tested again, and the wait starts over if it fails.
        do
        {
            await Until(() => CanShowWeakPoint);
            await Seconds(FirstLook);
        } while (!CanShowWeakPoint);
        Hud.OnShowBossWeakPointEvent -= OnShowBossWeakPoint;

        var point = _bossBreakPoint!;
        var overlay = await PauseForStepAsync(1);
        overlay.SetMaskSquarePosition(point.EnemyEntity.Transform.Position, s_overBoss, s_holeSize);
        overlay.ShowTappingPointer(point.Transform.Position, Vector2.Zero);

        Predicate<Collider> isThePoint = collider => collider.Get<BossBreakPoint>() == point;
        var hit = false;
        // Loss of view is tested first, so a point that vanishes in the same check leaves hit
        // false.
        await Until(() => !IsInView(point, WeakPointReach) || (hit = PointerIsOn(isThePoint, WeakPointReach)));
        Resume();
        if (hit)
            CompleteTutorial();
        else
            PutOff();
    }

    /// <summary>Keeps the first for as long as that is there to be hit.</summary>
    private void OnShowBossWeakPoint(BossBreakPoint point)
    {
        if (_bossBreakPoint is not { SceneObject.ActiveInHierarchy: true })
            _bossBreakPoint = point;
    }
}
