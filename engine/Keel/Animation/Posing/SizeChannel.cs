namespace Keel.Animation;

/// <summary>Factors on the scale that an object was found with.</summary>
internal sealed class SizeChannel(Transform target) : Channel(Vector4.One)
{
    private readonly Vector3 _origin = target.LocalScale;

    protected override void Write(Vector4 value) => target.LocalScale = _origin * value.AsVector3();
}
