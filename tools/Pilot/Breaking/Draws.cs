/*
 * Lets a draw serve as the index, so choices must not be empty.
 */
namespace Pilot.Breaking;

/// <summary>Picks by chance.</summary>
internal static class Draws
{
    public static T OneOf<T>(this Dice dice, ReadOnlySpan<T> choices) => choices[dice.Range(0, choices.Length)];
}
