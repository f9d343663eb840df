using Keel.Collision;
using Keel.Ui;
using ProjectRuntime.Battle;
using ProjectRuntime.FeatureBased.Scenes.ScTutorial.UI;
using ProjectRuntime.Screens;

namespace ProjectRuntime.Tutorial;

/// <summary>
/// A lesson that pauses the battle. No step may become impossible, so one that points at a creature starts only while
/// that creature can be tapped, and ends by itself if it no longer can. If that was the step that teaches the lesson,
/// the lesson has not been learnt and is given again in the next battle of its mission.
/// </summary>
public abstract class BattleTutorial : TutorialController
{
    /// <summary>How far from the camera a lesson's target may be.</summary>
    protected const float AimReach = 50;

    /// <summary>A hole sits this far above a creature's waterline, in canvas units.</summary>
    protected static readonly Vector2 OverCreature = new(0, 30);

    protected static BattleManager Battle => BattleManager.Current;

    protected static BattleInputManager Input => Battle.InputManager ?? throw new OperationCanceledException();

    protected static BattleUiManager Hud => Battle.UiManager ?? throw new OperationCanceledException();

    /// <summary>The fight is on, and neither the menu nor another lesson has the screen.</summary>
    protected static bool CanInterrupt => Battle is { BattleStarted: true, IsFighting: true };

    /// <summary>The very frame in which a step pauses the battle may still decide it.</summary>
    protected override bool IsOvertaken => base.IsOvertaken || Battle is not { IsLive: true, BattleEnded: false };

    /// <summary>It is within reach and in the aim area, which a narrower window may no longer show all of.</summary>
    protected static bool IsInView(Component target, float reach = AimReach) =>
        target.IsAlive()
        && target.SceneObject.ActiveInHierarchy
        && Vector3.Distance(Input.Camera.Transform.Position, CenterOf(target)) < reach
        && Hud.ScreenPointInAimArea(PixelOf(target));

    /// <summary>It is in view and not behind a control.</summary>
    protected static bool CanTap(Component target, float reach = AimReach) =>
        IsInView(target, reach) && !UiRaycaster.IsOverUi(PixelOf(target));

    /// <summary>Whether anything that matches lies under the pointer, even behind something else.</summary>
    protected static bool PointerIsOn(Predicate<Collider> match, float reach = AimReach) =>
        Physics.CastRayThrough(Input.PointerRay, BattleLayers.Destructible, reach).Exists(hit => match(hit.Collider));

    /// <summary>The aim follows it, or would but for something in front of it.</summary>
    protected static bool IsAimedAt(EnemyEntity enemy) =>
        Input.TargetDamageable == enemy.Damageable
        || PointerIsOn(collider => collider.Get<ProjectileReceiver>()?.Damageable == enemy.Damageable);

    protected static bool IsLost(EnemyEntity enemy) => !IsAfloat(enemy) || !IsInView(enemy);

    /// <summary>The oldest enemy that matches and can be pointed at now.</summary>
    protected static EnemyEntity? FindTarget(Predicate<EnemyEntity> match)
    {
        if (!CanInterrupt)
            return null;

        foreach (var enemy in Battle.Enemies)
            if (match(enemy) && IsAfloat(enemy) && CanTap(enemy))
                return enemy;
        return null;
    }

    protected async Task<EnemyEntity> AwaitTargetAsync(Predicate<EnemyEntity> match)
    {
        EnemyEntity? target = null;
        await Until(() => (target = FindTarget(match)) is not null);
        return target!;
    }

    protected Task<PnlTutorial> PauseForStepAsync(int step)
    {
        Battle.Pause(BattleManager.PauseType.Tutorial);
        return ShowStepAsync(step);
    }

    protected void Resume()
    {
        CloseOverlay();
        Battle.UnPause(BattleManager.PauseType.Tutorial);
    }

    /// <summary>A step that ends when the player aims at the creature, or when it can no longer be aimed at.</summary>
    /// <returns>Whether the player aimed at it.</returns>
    protected async Task<bool> AskToAimAtAsync(int step, EnemyEntity target)
    {
        var overlay = await PauseForStepAsync(step);
        overlay.SetMaskPosition(target.Transform.Position, OverCreature);
        overlay.ShowTappingPointer(target.Transform.Position, OverCreature);
        var aimed = false;
        await Until(() => IsLost(target) || (aimed = IsAimedAt(target)));
        Resume();
        return aimed;
    }

    protected override void GiveUp()
    {
        Resume();
        Input.TargetingEnabled = true;
        Input.SetLaneChangeEnabled(true, true);
        Hud.SetLaneButtonsEnabled(true);
        Hud.PnlBattle.SetMenuEnabled(true);
        Hud.PlayerSkillButton.Disabled = false;
    }

    private static bool IsAfloat(EnemyEntity enemy) =>
        enemy.IsAlive() && !enemy.Damageable.Destroyed && !enemy.Despawning;

    private static Vector3 CenterOf(Component target) =>
        target.GetInChildren<Collider>()?.Bounds.Center ?? target.Transform.Position;

    private static Vector2 PixelOf(Component target) => Input.Camera.WorldToScreen(CenterOf(target)).XY();
}
