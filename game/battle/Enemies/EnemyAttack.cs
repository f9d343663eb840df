namespace ProjectRuntime.Battle;

/// <summary>An enemy's attack: one shot at the ship after each wind-up, or for a charger only the damage of its crash.</summary>
public sealed class EnemyAttack : Attack
{
    /// <summary>Starts the wind-up. The shot leaves when the task completes.</summary>
    public event Func<Task>? OnEnemyStartAttack;

    /// <summary>A shot has left.</summary>
    public event Action? OnEnemyAttack;

    /// <summary>It never shoots.</summary>
    public bool Melee { get; set; }

    public float Damage { get; set; } = 5;

    /// <summary>It shoots only from a z within this band.</summary>
    public float MinAttackRange { get; set; } = 8;

    /// <inheritdoc cref="MinAttackRange"/>
    public float MaxAttackRange { get; set; } = 25;

    public Template? ProjectilePrefab { get; set; }
    public Transform? ProjectileSpawnPos { get; set; }

    /// <summary>It picks the spots that it shoots from between these x.</summary>
    public float MinAttackPosX { get; set; } = -19;

    /// <inheritdoc cref="MinAttackPosX"/>
    public float MaxAttackPosX { get; set; } = 19;

    public float TimeSinceLastAttack { get; private set; }

    /// <summary>A wind-up is running.</summary>
    public bool IsMidAttacking { get; private set; }

    /// <summary>Switching it off abandons a wind-up.</summary>
    [Transient]
    public override bool IsAttacking
    {
        get => base.IsAttacking;
        set
        {
            base.IsAttacking = value;
            if (value)
                return;

            IsMidAttacking = false;
            WindUp++;
        }
    }

    public bool IsInRange => Transform.Position.Z >= MinAttackRange && Transform.Position.Z <= MaxAttackRange;

    /// <summary>Changes when a wind-up is abandoned, so that it cannot take the marker of the next for its own.</summary>
    internal int WindUp { get; private set; }

    public override float GetDamage(Vector3 receiverPosition) => Damage;

    public override bool FireWeapon() => !Melee && IsInRange;

    public override void PlayWeaponAnimation()
    {
        if (IsMidAttacking)
            return;

        IsMidAttacking = true;
        WindUpAsync().Forget();
    }

    public override void OnWeaponFired()
    {
        if (!this.IsAlive() || !IsAttacking || BattleManager.Current.Player is not { } player)
            return;

        TargetPosition = player.Transform.Position;
        Launch(ProjectilePrefab, TargetPosition, DealDamage)?.IsFCM = true;
        IsMidAttacking = false;
        TimeSinceLastAttack = 0;
        ResetCooldown();
        OnEnemyAttack?.Invoke();
    }

    /// <summary>Sends a shot from this unit's muzzle. One that homes does so on the captain.</summary>
    internal Projectile? Launch(Template? template, Vector3 target, Action<Vector3, ProjectileReceiver?> onHit) =>
        ProjectileManager.Instance.Launch(
            template,
            new ProjectileParam
            {
                StartingLocation = (ProjectileSpawnPos ?? Transform).Position,
                TargetLocation = target,
                HomingTarget = BattleManager.Current.Player?.GetInChildren<ProjectileReceiver>(),
                OnCollisionAction = onHit,
            }
        );

    protected override void OnFrame()
    {
        TimeSinceLastAttack += Clock.FrameTime;
        base.OnFrame();
    }

    private async Task WindUpAsync()
    {
        var windUp = WindUp;
        await (OnEnemyStartAttack?.Invoke() ?? Task.CompletedTask);
        if (windUp == WindUp)
            OnWeaponFired();
    }
}
