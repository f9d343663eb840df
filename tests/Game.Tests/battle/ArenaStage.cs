using Keel.Collision;
using ProjectRuntime.Battle;
using ProjectRuntime.Managers;

namespace Game.Tests.Battle;

/// <summary>
/// A real battle that holds only what the test puts there: the captain is unarmed and has <see cref="ShipHealth"/>, and
/// the sea is empty. Templates belong to their stage, so a test may change them freely.
/// </summary>
public sealed class ArenaStage : MissionStage
{
    public const int ShipHealth = 1000;

    /// <param name="sections">Up to three. Without any there is one, which is empty and never ends.</param>
    public ArenaStage(params SectionData[] sections)
        : base(1, _ => Prepare(sections is [] ? [Endless()] : sections)) =>
        Ship.UpdateMaxHealthPoints(ShipHealth - Ship.MaxHealthPoints);

    public Damageable Ship => Player.Damageable;
    public ProjectileManager Shots => ProjectileManager.Instance;

    /// <summary>The health that the ship has lost.</summary>
    public int ShipDamage => Ship.MaxHealthPoints - Ship.CurrentHealthPoints;

    /// <summary>Where spawn point 1, 2 or 3 of every section lies.</summary>
    public static Vector3 SpawnPoint(int id) => new((id - 2) * 8, 0, 20);

    /// <summary>A section that waits for a wave that never comes.</summary>
    public static SectionData Endless() => new() { EnemySets = [new() { KillCountRequired = int.MaxValue }] };

    /// <summary>A template without a look, made of those components.</summary>
    public static Template Build(string layer, params Component[] parts)
    {
        var root = SceneObject.CreateDormant(parts[0].GetType().Name);
        root.Layer = Layer.Named(layer);
        foreach (var part in parts)
            root.Add(part);
        return new Template(root);
    }

    /// <summary>A shot of radius 0.25 that flies like that.</summary>
    public static Template Shot(Projectile flight, bool hostile = false) =>
        Build(
            hostile ? "EnemyShots" : "PlayerProjectiles",
            flight,
            new SphereCollider { Radius = 0.25f, IsTrigger = true }
        );

    public static Template Bullet(float speed = 80, bool hostile = false) =>
        Shot(new ProjectileBasic { StartingSpeed = speed, TimeToLive = 3 }, hostile);

    /// <summary>It goes over any dummy on its way.</summary>
    public static Template Lob(bool hostile = false) =>
        Shot(
            new ProjectileLob
            {
                StartingSpeed = 20,
                TimeToLive = 3,
                VerticalPath = Curve.Linear(new(0, 0.5f), new(0.5f, 8), new(1, 3)),
            },
            hostile
        );

    public static Template Bolt() => Shot(new ProjectileTesla { StartingSpeed = 30, TimeToLive = 3 });

    /// <summary>An enemy's shot that can be aimed at and brought down.</summary>
    public static Template Missile(float speed = 5)
    {
        var missile = Bullet(speed, hostile: true);
        Build(
                "EnemyProjectiles",
                new Damageable { MaxHealthPoints = 1 },
                new SphereCollider { Radius = 1 },
                new ProjectileReceiverDestroyableBullet()
            )
            .Instantiate(missile.Root.Transform);
        return missile;
    }

    /// <summary>A ball of radius 1 with 100 health that does nothing, but for the parts that are added or replaced.</summary>
    public static Template Dummy(params Component[] parts)
    {
        Component[] basics =
        [
            new Damageable { MaxHealthPoints = 100 },
            new EnemyEntity(),
            new EnemyAttack(),
            new Movement(),
            new SphereCollider { Radius = 1 },
            new ProjectileReceiver(),
        ];
        return Build("Enemies", [.. basics.Where(basic => !parts.Any(basic.GetType().IsInstanceOfType)), .. parts]);
    }

    /// <summary>The template of one of the game's own enemies.</summary>
    public SceneObject Unit(int unitId) => Load<Template>(BattleAddresses.Enemy(unitId)).Root;

    /// <summary>Puts a <see cref="Dummy"/> on the sea.</summary>
    public EnemyEntity Place(float x, float z, params Component[] parts) => Place(x, z, Dummy(parts).Root);

    public EnemyEntity Place(float x, float z, SceneObject template) =>
        template
            .Copy(new Vector3(x, 0, z), Quaternion.Identity, Battle.SectionMapData.Transform)
            .Require<EnemyEntity>();

    /// <summary>Puts one of the game's own enemies on the sea, ready to play its moves.</summary>
    public EnemyEntity PlaceUnit(int unitId, float x, float z)
    {
        Await(Battle.PreloadEnemy(unitId));
        var enemy = Place(x, z, Unit(unitId));
        RunUntil(() => enemy.Avatar.Playing() is not null);
        return enemy;
    }

    /// <summary>Holds until the screen is touched or auto-aim finds a target.</summary>
    public void Aim(Vector3 point) => Battle.RayHitPosition = point;

    /// <summary>
    /// Gives the captain one of the game's weapons. It fires once a second and deals 10 at any range, unless
    /// <paramref name="tune"/> changes its template.
    /// </summary>
    /// <param name="passive">Takes the place of its own skills, at level 1.</param>
    public T Mount<T>(int weaponId, Action<T>? tune = null, WeaponPassiveSkill? passive = null)
        where T : BaseWeaponAttack
    {
        var template = Load<Template>(BattleAddresses.Weapon(weaponId)).Root;
        template.Require<Damageable>().MaxHealthPoints = 0;
        template.GetAllInChildren<WeaponPassiveSkill>().ForEach(skill => skill.DestroyNow());
        if (passive is not null)
        {
            template.Add(passive);
            SettingsManager.Instance.WeaponLevels = new() { [weaponId] = 1 };
        }

        var attack = template.Require<T>();
        (attack.AttackCooldown, attack.MagazineSize, attack.LongRangeDistance) = (1, 1000, 1000);
        attack.ShortRangeDamage = attack.MidRangeDamage = attack.LongRangeDamage = 10;
        (attack.Projectile, attack.SkillProjectile) = (Bullet(), null);
        tune?.Invoke(attack);

        Await(Battle.AddWeaponAsync(weaponId));
        var mounted = Player.GetAllInChildren<T>()[^1];
        RunUntil(() => mounted.Weapon?.Avatar.Playing() is not null);
        return mounted;
    }

    /// <summary>Aims until the weapon has fired, and runs on until nothing is in the air.</summary>
    public void FireOnce(BaseWeaponAttack weapon, Vector3 target)
    {
        weapon.OnWeaponFiredEvent += CeaseFire;
        Aim(target);
        RunUntil(() => !Battle.HasAimPoint && Shots.Projectiles.Count == 0);
        weapon.OnWeaponFiredEvent -= CeaseFire;

        void CeaseFire() => Aim(BattleManager.NoAim);
    }

    /// <summary>Aims ahead for so many shots, and gives the whole seconds from each to the next.</summary>
    public float[] SecondsBetweenShots(BaseWeaponAttack weapon, int count)
    {
        var shots = new List<float>();
        weapon.OnWeaponFiredEvent += () => shots.Add(Clock.Time);
        Aim(SpawnPoint(2));
        RunUntil(() => shots.Count == count);
        return [.. shots.Zip(shots.Skip(1), (last, next) => MathF.Round(next - last))];
    }

    private static void Prepare(SectionData[] sections)
    {
        var captain = AssetStore.Current.Require<Template>(BattleAddresses.Player).Root;
        var loadout = captain.Require<OverridePlayerWeaponEquip>();
        (loadout.Override, loadout.WeaponsToEquip) = (true, []);

        var mission = AssetStore.Current.Require<MissionData>(BattleAddresses.Mission(1));
        mission.SectionIds = mission.SectionIds[..sections.Length];
        foreach (var (id, data) in mission.SectionIds.Zip(sections))
        {
            var root = AssetStore.Current.Require<Template>(BattleAddresses.Section(id)).Root;
            root.GetAllInChildren<PropEntity>().ForEach(prop => prop.SceneObject.DestroyNow());
            var map = root.Require<SectionMapData>();
            (map.SectionData, map.MeleeFunnelDistMin, map.MeleeFunnelDistMax) = (data, 7, 11);
            map.EnemySpawnPoints = [.. Enumerable.Range(1, 3).Select(point => AddSpawnPoint(root, point))];
        }
    }

    private static SectionMapData.EnemySpawnPosition AddSpawnPoint(SceneObject section, int id)
    {
        var point = SceneObject.Create<Transform>($"Point {id}", section.Transform).Transform;
        point.LocalPosition = SpawnPoint(id);
        return new() { SpawnID = id, Object = point };
    }
}
