namespace TarnRuntime.Util.QuadTree;

/// <summary>Scatters a thousand points into a quadtree and draws its cells as debug lines.</summary>
public sealed class QuadTreeTest : Component
{
    public QuadTree<TestObject>? QuadTree { get; private set; }

    protected override void OnEnabled()
    {
        QuadTree = new QuadTree<TestObject>(10, new Rect(-1000, -1000, 2000, 2000));
        for (var i = 0; i < 1000; i++)
            QuadTree.Insert(new TestObject(new Vector3(Dice.Shared.Range(-900, 900), 0, Dice.Shared.Range(-900, 900))));
    }

    protected override void OnLateFrame()
    {
        if (DebugLines.IsWatched)
            QuadTree?.DrawDebug();
    }

    /// <summary>A point on the ground.</summary>
    public sealed class TestObject(Vector3 position) : IQuadTreeObject
    {
        public Vector2 GetPosition() => new(position.X, position.Z);
    }
}
