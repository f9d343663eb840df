namespace Keel.Collision;

/// <summary>A shape that queries find and that reports trigger contacts. It follows its transform's scale.</summary>
public abstract class Collider : Component
{
    private Body? _body;

    /// <summary>Two colliders make a contact when at least one is a trigger and their layers collide.</summary>
    public bool IsTrigger { get; set; }

    /// <summary>In the object's own space.</summary>
    public Vector3 Center
    {
        get;
        set => Reshape(ref field, value);
    }

    /// <summary>In the world, as it is now.</summary>
    public Bounds Bounds => WorldShape().Bounds;

    internal Shape WorldShape()
    {
        var (extents, radius) = Measure(Vector3.Abs(Transform.WorldScale));
        return new Shape(Transform.PointToWorld(Center), Transform.Rotation, extents, radius);
    }

    internal void OnLayerChanged()
    {
        if (!IsRunning)
            return;

        _body?.Leave();
        _body?.Join();
    }

    protected override void OnEnabled() => (_body ??= new Body(this)).Join();

    protected override void OnDisabled() => _body?.Leave();

    /// <summary>The shape at that scale, as a box (which may be flat, a line or a point) grown by a radius.</summary>
    private protected abstract (Vector3 Extents, float Radius) Measure(Vector3 scale);

    private protected void Reshape<T>(ref T dimension, T value)
    {
        dimension = value;
        if (IsRunning)
            _body?.MarkMoved();
    }
}
