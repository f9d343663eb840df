namespace ProjectRuntime.Battle;

/// <summary>One of the three places on the bow where the captain can stand.</summary>
public enum Lane
{
    Left,
    Mid,
    Right,
}
