using Keel.Collision;

namespace ProjectRuntime.Battle;

/// <summary>A pooled shot. On its own it only ages; its subclasses fly.</summary>
public class Projectile : Component
{
    /// <summary>A longer step could pass through something between two physics steps.</summary>
    private const float LongestBlindStep = 0.5f;

    private static readonly ProjectileParam s_unfired = new();

    private LayerSet _cachedCollisionMask;
    private Collider? _collider;

    public Template? OnHitFxPrefab { get; set; }

    /// <summary>Units per second.</summary>
    public float StartingSpeed { get; set; }

    public float MaxSpeed { get; set; } = float.MaxValue;

    /// <summary>Seconds of flight before it returns to its pool.</summary>
    public float TimeToLive { get; set; }

    /// <summary>Added to the speed once per physics step.</summary>
    public float Acceleration { get; set; }

    public bool ReleaseOnHit { get; set; }
    public Vector3 TargetLocation { get; set; }
    public ProjectileShooter? Shooter { get; set; }
    public Action<ProjectileReceiver>? OnHitEvent { get; set; }

    public float CurrentSpeed { get; private set; }
    public float ElapsedFlightTime { get; private set; }

    /// <summary>From the shot's start to its target.</summary>
    public Vector3 StartingVector { get; private set; }

    public ProjectileParam Param { get; private set; } = s_unfired;
    public bool ShotFinished { get; private set; }

    /// <summary>Counts towards the section's limit of enemy shots in the air.</summary>
    [Transient]
    public bool IsFCM { get; set; }

    /// <summary>How often it has left its pool, which tells one shot of it from the next.</summary>
    internal int Outing { get; set; }

    public virtual void Shoot(ProjectileParam param)
    {
        Param = param;
        ShotFinished = false;
        ElapsedFlightTime = 0;
        CurrentSpeed = StartingSpeed;
        StartingVector = param.TargetLocation - param.StartingLocation;
        Transform.Position = param.StartingLocation;
        Transform.Forward = StartingVector;
    }

    public virtual void UpdateMovement(float deltaTime)
    {
        ElapsedFlightTime += deltaTime;
        if (ElapsedFlightTime > TimeToLive)
            ProjectileManager.Instance.Pool.ReleaseProjectile(this, destroy: false);
    }

    public virtual void OnProjectileHit(ProjectileReceiver receiver) => Strike(receiver);

    public virtual void OnFinishedShot() => ShotFinished = true;

    public void PlayHitFx() => BattleFx.Spawn(OnHitFxPrefab, Transform.Position);

    public LayerSet GetCachedCollisionMask()
    {
        if (_cachedCollisionMask == LayerSet.None)
            _cachedCollisionMask = Physics.CollidingWith(SceneObject.Layer);
        return _cachedCollisionMask;
    }

    protected override void OnWake() => _collider = GetInChildren<Collider>();

    /// <summary>Ends the shot here, on <paramref name="receiver"/> or on the water.</summary>
    protected void Strike(ProjectileReceiver? receiver)
    {
        PlayHitFx();
        ProjectileManager.Instance.Pool.ReleaseProjectileAtEndOfFrame(this, destroy: false).Forget();
        Param.OnCollisionAction?.Invoke(Transform.Position, receiver);
    }

    protected void Accelerate() => CurrentSpeed = MathF.Min(CurrentSpeed + Acceleration, MaxSpeed);

    /// <summary>The unit vector to the homing target; zero without one.</summary>
    protected Vector3 DirectionToTarget() =>
        Param.HomingTarget.IsAlive()
            ? (Param.HomingTarget.Transform.Position - Transform.Position).Normalized()
            : default;

    /// <summary>Turns a share of the way to the homing target, faces that way and returns the new heading.</summary>
    protected Vector3 Steer(Vector3 heading, float share)
    {
        if (!Param.HomingTarget.IsAlive())
            return heading;

        return Transform.Forward = Vector3.Lerp(heading, DirectionToTarget(), Maths.Clamp01(share)).Normalized();
    }

    /// <summary>Cuts a long move short just inside the first thing in its way, so that the contact is noticed.</summary>
    protected Vector3 Sweep(Vector3 move)
    {
        var length = move.Length();
        if (length <= LongestBlindStep)
            return move;

        var scale = Transform.LocalScale.Z;
        var (radius, lead) = _collider switch
        {
            CapsuleCollider capsule => (capsule.Radius * scale, 2 * capsule.Height * scale),
            SphereCollider sphere => (sphere.Radius * scale, 0f),
            _ => (0f, 0f),
        };
        var way = new Ray(Transform.Position + Transform.Forward * lead, move);
        return radius > 0 && Physics.SweepSphere(way, radius, GetCachedCollisionMask(), length) is { } hit
            ? way.Direction * MathF.Min(length, radius + hit.Distance)
            : move;
    }
}
