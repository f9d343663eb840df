using ProjectRuntime.Managers;
using ProjectRuntime.Screens;

namespace ProjectRuntime.Battle;

public sealed partial class BattleManager
{
    /// <summary>
    /// Reads all that the mission can show or play before it begins. The loads of its sections, effects and sounds then
    /// find their assets at hand and their shaders compiled, and cost the fight neither a hitch nor a collection.
    /// </summary>
    private void PreloadMission()
    {
        var store = AssetStore.Current;
        var units = new HashSet<int>();
        foreach (var sectionId in MissionData.SectionIds)
        {
            var section = store.Preload(BattleAddresses.Section(sectionId)) as Template;
            foreach (var spawn in section?.Root.Get<SectionMapData>()?.SectionData.AllSpawns ?? [])
                PreloadUnit(spawn.UnitId);
        }

        store.Preload(BattleAddresses.Player);
        store.Preload(BattleUiManager.EnemyHealthBarAddress);
        foreach (var weaponId in SettingsManager.Instance.UnlockedWeapons)
            store.Preload(BattleAddresses.Weapon(weaponId));
        Heap.Collect();

        void PreloadUnit(int unitId)
        {
            if (!units.Add(unitId) || store.Preload(BattleAddresses.Enemy(unitId)) is not Template { Root: var unit })
                return;

            foreach (var brood in unit.GetAllInChildren<OnDeathSpawn>(includeInactive: true))
                PreloadUnit(brood.ToSpawnId);
            foreach (var summons in unit.GetAllInChildren<EnemyPassiveSummonMinion>(includeInactive: true))
                PreloadUnit(summons.SummonUnitID);
        }
    }
}
