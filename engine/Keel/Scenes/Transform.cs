namespace Keel;

/// <summary>Where an object is: x right, y up, z forward. World values are worked out when they are asked for.</summary>
public partial class Transform : Component
{
    private Vector3 _localPosition;
    private Quaternion _localRotation = Quaternion.Identity;
    private Vector3 _localScale = Vector3.One;
    private Matrix4x4 _localToWorld;
    private Quaternion _rotation;
    private bool _stale = true;

    /// <summary>
    /// Raised when the world placement changes for the first time since it was last read. A handler only takes note.
    /// </summary>
    internal event Action? Moved;

    [Transient]
    public Vector3 LocalPosition
    {
        get => _localPosition;
        set => Place(ref _localPosition, value);
    }

    [Transient]
    public Quaternion LocalRotation
    {
        get => _localRotation;
        set => Place(ref _localRotation, value);
    }

    /// <summary>Degrees, applied about z, then x, then y.</summary>
    [Transient]
    public Vector3 LocalEuler
    {
        get => _localRotation.ToEuler();
        set => LocalRotation = Rotations.FromEuler(value);
    }

    [Transient]
    public Vector3 LocalScale
    {
        get => _localScale;
        set => Place(ref _localScale, value);
    }

    [Transient]
    public Vector3 Position
    {
        get => LocalToWorld.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    [Transient]
    public Quaternion Rotation
    {
        get
        {
            Refresh();
            return _rotation;
        }
        set => LocalRotation = Parent is null ? value : Quaternion.Conjugate(Parent.Rotation) * value;
    }

    /// <summary>The scale in the world; approximate under a parent that is both turned and unevenly scaled.</summary>
    public Vector3 WorldScale
    {
        get
        {
            var unturned = LocalToWorld * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Rotation));
            return new Vector3(unturned.M11, unturned.M22, unturned.M33);
        }
    }

    [Transient]
    public Vector3 Forward
    {
        get => Rotation.Rotate(Vector3.UnitZ);
        set => Rotation = Rotations.LookAlong(value);
    }

    public Vector3 Right => Rotation.Rotate(Vector3.UnitX);

    public Vector3 Up => Rotation.Rotate(Vector3.UnitY);

    /// <summary>For row vectors, as <see cref="Vector3.Transform(Vector3, Matrix4x4)"/> takes it.</summary>
    public ref readonly Matrix4x4 LocalToWorld
    {
        get
        {
            Refresh();
            return ref _localToWorld;
        }
    }

    public Vector3 PointToWorld(Vector3 local) => Vector3.Transform(local, LocalToWorld);

    /// <summary>An axis that is scaled to nothing gives 0.</summary>
    public Vector3 PointToLocal(Vector3 world)
    {
        var offset = (Parent?.PointToLocal(world) ?? world) - LocalPosition;
        return Divide(Quaternion.Conjugate(_localRotation).Rotate(offset), _localScale, Vector3.Zero);
    }

    public void LookAt(Vector3 point) => Forward = point - Position;

    /// <summary>Takes over the placement relative to the parent, without any side effect of a subclass.</summary>
    internal virtual void CopyPlacement(Transform other) =>
        (_localPosition, _localRotation, _localScale) = (other._localPosition, other._localRotation, other._localScale);

    /// <summary>The local position, rotation or scale has changed.</summary>
    private protected virtual void OnPlaced() { }

    private void Place<T>(ref T field, T value)
        where T : struct, IEquatable<T>
    {
        if (field.Equals(value))
            return;

        field = value;
        MarkMoved();
        OnPlaced();
    }

    private void MarkMoved()
    {
        // All below a stale transform is stale already.
        if (_stale)
            return;

        _stale = true;
        Moved?.Invoke();
        foreach (var child in ChildSpan)
            child.MarkMoved();
    }

    private static Vector3 Divide(Vector3 a, Vector3 b, Vector3 otherwise) =>
        new(b.X == 0 ? otherwise.X : a.X / b.X, b.Y == 0 ? otherwise.Y : a.Y / b.Y, b.Z == 0 ? otherwise.Z : a.Z / b.Z);

    private void Refresh()
    {
        if (!_stale)
            return;

        var local = Matrix4x4.CreateFromQuaternion(_localRotation);
        local.X *= _localScale.X;
        local.Y *= _localScale.Y;
        local.Z *= _localScale.Z;
        local.Translation = LocalPosition;

        _localToWorld = Parent is null ? local : local * Parent.LocalToWorld;
        _rotation = Parent is null ? _localRotation : Parent._rotation * _localRotation;
        _stale = false;
    }
}
