using TarnRuntime.AnimationSystems.SkillSystem;
using TarnRuntime.AnimationSystems.SkillSystem.Data;

namespace TarnRuntime.AnimationSystems.AvatarController;

/// <summary>What a <see cref="SkillPlayable"/> asks of its unit.</summary>
public interface IUnitController
{
    List<SkillSceneTarget> SceneTargets { get; }

    SkillDataAsset? SkillObject { get; }
}
