namespace Keel.Desktop;

/// <summary>A window's size as it is written on a command line.</summary>
public static class WindowSize
{
    public const int Smallest = 160;
    public const int Largest = 8192;

    /// <summary>What is expected, for a message about a size that is not.</summary>
    public static string Form => $"a width and a height from {Smallest} to {Largest}, such as 1280x720";

    /// <summary>Reads "1280x720"; none for anything else, and for a size that no window can have.</summary>
    public static Vector2? Parse(string text) =>
        text.Split('x', 'X') is [var first, var second] && Side(first) is { } width && Side(second) is { } height
            ? new Vector2(width, height)
            : null;

    private static int? Side(string text) =>
        int.TryParse(text, out var side) && side is >= Smallest and <= Largest ? side : null;
}
