/*
 * Hands out shots by the InstanceId of their template and takes them back. GetProjectile prefers
 * an idle shot, makes one when there is none, then activates it and adds it to the
 * ProjectileManager; ReleaseProjectile undoes both and either idles or destroys the object.
 * ActiveSelf alone tells whether a living shot is in use, so a shot has to be switched off through
 * ReleaseProjectile, or the manager is not told. A destroyed shot keeps its place in the
 * PoolingParam until a search comes upon it or the pool is emptied.
 */
namespace ProjectRuntime.Battle;

/// <summary>Keeps shots for reuse, one pool per template. An idle shot is an inactive child of this object.</summary>
public sealed class ProjectilePool : Component
{
    /// <summary>
    /// Starting sizes rather than limits: the dictionary and the lists grow past them.
    /// </summary>
    private const int TemplateCapacity = 256;
    private const int ShotCapacity = 1024;

    [Content]
    private List<InitializePool> _initializePoolList = [];

    private readonly Dictionary<int, PoolingParam> _poolProjectileDic = new(TemplateCapacity);
    private ProjectileManager? _projectileManager;

    private ProjectileManager Manager => _projectileManager ??= Require<ProjectileManager>();

    public Projectile? GetProjectile(Template? template, Vector3 position, bool forceInstantiate = false)
    {
        if (!template.IsAlive())
            return null;

        if (!_poolProjectileDic.TryGetValue(template.InstanceId, out var pool))
            _poolProjectileDic[template.InstanceId] = pool = new PoolingParam();

        // Forcing skips the search, so the pool grows by one even when idle shots are at hand.
        var projectile = forceInstantiate ? null : pool.TakeIdle();
        if (projectile is null)
        {
            var instance = template.Instantiate(position, Quaternion.Identity, Transform);
            projectile = instance.Get<Projectile>() ?? instance.Add<Projectile>();
            pool.Add(projectile);
        }

        // A reused shot still stands where its last flight ended, so it is moved before it is
        // activated.
        projectile.Transform.Position = position;
        projectile.Transform.Rotation = Quaternion.Identity;
        // Numbers this flight, so that a delayed release can tell it from a later one of the same
        // object.
        projectile.Outing++;
        projectile.IsFCM = false;
        projectile.SceneObject.SetActive(true);
        Manager.AddProjectile(projectile);
        return projectile;
    }

    public void ReleaseProjectile(Projectile? projectile, bool destroy)
    {
        if (!projectile.IsAlive())
            return;

        projectile.OnFinishedShot();
        Manager.RemoveProjectile(projectile);
        projectile.IsFCM = false;
        if (destroy)
            projectile.SceneObject.Destroy();
        else
            projectile.SceneObject.SetActive(false);
    }

    /// <summary>Applies to the present shot only: by the end of the frame the object may be flying a new one.</summary>
    public async Task ReleaseProjectileAtEndOfFrame(Projectile? projectile, bool destroy)
    {
        if (!projectile.IsAlive())
            return;

        // Read before the wait: if flight 4 is released and the object goes out as flight 5
        // meanwhile, the numbers differ and flight 5 goes on.
        var outing = projectile.Outing;
        await Wait.EndOfFrame();
        if (projectile.SceneObject.ActiveSelf && projectile.Outing == outing)
            ReleaseProjectile(projectile, destroy);
    }

    public void ReleaseAllProjectile(bool destroy)
    {
        foreach (var projectile in _poolProjectileDic.Values.SelectMany(pool => pool.Live).ToList())
            ReleaseProjectile(projectile, destroy);
    }

    public void CreatePool(Template? template, int createNum)
    {
        // Without forcing, each round would take back the shot that the round before released, and
        // an empty pool would end up with one. A dead template ends the loop at once.
        for (var i = 0; i < createNum && GetProjectile(template, Vector3.Zero, forceInstantiate: true) is { } made; i++)
            ReleaseProjectile(made, destroy: false);
    }

    /// <summary>None where there would be an empty list.</summary>
    public List<Projectile>? GetActiveProjectileList(Template template) =>
        _poolProjectileDic.GetValueOrDefault(template.InstanceId)?.Live.ToList() is [_, ..] live ? live : null;

    public void RemovePool(Template template)
    {
        if (_poolProjectileDic.TryGetValue(template.InstanceId, out var pool))
            RemovePoolParam(pool);
    }

    public void RemoveAllPool()
    {
        foreach (var pool in _poolProjectileDic.Values)
            RemovePoolParam(pool);
    }

    /// <summary>
    /// The list is emptied before the releases, while the pool itself stays in the dictionary for
    /// later shots.
    /// </summary>
    public void RemovePoolParam(PoolingParam pool)
    {
        foreach (var projectile in pool.TakeAll())
            ReleaseProjectile(projectile, destroy: true);
    }

    protected override void OnWake()
    {
        foreach (var row in _initializePoolList)
            CreatePool(row.ProjectilePrefab, row.InitialPoolNum);
    }

    /// <summary>Shots to make before the fight begins.</summary>
    public sealed class InitializePool
    {
        public required Template ProjectilePrefab { get; set; }
        public int InitialPoolNum { get; set; }
    }

    /// <summary>Every shot that was made of one template.</summary>
    public sealed class PoolingParam
    {
        private readonly List<Projectile> _projectileList = new(ShotCapacity);
        private int _searchSTartIndex;

        internal IEnumerable<Projectile> Live =>
            _projectileList.Where(shot => shot.IsAlive() && shot.SceneObject.ActiveSelf);

        internal void Add(Projectile projectile)
        {
            _searchSTartIndex = _projectileList.Count;
            _projectileList.Add(projectile);
        }

        /// <summary>Searches downwards and round from where the last search ended, so a burst does not rescan the list.</summary>
        internal Projectile? TakeIdle()
        {
            // One round per entry, so none is looked at twice. With three idle shots and the start
            // at 2, successive calls give out 2, 1 and 0, then wrap to 2.
            for (var left = _projectileList.Count; left > 0; left--)
            {
                if (_searchSTartIndex < 0 || _searchSTartIndex >= _projectileList.Count)
                    _searchSTartIndex = _projectileList.Count - 1;

                var index = _searchSTartIndex--;
                // Removal shifts only the entries above, so the next index, one lower, still
                // holds.
                if (!_projectileList[index].IsAlive())
                    _projectileList.RemoveAt(index);
                else if (!_projectileList[index].SceneObject.ActiveSelf)
                    return _projectileList[index];
            }
            return null;
        }

        internal Projectile[] TakeAll()
        {
            var all = _projectileList.ToArray();
            _projectileList.Clear();
            _searchSTartIndex = 0;
            return all;
        }
    }
}
