/*
 * Brings in a section with its first enemies, and the captain with the weapons. The section has to
 * come first, since the captain is placed by GetLanePosition, which reads the section's map. Each
 * load goes through CanGoOnWith, which gives up the battle when content is missing, so a null or
 * an early return here means that there is nothing left to do.
 */
using ProjectRuntime.Managers;
using TarnRuntime.Application.Manager.Resource;

namespace ProjectRuntime.Battle;

public sealed partial class BattleManager
{
    /// <summary>A weapon is mounted and has its skill bar.</summary>
    public event Action<WeaponEntity>? OnWeaponLoadEvent;

    public async Task LoadSectionMapAsync(int sectionId, Vector3 position)
    {
        _currentSectionRoot = await InstantiateAsync(BattleAddresses.Section(sectionId), position);
        if (_currentSectionRoot is null)
            return;

        // Set before the preload, which reads its list of spawns through SectionMapData.
        var map = _sectionMapData = _currentSectionRoot.Require<SectionMapData>();
        await PreloadEnemiesInSection();

        // One to a frame, so that a crowded section does not hitch.
        foreach (var spawn in map.SectionData.InitialEnemySpawns)
        {
            if (!IsLive)
                return;

            // Not awaited, so a slow spawn does not hold up the rest. SpawnEnemyAsync raises
            // SpawningEnemies before it first waits, which keeps the section from counting as
            // cleared meanwhile.
            SpawnEnemyAsync(
                    spawn.UnitId,
                    map.GetSpawnPointPosition(spawn.SpawnId),
                    map.Transform,
                    spawnAnimation: false
                )
                .Forget();
            await Wait.NextFrame();
        }

        // The spawner takes over only once the initial enemies have all been asked for.
        if (IsLive)
            _enemySpawner.Init(map);
    }

    public async Task LoadPlayerAsync()
    {
        if (await InstantiateAsync(BattleAddresses.Player, GetLanePosition(PlayerLane)) is not { } captain)
            return;

        Player = captain.Require<PlayerEntity>();
        // An active override on the captain's object replaces the stored weapons entirely, and
        // skips the check in KnownWeapons.
        var loadout = captain.Get<OverridePlayerWeaponEquip>() is { Override: true } equip
            ? equip.WeaponsToEquip
            : KnownWeapons(SettingsManager.Instance.UnlockedWeapons);
        // The weapons load side by side, and the health bar waits for the last of them.
        await Task.WhenAll(loadout.Select(LoadWeaponAsync));
        if (IsLive)
            UiManager.SpawnPlayerHealthBarAsync(Player).Forget();
    }

    public async Task LoadWeaponAsync(int weaponId)
    {
        if (!Player.IsAlive())
            return;

        var address = BattleAddresses.Weapon(weaponId);
        var instance = await ResourceLoader.InstantiateAsync(address, Player.Transform);
        if (!CanGoOnWith(instance, address))
            return;

        var weapon = instance.Require<WeaponEntity>();
        Player.AddWeapon(weapon, instance.Transform);
        // The weapon is already mounted while its bar loads, so listeners to OnWeaponLoadEvent can
        // count on both.
        weapon.WeaponSkillProgressBar = await UiManager.SpawnWeaponSkillBarAsync(weapon);
        if (IsLive)
            OnWeaponLoadEvent?.Invoke(weapon);
    }

    public Task AddWeaponAsync(int weaponId) => LoadWeaponAsync(weaponId);

    /// <summary>A save from another version may name weapons that this one lacks; that must not bar every battle.</summary>
    private static List<int> KnownWeapons(List<int> stored)
    {
        // With 3, 3 and 9 stored and no asset for 9, this leaves only 3, and the shorter list
        // brings the warning. An empty list brings no warning, but still yields the starting
        // weapon.
        var known = stored
            .Distinct()
            .Where(id => AssetStore.Current.Catalogue.Find(BattleAddresses.Weapon(id)) is not null)
            .ToList();
        if (known.Count < stored.Count)
            D.LogWarning($"Of the stored weapons {string.Join(", ", stored)}, some are unknown or listed twice.");
        return known.Count > 0 ? known : [SettingsManager.StartingWeapon];
    }

    private async Task<SceneObject?> InstantiateAsync(string address, Vector3 position)
    {
        // Asked for under something of this scene, so that it cannot turn up in the next.
        var anchor = EnvironmentManager?.Transform;
        var instance = await ResourceLoader.InstantiateAsync(address, position, Quaternion.Identity, anchor);
        if (!CanGoOnWith(instance, address))
            return null;

        instance.Transform.SetParent(null);
        return instance;
    }
}
