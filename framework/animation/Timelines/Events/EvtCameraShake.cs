/*
 * Stores the settings of one camera shake at a point of a timeline and hands the whole event over
 * as its message's parameter.
 */
namespace TarnRuntime.AnimationSystems.SkillSystem.Data;

/// <summary>Describes a shake of the camera. Playback only warns of it.</summary>
public sealed class EvtCameraShake : BaseEvent
{
    public EvtCameraShake() { }

    public EvtCameraShake(float normalizedTime)
        : base(normalizedTime) { }

    /// <summary>
    /// The base copies only the enabled flag and the time, so a property added here must join these
    /// tuples or copies get its default.
    /// </summary>
    public EvtCameraShake(EvtCameraShake other)
        : base(other)
    {
        (duration, strength, randomness) = (other.duration, other.strength, other.randomness);
        (vibrato, fadeout) = (other.vibrato, other.fadeout);
    }

    public int duration { get; set; }

    public Vec3 strength { get; set; }

    public int randomness { get; set; } = 10;

    public int vibrato { get; set; } = 90;

    public bool fadeout { get; set; } = true;

    public override object Parameter => this;

    public override string ToString() => $"shake: {duration} - {strength}";
}
