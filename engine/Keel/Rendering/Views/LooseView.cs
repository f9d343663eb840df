namespace Keel.Rendering;

/// <summary>A view whose triangles are made afresh for each picture. Those that share a material are drawn in one go.</summary>
public abstract class LooseView : View
{
    /// <summary>False while it has nothing to draw.</summary>
    public virtual bool HasTriangles => true;

    /// <summary>Adds what it shows to a camera at <paramref name="eye"/>, in world space.</summary>
    public abstract void AddTriangles(TriangleBatch batch, Transform eye);
}
