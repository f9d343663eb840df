namespace ProjectRuntime.Battle;

/// <summary>Moves every shot in the air, once per physics step.</summary>
public sealed class ProjectileManager : Component
{
    private static readonly Slot<ProjectileManager?> s_instance = new();

    private readonly List<Projectile> _projectileList = [];
    private readonly HashSet<Projectile> _projectileSet = [];
    private readonly Dictionary<Projectile, ProjectileReceiverDestroyableBullet> _destroyableBullets = [];

    /// <summary>That of the present scene.</summary>
    public static ProjectileManager Instance =>
        s_instance.Value =
            s_instance.Value.IfAlive()
            ?? World.Find<ProjectileManager>()
            ?? throw new InvalidOperationException("The scene has no ProjectileManager.");

    public ProjectilePool Pool => field ??= Require<ProjectilePool>();

    /// <summary>The shots in the air, oldest first.</summary>
    public IReadOnlyList<Projectile> Projectiles => _projectileList;

    /// <summary>Takes a shot of that template from its pool and sends it off. Without a template nothing flies.</summary>
    public Projectile? Launch(Template? template, ProjectileParam param)
    {
        var projectile = Pool.GetProjectile(template, param.StartingLocation);
        projectile?.Shoot(param);
        return projectile;
    }

    public void Tick(float deltaTime)
    {
        // Backwards, since a step may release its own shot, or with a victory all of them.
        for (var i = _projectileList.Count - 1; i >= 0; i = Math.Min(i, _projectileList.Count) - 1)
        {
            var projectile = _projectileList[i];
            if (projectile.IsAlive())
                projectile.UpdateMovement(deltaTime);
            else
                RemoveProjectile(projectile);
        }
    }

    public void AddProjectile(Projectile projectile)
    {
        if (!_projectileSet.Add(projectile))
            return;

        _projectileList.Add(projectile);
        if (projectile.GetInChildren<ProjectileReceiverDestroyableBullet>() is { } receiver)
            _destroyableBullets[projectile] = receiver;
    }

    public void RemoveProjectile(Projectile projectile)
    {
        _destroyableBullets.Remove(projectile);
        if (_projectileSet.Remove(projectile))
            _projectileList.Remove(projectile);
    }

    /// <summary>Of the shots that can be brought down, the one nearest the ship, with its z.</summary>
    public (Damageable? Damageable, float Z) NearestDestroyableProjectile()
    {
        (Damageable? Damageable, float Z) nearest = (null, float.MaxValue);
        foreach (var (projectile, receiver) in _destroyableBullets)
        {
            var z = projectile.Transform.Position.Z;
            if (receiver.Damageable is { Destroyed: false, IsDestroyed: false } && z < nearest.Z)
                nearest = (receiver.Damageable, z);
        }
        return nearest;
    }

    public int ActiveEnemyProjectileCount()
    {
        var count = 0;
        foreach (var projectile in _projectileList)
            count += projectile.IsFCM ? 1 : 0;
        return count;
    }

    protected override void OnPhysicsStep() => Tick(Clock.PhysicsStep);
}
