using TarnRuntime.AnimationSystems.SkillSystem.Data;

namespace TarnRuntime.AnimationSystems.SkillSystem;

/// <summary>The events of one play that are still to come.</summary>
public sealed class EventBox
{
    private readonly List<BaseEvent> _pending = [];

    public List<SkillSceneTarget> Targets { get; } = [];

    public int EventCount => _pending.Count;

    /// <summary>Arms every event of the timeline, and drops those left from the play before.</summary>
    public void Init(SkillDataAsset skillObject, List<SkillSceneTarget> targets)
    {
        _pending.Clear();
        _pending.AddRange(skillObject.EvtSounds);
        _pending.AddRange(skillObject.EvtEffects);
        _pending.AddRange(skillObject.EvtCustoms);
        _pending.AddRange(skillObject.EvtCameraShakes);
        _pending.AddRange(skillObject.EvtCameraZooms);
        _pending.Sort(static (a, b) => a.NormalizedTime.CompareTo(b.NormalizedTime));

        Targets.Clear();
        Targets.AddRange(targets);
    }

    /// <summary>Moves the events that are due to the front of <paramref name="events"/> and returns how many they are.</summary>
    public int EvaluateNoAlloc(float normalizedTime, ref BaseEvent[] events)
    {
        var count = 0;
        for (; count < _pending.Count && _pending[count].NormalizedTime <= normalizedTime; count++)
            events[count] = _pending[count];
        _pending.RemoveRange(0, count);
        return count;
    }
}
