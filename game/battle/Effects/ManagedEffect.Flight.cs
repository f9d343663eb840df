using Keel.Audio;

namespace ProjectRuntime.Battle;

// What a timeline tells an effect that it releases as a projectile. The effect only keeps it and does not fly by itself.
public partial class ManagedEffect
{
    public bool MoveIndependentlyAsProjectile { get; set; }

    /// <summary>World units per second.</summary>
    public float ProjectileSpeed { get; set; }

    public Curve? ProjectileAltitudeCurve { get; set; }

    public Curve? ProjectileHorizontalCurve { get; set; }

    /// <summary>Seconds.</summary>
    public float ProjectileAfterHitLifetime { get; set; }

    public bool DontDestroyProjectileOnHit { get; set; }

    /// <summary>An effect's address.</summary>
    public string? OnProjectileHitEffect { get; set; }

    /// <summary>An effect's address.</summary>
    public string? OverrideGetHitEffect { get; set; }

    public SoundSource? AudioSource { get; set; }

    [Transient]
    public SceneObject? SourceObject { get; set; }

    public Action? OnProjectileHitAction { get; set; }

    [Transient]
    public Vector3 TargetPosition
    {
        get;
        set
        {
            (field, TruePosition) = (value, Transform.Position);
            MeasureFlight();
        }
    }

    /// <summary>Where the effect was when it was last given a target.</summary>
    public Vector3 TruePosition { get; private set; }

    /// <summary>World units to the target, for an effect that moves independently and has a speed.</summary>
    public float ProjectileDistanceToTravel { get; private set; }

    private void MeasureFlight()
    {
        if (MoveIndependentlyAsProjectile && ProjectileSpeed > 0)
            ProjectileDistanceToTravel = Vector3.Distance(Transform.Position, TargetPosition);
    }
}
