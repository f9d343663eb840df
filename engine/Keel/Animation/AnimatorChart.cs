namespace Keel.Animation;

/// <summary>The states of an <see cref="Animator"/> and the ways between them.</summary>
public sealed class AnimatorChart : DataAsset
{
    /// <summary>Each state is a clip and goes by the clip's name. The first is where an animator starts.</summary>
    public Clip[] States { get; init; } = [];

    /// <summary>The first that is due is taken, one per frame.</summary>
    public Transition[] Transitions { get; init; } = [];

    public Clip? Find(string state) => Array.Find(States, clip => clip.Name == state);
}
