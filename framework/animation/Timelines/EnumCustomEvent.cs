/*
 * Names the moments that an EvtCustom can mark; an event whose customEvent is never set counts as
 * Attacked.
 */
namespace TarnRuntime.AnimationSystems.SkillSystem.Data;

/// <summary>What an <see cref="EvtCustom"/> marks.</summary>
public enum EnumCustomEvent
{
    Attacked,
    Damaged,
    LeapAnimate,
    SkillEventEffectUnleash,
    SkillEvent1,
    SkillEvent2,
    SkillEvent3,
    SkillEvent4,
    SkillEvent5,
    HideHost,
    ShowHost,
    HideTargets,
}
