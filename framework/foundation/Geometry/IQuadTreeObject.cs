namespace TarnRuntime.Util.QuadTree;

/// <summary>Something that a <see cref="QuadTree{T}"/> can hold. It must be removed before it moves.</summary>
public interface IQuadTreeObject
{
    Vector2 GetPosition();
}
