/*
 * Pins the random sources, the bisection and the weighted choice to exact results, so that a
 * change in the number of draws or in rounding shows. The twister is held against known outputs,
 * and the seeded source against System.Random with the same seed. The weighted choice gets its
 * draw from Loaded, which returns a fixed number, so each test decides where in the weights the
 * draw falls.
 */
using TarnRuntime.Randomness;

namespace Framework.Tests.Randomness;

public sealed class RandomnessTests
{
    private static readonly int[] s_referenceKey = [0x123, 0x234, 0x345, 0x456];

    [Fact]
    public void The_twister_gives_the_published_values_for_a_seed()
    {
        // The twister keeps 624 words of state, so a run this long also covers the refilling of
        // that state many times over.
        var words = Words(new MersenneTwister(5489), 10_000);

        Assert.Equal((3499211612u, 581869302u, 3890346734u, 4123659995u), (words[0], words[1], words[2], words[^1]));
    }

    [Fact]
    public void The_twister_gives_the_published_values_for_a_key()
    {
        var words = Words(new MersenneTwister(s_referenceKey), 1000);

        Assert.Equal((1067595299u, 955945823u, 477289528u, 3460025646u), (words[0], words[1], words[2], words[^1]));
    }

    [Fact]
    public void The_twister_maps_its_words_to_ranges_and_draws_none_for_a_range_of_one()
    {
        var twister = new MersenneTwister(5489);

        // These calls have one possible answer and must not use up a word. The exact values below
        // would shift if one of them did.
        Assert.Equal([0, 0, 5], [twister.Next(0), twister.Next(1), twister.Next(5, 5)]);
        Assert.Throws<ArgumentOutOfRangeException>(() => twister.Next(2, 1));
        Assert.Throws<ArgumentOutOfRangeException>(() => twister.NextUInt32(1, 1));
        Assert.Equal(0.8147236863931789, twister.NextDouble());
        // The double has used the first two words, so this starts at the third: 3890346734 / 2^32
        // is about 0.906, and -10 + 90.6 is cut to 80.
        Assert.Equal(80, twister.Next(-10, 90));
        Assert.Equal(112u, twister.NextUInt32(100, 200));
    }

    [Fact]
    public void A_seed_repeats_a_run()
    {
        var random = new SeedRandom();
        var model = new Random(7);

        random.Reset(7);

        Assert.Equal(model.Next(3, 900), random.Range(3, 900));
        // The model scales in double and narrows to float last. Narrowing earlier could round to
        // another value.
        Assert.Equal((float)(4 * model.NextDouble() - 1), random.Range(-1f, 3f));
    }

    /// <summary>
    /// In 1, 3, 3, 5 the run of 3 spans 1 to 3, its end excluded. Starting at 2 hides the first 3,
    /// so the left end becomes 2. An item above all others gives the length, 4, twice.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 1, 3)]
    [InlineData(3, 2, 2, 3)]
    [InlineData(0, 0, 0, 0)]
    [InlineData(9, 0, 4, 4)]
    public void Bisection_finds_both_ends_of_a_run(int item, int low, int left, int right)
    {
        int[] list = [1, 3, 3, 5];

        Assert.Equal((left, right), (Bisect.BisectLeft(list, item, low), Bisect.BisectRight(list, item, low)));
    }

    /// <summary>
    /// The weights are 3, 0, 2 and 0, so the first item ends at 3 / 5 = 0.6. A draw on that border
    /// passes the weightless second item, and a draw of 1 stops at the third instead of the
    /// weightless last.
    /// </summary>
    [Theory]
    [InlineData(0f, "first")]
    [InlineData(0.59f, "first")]
    [InlineData(0.6f, "third")]
    [InlineData(1f, "third")]
    public void A_draw_picks_by_weight_and_never_an_item_without_any(float draw, string item)
    {
        var choice = Choice(draw);

        Assert.Equal(item, choice.GetChoice().Key);
    }

    [Fact]
    public void Drawing_without_putting_back_ends_with_the_empty_pair()
    {
        var choice = Choice(0);
        choice.UpdateWeight("first", 1);
        // An unknown item is ignored and not added. Otherwise its weight of 9 would show up among
        // the drawn pairs.
        choice.UpdateWeight("stranger", 9);

        KeyValuePair<string, int>[] drawn =
        [
            choice.GetAndRemoveChoice(),
            choice.GetAndRemoveChoice(),
            choice.GetAndRemoveChoice(),
        ];

        Assert.Equal([new("first", 1), new("third", 2), default], drawn);
        // What remains are the two weightless items. They still count as choices but cannot be
        // drawn, hence the default pair from the third draw.
        Assert.Equal(2, choice.NumberOfChoices);
    }

    private static uint[] Words(MersenneTwister twister, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => twister.NextUInt32())];

    private static WeightedChoice<string> Choice(float draw)
    {
        var choice = new WeightedChoice<string>(new Loaded(draw));
        foreach (var (item, weight) in new[] { ("first", 3), ("second", 0), ("third", 2), ("last", 0) })
            choice.Add(item, weight);
        return choice;
    }

    private sealed class Loaded(float draw) : IRandom
    {
        public void Reset(int seed) { }

        /// <summary>
        /// Throws so that a choice which turned to whole-number draws would fail at once.
        /// </summary>
        public int Range(int min, int max) => throw new NotSupportedException();

        /// <summary>
        /// The bounds are ignored, so a test's draw reaches the choice as it stands and acts as a
        /// fraction of the total weight.
        /// </summary>
        public float Range(float min, float max) => draw;
    }
}
