/*
 * Holds one sound to play at a point of a timeline, with an optional curve, and passes itself as
 * the message's parameter.
 */
namespace TarnRuntime.AnimationSystems.SkillSystem.Data;

/// <summary>Plays a sound.</summary>
public sealed class EvtSound : BaseEvent
{
    public EvtSound() { }

    /// <summary>
    /// Starts with a new curve, where the parameterless constructor leaves it null.
    /// </summary>
    public EvtSound(float normalizedTime)
        : base(normalizedTime) => Curve = new Curve();

    public EvtSound(EvtSound other)
        : base(other) =>
        (Curve, IsUseCurve, StringParam, Address) = (other.Curve, other.IsUseCurve, other.StringParam, other.Address);

    public Curve? Curve { get; set; }

    public bool IsUseCurve { get; set; }

    public string? StringParam { get; set; }

    [Address]
    public string Address { get; set; } = "";

    public override object Parameter => this;

    public override string ToString() => StringParam ?? "";
}
