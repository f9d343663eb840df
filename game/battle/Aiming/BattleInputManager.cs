using Keel.Collision;
using Keel.Input;
using Keel.Rendering;
using Keel.Ui;
using ProjectRuntime.Managers;
using ProjectRuntime.Screens;
using PropertyChangedEventArgs = System.ComponentModel.PropertyChangedEventArgs;

namespace ProjectRuntime.Battle;

/// <summary>Turns touches into an aim point, follows what was touched, and aims by itself when asked to.</summary>
public sealed partial class BattleInputManager : Component
{
    public event Action? OnReticlePositionChange;

    public required Camera Camera { get; set; }
    public required ReticleController ReticleController { get; set; }

    /// <summary>How far a touch looks for enemies and their shots.</summary>
    public float RayCastMaxDistance { get; set; } = 100;

    /// <summary>What is aimed at where there is no enemy: the sea and the sky.</summary>
    public LayerSet RayCastLayerMask { get; set; }

    /// <summary>The aim stops following a target whose z is down to this.</summary>
    public float TrackingDeadZone { get; set; } = 3;

    /// <summary>While off, a touch moves the pointer but aims at nothing new.</summary>
    public bool TargetingEnabled { get; set; } = true;

    /// <summary>In pixels.</summary>
    public Vector3 PointerPositionOnScreen { get; private set; }

    /// <summary>The aimed point in the world, or <see cref="BattleManager.NoAim"/>.</summary>
    public Vector3 RayHitPosition { get; private set; } = BattleManager.NoAim;

    public Collider? TrackingTarget { get; private set; }
    public Damageable? TargetDamageable { get; private set; }
    public Vector3 TargetPreviousPosition { get; private set; }

    /// <summary>The last touch hit an enemy, and auto-aim respects that for as long as one stays under it.</summary>
    public bool IsManualTargetActive { get; private set; }

    public Ray PointerRay => Camera.ScreenPointToRay(PointerPositionOnScreen.XY());

    public void ResetReticle() => (RayHitPosition, PointerPositionOnScreen) = (BattleManager.NoAim, Vector3.Zero);

    public void RefreshTarget()
    {
        if (!TargetingEnabled)
            return;

        if (CastAtEnemies() is { } hit)
            Track(hit);
        else
            DefaultTargeting();
        OnReticlePositionChange?.Invoke();
    }

    /// <summary>Aims at whatever is nearest the ship: an enemy, or a shot that can be brought down.</summary>
    public void UpdateAutoAimTarget()
    {
        if (BattleManager.Instance is not { } battle)
            return;

        // A missile that was followed comes back from its pool, as another one.
        (IsManualTargetActive, TrackingTarget) = (false, null);
        var (target, nearest) = ((Damageable?)null, float.MaxValue);
        foreach (var enemy in battle.Enemies)
            if (!enemy.Damageable.Destroyed && enemy.Transform.Position.Z < nearest)
                (target, nearest) = (enemy.Damageable, enemy.Transform.Position.Z);

        if (ProjectileManager.Instance.NearestDestroyableProjectile() is ({ } shot, var z) && z < nearest)
            target = shot;
        if (target is null)
        {
            DefaultTargeting();
            return;
        }

        OnReticlePositionChange?.Invoke();
        ReticleController.SetReticle(isNormal: false);
        AimAt(target.GetInChildren<Collider>()?.Bounds.Center ?? target.Transform.Position);
    }

    /// <summary>Aims at the sea or the sky under the pointer.</summary>
    public void DefaultTargeting()
    {
        (TrackingTarget, TargetDamageable) = (null, null);
        RayHitPosition = Physics.CastRay(PointerRay, RayCastLayerMask)?.Point ?? BattleManager.NoAim;
    }

    protected override void OnWake()
    {
        SwipeHandler.OnDragLeft += OnSwipeChangeLaneLeft;
        SwipeHandler.OnDragRight += OnSwipeChangeLaneRight;
        SettingsManager.Instance.PropertyChanged += OnPropertyChanged;
    }

    protected override void OnFrame()
    {
        var touching = Touches.Count > 0;
        if (touching)
        {
            var point = Touches.Get(0).Position;
            if (UiRaycaster.IsOverUi(point))
                return;
            PointerPositionOnScreen = new Vector3(point, 0);
        }

        if (!Camera.IsAlive())
            return;

        if (touching)
        {
            ReticleController.SetReticle(isNormal: true);
            RefreshTarget();
        }
        else if (
            TrackingTarget.IsAlive() && TargetDamageable is { Destroyed: false, SceneObject.ActiveInHierarchy: true }
        )
            Follow(TrackingTarget.Transform.Position);
        else if (!SettingsManager.Instance.AutoAimActivated)
            DefaultTargeting();
        else if (IsManualTargetActive && CastAtEnemies() is { } hit)
            RayHitPosition = hit.Point;
        else
            UpdateAutoAimTarget();
    }

    protected override void OnDestroyed()
    {
        SwipeHandler.OnDragLeft -= OnSwipeChangeLaneLeft;
        SwipeHandler.OnDragRight -= OnSwipeChangeLaneRight;
        SettingsManager.Instance.PropertyChanged -= OnPropertyChanged;
    }

    private RayHit? CastAtEnemies() => Physics.CastRay(PointerRay, BattleLayers.Aimable, RayCastMaxDistance);

    private void Track(RayHit hit)
    {
        IsManualTargetActive = true;
        RayHitPosition = hit.Point;
        TrackingTarget = hit.Collider;
        TargetPreviousPosition = hit.Collider.Transform.Position;
        if (hit.Collider.Get<ProjectileReceiver>()?.Damageable.IfAlive() is not { } damageable)
            return;

        // A boss is large enough for the player to choose a spot on it.
        if (damageable.EnemyEntity is { IsBoss: true })
            (TrackingTarget, TargetDamageable) = (null, null);
        else
            TargetDamageable = damageable;
    }

    private void Follow(Vector3 targetPosition)
    {
        if (targetPosition.Z <= TrackingDeadZone || RayHitPosition == BattleManager.NoAim)
            return;

        AimAt(RayHitPosition + (targetPosition - TargetPreviousPosition));
        TargetPreviousPosition = targetPosition;
    }

    private void AimAt(Vector3 point)
    {
        RayHitPosition = point;
        PointerPositionOnScreen = Camera.WorldToScreen(point) with { Z = 0 };
    }

    private void OnPropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        if (args.PropertyName == nameof(SettingsManager.AutoAimActivated))
            ReticleController.SetReticle(isNormal: !SettingsManager.Instance.AutoAimActivated);
    }
}
