using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Keel.Collision;

/// <summary>A running collider as its layer's tree knows it.</summary>
internal sealed class Body : IDynamicTreeProxy
{
    // The tree holds a roomier box, so that a creature swimming along seldom has to be filed anew.
    private const float Slack = 0.5f;

    private readonly Action _markMoved;
    private BodyLayer? _layer;
    private Shape _shape;
    private Bounds _filedBounds;
    private bool _shapeIsStale;

    public Body(Collider collider) => (Collider, _markMoved) = (collider, MarkMoved);

    public Collider Collider { get; }

    /// <summary>New each time it joins, so that it starts without contacts; 0 while it is away. Orders all results.</summary>
    public long Serial { get; private set; }

    public int PlaceInLayer { get; set; }
    public int PlaceInUnfiled { get; set; }
    public bool IsInTree { get; set; }
    public bool AwaitsFiling { get; set; }

    public int SetIndex { get; set; } = -1;
    public int NodePtr { get; set; }
    public JVector Velocity => default;
    public JBoundingBox WorldBoundingBox => new(_filedBounds.Min, _filedBounds.Max);

    public ref readonly Shape Shape
    {
        get
        {
            if (_shapeIsStale)
                _shape = Collider.WorldShape();
            _shapeIsStale = false;
            return ref _shape;
        }
    }

    public void Join()
    {
        var space = CollisionSpace.Current;
        Serial = space.NextSerial();
        _layer = space[Collider.SceneObject.Layer];
        _layer.Add(this);
        Collider.Transform.Moved += _markMoved;
        MarkMoved();
    }

    public void Leave()
    {
        Collider.Transform.Moved -= _markMoved;
        _layer?.Remove(this);
        (_layer, Serial) = (null, 0);
    }

    public void MarkMoved()
    {
        _shapeIsStale = true;
        _layer?.AwaitFiling(this);
    }

    /// <summary>Takes a new box for the tree, unless the one that it is filed under still holds it.</summary>
    public bool Outgrow()
    {
        var bounds = Shape.Bounds;
        if (IsInTree && _filedBounds.Contains(bounds.Min) && _filedBounds.Contains(bounds.Max))
            return false;

        _filedBounds = bounds with { Size = bounds.Size + new Vector3(2 * Slack) };
        return true;
    }
}
