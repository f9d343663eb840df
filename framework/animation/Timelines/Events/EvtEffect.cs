/*
 * Holds the effects that share one point of a timeline and passes their list as the message's
 * parameter.
 */
namespace TarnRuntime.AnimationSystems.SkillSystem.Data;

/// <summary>Shows effects, one after another.</summary>
public sealed class EvtEffect : BaseEvent
{
    public EvtEffect() { }

    public EvtEffect(float normalizedTime)
        : base(normalizedTime) => Datas = [new EffectData()];

    /// <summary>
    /// Clones each entry, so that editing an effect of the copy leaves the source's effect alone.
    /// </summary>
    public EvtEffect(EvtEffect other)
        : base(other) => Datas = other.Datas.ConvertAll(data => data with { });

    public List<EffectData> Datas { get; set; } = [];

    public override object Parameter => Datas;

    public override string ToString() => string.Join(",", Datas);
}
