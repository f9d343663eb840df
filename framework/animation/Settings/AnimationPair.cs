using Keel.Animation;

namespace TarnRuntime.AnimationSystems.AvatarController;

/// <summary>A clip for a unit's body and the one that goes with it for what it carries.</summary>
public sealed class AnimationPair
{
    public Clip? Body { get; set; }

    public Clip? Equip { get; set; }
}
