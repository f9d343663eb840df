using System.Runtime.InteropServices;

namespace Keel;

public partial class Transform
{
    private readonly List<Transform> _children = [];

    public Transform? Parent { get; private set; }

    public Transform Root => Parent?.Root ?? this;

    public IReadOnlyList<Transform> Children => _children;

    public int ChildCount => _children.Count;

    /// <summary>Its place among its parent's children; later ones are drawn over earlier ones.</summary>
    [Transient]
    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent is null)
                return;

            Parent._children.Remove(this);
            Parent._children.Insert(Math.Clamp(value, 0, Parent.ChildCount), this);
            Parent.OnChildrenChanged();
        }
    }

    /// <summary>The names from the root down, for messages.</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>For walks that leave the tree as it is.</summary>
    internal ReadOnlySpan<Transform> ChildSpan => CollectionsMarshal.AsSpan(_children);

    public void MakeFirstSibling() => SiblingIndex = 0;

    public void MakeLastSibling() => SiblingIndex = int.MaxValue;

    /// <summary>Becomes the last child of <paramref name="parent"/>, or without a live one a root of its scene.</summary>
    public void SetParent(Transform? parent, bool keepWorldPlacement = true)
    {
        parent = parent.IfAlive();
        if (parent == Parent || IsDestroyed)
            return;
        if (parent is not null && parent.IsWithin(this))
            throw new InvalidOperationException($"{Name} cannot become a child of itself.");

        if (keepWorldPlacement)
            RelinkInPlace(parent);
        else
            Relink(parent);
        SceneObject.EnterScene((parent ?? this).SceneObject.Scene);
    }

    /// <summary>True for <paramref name="ancestor"/> itself and all below it.</summary>
    public bool IsWithin(Transform ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>The child of that name; "a/b" goes further down. Inactive objects are found too.</summary>
    public Transform? Find(ReadOnlySpan<char> path)
    {
        var slash = path.IndexOf('/');
        var name = slash < 0 ? path : path[..slash];
        foreach (var child in _children)
            if (name.SequenceEqual(child.Name) && (slash < 0 ? child : child.Find(path[(slash + 1)..])) is { } found)
                return found;
        return null;
    }

    /// <summary>Changes the links alone; scene and activity are the caller's to bring in line.</summary>
    internal void Relink(Transform? parent)
    {
        var former = Parent;
        if (former == parent)
            return;

        former?._children.Remove(this);
        Parent = parent;
        parent?._children.Add(this);
        MarkMoved();

        OnParentChanged();
        former?.OnChildrenChanged();
        parent?.OnChildrenChanged();
    }

    private protected virtual void OnParentChanged() { }

    /// <summary>A child came, went or changed its place in the order.</summary>
    private protected virtual void OnChildrenChanged() { }

    private void RelinkInPlace(Transform? parent)
    {
        var (position, rotation, scale) = (Position, Rotation, WorldScale);
        Relink(parent);
        Position = position;
        Rotation = rotation;
        LocalScale = Vector3.One;
        LocalScale = Divide(scale, WorldScale, scale);
    }
}
