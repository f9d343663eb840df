namespace ProjectRuntime.Battle;

/// <summary>Moves every shot in the air, once per physics step.</summary>
public sealed class ProjectileManager : Component
{
    private static readonly Slot<ProjectileManager?> s_instance = new();

    // Those that have left the set stay in the list until it is next read: taking each out at once would cost the
    // length of the list for every shot that ends.
    private readonly List<Projectile> _projectileList = [];
    private readonly HashSet<Projectile> _projectileSet = [];
    private bool _listHasLeavers;
    private readonly Dictionary<Projectile, ProjectileReceiverDestroyableBullet> _destroyableBullets = [];

    /// <summary>That of the present scene.</summary>
    public static ProjectileManager Instance =>
        s_instance.Value =
            s_instance.Value.IfAlive()
            ?? World.Find<ProjectileManager>()
            ?? throw new InvalidOperationException("The scene has no ProjectileManager.");

    public ProjectilePool Pool => field ??= Require<ProjectilePool>();

    /// <summary>The shots in the air, oldest first.</summary>
    public IReadOnlyList<Projectile> Projectiles => Compacted();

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
        var list = Compacted();
        for (var i = list.Count - 1; i >= 0; i = Math.Min(i, list.Count) - 1)
        {
            var projectile = list[i];
            if (!projectile.IsAlive())
                RemoveProjectile(projectile);
            else if (!_listHasLeavers || _projectileSet.Contains(projectile))
                projectile.UpdateMovement(deltaTime);
        }
    }

    public void AddProjectile(Projectile projectile)
    {
        // Before the set takes it: a shot that has left and comes back must not be listed twice.
        var list = Compacted();
        if (!_projectileSet.Add(projectile))
            return;

        list.Add(projectile);
        if (projectile.GetInChildren<ProjectileReceiverDestroyableBullet>() is { } receiver)
            _destroyableBullets[projectile] = receiver;
    }

    public void RemoveProjectile(Projectile projectile)
    {
        _destroyableBullets.Remove(projectile);
        _listHasLeavers |= _projectileSet.Remove(projectile);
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
        foreach (var projectile in Compacted())
            count += projectile.IsFCM ? 1 : 0;
        return count;
    }

    private List<Projectile> Compacted()
    {
        if (!_listHasLeavers)
            return _projectileList;

        var kept = 0;
        for (var i = 0; i < _projectileList.Count; i++)
            if (_projectileSet.Contains(_projectileList[i]))
                _projectileList[kept++] = _projectileList[i];
        _projectileList.RemoveRange(kept, _projectileList.Count - kept);
        _listHasLeavers = false;
        return _projectileList;
    }

    protected override void OnPhysicsStep() => Tick(Clock.PhysicsStep);
}
