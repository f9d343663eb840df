using System.Diagnostics.CodeAnalysis;
using Keel.Collision;
using Keel.Ui;
using ProjectRuntime.Battle;
using ProjectRuntime.FeatureBased.Scenes.ScTutorial.UI;
using ProjectRuntime.Screens;

namespace ProjectRuntime.Tutorial;

/// <summary>
/// A lesson that pauses the battle. No step may become impossible, so one that points at a creature starts only while
/// that creature can be tapped, and ends by itself if it no longer can.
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
    protected static bool CanInterrupt => Battle is { BattleStarted: true, BattleEnded: false, IsFighting: true };

    protected static bool IsAfloat([NotNullWhen(true)] EnemyEntity? enemy) =>
        enemy.IsAlive() && !enemy.Damageable.Destroyed && !enemy.Despawning;

    /// <summary>It is within reach, in the aim area and not behind a control.</summary>
    protected static bool CanTap(Component target, float reach = AimReach)
    {
        if (!target.IsAlive() || !target.SceneObject.ActiveInHierarchy)
            return false;

        var (camera, spot) = (
            Input.Camera,
            target.GetInChildren<Collider>()?.Bounds.Center ?? target.Transform.Position
        );
        var point = camera.WorldToScreen(spot).XY();
        return Vector3.Distance(camera.Transform.Position, spot) < reach
            && Hud.ScreenPointInAimArea(point)
            && !UiRaycaster.IsOverUi(point);
    }

    /// <summary>Whether anything that matches lies under the pointer, even behind something else.</summary>
    protected static bool PointerIsOn(Predicate<Collider> match, float reach = AimReach) =>
        Physics.CastRayThrough(Input.PointerRay, BattleLayers.Destructible, reach).Exists(hit => match(hit.Collider));

    protected static bool PointerIsOn(EnemyEntity enemy) =>
        PointerIsOn(collider => collider.Get<ProjectileReceiver>()?.Damageable == enemy.Damageable);

    /// <summary>The oldest enemy that matches and can be pointed at now.</summary>
    protected static EnemyEntity? FindTarget(Predicate<EnemyEntity> match)
    {
        if (!CanInterrupt)
            return null;

        foreach (var enemy in Battle.Enemies)
        {
            if (match(enemy) && IsAfloat(enemy) && CanTap(enemy))
                return enemy;
        }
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

    /// <summary>A step that ends when the player aims at the creature.</summary>
    protected async Task AskToAimAtAsync(int step, EnemyEntity target)
    {
        var overlay = await PauseForStepAsync(step);
        overlay.SetMaskPosition(target.Transform.Position, OverCreature);
        overlay.ShowTappingPointer(target.Transform.Position, OverCreature);
        await Until(() => !IsAfloat(target) || PointerIsOn(target) || Input.TargetDamageable == target.Damageable);
        Resume();
    }

    protected override void GiveUp()
    {
        Input.TargetingEnabled = true;
        Input.SetLaneChangeEnabled(true, true);
        Hud.SetLaneButtonsEnabled(true);
        Hud.PlayerSkillButton.Disabled = false;
        Resume();
    }
}
