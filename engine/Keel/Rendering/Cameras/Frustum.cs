namespace Keel.Rendering;

/// <summary>The part of the world that a camera sees. Near its corners it errs on the side of seeing.</summary>
public readonly struct Frustum(Matrix4x4 viewProjection)
{
    private readonly Matrix4x4 _columns = Matrix4x4.Transpose(viewProjection);

    public bool Touches(Vector3 center, float radius)
    {
        return Inside(_columns.W + _columns.X)
            && Inside(_columns.W - _columns.X)
            && Inside(_columns.W + _columns.Y)
            && Inside(_columns.W - _columns.Y)
            && Inside(_columns.W + _columns.Z)
            && Inside(_columns.W - _columns.Z);

        bool Inside(Vector4 plane) =>
            Vector4.Dot(plane, new Vector4(center, 1)) >= -radius * plane.AsVector3().Length();
    }
}
