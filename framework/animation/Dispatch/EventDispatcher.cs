/*
 * Maps each due event to a message sent by name to a unit's components. SkillPlayable calls
 * DispatchEvents in each step of a timeline, after EventBox has taken the due events off its
 * pending list; custom markers go on to DispatchMarker. Nothing is kept between calls, so an event
 * that is not delivered here does not come back.
 */
using TarnRuntime.AnimationSystems.SkillSystem;
using TarnRuntime.AnimationSystems.SkillSystem.Data;

namespace TarnRuntime.AnimationSystems.AvatarController;

/// <summary>Turns a timeline's events into the messages of <see cref="ISkillEventHandler"/>.</summary>
public static class EventDispatcher
{
    /// <summary>Delivers the first <paramref name="eventCount"/> events to the components of <paramref name="p"/>, in order.</summary>
    /// <exception cref="NotSupportedException">A marker of a kind that has no message; the events after it are lost.</exception>
    public static void DispatchEvents(
        SceneObject p,
        BaseEvent[] events,
        int eventCount,
        List<SkillSceneTarget> targets,
        float playbackSpeed
    )
    {
        // The buffer has room for all events of the play, so only the first eventCount entries
        // belong to this step.
        for (var i = 0; i < eventCount; i++)
        {
            switch (events[i])
            {
                // Stands before the type cases so that it catches disabled events of every kind,
                // even a marker that would otherwise throw.
                case { IsEnable: false }:
                    break;
                case EvtEffect effect:
                    // The targets are passed as the caller's own list, not a copy. SkillPlayable
                    // refills that list at the next play, so a handler that keeps it will see it
                    // change.
                    p.Send(
                        nameof(ISkillEventHandler.EvtEffect),
                        new EvtEffectInfo(targets, effect.Datas, playbackSpeed)
                    );
                    break;
                case EvtSound sound:
                    p.Send(nameof(ISkillEventHandler.EvtSound), sound);
                    break;
                case EvtCameraShake:
                    D.LogWarning("EvtCameraShake not implemented");
                    break;
                case EvtCameraZoom:
                    D.LogWarning("EvtCameraZoom not implemented");
                    break;
                case EvtCustom marker:
                    DispatchMarker(p, marker.customEvent, targets);
                    break;
            }
        }
    }

    private static void DispatchMarker(SceneObject unit, EnumCustomEvent kind, List<SkillSceneTarget> targets)
    {
        switch (kind)
        {
            case EnumCustomEvent.Attacked:
                unit.Send(nameof(ISkillEventHandler.EvtAttacked), targets);
                break;
            // Accepted without a message; without this case they would fall to the default and
            // throw.
            case EnumCustomEvent.Damaged or EnumCustomEvent.HideTargets:
                break;
            case EnumCustomEvent.LeapAnimate:
                D.LogWarning($"EvtCustom {kind} not supported");
                break;
            case EnumCustomEvent.HideHost:
                unit.Send(nameof(ISkillEventHandler.EvtHideHost));
                break;
            case EnumCustomEvent.ShowHost:
                unit.Send(nameof(ISkillEventHandler.EvtShowHost));
                break;
            default:
                // Leaves the caller's loop and the timeline's step as well, so Render does not
                // reach its end check in that frame.
                throw new NotSupportedException($"EvtCustom {kind} not supported");
        }
    }
}
