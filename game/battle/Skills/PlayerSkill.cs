/*
 * Counts kills until the skill is ready, then fires volleys for SkillDuration. OnWake fills the
 * count and subscribes to the battle, and ActivateSkill spends the count and starts both timers.
 * OnFrame runs those timers only while the battle is fighting, and FireVolley launches the
 * rockets, whose landing comes back to OnProjectileHit as area damage.
 */
using ProjectRuntime.FeatureBased.AnimationSystem;
using PropertyChangedEventArgs = System.ComponentModel.PropertyChangedEventArgs;

namespace ProjectRuntime.Battle;

/// <summary>The captain's skill: kills charge it, and it rains rockets round the aim point. It starts out ready.</summary>
public sealed class PlayerSkill : Component
{
    /// <summary>How far from the aim point a rocket may come down.</summary>
    private const float Scatter = 2;

    private BattleManager? _battle;
    private float _timeTillNextRocketLaunch;

    /// <summary>Seconds.</summary>
    public float SkillDuration { get; set; } = 6;

    public int RequiredKillCount { get; set; } = 15;

    /// <summary>Seconds between volleys.</summary>
    public float ReleaseInterval { get; set; } = 1;

    public required Template Projectile { get; set; }
    public int RocketDamage { get; set; } = 10;
    public float RocketAoERadius { get; set; } = 3;

    /// <summary>A volley is one rocket from each.</summary>
    public List<Transform> RocketReleasePoints { get; set; } = [];

    public bool IsSkillActive { get; private set; }
    public float SkillTimeLeft { get; private set; }
    public int CurrentKillCount { get; private set; }

    public bool IsReady() => !IsSkillActive && CurrentKillCount >= RequiredKillCount;

    /// <summary>Whether it is ready is the caller's to ask.</summary>
    public void ActivateSkill()
    {
        IsSkillActive = true;
        SkillTimeLeft = SkillDuration;
        // Zero makes the first volley due on the next fighting frame. Kills beyond
        // RequiredKillCount are spent too, not carried over.
        _timeTillNextRocketLaunch = CurrentKillCount = 0;
        Loop(AnimationType.Skill);
    }

    protected override void OnWake()
    {
        CurrentKillCount = RequiredKillCount;
        _battle = BattleManager.Current;
        _battle.OnKillEnemyEvent += OnEnemyKilled;
        _battle.PropertyChanged += OnPropertyChanged;
        _battle.UiManager?.PlayerSkillButton.Init(this);
    }

    protected override void OnFrame()
    {
        // Outside a fight both timers stand still, so the skill loses no time.
        if (!IsSkillActive || _battle is not { IsFighting: true })
            return;

        // A volley that is due waits for there to be something to aim at.
        if (_timeTillNextRocketLaunch > 0)
            _timeTillNextRocketLaunch -= Clock.FrameTime;
        else if (_battle.HasAimPoint)
            FireVolley(_battle.RayHitPosition);

        // This runs down even while a volley waits for an aim point, so such a wait costs volleys.
        // With 6 seconds and an interval of 1, about six go out.
        if ((SkillTimeLeft -= Clock.FrameTime) >= 0)
            return;

        IsSkillActive = false;
        Loop(AnimationType.Idle);
    }

    protected override void OnDestroyed()
    {
        // Unsubscribes from the battle that was stored on waking, which is null if that never ran.
        _battle?.OnKillEnemyEvent -= OnEnemyKilled;
        _battle?.PropertyChanged -= OnPropertyChanged;
    }

    private void Loop(AnimationType type) => Require<PlayerEntity>().Play(type, isLooped: true);

    private void FireVolley(Vector3 target)
    {
        _timeTillNextRocketLaunch = ReleaseInterval;
        foreach (var point in RocketReleasePoints)
        {
            // Each rocket gets its own parameters and its own scatter, so one volley spreads over
            // several points.
            var shot = new ProjectileParam
            {
                StartingLocation = point.Position,
                TargetLocation = target + Scatter * Dice.Shared.InsideUnitSphere(),
                OnCollisionAction = OnProjectileHit,
            };
            ProjectileManager.Instance.Launch(Projectile, shot);
        }
    }

    private void OnProjectileHit(Vector3 hitPosition, ProjectileReceiver? receiver)
    {
        // The receiver is not needed: a direct hit is hurt through the blast like the rest, and a
        // landing without one works the same. A unit with two colliders in reach takes
        // RocketDamage twice, 20 at the default 10.
        foreach (var caught in ProjectileReceiver.InBlast(hitPosition, RocketAoERadius))
            caught.Damageable?.Damage(RocketDamage);
    }

    private void OnEnemyKilled(EnemyEntity enemy)
    {
        // Kills made during the skill do not charge the next one.
        if (!IsSkillActive)
            CurrentKillCount++;
    }

    private void OnPropertyChanged(object? sender, PropertyChangedEventArgs args)
    {
        // A section transition changes only the animation here: the captain idles through it and
        // takes up the Skill loop again afterwards.
        if (IsSkillActive && args.PropertyName == nameof(BattleManager.IsInSectionTransition))
            Loop(BattleManager.Current.IsInSectionTransition ? AnimationType.Idle : AnimationType.Skill);
    }
}
