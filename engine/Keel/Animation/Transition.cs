namespace Keel.Animation;

/// <summary>A way from one state to another: on a flag, or without one when the clip has ended.</summary>
[Shared]
public sealed record Transition
{
    /// <summary>None for any other state.</summary>
    public string? From { get; init; }

    public required string To { get; init; }

    /// <summary>A flag that must be raised.</summary>
    public string? When { get; init; }

    /// <summary>A flag that must not be raised.</summary>
    public string? Unless { get; init; }

    internal bool IsDue(Animator animator, ClipPlayer current)
    {
        if (From is null ? current.Clip.Name == To : current.Clip.Name != From)
            return false;
        if (When is null && Unless is null)
            return current.NormalizedTime >= 1;

        return (When is null || animator.GetFlag(Animator.IdOf(When)))
            && (Unless is null || !animator.GetFlag(Animator.IdOf(Unless)));
    }
}
