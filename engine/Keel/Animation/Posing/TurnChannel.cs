namespace Keel.Animation;

/// <summary>Euler degrees on top of the rotation that an object was found with.</summary>
internal sealed class TurnChannel(Transform target) : Channel(Vector4.Zero)
{
    private readonly Quaternion _origin = target.LocalRotation;

    // After a full spin there is nothing to unwind.
    protected override Vector4 GapOf(Vector4 difference) => difference - 360 * Vector4.Round(difference / 360);

    protected override void Write(Vector4 value) =>
        target.LocalRotation = _origin * Rotations.FromEuler(value.AsVector3());
}
