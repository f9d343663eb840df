/*
 * Runs the battle HUD: it spawns the bars that float over units, answers touch and coordinate
 * queries, and refreshes the timer, reticle, lock-on marker and weak points each frame. OnStart
 * wires the lane buttons, and OnFrame does nothing while there is no battle. The three spawn
 * methods share SpawnBarAsync, which loads a bar under OnScreenDisplay and may return null, so
 * callers must allow for that. Homing shots are handed in through AddEnemyHomingProjectile and
 * dropped by UpdateLockOn.
 */
using Keel.Animation;
using Keel.Rendering;
using Keel.Ui;
using ProjectRuntime.Battle;
using ProjectRuntime.Extensions;
using TarnRuntime.Application.Manager.Resource;
using TarnRuntime.Extensions;
using TarnRuntime.Util;

namespace ProjectRuntime.Screens;

/// <summary>The battle's heads-up display.</summary>
public sealed partial class BattleUiManager : Component
{
    private const string PlayerHealthBarAddress = "battle_ui/healthbar.prefab";
    internal const string EnemyHealthBarAddress = "battle_ui/enemyhealthbar.prefab";
    private const string WeaponSkillBarAddress = "battle_ui/weaponskillprogressbar.prefab";

    private readonly List<ProjectileHoming> _enemyHomingProjectiles = [];
    /// <summary>
    /// Starts at a value that differs from the 0 shown before the battle starts, so the first
    /// update writes the text.
    /// </summary>
    private int _shownSeconds = -1;

    public required PnlBattle PnlBattle { get; set; }

    /// <summary>Draws the HUD, and the panels over it.</summary>
    public required Camera UiCamera { get; set; }

    public required Camera BattleCamera { get; set; }
    public required PlayerSkillButton PlayerSkillButton { get; set; }
    public required UiRect CanvasRect { get; set; }

    /// <summary>The parent of the bars that float over units.</summary>
    public required UiRect OnScreenDisplay { get; set; }

    /// <summary>Where a touch aims. The reticle is its child.</summary>
    public required UiRect AimArea { get; set; }

    public required SceneObject ReticleImage { get; set; }
    public required UiButton ButtonLeftLane { get; set; }
    public required UiButton ButtonMiddleLane { get; set; }
    public required UiButton ButtonRightLane { get; set; }
    public required UiButton ButtonPause { get; set; }
    public required BossHealthBar BossHealthBar { get; set; }
    public required UiText TimerText { get; set; }
    public string TimerFormat { get; set; } = "{0} secs";

    /// <summary>Marks the captain while a homing shot is on its way to him.</summary>
    public required UiRect HomingLockOnFx { get; set; }

    /// <summary>
    /// The pause button is cut out of the aim area, so a press on it does not also aim.
    /// </summary>
    public bool ScreenPointInAimArea(Vector2 point) =>
        ScreenPointInComponent(AimArea, point) && !ScreenPointInComponent(ButtonPause, point);

    /// <summary>
    /// A component whose transform is not a UiRect contains no point, so the answer is false.
    /// </summary>
    public bool ScreenPointInComponent(Component component, Vector2 point) =>
        component.Transform is UiRect rect && rect.ContainsScreenPoint(point, UiCamera);

    /// <summary>In HUD units from the middle of the canvas.</summary>
    public Vector3 WorldPositionToUi(Vector3 worldPosition) =>
        CameraHelper.GetUiPosition(BattleCamera, CanvasRect.Size, worldPosition);

    /// <summary>
    /// Callers do not wait for the lane change, and without a battle the call does nothing.
    /// </summary>
    public void ChangeLane(Lane lane) => BattleManager.Instance?.ChangeLaneAsync(lane).Forget();

    public void SetLaneButtonsEnabled(bool isEnabled) =>
        ButtonLeftLane.Interactable = ButtonMiddleLane.Interactable = ButtonRightLane.Interactable = isEnabled;

    public async Task<HealthBar?> SpawnPlayerHealthBarAsync(PlayerEntity entity)
    {
        var bar = await SpawnBarAsync<HealthBar>(PlayerHealthBarAddress);
        bar?.Init(entity.Damageable);
        // Becomes null along with the bar when the spawn yields none.
        _playerHealthBarAnimator = bar?.Get<Animator>();
        return bar;
    }

    /// <summary>A boss gets the fixed bar instead, and none is returned.</summary>
    public async Task<HealthBar?> SpawnEnemyHealthBarAsync(EnemyEntity entity)
    {
        if (entity.IsBoss)
        {
            BossHealthBar.Init(entity);
            return null;
        }

        // Taken before the wait, so that nothing has to be read from the entity once loading is
        // over.
        var damageable = entity.Damageable;
        var bar = await SpawnBarAsync<HealthBar>(EnemyHealthBarAddress);
        bar?.Init(damageable);
        return bar;
    }

    public async Task<WeaponSkillProgressBar?> SpawnWeaponSkillBarAsync(WeaponEntity entity)
    {
        var bar = await SpawnBarAsync<WeaponSkillProgressBar>(WeaponSkillBarAddress);
        bar?.Init(entity.Attack);
        return bar;
    }

    public void AddEnemyHomingProjectile(ProjectileHoming homing)
    {
        // The marker goes on at once. UpdateLockOn then keeps it on until the last listed shot is
        // inactive.
        _enemyHomingProjectiles.Add(homing);
        HomingLockOnFx.SetActive(true);
    }

    protected override void OnStart()
    {
        ButtonLeftLane.OnClick(() => ChangeLane(Lane.Left));
        ButtonMiddleLane.OnClick(() => ChangeLane(Lane.Mid));
        ButtonRightLane.OnClick(() => ChangeLane(Lane.Right));
        _origMainCameraPos = BattleCamera.Transform.Position;
    }

    protected override void OnFrame()
    {
        if (BattleManager.Instance is not { } battle)
            return;

        UpdateTimer(battle);
        UpdateReticle(battle);
        UpdateLockOn(battle);
        UpdateWeakPoints();
    }

    protected override void OnQuit() => _applicationQuitting = true;

    private async Task<TBar?> SpawnBarAsync<TBar>(string address)
        where TBar : Component
    {
        var instance = await ResourceLoader.InstantiateAsync(address, OnScreenDisplay);
        // Loading takes time, in which the HUD may have gone or the battle moved on. Then the
        // caller gets null instead of a bar.
        return this.IsAlive() && BattleManager.Current.CanGoOnWith(instance, address) ? instance.Require<TBar>() : null;
    }

    private void UpdateTimer(BattleManager battle)
    {
        // The cast drops the fraction, so 12.9 shows as 12.
        var seconds = battle.BattleStarted ? (int)battle.GameTimeElapsed : 0;
        // The text is formatted only when the whole second changes, and the new value is stored
        // within the same call.
        if (seconds != _shownSeconds)
            TimerText.Text = TimerFormat.Format(_shownSeconds = seconds);
    }

    private void UpdateReticle(BattleManager battle)
    {
        ReticleImage.SetActive(!battle.IsInSectionTransition);
        // The reticle is placed relative to AimArea, so the area's own offset is taken off the
        // canvas point: (300, -100) with the area at (50, -200) gives (250, 100).
        ReticleImage.Transform.LocalPosition =
            battle.ReticlePosition.ScreenToRectTransformPosition(CanvasRect) - new Vector3(AimArea.AnchoredPosition, 0);
    }

    private void UpdateLockOn(BattleManager battle)
    {
        // Pruning comes first, because the count then decides whether the marker shows. A shot
        // counts as gone once it is inactive in the hierarchy, destroyed or not.
        _enemyHomingProjectiles.RemoveAll(static shot => !shot.SceneObject.ActiveInHierarchy);
        HomingLockOnFx.SetActive(_enemyHomingProjectiles.Count > 0);
        // Without a player the marker keeps its last position.
        if (_enemyHomingProjectiles.Count > 0 && battle.Player is { } player)
            HomingLockOnFx.LocalPosition = WorldPositionToUi(player.Transform.Position);
    }
}
