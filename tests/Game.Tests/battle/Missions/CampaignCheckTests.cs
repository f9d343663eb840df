/*
 * Bakes a tiny campaign written as text and checks which mistakes the bake reports. The sound
 * version must yield none. Every faulty case replaces one fragment of one source file and must
 * yield exactly one mistake, so a fault that sets off follow-up errors fails as surely as one that
 * goes unnoticed. The campaign's numbers sit right on their limits, which lets a change of a
 * single unit break a rule.
 */
namespace Game.Tests.Battle;

public sealed class CampaignCheckTests
{
    /// <summary>
    /// These paths are constants because attribute arguments must be, and they double as keys into
    /// the table of sources.
    /// </summary>
    private const string Mission = "missions/id_1.asset.yaml";
    private const string Section = "sections/section_1/1.prefab.yaml";
    /// <summary>
    /// Starts at Far, 26 away, while the only weapon reaches 25. It comes into reach by walking, so
    /// taking away its speed or its melee AI breaks the same rule.
    /// </summary>
    private const string Charger = "enemies/enemy_1.prefab.yaml";
    /// <summary>
    /// Cannot move and fires at exactly 25, so Near is the one point that suits it: at Far it is
    /// out of the weapon's reach, and with Near moved to 24 it is outside its own band.
    /// </summary>
    private const string Turret = "enemies/enemy_2.prefab.yaml";
    /// <summary>
    /// May start at Far because it moves, but it keeps at least 25 away, the very edge of the
    /// weapon's reach. A minimum of 26 would keep it out of reach for good.
    /// </summary>
    private const string Shooter = "enemies/enemy_3.prefab.yaml";

    /// <summary>A small campaign without a fault, in which every rule is only just kept.</summary>
    private static readonly Dictionary<string, string> s_sound = new()
    {
        [Mission] = """
            type: MissionData
            SectionIds: [1]
            AvailableLanes: [Mid]
            UnlockedWeaponIds: [1]
            UnlockedWeaponSkills: [{ WeaponId: 1, SkillLevel: 1 }]
            """,
        [Section] = """
            components:
              SectionMapData:
                PlayerPoints: [{ Object: . }, { Object: . }, { Object: . }]
                EnemySpawnPoints: [{ SpawnID: 1, Object: Near }, { SpawnID: 2, Object: Far }]
                SectionData:
                  SpawnWhenLessThanEnemies: 1
                  InitialEnemySpawns: [[1, 2, 0]]
                  EnemySpawns: [[2, 1, 0]]
                  EnemySets: [{ KillCountRequired: 3 }, { KillCountRequired: 2, EnemySpawns: [[3, 2, 0]] }]
            children:
              Near: { position: [0, 0, 25] }
              Far: { position: [0, 0, 26] }
            """,
        [Charger] = """
            components:
              EnemyEntity:
              EnemyAttack:
              Movement: { MovementSpeed: 1 }
              BasicEnemyMeleeAI:
              OnDeathSpawn: { ToSpawnId: 2 }
            """,
        [Turret] = """
            components:
              EnemyEntity:
              EnemyAttack: { MinAttackRange: 25, MaxAttackRange: 25 }
              Movement:
              BasicEnemyRangedAI: { CanMove: false }
              EnemyPassiveSummonMinion: { SummonUnitID: 1 }
            """,
        [Shooter] = """
            components:
              EnemyEntity:
              EnemyAttack: { MinAttackRange: 25 }
              Movement:
              BasicEnemyRangedAI:
            """,
        ["weapons/weapon_1.prefab.yaml"] = """
            components:
              RifleWeaponAttack: { LongRangeDistance: 25, Projectile: shot.prefab }
            """,
        ["weapons/table.asset.yaml"] = """
            type: WeaponsData
            Weapons:
              - &row { Id: 1, Name: a, Description: a, IconNormal: ui/dot, IconLabel: ui/dot,
                       WeaponSkills: [{ Level: 1, Name: a, Description: a, IconNormal: ui/dot }] }
              - { <<: *row, Id: 2 }
            """,
        ["shot.prefab.yaml"] = "name: Shot",
        ["ui/dot.svg"] = """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="4" viewBox="0 0 4 4"/>""",
    };

    [Fact]
    public void A_sound_campaign_passes() => Assert.Empty(Bake(Mission, "", ""));

    /// <summary>
    /// A spawn entry begins with the unit and then the spawn point, so a 7 in first place is an
    /// unknown unit and in second place an unknown point. Weapon 2 has a row in the table but no
    /// prefab, whereas weapon 3 lacks even the row, which gives two different mistakes.
    /// </summary>
    [Theory]
    [InlineData(Mission, "SectionIds: [1]", "SectionIds: []", "a mission needs a section")]
    [InlineData(Mission, "SectionIds: [1]", "SectionIds: [1, 5]", "id_1.asset.yaml(2): error: there is no section 5")]
    [InlineData(Mission, "[Mid]", "[Left]", "the lane Mid, which is not available")]
    [InlineData(Mission, "WeaponIds: [1]", "WeaponIds: [3]", "weapon 3 has no row")]
    [InlineData(Mission, "WeaponIds: [1]", "WeaponIds: [2]", "there is no weapon 2")]
    [InlineData(Mission, "SkillLevel: 1", "SkillLevel: 2", "level 2 of weapon 1 has no row")]
    [InlineData(Section, "[{ Object: . }, ", "[", "one player point for each lane")]
    [InlineData(Section, "Enemies: 1", "Enemies: 0", "never spawn")]
    [InlineData(Section, "Required: 3", "Required: 4", "waits for 4 kills, but only 3")]
    [InlineData(Section, "[[1, 2, 0]]", "[[7, 2, 0]]", "1.prefab.yaml(7): error: there is no unit 7")]
    [InlineData(Section, "[[3, 2, 0]]", "[[3, 7, 0]]", "there is no spawn point 7")]
    [InlineData(Section, "[[2, 1, 0]]", "[[2, 2, 0]]", "beyond the weapons' reach")]
    [InlineData(Section, "[0, 0, 25]", "[0, 0, 24]", "outside its firing band")]
    [InlineData(Charger, "Speed: 1", "Speed: 0", "beyond the weapons' reach")]
    [InlineData(Charger, "BasicEnemyMeleeAI:", "StunImmune:", "beyond the weapons' reach")]
    [InlineData(Shooter, "Range: 25", "Range: 26", "keeps to a firing band beyond")]
    [InlineData(Charger, "Id: 2", "Id: 7", "no unit 7 for it to bring forth")]
    [InlineData(Turret, "ID: 1", "ID: 7", "no unit 7 for it to bring forth")]
    public void One_fault_is_one_mistake(string file, string sound, string faulty, string mistake) =>
        Assert.Contains(mistake, Assert.Single(Bake(file, sound, faulty)));

    /// <summary>
    /// The fragment must occur once in its file, because Replace changes every occurrence. If it no
    /// longer occurs at all, nothing is spoiled and the caller's Single fails on an empty list.
    /// </summary>
    private static List<string> Bake(string file, string sound, string faulty)
    {
        using var content = new ContentFixture([.. s_sound.Select(source => (source.Key, source.Value))]);
        // Equal fragments mean that nothing is to be changed. The check also keeps the empty
        // strings of the sound case away from Replace, which throws on an empty search text.
        if (sound != faulty)
            content.Write(file, s_sound[file].Replace(sound, faulty));
        return [.. content.Bake().Mistakes.Select(mistake => $"{mistake}")];
    }
}
