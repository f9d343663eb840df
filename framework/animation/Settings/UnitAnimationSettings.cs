using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using Keel.Animation;
using TarnRuntime.AnimationSystems.SkillSystem.Data;

namespace TarnRuntime.AnimationSystems.AvatarController;

/// <summary>Which timeline a unit plays for which animation id, and the chart that its animator runs in between.</summary>
public sealed class UnitAnimationSettings : DataAsset
{
    /// <summary>The chart's address, in any case.</summary>
    public string runtimeAnimatorController { get; set; } = "base_animator_controller";

    public Clip? Idle { get; set; }

    public SkillScriptableTuple[] SkillDataAssets { get; set; } = [];

    public UnitPartAnimationSetting[] UnitPartsAnimationSettings { get; set; } = [];

    public string DefaultEquipmentMain { get; set; } = "";

    public string DefaultEquipmentOffHand { get; set; } = "";

    public AttachedVFX[] AttachedVFXes { get; set; } = [];

    public string BaseDirectoryFxPrefab => "Assets/GameAssets/feature_based/fx/";

    public Task<AnimatorChart?> GetRuntimeAnimatorController() =>
        AnimationLoader.GetRuntimeAnimatorControllerAsync(runtimeAnimatorController.ToLowerInvariant());

    /// <summary>Loads all timelines at once and gives those that exist, in the order of the rows.</summary>
    public async Task<List<(int AnimType, SkillDataAsset Asset)>> GetAllSkillDataAssets()
    {
        var rows = SkillDataAssets;
        var loads = Array.ConvertAll(rows, row => AnimationLoader.GetSsoAsync(row.Address));
        var found = new List<(int, SkillDataAsset)>();
        for (var i = 0; i < rows.Length; i++)
            if (await loads[i] is { } timeline)
                found.Add((rows[i].AnimType, timeline));
        return found;
    }

    /// <summary>The timeline of the first row with that id and an address.</summary>
    public async Task<SkillDataAsset?> GetSkillDataAsset(EnumAnimation animType) =>
        Array.Find(SkillDataAssets, row => row.AnimType == animType.Id && !string.IsNullOrEmpty(row.Address)) is { } row
            ? await AnimationLoader.GetSsoAsync(row.Address)
            : null;

    public List<(PartPosition Position, int AnimType, SkillDataAsset Asset)> GetAllPartsDataAssets() =>
        [
            .. from row in UnitPartsAnimationSettings ?? []
            where row.SkillDataAsset.IsAlive()
            select (row.PartPosition, row.AnimationType, row.SkillDataAsset),
        ];

    /// <summary>A digest of the rows, for comparing only: it is not readable text.</summary>
    public string GetHash() =>
        SkillDataAssets is null
            ? ""
            : Encoding.UTF8.GetString(MD5.HashData(JsonSerializer.SerializeToUtf8Bytes(SkillDataAssets)));
}
