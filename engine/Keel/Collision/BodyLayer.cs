/*
 * Holds a layer's bodies in a list, and in a search tree that is refreshed lazily. A body that
 * joins or moves calls AwaitFiling, which queues it once; either Search empties the queue through
 * FreshTree before it queries. Each body remembers its places in both lists, and these must be
 * kept in step with every removal.
 */
using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Keel.Collision;

/// <summary>
/// The bodies of one layer. Their tree is brought up to date only when it is searched, so a swarm of shots that
/// nobody looks for costs no upkeep.
/// </summary>
internal sealed class BodyLayer
{
    private readonly DynamicTree _tree = new(static (_, _) => false);
    private readonly List<Body> _unfiled = [];

    public List<Body> Bodies { get; } = [];

    public void Add(Body body)
    {
        body.PlaceInLayer = Bodies.Count;
        Bodies.Add(body);
    }

    public void Remove(Body body)
    {
        // The last body fills the gap, so nothing is shifted but order is lost: removing A from A,
        // B, C leaves C, B, with C now at place 0.
        var last = Bodies[body.PlaceInLayer] = Bodies[^1];
        last.PlaceInLayer = body.PlaceInLayer;
        Bodies.RemoveAt(Bodies.Count - 1);

        if (body.IsInTree)
            _tree.RemoveProxy(body);
        if (body.AwaitsFiling)
        {
            var lastUnfiled = _unfiled[body.PlaceInUnfiled] = _unfiled[^1];
            lastUnfiled.PlaceInUnfiled = body.PlaceInUnfiled;
            _unfiled.RemoveAt(_unfiled.Count - 1);
        }
        body.IsInTree = body.AwaitsFiling = false;
    }

    public void AwaitFiling(Body body)
    {
        if (body.AwaitsFiling)
            return;

        (body.AwaitsFiling, body.PlaceInUnfiled) = (true, _unfiled.Count);
        _unfiled.Add(body);
    }

    /// <summary>
    /// Boxes in the tree are roomier than the shapes, so what is found are candidates that may
    /// still miss.
    /// </summary>
    public void Search(Bounds bounds, List<IDynamicTreeProxy> found) =>
        FreshTree().Query(found, new JBoundingBox(bounds.Min, bounds.Max));

    public void Search(Ray ray, List<IDynamicTreeProxy> found) => FreshTree().Query(found, ray.Origin, ray.Direction);

    private DynamicTree FreshTree()
    {
        foreach (var body in _unfiled)
        {
            body.AwaitsFiling = false;
            // Outgrow must come before the tree calls, because it sets the box that the tree
            // reads. It refuses only bodies already in the tree, so a new one is always added.
            if (!body.Outgrow())
                continue;

            if (body.IsInTree)
                _tree.Update(body);
            else
                _tree.AddProxy(body);
            body.IsInTree = true;
        }
        _unfiled.Clear();
        return _tree;
    }
}
