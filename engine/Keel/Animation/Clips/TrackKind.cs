namespace Keel.Animation;

/// <summary>What a <see cref="Track"/> drives.</summary>
internal enum TrackKind
{
    Move,
    Turn,
    Size,
    Squash,
    Active,
    Property,
    Call,
}
