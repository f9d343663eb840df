/*
 * Tests the quadtree against a plain list with random inserts, removals and area queries, then
 * looks at a single split and at the component that draws the cells. Dot is the stored object; as
 * a record it compares by position, so dots on one spot are equal. Results are therefore compared
 * as counts per dot, which catches lost and doubled entries without depending on their order.
 */
using CsCheck;
using TarnRuntime.Util.QuadTree;

namespace Framework.Tests.Geometry;

public sealed class QuadTreeTests
{
    [Fact]
    public void A_quadtree_agrees_with_a_list_even_where_many_points_share_a_spot()
    {
        // Whole numbers land on each other and on the edges of cells and areas.
        var number = Gen.Int[0, 7].Select(whole => (float)whole);
        var step = Gen.Select(
            Gen.Int[0, 3],
            Gen.Select(number, number, number, number, (x, y, w, h) => new Rect(x, y, w, h))
        );

        // A node size of 1 with several dots on one spot is the hard case, because no split can
        // separate them.
        Gen.Select(Gen.Int[1, 4], step.List[0, 200])
            .Sample(
                (maxSize, steps) =>
                {
                    var tree = new QuadTree<Dot>(maxSize, new Rect(0, 0, 8, 8));
                    var model = new List<Dot>();
                    foreach (var (operation, area) in steps)
                    {
                        // Operation 0 removes the oldest dot. The others insert, and so does 0
                        // while the list is empty. The same rectangle then serves as the query,
                        // with its minimum as the new dot's position.
                        if (operation == 0 && model.Count > 0)
                        {
                            tree.Remove(model[0]);
                            model.RemoveAt(0);
                        }
                        else
                        {
                            model.Add(new Dot(area.Min));
                            tree.Insert(model[^1]);
                        }

                        // Areas include their lower edges and exclude their upper ones, so a
                        // rectangle without width or height finds nothing.
                        var inside = model.Where(dot =>
                            area.Contains(dot.At) && dot.At.X != area.Max.X && dot.At.Y != area.Max.Y
                        );
                        Assert.Equal(
                            inside.CountBy(dot => dot).ToDictionary(),
                            tree.RetrieveObjectsInArea(area).CountBy(dot => dot).ToDictionary()
                        );
                    }
                }
            );
    }

    [Fact]
    public void A_split_moves_the_objects_down_and_drops_those_outside()
    {
        var tree = new QuadTree<Dot>(2, new Rect(0, 0, 2, 2));
        Dot[] dots = [new(new(1, 0)), new(new(0, 0)), new(new(0, 1)), new(new(1, 1)), new(new(2, 2))];
        // This dot lies on the excluded upper corner. The tree holds it until the first split,
        // which has no cell for it.
        tree.Insert(dots[4]);
        Assert.True(tree.Contains(dots[4]));

        foreach (var dot in dots[..4])
            tree.Insert(dot);

        // Contains no longer finds the four inner dots after the split, although the area query
        // still returns them from the cells.
        Assert.DoesNotContain(dots, tree.Contains);
        // The cells are numbered by x and y half: 0 is high x and low y, 1 low and low, 2 low x
        // and high y, 3 high and high. -1 means outside.
        Assert.Equal([0, 1, 2, 3, -1], dots.Select(dot => tree.GetCellToInsertObject(dot.At)));
        Assert.Equal(dots[..4], tree.RetrieveObjectsInArea(new Rect(0, 0, 9, 9)));
        // Rectangles that merely touch, here along x = 1, count as overlapping, unlike the
        // half-open test for points.
        Assert.True(QuadTree<Dot>.RectOverlap(new Rect(0, 0, 1, 1), new Rect(1, 0, 1, 1)));
    }

    [Fact]
    public void The_test_component_draws_its_cells_for_whoever_watches()
    {
        using var stage = new Stage();
        var lines = new List<(Vector3, Vector3)>();
        // Subscribed before the step, because lines are reported as they are drawn.
        DebugLines.Drawn += (from, to, _) => lines.Add((from, to));
        var tree = stage.Add<QuadTreeTest>().quadTree!;

        stage.Step();

        Assert.Equal(1000, tree.RetrieveObjectsInArea(new Rect(-900, -900, 1800, 1800)).Count);
        // One of the inner edges: it runs from the lower border to the centre, with the tree's
        // second axis laid along z.
        Assert.Contains((new Vector3(0, 0, -1000), Vector3.Zero), lines);
    }

    private sealed record Dot(Vector2 At) : IQuadTreeObject
    {
        public Vector2 GetPosition() => At;
    }
}
