namespace Keel.Animation;

/// <summary>Where an <see cref="Animator"/> stands in its chart.</summary>
/// <param name="Clip">None while no state plays.</param>
/// <param name="NormalizedTime">The time spent in the state, in lengths of its clip; it goes on past 1.</param>
public readonly record struct PlayingState(Clip? Clip, float NormalizedTime)
{
    public string Name => Clip?.Name ?? "";

    /// <summary>The name as <see cref="Animator.IdOf"/> gives it.</summary>
    public int Id => Animator.IdOf(Name);

    /// <summary>Of the clip, in seconds.</summary>
    public float Length => Clip?.Length ?? 0;
}
