using Keel.Ui;

namespace Keel.Animation;

/// <summary>An offset from the place where scripts or the layout last put an object.</summary>
internal sealed class MoveChannel(Transform target) : Channel(Vector4.Zero)
{
    private const float Rounding = 0.001f;

    private Vector3 _origin;
    private Vector3 _written;

    // A rectangle counts from its anchors, so that a resized window is not taken for a script's move.
    private Vector3 Anchor => target is UiRect rect ? new Vector3(rect.Origin, 0f) : default;

    private Vector3 Place
    {
        get => target.LocalPosition - Anchor;
        set => target.LocalPosition = value + Anchor;
    }

    protected override void Write(Vector4 value)
    {
        if (Vector3.DistanceSquared(Place, _written) > Rounding * Rounding)
            _origin = Place;
        Place = _origin + value.AsVector3();
        _written = Place;
    }
}
