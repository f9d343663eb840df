namespace TarnRuntime.Util.QuadTree;

/// <summary>Scatters a thousand points into a quadtree and draws its cells as debug lines.</summary>
public sealed class QuadTreeTest : Component
{
    public QuadTree<TestObject>? quadTree { get; private set; }

    protected override void OnEnabled()
    {
        quadTree = new QuadTree<TestObject>(10, new Rect(-1000, -1000, 2000, 2000));
        for (var i = 0; i < 1000; i++)
            quadTree.Insert(new TestObject(new Vector3(Dice.Shared.Range(-900, 900), 0, Dice.Shared.Range(-900, 900))));
    }

    protected override void OnLateFrame()
    {
        if (DebugLines.IsWatched)
            quadTree?.DrawDebug();
    }

    /// <summary>A point on the ground.</summary>
    public sealed class TestObject(Vector3 position) : IQuadTreeObject
    {
        private readonly Vector3 _vPosition = position;

        public Vector2 GetPosition() => new(_vPosition.X, _vPosition.Z);
    }
}
