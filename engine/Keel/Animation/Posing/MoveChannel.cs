namespace Keel.Animation;

/// <summary>An offset from the place where scripts or the layout last put an object.</summary>
internal sealed class MoveChannel(Transform target) : Channel(Vector4.Zero)
{
    private Vector3 _origin;
    private Vector3 _written;

    private Vector3 Place
    {
        get => target.LocalPosition;
        set => target.LocalPosition = value;
    }

    protected override void Write(Vector4 value)
    {
        if (Place != _written)
            _origin = Place;
        Place = _origin + value.AsVector3();
        _written = Place;
    }
}
