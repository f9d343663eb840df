/*
 * Tests extensions on plain values: lists, colours, enum text, paths and vectors. Most cases
 * compare a result with a short literal, so that order and grouping can be read at a glance. The
 * enum parser reports bad text through the log and not by throwing, so those tests open a stage
 * and read its errors. The path test needs a stage as well, since the content folder is set there.
 */
using TarnRuntime.Extensions;

namespace Framework.Tests.Extensions;

public sealed class ValueExtensionsTests
{
    private static List<int> UpTo(int count) => [.. Enumerable.Range(1, count)];

    /// <summary>
    /// A count of 2 moves 1 and 2 behind 5. A count below zero or above the length leaves the list
    /// as it was.
    /// </summary>
    [Theory]
    [InlineData(2, "34512")]
    [InlineData(-1, "12345")]
    [InlineData(6, "12345")]
    public void Shifting_moves_the_head_to_the_end(int count, string order) =>
        Assert.Equal(order, string.Concat(UpTo(5).ShiftListRight(count)));

    /// <summary>
    /// An empty list still gives one chunk, which is empty, so callers can count on a first chunk.
    /// </summary>
    [Theory]
    [InlineData(7, "[123][456][7]")]
    [InlineData(3, "[123]")]
    [InlineData(0, "[]")]
    public void Splitting_gives_at_least_one_chunk(int count, string chunks) =>
        Assert.Equal(chunks, string.Concat(UpTo(count).SplitList(3).Select(chunk => $"[{string.Concat(chunk)}]")));

    [Fact]
    public void Shuffling_reaches_every_order_about_as_often()
    {
        using var stage = new Stage();

        var counts = Enumerable.Range(0, 6000).CountBy(_ => string.Concat(UpTo(3).Shuffle())).ToList();

        Assert.Equal(6, counts.Count);
        // Six orders in 6000 runs should come up about 1000 times each. Swapping each place with
        // any of the three would give 4/27 or 5/27 of the runs, about 889 or 1111, just outside
        // these limits.
        Assert.All(counts, count => Assert.InRange(count.Value, 900, 1100));
    }

    [Fact]
    public void Colours_are_read_in_pairs_of_digits()
    {
        // The pairs are "ff", " a" and "80"; the space is accepted, so " a" reads as 0A. The final
        // "00" does not reach the alpha, which comes back as FF.
        Assert.Equal("FF0A80FF", "ff a8000".HexToColor().ColorToHex());
        Assert.Throws<FormatException>(() => "#ff0080".HexToColor());
        // Five digits leave the third pair one short, so cutting it out fails before any parsing.
        Assert.Throws<ArgumentOutOfRangeException>(() => "ff008".HexToColor());
    }

    [Fact]
    public void An_unknown_member_is_logged_and_gives_zero()
    {
        using var stage = new Stage();

        Assert.Equal(
            [DayOfWeek.Friday, DayOfWeek.Monday, DayOfWeek.Sunday],
            new[] { "Friday", "1", "friday" }.Select(text => text.ToEnum<DayOfWeek>())
        );
        Assert.EndsWith("casting error value friday to DayOfWeek", Assert.Single(stage.TakeErrors()));
    }

    /// <summary>
    /// A null member marks text that must be refused. Enum.Parse would accept some of these rows,
    /// such as those with spaces around the text or a comma list. "2" fits the underlying sbyte but
    /// names no member, and "200" does not even fit.
    /// </summary>
    [Theory]
    [InlineData("Flood", Tide.Flood)]
    [InlineData("Ebb", Tide.Ebb)]
    [InlineData("1", Tide.Flood)]
    [InlineData("01", Tide.Flood)]
    [InlineData("-1", Tide.Ebb)]
    [InlineData("0", Tide.Slack)]
    [InlineData("flood", null)]
    [InlineData(" Flood", null)]
    [InlineData("Flood ", null)]
    [InlineData("Ebb, Flood", null)]
    [InlineData("Ebb,Flood", null)]
    [InlineData(" 1", null)]
    [InlineData("1 ", null)]
    [InlineData("+1", null)]
    [InlineData("- 1", null)]
    [InlineData("-", null)]
    [InlineData("2", null)]
    [InlineData("200", null)]
    [InlineData("1.0", null)]
    [InlineData("0x1", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void Only_one_members_exact_name_or_its_number_is_read(string? text, Tide? member)
    {
        using var stage = new Stage();

        // Refused text also gives Slack, the zero member, so the log is what tells it from a valid
        // "0".
        Assert.Equal(member ?? Tide.Slack, text.ToEnum<Tide>());
        var errors = stage.TakeErrors();
        if (member is null)
            Assert.EndsWith($"casting error value {text} to Tide", Assert.Single(errors));
        else
            Assert.Empty(errors);
    }

    [Fact]
    public void Paths_are_cut_after_their_root()
    {
        using var stage = new Stage(contentFolder: "/game/content/");

        // The separator after the root goes too, and backslashes become slashes.
        Assert.Equal("ui/kit", @"C:\game\ui\kit".ToBundleName(@"C:\game"));
        Assert.Equal("Assets/ui/a.png", @"/game/content\ui\a.png".ToAssetPath());
    }

    [Fact]
    public void A_point_turns_about_its_pivot()
    {
        // The offset from the pivot is (0, 0, 2). A quarter turn about y makes it (2, 0, 0), and
        // adding the pivot gives (3, 0, 1).
        var turned = new Vector3(1, 0, 3).Rotate(pivot: new(1, 0, 1), rotation: new(0, 90, 0));

        Near.Equal(new Vector3(3, 0, 1), turned, 1e-5f);
    }

    public enum Tide : sbyte
    {
        Ebb = -1,
        Slack,
        Flood,
    }
}
