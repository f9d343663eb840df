using Keel.Collision;
using ProjectRuntime.FeatureBased.AnimationSystem;

namespace ProjectRuntime.Battle;

/// <summary>An enemy's life: being hit and stunned, reaching the ship, dying and sinking.</summary>
public partial class EnemyEntity : BaseEntity
{
    /// <summary>The z at which an enemy has reached the ship.</summary>
    private const float RailZ = 0.001f;

    private float _stunDuration;

    public int Id { get; set; }

    /// <summary>What the player calls it.</summary>
    public new string Name { get; set; } = "";

    public string Description { get; set; } = "";

    /// <summary>Where the stun effect sits and the boss camera looks.</summary>
    public SceneObject? HeadJoint { get; set; }

    public Template? SpawnFx { get; set; }

    /// <summary>Shown where it crashes into the ship.</summary>
    public Template? OnSuicideDeathVfx { get; set; }

    /// <summary>A child that is shown while it charges.</summary>
    public SceneObject? AdditionalVfxWhileMoving { get; set; }

    public EnemyAttack Attack => field ??= Require<EnemyAttack>();
    public Damageable Damageable => field ??= Require<Damageable>();
    public Movement Movement => field ??= Require<Movement>();
    public VantryAvatarUnitController? Avatar { get; private set; }
    public List<OnHitAction> OnHitActions { get; } = [];
    public List<OnDeathAction> OnDeathActions { get; } = [];

    /// <summary>It has left the battle and is only playing its death.</summary>
    public bool Despawning { get; private set; }

    public bool IsStunned => (IsBoss && IsBossBroken) || _stunDuration > 0;

    public bool IsInAttackRangeOfPlayer => Attack.IsInRange;

    /// <summary>Replaces whatever is left of an earlier stun.</summary>
    public void Stun(float duration)
    {
        if (Despawning || Damageable.Destroyed)
            return;

        _stunDuration = duration;
        PlayStunAnimation();
        Halt();
    }

    public void UnitIdle()
    {
        // A flinch or an attack that was cut short by death ends together with the death's clip.
        if (!Despawning)
            Avatar?.Loop(AnimationType.Idle);
        AdditionalVfxWhileMoving?.SetActive(false);
    }

    public void UnitMoving()
    {
        if (Avatar is null)
            return;

        // A charger's attack is its run.
        Avatar.Loop(Attack.Melee ? AnimationType.Attack : AnimationType.Run);
        if (Attack.Melee)
            AdditionalVfxWhileMoving?.SetActive(true);
    }

    /// <summary>Plays the attack, and completes at its marker or when the wind-up is abandoned.</summary>
    public async Task OnAttackAsync()
    {
        if (Avatar is not { } avatar)
            return;

        var windUp = Attack.WindUp;
        var reachedMarker = false;
        Action onMarker = () => reachedMarker = true;
        avatar.Play(AnimationType.Attack);
        avatar.OnAttackEvent += onMarker;
        avatar.WhenComplete(UnitIdle);

        while (!reachedMarker && this.IsAlive() && Attack.WindUp == windUp)
            await Wait.NextFrame();
        avatar.OnAttackEvent -= onMarker;
    }

    protected override void OnWake()
    {
        Avatar = GetInChildren<VantryAvatarUnitController>();
        SceneObject.GetAllInChildren(OnHitActions);
        Damageable.OnHitEvent += OnHit;
        Attack.OnEnemyStartAttack += OnAttackAsync;
        JoinBattle();
        if (IsBoss)
            SetUpWeakPoints();
    }

    protected override void OnStart() => BattleManager.Current.UiManager?.SpawnEnemyHealthBarAsync(this).Forget();

    protected override void OnFrame()
    {
        CountDownBreak();
        if (Despawning)
            return;
        if (Damageable.Destroyed)
        {
            AnimateDeath();
            return;
        }

        _stunDuration = _stunDuration > 0 ? _stunDuration - Clock.FrameTime : 0;
        if (Transform.Position.Z <= RailZ)
            CrashIntoShip();
    }

    /// <summary>Runs inside the hit that took the last health; the removal follows in the next frame.</summary>
    protected virtual void OnDeath()
    {
        // Damage over time may finish off one that has crashed into the ship, which is no kill.
        if (Despawning)
            return;

        if (IsBoss)
            HideWeakPoint();
        Halt();
        BattleManager.Current.EnemyKilled(this);
        RunDeathActions();
    }

    protected void JoinBattle()
    {
        SceneObject.GetAllInChildren(OnDeathActions);
        Damageable.OnDeathEvent += OnDeath;
        BattleManager.Current.AddEnemy(this);
        Transform.Forward = -Vector3.UnitZ;
    }

    protected void RunDeathActions() => OnDeathActions.ForEach(static action => action.Activate());

    private void OnHit() => OnHitActions.ForEach(static action => action.Activate());

    private void Halt() => Movement.IsMoving = Attack.IsAttacking = false;

    private void PlayStunAnimation()
    {
        BattleManager.Current.UiManager?.PlayStunFxOnEnemy(this).Forget();
        Avatar?.Play(AnimationType.GetHit);
        Avatar?.WhenComplete(UnitIdle);
    }

    /// <summary>No kill of the captain's: no death reaction runs and his skill is not charged.</summary>
    private void CrashIntoShip()
    {
        BattleManager.Current.Player?.Damageable.Damage(Maths.RoundToInt(Attack.Damage));
        AnimateDeath();
        BattleFx.Spawn(OnSuicideDeathVfx, Transform.Position);
    }

    private void AnimateDeath()
    {
        // Out of the way of aim and shots.
        foreach (var collider in GetAllInChildren<Collider>())
            collider.SceneObject.Layer = Layer.Default;

        Despawning = true;
        BattleManager.Current.RemoveEnemy(this);
        AdditionalVfxWhileMoving?.SetActive(false);
        GetInChildren<BlobShadow>()?.SceneObject.Destroy();

        if (GetInChildren<VantryAvatarUnitController>() is not { } avatar)
        {
            OnDeathAnimationComplete();
            return;
        }

        avatar.Play(AnimationType.Death);
        avatar.OnPlayCompleteEvent += OnDeathAnimationComplete;
    }

    private void OnDeathAnimationComplete() => SceneObject.Destroy();
}
