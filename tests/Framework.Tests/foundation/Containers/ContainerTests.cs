/*
 * Checks the runtime's containers, mostly against a model: random steps go to both the container
 * and a plain .NET collection, and the two must agree. The heap is compared with a list, the cache
 * with a list kept in order of use, and the concurrent set with a HashSet. CsCheck generates the
 * steps and shrinks a failing sequence. The circular types are covered by fixed examples instead.
 * Containers are created inside the sample, so no state passes from one sequence to the next.
 */
using CsCheck;
using TarnRuntime.Caching;
using TarnRuntime.Util;

namespace Framework.Tests.Containers;

public sealed class ContainerTests
{
    /// <summary>
    /// Thirteen keys against a capacity of at most 5 leave room for both hits and evictions.
    /// </summary>
    private static readonly Gen<int> s_item = Gen.Int[0, 12];

    /// <summary>
    /// Operations 0 to 3 insert, 4 removes by value, 5 changes a value in place and 6 pops the
    /// smallest, so the heap tends to grow. Values stop at 50 so that duplicates turn up.
    /// </summary>
    [Fact]
    public void A_heap_agrees_with_a_sorted_list() =>
        Gen.Select(Gen.Int[0, 6], Gen.Int[0, 50])
            .List[0, 200]
            .Sample(steps =>
            {
                var heap = new BinaryHeap<long>();
                var model = new List<long>();
                foreach (var (operation, value) in steps)
                {
                    // Maps the value to a valid position: with 3 elements, 7 gives 1. Max keeps
                    // the divisor above zero while the model is empty.
                    var index = value % Math.Max(model.Count, 1);
                    if (operation < 4 || model.Count == 0)
                    {
                        heap.Insert(value);
                        model.Add(value);
                    }
                    else if (operation == 4)
                    {
                        heap.Remove(model[index]);
                        model.RemoveAt(index);
                    }
                    else if (operation == 5)
                    {
                        // The heap and the model order their elements differently, so the model's
                        // counterpart is found by value and not by this index.
                        var before = heap.Items[index];
                        heap.Items[index] = model[model.IndexOf(before)] = value;
                        // The write above went past the heap's ordering. The update call restores
                        // it and has to match the direction of the change; an equal value takes
                        // the second branch.
                        if (value < before)
                            heap.UpdateElementValueDecreased(index);
                        else
                            heap.UpdateElementValueIncreased(index);
                    }
                    else
                    {
                        Assert.Equal(model.Min(), heap.PopRoot());
                        model.Remove(model.Min());
                    }
                }

                // Pops one root per model element. They must come out ascending and leave the heap
                // empty for the two checks that follow.
                Assert.Equal(model.Order(), model.Select(_ => heap.PopRoot()).ToList());
                Assert.Throws<ArgumentOutOfRangeException>(() => heap.Root);
                Assert.Throws<ArgumentOutOfRangeException>(() => heap.Remove(1));
            });

    [Fact]
    public void A_cache_agrees_with_a_list_in_order_of_use() =>
        Gen.Select(Gen.Int[1, 5], Gen.Select(Gen.Int[0, 20], s_item, Gen.Int).List[0, 200])
            .Sample(
                (capacity, steps) =>
                {
                    var cache = new LeastRecentlyUsedCache<int, int>(capacity);
                    var model = new List<(int Key, int Value)>();
                    foreach (var (operation, key, value) in steps)
                    {
                        // The model keeps the newest entry first and holds a key at most once. The
                        // entry is taken out here and goes back to the front if this step uses it.
                        var known = model.FindAll(entry => entry.Key == key);
                        model.RemoveAll(known.Contains);
                        if (operation == 0)
                        {
                            cache.Clear();
                            model.Clear();
                        }
                        else if (operation % 2 == 0)
                        {
                            cache.Set(key, value);
                            // With capacity 2 and keys a, b, setting c leaves c, a: the least
                            // recently used key drops off the end.
                            model = [(key, value), .. model.Take(capacity - 1)];
                        }
                        else
                        {
                            // A miss must also hand back 0, because FirstOrDefault on an empty
                            // list gives a default tuple.
                            Assert.Equal(
                                (known.Count > 0, known.FirstOrDefault().Value),
                                (cache.TryGetValue(key, out var found), found)
                            );
                            model.InsertRange(0, known);
                        }
                    }
                }
            );

    [Fact]
    public void A_concurrent_set_agrees_with_a_hash_set()
    {
        // Results are boxed so that one Assert.Equal can compare counts, bools and tuples by
        // value. The first two entries count how many calls returned true.
        Func<ISet<int>, HashSet<int>, object>[] operations =
        [
            (set, other) => other.Count(set.Add),
            (set, other) => other.Count(set.Remove),
            (set, other) => Done(() => set.UnionWith(other)),
            (set, other) => Done(() => set.IntersectWith(other)),
            (set, other) => Done(() => set.ExceptWith(other)),
            (set, other) => (set.IsSubsetOf(other), set.IsProperSubsetOf(other), set.Overlaps(other)),
            (set, other) => (set.IsSupersetOf(other), set.IsProperSupersetOf(other), set.SetEquals(other)),
        ];

        Gen.Select(Gen.Int[0, operations.Length - 1].Select(i => operations[i]), Gen.Int[0, 4].HashSet[0, 3])
            .List[0, 30]
            .Sample(steps =>
            {
                var (set, model) = (new ConcurrentSet<int>(), new HashSet<int>());
                foreach (var (operation, other) in steps)
                {
                    Assert.Equal(operation(model, other), operation(set, other));
                    // Sorted on both sides, so the order of enumeration does not matter.
                    Assert.Equal(model.Order(), set.Order());
                }
            });

        static bool Done(Action action)
        {
            action();
            return true;
        }
    }

    [Fact]
    public void As_a_collection_a_concurrent_set_ignores_null_and_refuses_a_duplicate()
    {
        ICollection<string> set = new ConcurrentSet<string> { "a" };

        set.Add(null!);

        Assert.False(set.Contains(null!));
        Assert.Equal("Item already exists in set.", Assert.Throws<ArgumentException>(() => set.Add("a")).Message);
    }

    /// <summary>
    /// Going past an end lands on the opposite end and drops the excess: 2 + 5 gives 0, where a
    /// modulo over the four values would give 3.
    /// </summary>
    [Theory]
    [InlineData(3, 1, 0)]
    [InlineData(0, -1, 3)]
    [InlineData(2, 5, 0)]
    [InlineData(1, 2, 3)]
    public void A_circular_int_jumps_to_the_other_end_however_far_it_went(int start, int step, int end) =>
        Assert.Equal(end, (new CircularInt(0, 3, start) + step).Curr);

    [Fact]
    public void A_circular_enum_goes_round_both_ways()
    {
        var day = new CircularEnum<DayOfWeek>(DayOfWeek.Saturday);

        Assert.Equal(DayOfWeek.Sunday, (++day).Curr);
        Assert.Equal(DayOfWeek.Saturday, (--day).Curr);
        Assert.Throws<ArgumentException>(() => new CircularEnum<int>(0));
    }

    [Fact]
    public void A_circular_list_goes_round_both_ways()
    {
        var list = new CircularList<char>();
        Assert.Throws<InvalidOperationException>(() => list.Next());

        list.AddRange("abc");
        // With three items, 4 wraps to 1, so reading starts at b.
        list.SetIndex(4);
        Assert.Equal("bcac", string.Concat(list.Curr, list.Next(), list.Next(), list.Previous()));

        // A negative index is not wrapped but kept as given.
        list.SetIndex(-1);
        Assert.Equal(-1, list.Index);
    }
}
