namespace Keel.Rendering;

/// <summary>Shows a mesh at its object.</summary>
public class MeshView : View
{
    public Mesh? Mesh { get; set; }

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Transform.LocalToWorld);
}
