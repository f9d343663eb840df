namespace TarnRuntime.AnimationSystems.SkillSystem.Data;

/// <summary>Marks a moment for the unit, such as the one at which its attack lands.</summary>
public sealed class EvtCustom : BaseEvent
{
    public EvtCustom() { }

    public EvtCustom(float normalizedTime)
        : base(normalizedTime) { }

    public EvtCustom(EvtCustom other)
        : base(other) => customEvent = other.customEvent;

    public EnumCustomEvent customEvent { get; set; }

    public override object? Parameter => null;

    public override string ToString() => customEvent.ToString();
}
