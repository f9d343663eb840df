/*
 * Shows the markers on a boss's weak points, the flashes when they are hit, and the effects of a
 * break or a stun. A marker is tied to its break point in a dictionary, and UpdateWeakPoints moves
 * it or takes it away. Markers and flashes are switched off and pooled after use, and Take hands
 * them out again. Break and stun effects are created each time and destroyed at the end.
 */
using Keel.Ui;
using ProjectRuntime.Battle;
using TarnRuntime.Extensions;

namespace ProjectRuntime.Screens;

// Weak points, breaks and stuns.
public sealed partial class BattleUiManager
{
    private const float WeakPointHitFxDuration = 1.15f;
    private const float BreakShakeDelay = 0.2f;
    private const float BreakShakeIntensity = 2;
    private const float BreakShakeDuration = 0.25f;
    private const float BreakBannerDuration = 5;

    private static readonly Vector3 s_breakFxOffset = new(0, 0, 0.3f);

    private readonly Dictionary<BossBreakPoint, SceneObject> _weakPointFxDict = [];
    private readonly Stack<SceneObject> _weakPointFxPool = [];
    private readonly Stack<SceneObject> _weakPointHitFxPool = [];

    /// <summary>Raised each time a weak point's marker is asked for, also when it is up already.</summary>
    public event Action<BossBreakPoint>? OnShowBossWeakPointEvent;

    public required Template BossWeakPointFxPrefab { get; set; }
    public required Template BossWeakPointHitFxPrefab { get; set; }
    public required Transform WeakPointFxContainer { get; set; }
    public required Transform WeakPointHitFxContainer { get; set; }
    public required UiRect BossUiBattleBreak { get; set; }
    public required Template BossBattleBreakFxPrefab { get; set; }
    public required Template StunFxPrefab { get; set; }

    public void ShowWeakPointUIAndFx(BossBreakPoint bbp)
    {
        // A repeated call keeps the marker that the point already has; taking a second would lose
        // track of the first.
        if (!_weakPointFxDict.TryGetValue(bbp, out var marker))
            _weakPointFxDict[bbp] = marker = Take(_weakPointFxPool, BossWeakPointFxPrefab, WeakPointFxContainer);

        OnShowBossWeakPointEvent?.Invoke(bbp);
        UpdateWeakPointFx(bbp, marker);
    }

    public void UpdateWeakPointFx(BossBreakPoint bbp, SceneObject fx)
    {
        fx.Transform.LocalPosition = WorldPositionToUi(bbp.Transform.Position);
        // During a section transition the marker is only hidden and stays in the dictionary, so a
        // later update brings it back.
        fx.SetActive(!BattleManager.Current.IsInSectionTransition);
    }

    public void RemoveWeakPointUIAndFx(BossBreakPoint bbp)
    {
        // A point without a marker is ignored, so a second call cannot put the same object into
        // the pool twice.
        if (!_weakPointFxDict.Remove(bbp, out var marker))
            return;

        marker.SetActive(false);
        _weakPointFxPool.Push(marker);
    }

    public async Task ShowWeakPointHitFx(BossBreakPoint bbp)
    {
        // Each hit gets a flash of its own, so hits in quick succession overlap. Its position is
        // set once and does not follow the point.
        var flash = Take(_weakPointHitFxPool, BossWeakPointHitFxPrefab, WeakPointHitFxContainer);
        flash.Transform.LocalPosition = WorldPositionToUi(bbp.Transform.Position);
        flash.SetActive(true);
        await Wait.Seconds(WeakPointHitFxDuration);
        // The flash can be destroyed during the wait, and a dead object must not enter the pool.
        if (!flash.IsAlive())
            return;

        flash.SetActive(false);
        _weakPointHitFxPool.Push(flash);
    }

    public async Task ShowBossBattleBreakUIAndFx(EnemyEntity enemy)
    {
        BossUiBattleBreak.LocalPosition = WorldPositionToUi(enemy.Transform.Position);
        BossUiBattleBreak.SetActive(true);
        // As a child of the enemy the effect moves with it and can go with it, hence the check
        // before it is destroyed below.
        var effect = BossBattleBreakFxPrefab.Instantiate(enemy.Transform);
        effect.Transform.LocalPosition = s_breakFxOffset;

        await Wait.Seconds(BreakShakeDelay);
        if (!this.IsAlive())
            return;

        // Not awaited, so the banner's 5 seconds start together with the shake and it goes 5.2
        // seconds after it came up.
        ShakeCamera(BreakShakeIntensity, BreakShakeDuration).Forget();
        await Wait.Seconds(BreakBannerDuration);
        BossUiBattleBreak.SetActive(false);
        effect.IfAlive()?.Destroy();
    }

    public async Task PlayStunFxOnEnemy(EnemyEntity enemy)
    {
        // Sits on the head joint if there is one, otherwise on the enemy itself.
        var effect = StunFxPrefab.Instantiate((enemy.HeadJoint.IfAlive() ?? enemy.SceneObject).Transform);
        while (enemy.IsAlive() && !enemy.Damageable.Destroyed && enemy.IsStunned)
            await Wait.NextFrame();
        effect.IfAlive()?.Destroy();
    }

    /// <summary>
    /// The parent matters only for a new object, since a pooled one stays where it was created;
    /// each pool therefore needs one fixed container. Pooled objects come back inactive, and the
    /// caller has to switch them on.
    /// </summary>
    private static SceneObject Take(Stack<SceneObject> pool, Template template, Transform parent)
    {
        var taken = pool.TryPop(out var idle) ? idle : template.Instantiate(parent);
        taken.Transform.MakeLastSibling();
        return taken;
    }

    private void UpdateWeakPoints()
    {
        // A dictionary allows removal while it is walked.
        foreach (var (point, marker) in _weakPointFxDict)
        {
            // A point that is destroyed or switched off loses its marker, and only another call of
            // ShowWeakPointUIAndFx gives it a new one.
            if (point.IsAlive() && point.SceneObject.ActiveInHierarchy)
                UpdateWeakPointFx(point, marker);
            else
                RemoveWeakPointUIAndFx(point);
        }
    }
}
