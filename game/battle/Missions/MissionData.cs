using TarnRuntime.Application.Manager.Resource;
using TarnRuntime.Extensions;

namespace ProjectRuntime.Battle;

/// <summary>One mission: its sections, its sea, its trials and what its first clear gives.</summary>
public sealed class MissionData : DataAsset
{
    public int MissionId { get; set; }
    public string MissionName { get; set; } = "";

    /// <summary>In the order in which they are played.</summary>
    public List<int> SectionIds { get; set; } = [];

    public EnvironmentType EnvironmentType { get; set; }
    public int Trial1Arg { get; set; }

    /// <summary>Seconds within which to win for the second star.</summary>
    public int Trial2Arg { get; set; } = 120;

    /// <summary>Percent of health to keep for the third star.</summary>
    public int Trial3Arg { get; set; } = 50;

    public Lane DefaultLane { get; set; } = Lane.Mid;
    public List<Lane> AvailableLanes { get; set; } = [Lane.Left, Lane.Mid, Lane.Right];
    public List<int> UnlockedWeaponIds { get; set; } = [];
    public List<UnlockedWeaponSkillDatum> UnlockedWeaponSkills { get; set; } = [];
    public bool IsLastMission { get; set; }

    /// <summary>Blocks. The next scene load releases the asset.</summary>
    public static MissionData? GetMissionData(int missionId) =>
        ResourceLoader.Load<MissionData>(BattleAddresses.Mission(missionId), unloadDuringSceneChange: true);

    public bool IsLaneAvailable(Lane lane) => AvailableLanes.Contains(lane);

    /// <summary>The three trials in the player's words.</summary>
    public string[] DescribeTrials() =>
        [
            BattleManager.Trial1String.Format(Trial1Arg),
            BattleManager.Trial2String.Format(Trial2Arg),
            BattleManager.Trial3String.Format(Trial3Arg),
        ];
}
