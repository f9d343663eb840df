/*
 * Compares the rows that Mipmaps produces with those of a simple reference, Shrink. The test feeds
 * a random picture row by row in the order that Order gives, and Mipmaps hands finished rows to a
 * callback, which files them by level and row. Then the test shrinks the picture level by level
 * and compares each row. Level 0 is the picture itself, so the comparison starts at 1.
 */
using Keel.Rendering;

namespace Keel.Tests.Rendering;

public sealed class MipmapsTests
{
    /// <summary>
    /// The columns are width, height, bytes per texel and the order of the rows.
    /// </summary>
    public static TheoryData<int, int, int, string> Pictures =>
        new()
        {
            { 4, 4, 4, "down" },
            { 7, 5, 4, "down" }, // odd both ways
            { 6, 1, 4, "up" }, // one row
            { 1, 9, 1, "up" }, // one column
            { 13, 3, 1, "shuffled" },
            { 10, 6, 4, "twice" }, // every row again, as after a reader gives up half way
        };

    [Theory]
    [MemberData(nameof(Pictures))]
    public void Every_copy_is_the_rounded_mean_of_the_texels_above_it_whatever_the_order_of_the_rows(
        int width,
        int height,
        int texelBytes,
        string order
    )
    {
        // The seed comes from the size, so a failing picture comes out the same on every run; 4 by
        // 4 gives 128.
        var dice = new Dice(width * 31 + height);
        var picture = new byte[width * height * texelBytes];
        for (var i = 0; i < picture.Length; i++)
            picture[i] = (byte)dice.Range(0, 256);
        var rowBytes = width * texelBytes;

        var made = new Dictionary<(int Level, int Y), byte[]>();
        // Assigning by key lets a row that is delivered twice replace the earlier one instead of
        // throwing.
        var mipmaps = new Mipmaps(width, height, texelBytes, (level, y, texels) => made[(level, y)] = texels.ToArray());
        foreach (var y in Order(height, order, dice))
            mipmaps.Add(y, picture.AsSpan(y * rowBytes, rowBytes));

        var (above, aboveWidth, aboveHeight) = (picture, width, height);
        for (var level = 1; level < Mipmaps.LevelCount(width, height); level++)
        {
            // The next level is worked out from the expected texels, not from the made ones, so a
            // mistake in one level cannot hide in the next.
            var expected = Shrink(above, aboveWidth, aboveHeight, texelBytes);
            (aboveWidth, aboveHeight) = (Math.Max(aboveWidth / 2, 1), Math.Max(aboveHeight / 2, 1));
            for (var y = 0; y < aboveHeight; y++)
                Assert.Equal(
                    expected.AsSpan(y * aboveWidth * texelBytes, aboveWidth * texelBytes).ToArray(),
                    made[(level, y)]
                );
            above = expected;
        }
        // The loop looks up only the rows it expects. Without this check, surplus levels would go
        // unnoticed.
        Assert.DoesNotContain(made.Keys, key => key.Level >= Mipmaps.LevelCount(width, height));
    }

    /// <summary>
    /// The full picture counts as a level, and the longer side decides: 2080 is halved, rounding
    /// down, eleven times to reach 1, which makes 12 levels.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1)]
    [InlineData(2, 1, 2)]
    [InlineData(1736, 2080, 12)]
    [InlineData(2400, 200, 12)]
    public void The_copies_go_down_to_one_texel(int width, int height, int levels) =>
        Assert.Equal(levels, Mipmaps.LevelCount(width, height));

    /// <summary>The plain way: each channel of two by two texels, with the last column or row doubled where only one is.</summary>
    private static byte[] Shrink(byte[] above, int width, int height, int texelBytes)
    {
        // Halves round down but stay at least 1: 7 by 5 becomes 3 by 2, then 1 by 1. The last
        // column of an odd width above 1 is thus left out of the means.
        var (smallWidth, smallHeight) = (Math.Max(width / 2, 1), Math.Max(height / 2, 1));
        var small = new byte[smallWidth * smallHeight * texelBytes];
        for (var y = 0; y < smallHeight; y++)
        for (var x = 0; x < smallWidth; x++)
        for (var channel = 0; channel < texelBytes; channel++)
        {
            // The limits take effect only where a side is 1. In a picture of one row, row 1
            // becomes row 0, which then counts twice.
            int At(int column, int row) =>
                above[(Math.Min(row, height - 1) * width + Math.Min(column, width - 1)) * texelBytes + channel];
            var sum = At(2 * x, 2 * y) + At(2 * x + 1, 2 * y) + At(2 * x, 2 * y + 1) + At(2 * x + 1, 2 * y + 1);
            // Adding 2 before the division rounds halves up: a sum of 6 gives 2, a sum of 5 gives
            // 1. The largest sum, 1020, gives 255 and still fits a byte.
            small[(y * smallWidth + x) * texelBytes + channel] = (byte)((sum + 2) / 4);
        }
        return small;
    }

    /// <summary>
    /// The shuffled order is made into a list so that the dice are thrown once, before any row is
    /// added. The last arm serves "twice": for height 6 it gives 5, 4, 3 and then 5, 4, 3, 2, 1, 0.
    /// </summary>
    private static IEnumerable<int> Order(int height, string order, Dice dice) =>
        order switch
        {
            "down" => Enumerable.Range(0, height).Reverse(),
            "up" => Enumerable.Range(0, height),
            "shuffled" => Enumerable.Range(0, height).OrderBy(_ => dice.Next()).ToList(),
            _ =>
            [
                .. Enumerable.Range(height / 2, height - height / 2).Reverse(),
                .. Enumerable.Range(0, height).Reverse(),
            ],
        };
}
