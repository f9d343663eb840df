namespace ProjectRuntime.Battle;

/// <summary>What a shooter says about one shot.</summary>
public sealed class ProjectileParam
{
    public Vector3 TargetLocation { get; set; }
    public Vector3 StartingLocation { get; set; }
    public Attack? Shooter { get; set; }

    /// <summary>Gets the place of the hit and what was hit; nothing was when a lob lands.</summary>
    public Action<Vector3, ProjectileReceiver?>? OnCollisionAction { get; set; }

    public ProjectileReceiver? HomingTarget { get; set; }

    /// <summary>Asked by a chaining shot, as it hits, where to go next.</summary>
    public Func<Vector3, ProjectileReceiver, ProjectileReceiver?>? OnCollisionChangeTarget { get; set; }
}
