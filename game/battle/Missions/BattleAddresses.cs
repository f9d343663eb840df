/*
 * Builds content paths from ids, so that loading and checking agree on them. Section 3 has its
 * prefab at sections/section_3/3.prefab, but its data at sections/id_3.asset.
 */
namespace ProjectRuntime.Battle;

/// <summary>Where the battle finds its content.</summary>
public static class BattleAddresses
{
    public const string Player = "players/player.prefab";

    public static string Mission(int id) => $"missions/id_{id}.asset";

    public static string SectionData(int id) => $"sections/id_{id}.asset";

    public static string Section(int id) => $"sections/section_{id}/{id}.prefab";

    public static string Weapon(int id) => $"weapons/weapon_{id}.prefab";

    public static string WeaponOnShow(int id) => $"weapons/weapon_{id}_postbattle.prefab";

    public static string Enemy(int id) => $"enemies/enemy_{id}.prefab";
}
