/*
 * Exercises the simple and the managed pool through what they leave in the scene: child counts,
 * sibling order and the identity of what they lend. Each test opens a Stage before it makes any
 * scene object and disposes it at the end. Copies rest under a shelf or list, and the tests follow
 * them as they are lent, hidden and given back.
 */
using TarnRuntime.Util;

namespace Framework.Tests.Pools;

public sealed class PoolTests
{
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(5, 4)]
    public void A_simple_pool_starts_with_one_fewer_than_its_size(int size, int made)
    {
        using var stage = new Stage();
        var shelf = new SceneObject("shelf").Transform;

        _ = new SimplePool<SceneObject>(new SceneObject("crate"), shelf, size);

        Assert.Equal(made, shelf.ChildCount);
    }

    [Fact]
    public void A_simple_pool_skips_the_destroyed_and_never_lends_one_copy_twice()
    {
        using var stage = new Stage();
        var (shelf, deck) = (new SceneObject("shelf").Transform, new SceneObject("deck").Transform);
        var pool = new SimplePool<Row>(stage.Add<Row>().SceneObject.Add(new Row { Label = "second" }), shelf, 3);
        var idle = shelf.Children[0];
        // The pool made two copies for a size of 3. Destroying the one not held in idle leaves a
        // dead entry behind, which Spawn has to pass over.
        shelf.Children[1].SceneObject.DestroyNow();

        var first = pool.Spawn(deck);
        Assert.Equal((idle, deck, "second"), (first.Transform, idle.Parent, first.Label));

        // A pool that took the copy in twice would lend it twice, and the two spawns below would
        // then be the same object.
        pool.Return(first);
        pool.Return(first);
        Assert.Same(first, pool.Spawn(deck));
        Assert.NotSame(first, pool.Spawn(deck));

        pool.ReturnAll();
        // One copy survived the destruction and one was made when the stock ran out, so two lie on
        // the shelf.
        Assert.Equal((2, 0, 0), (shelf.ChildCount, deck.ChildCount, pool.SpawnedItems().Count));
    }

    [Fact]
    public void A_managed_pool_reuses_its_rows_in_order_and_spares_the_template()
    {
        using var stage = new Stage();
        var list = new SceneObject("list").Transform;
        var template = stage.Add<Row>(list);
        var pool = new ManagedPool<Row>(template, list);
        Row[] rows = [pool.GetItem(), pool.GetItem(), pool.GetItem()];

        pool.HideAll();
        Assert.Equal(rows[..2], [pool.GetItem(), pool.GetItem()]);

        // A reused row moves behind its siblings. The unused rows[2] therefore comes right after
        // the template, and the visible rows stand in the order of the calls.
        Assert.Equal([template, rows[2], rows[0], rows[1]], list.GetAllInChildren<Row>(includeInactive: true));
        Assert.Equal(rows[..2], list.GetAllInChildren<Row>());

        pool.ClearAll();
        // The children are counted only after a frame has passed, which gives the destroyed rows
        // time to leave the list.
        stage.Step();
        Assert.Equal([template.Transform], list.Children);
        Assert.True(pool.GetItem().IsRunning);
    }

    private sealed class Row : Component
    {
        public string Label { get; set; } = "";
    }
}
