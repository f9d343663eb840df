/*
 * Holds the texts and icons of the weapons, each with a list of its skill levels. Both lookups
 * scan their list from the start and return the first match. They return null when nothing
 * matches, so callers must cope with a missing entry.
 */
using Keel.Rendering;

namespace ProjectRuntime.Battle;

/// <summary>How the screens present the weapons and their skill levels.</summary>
public sealed class WeaponsData : DataAsset
{
    public List<WeaponDatum> Weapons { get; set; } = [];

    public WeaponDatum? Find(int weaponId) => Weapons.Find(weapon => weapon.Id == weaponId);

    public sealed class WeaponDatum
    {
        public int Id { get; set; }
        public required string Name { get; set; }
        public required string Description { get; set; }
        public required Sprite IconNormal { get; set; }

        /// <summary>The small badge on its skills' tiles.</summary>
        public required Sprite IconLabel { get; set; }

        public List<WeaponSkillDatum> WeaponSkills { get; set; } = [];

        /// <summary>
        /// Goes by the Level value and not by the position in the list, so the entries may stand in
        /// any order.
        /// </summary>
        public WeaponSkillDatum? FindSkill(int level) => WeaponSkills.Find(skill => skill.Level == level);
    }

    public sealed class WeaponSkillDatum
    {
        public int Level { get; set; }
        public required string Name { get; set; }
        public required string Description { get; set; }
        public required Sprite IconNormal { get; set; }
    }
}
