/*
 * Tests the numeric helpers: point sampling, a moving average, 2D turns and conversions, and lerps
 * that run over frames. Sampling is checked by properties of the result, since its points are not
 * fixed, and the rest by exact or near values. The lerp test sets the stage's frame time, so the
 * number of callbacks and their values can be worked out by hand.
 */
using TarnRuntime.Math;
using TarnRuntime.Util;

namespace Framework.Tests.Geometry;

public sealed class MathTests
{
    [Theory]
    [InlineData(2, 30f, 20f)]
    [InlineData(5, 0f, 0f)]
    [InlineData(7, 59.9f, 10f)]
    public void Sampled_points_fill_the_area_and_keep_their_distance(int distance, float x, float y)
    {
        using var stage = new Stage();

        var points = new PoissonDiskSampling2D(distance, new Vector2(60, 40), new Vector2(x, y), 30).Positions.ToList();

        Assert.Contains(new Vector2(x, y), points);
        // Guards against a sampler that stops early: at distance 5 at least 2400 / 75 = 32 points
        // are needed.
        Assert.InRange(points.Count, 60 * 40 / (3 * distance * distance), int.MaxValue);
        Assert.All(points, point => Assert.True(new Rect(0, 0, 60, 40).Contains(point)));
        // The one point closer than the distance is the point itself, so a duplicate fails too.
        Assert.All(points, point => Assert.Single(points, other => Vector2.Distance(point, other) < distance));
    }

    [Fact]
    public void A_smoother_averages_its_last_values()
    {
        var axes = new Vector3(1, 2, 3);
        var smoother = new Vector3Smoother(4, Vector3.Zero);

        // The window of four starts filled with zeros, so the first average is 4 / 4 = 1. The
        // fifth value pushes out the first: (8 + 4 + 4 + 12) / 4 = 7. The query is lazy, so the
        // pushes happen in ToList, before the reset.
        var averages = new float[] { 4, 8, 4, 4, 12 }.Select(value =>
        {
            smoother.PushValue(axes * value);
            return smoother.GetSmoothedValue();
        });

        Assert.Equal([axes, axes * 3, axes * 4, axes * 5, axes * 7], averages.ToList());
        smoother.Reset(axes);
        Assert.Equal((axes, 0), (smoother.GetSmoothedValue(), smoother.NumberOfSamples));
    }

    [Fact]
    public void Turns_and_conversions_round_halves_to_even()
    {
        Assert.Equal(new Vector2(0, 1), MathUtil.RotateVectorAtZero(new Vector2(1, 1), 45));
        // The offset (2.5, 0) turns into (0, 2.5) and is rounded to (0, 2) before the pivot is
        // added. Rounding the sum 7.5 would give 8.
        Assert.Equal(new Vector2(5, 7), MathUtil.RotateVector(new Vector2(7.5f, 5), 90, new Vector2(5, 5)));
        Assert.Equal(new GridPoint(2, -4), MathUtil.ToVector2IntRound(new Vector2(2.5f, -3.5f)));
        Assert.Equal(new GridPoint(2, -2), MathUtil.ToVector2Int(new Vector2(2.7f, -2.7f)));
        Assert.Equal(-135, MathUtil.GetAngleForLine(Vector2.One, Vector2.Zero), 0.001f);
        Assert.Equal(60, MathUtil.GetRotationBetweenVectors(new Vector2(2, 0), new Vector2(1, 1.7320508f)), 0.001f);
        // A cosine that comes out just above 1 would turn an arc cosine into NaN; the result has
        // to be 0.
        Assert.Equal(0, MathUtil.GetRotationBetweenVectors(Vector2.UnitX, new Vector2(1.0000001f, 0)));
    }

    /// <summary>
    /// The duration spans two frames of 0.0625 s, so the values are 6 and 12, followed by a closing
    /// call with the end. Halfway to -5 is -2.5, which arrives as -2. With no duration only the
    /// closing call is made.
    /// </summary>
    [Theory]
    [InlineData(0.125f, new[] { 6, 12, 12 }, new[] { -2, -5, -5 })]
    [InlineData(0f, new[] { 12 }, new[] { -5 })]
    public void A_lerp_calls_back_each_frame_and_then_with_the_end(float duration, int[] floats, int[] ints)
    {
        using var stage = new Stage { FrameTime = 0.0625f };
        stage.Step();
        var (seenFloats, seenInts) = (new List<float>(), new List<int>());

        stage.Await(
            Task.WhenAll(
                MathUtil.LerpFloat(0, 12, duration, seenFloats.Add),
                MathUtil.LerpInt(0, -5, duration, seenInts.Add)
            )
        );

        Assert.Equal(floats.Select(value => (float)value), seenFloats);
        Assert.Equal(ints, seenInts);
    }
}
