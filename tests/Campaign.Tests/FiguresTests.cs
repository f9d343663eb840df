/*
 * Checks the Median extension on odd and even counts: the last case has 10.1 and 10.7 in the
 * middle once sorted, giving 10.4.
 */
using Pilot.Measuring;

namespace Campaign.Tests;

public sealed class FiguresTests
{
    [Theory]
    [InlineData(new[] { 7.0 }, 7.0)]
    [InlineData(new[] { 3.0, 1, 2 }, 2.0)]
    [InlineData(new[] { 9.0, 1, 4, 2 }, 3.0)]
    [InlineData(new[] { 13.1, 6.2, 10.7, 10.1, 10.7, 9.0 }, 10.4)]
    public void The_median_is_the_middle_sample_or_the_mean_of_the_middle_two(double[] samples, double median) =>
        Assert.Equal(median, samples.Median(), precision: 9);
}
