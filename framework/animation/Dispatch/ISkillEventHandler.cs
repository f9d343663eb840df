using TarnRuntime.AnimationSystems.SkillSystem.Data;

namespace TarnRuntime.AnimationSystems.SkillSystem;

/// <summary>The messages that a playing timeline sends to its unit, by these names.</summary>
public interface ISkillEventHandler
{
    void EvtEffect(EvtEffectInfo info);

    void EvtSound(EvtSound sound);

    void EvtAttacked(List<SkillSceneTarget> targets);

    void EvtDamaged();

    void EvtHideHost();

    void EvtShowHost();

    void EvtHideTargets(List<SceneObject> targets);
}
