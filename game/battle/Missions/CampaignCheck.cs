/*
 * Cross-checks missions, weapon tables and templates, and reports what it finds through
 * content.Error. Run takes the missions first, each against every weapon table, and then the
 * templates. One whose root has SectionMapData gets its waves counted and its spawns tested by
 * FindProblem, while every template is searched for units that it would bring forth. Assets named
 * by id are looked up through BattleAddresses.
 */
using ProjectRuntime.Managers;

namespace ProjectRuntime.Battle;

/// <summary>Run by the Baker: refuses a mission that could not be played to its end, or whose reward cannot be shown.</summary>
public sealed class CampaignCheck : IContentCheck
{
    public void Run(ContentInspection content)
    {
        // Listed once, since the tables are gone through again for each mission. Without a table,
        // no reward is checked.
        var tables = content.All<WeaponsData>().ToList();
        foreach (var mission in content.All<MissionData>())
        {
            CheckMission(content, mission);
            foreach (var table in tables)
                CheckRewards(content, mission, table);
        }

        foreach (var template in content.All<Template>())
        {
            if (template.Root.Get<SectionMapData>() is { } map)
                CheckSection(content, template, map);
            CheckOffspring(content, template);
        }
    }

    private static void CheckMission(ContentInspection content, MissionData mission)
    {
        if (mission.SectionIds.Count == 0)
            content.Error(mission, "a mission needs a section", nameof(mission.SectionIds));
        if (!mission.IsLaneAvailable(mission.DefaultLane))
            content.Error(
                mission,
                $"the captain starts in the lane {mission.DefaultLane}, which is not available",
                nameof(mission.AvailableLanes)
            );

        // A template that exists but has no SectionMapData on its root counts as missing too.
        foreach (var id in mission.SectionIds)
            if (content.Find<Template>(BattleAddresses.Section(id))?.Root.Get<SectionMapData>() is null)
                content.Error(mission, $"there is no section {id}", nameof(mission.SectionIds));
    }

    private static void CheckRewards(ContentInspection content, MissionData mission, WeaponsData table)
    {
        foreach (var id in mission.UnlockedWeaponIds)
        {
            // The prefab is looked for only once the row is found, so a weapon gives at most one
            // error per table.
            if (table.Find(id) is null)
                content.Error(mission, $"weapon {id} has no row in {table.Address}", nameof(mission.UnlockedWeaponIds));
            else if (content.Find<Template>(BattleAddresses.Weapon(id)) is null)
                content.Error(mission, $"there is no weapon {id}", nameof(mission.UnlockedWeaponIds));
        }

        foreach (
            var skill in mission.UnlockedWeaponSkills.Where(s =>
                table.Find(s.WeaponId)?.FindSkill(s.SkillLevel) is null
            )
        )
        {
            var message = $"level {skill.SkillLevel} of weapon {skill.WeaponId} has no row in {table.Address}";
            content.Error(mission, message, nameof(mission.UnlockedWeaponSkills));
        }
    }

    private static void CheckSection(ContentInspection content, Template section, SectionMapData map)
    {
        var data = map.SectionData;
        if (map.PlayerPoints.Length != Enum.GetValues<Lane>().Length)
            content.Error(section, "a section needs one player point for each lane", nameof(map.PlayerPoints));
        if (data.EnemySpawns.Length > 0 && data.SpawnWhenLessThanEnemies <= 0)
            content.Error(section, "these never spawn while SpawnWhenLessThanEnemies is 0", nameof(data.EnemySpawns));

        // Offspring and minions are not counted on: their parent may reach the rail, or die, before it has any.
        var kills = data.InitialEnemySpawns.Length + data.EnemySpawns.Length;
        // Sorted by threshold, because each wave can count on the enemies of those before it. With
        // 8 enemies at first, a wave of 4 at 8 kills passes and raises the total to 12; a next
        // wave at 13 is then an error.
        foreach (var set in data.EnemySets.OrderBy(set => set.KillCountRequired))
        {
            if (set.KillCountRequired > kills)
                content.Error(
                    section,
                    $"a wave waits for {set.KillCountRequired} kills, but only {kills} enemies come before it",
                    nameof(data.EnemySets)
                );
            kills += set.EnemySpawns.Length;
        }

        Check(data.InitialEnemySpawns, nameof(data.InitialEnemySpawns));
        Check(data.EnemySpawns, nameof(data.EnemySpawns));
        Check(data.EnemySets.SelectMany(set => set.EnemySpawns), nameof(data.EnemySets));

        void Check(IEnumerable<EnemySpawnData> spawns, string key)
        {
            foreach (
                var problem in spawns.Select(spawn => FindProblem(content, map, spawn)).OfType<string>().Distinct()
            )
                content.Error(section, problem, key);
        }
    }

    /// <summary>
    /// Returns the first problem only, or null. Existence comes first, since the range tests need
    /// both the enemy and its point.
    /// </summary>
    private static string? FindProblem(ContentInspection content, SectionMapData map, EnemySpawnData spawn)
    {
        if (FindEnemy(content, spawn.UnitId) is not { } enemy)
            return $"there is no unit {spawn.UnitId}";
        if (Array.Find(map.EnemySpawnPoints, point => point.SpawnID == spawn.SpawnId) is not { } point)
            return $"there is no spawn point {spawn.SpawnId}";

        var shooter = enemy.Get<BasicEnemyRangedAI>();
        var firstWeapon = content.Find<Template>(BattleAddresses.Weapon(SettingsManager.StartingWeapon));
        // Null if the starting weapon or its attack is not found. Comparisons with null are false,
        // so the reach tests then report nothing.
        var reach = firstWeapon?.Root.Get<BaseWeaponAttack>()?.LongRangeDistance;
        // Tested even for shooters that can move, as they would stay out of reach wherever they
        // spawn.
        if (shooter is not null && enemy.Attack.MinAttackRange > reach)
            return $"unit {spawn.UnitId} keeps to a firing band beyond the weapons' reach";
        // An enemy that can move may leave its spawn point, so the point's distance does not
        // matter. It needs speed above 0, an EnemyAI and, if it is a shooter, CanMove.
        if (
            enemy.Get<Movement>()?.MovementSpeed > 0
            && enemy.Get<EnemyAI>() is not null
            && shooter is not { CanMove: false }
        )
            return null;

        var z = point.Object.Position.Z;
        var where = $"unit {spawn.UnitId} cannot move, and spawn point {spawn.SpawnId} lies";
        if (z > reach)
            return $"{where} beyond the weapons' reach";
        // With a band of 10 to 30, a fixed shooter at z 8 or 35 is refused, while 10 and 30
        // themselves pass.
        if (shooter is not null && (z < enemy.Attack.MinAttackRange || z > enemy.Attack.MaxAttackRange))
            return $"{where} outside its firing band";
        return null;
    }

    private static void CheckOffspring(ContentInspection content, Template template)
    {
        var broods = template.Root.GetAllInChildren<OnDeathSpawn>().Select(brood => brood.ToSpawnId);
        var minions = template.Root.GetAllInChildren<EnemyPassiveSummonMinion>().Select(call => call.SummonUnitID);
        foreach (var id in broods.Concat(minions).Where(id => FindEnemy(content, id) is null))
            content.Error(template, $"there is no unit {id} for it to bring forth");
    }

    /// <summary>
    /// Null also when the template is there but its root has no EnemyEntity.
    /// </summary>
    private static EnemyEntity? FindEnemy(ContentInspection content, int unitId) =>
        content.Find<Template>(BattleAddresses.Enemy(unitId))?.Root.Get<EnemyEntity>();
}
