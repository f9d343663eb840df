/*
 * Names the requests that a battle unit can be given, each as one shared object with a fixed
 * number. The controller files its loaded timelines by number and looks a request up by its Id, so
 * the numbers must stay distinct and agree with the ids that the unit's settings give for the
 * timelines.
 */
using TarnRuntime.AnimationSystems.AvatarController;

namespace ProjectRuntime.FeatureBased.AnimationSystem;

/// <summary>What a battle unit can be asked to play.</summary>
public sealed class AnimationType(int id, string name) : EnumAnimation(id, name)
{
    public static readonly AnimationType Idle = new(1, nameof(Idle));
    public static readonly AnimationType Attack = new(2, nameof(Attack));
    public static readonly AnimationType Run = new(3, nameof(Run));
    public static readonly AnimationType Skill = new(4, nameof(Skill));
    public static readonly AnimationType Calling = new(5, nameof(Calling));
    public static readonly AnimationType ChangeLane = new(6, nameof(ChangeLane));
    public static readonly AnimationType GetHit = new(7, nameof(GetHit));
    public static readonly AnimationType Death = new(8, nameof(Death));
    public static readonly AnimationType Reload = new(9, nameof(Reload));
}
