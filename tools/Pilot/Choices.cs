/*
 * Builds typed command-line options that carry a default, and checks what the user typed for them.
 * Make is the base of the ready-made options, and Within adds a range check to an option and hands
 * the same option back, so calls can be chained.
 */
using System.CommandLine;
using Keel.Desktop;

namespace Pilot;

/// <summary>Makes the options of the Pilot's commands.</summary>
internal static class Choices
{
    public static Option<T> Make<T>(string name, string description, T usual) =>
        new(name) { Description = description, DefaultValueFactory = _ => usual };

    public static Option<int> Seed() => Make("--seed", "The same seed gives the same run.", 1);

    /// <summary>
    /// The lower bound keeps one frame, 1 / fps seconds, from exceeding Clock.LongestFrame.
    /// </summary>
    public static Option<float> FramesPerSecond() =>
        Make("--fps", "Frames to a second of the game's clock.", 60f).Within(1 / Clock.LongestFrame, 1000);

    /// <summary>Reads the value of "--size".</summary>
    public static Vector2 SizeOf(string text) =>
        WindowSize.Parse(text) ?? throw new FormatException($"--size takes {WindowSize.Form}.");

    /// <summary>Refuses a number outside the range.</summary>
    public static Option<T> Within<T>(this Option<T> option, T least, T most)
        where T : INumber<T>
    {
        option.Validators.Add(result =>
        {
            // Text that does not parse is passed over here. The negated test also refuses NaN,
            // which fails both comparisons.
            if (
                result.Tokens is [var token]
                && T.TryParse(token.Value, null, out var value)
                && !(value >= least && value <= most)
            )
                result.AddError($"{option.Name} takes a number from {least} to {most}.");
        });
        return option;
    }
}
