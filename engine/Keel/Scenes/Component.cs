using System.Collections;

namespace Keel;

/// <summary>A piece of behaviour or state on a <see cref="Keel.SceneObject"/>.</summary>
public abstract partial class Component : KeelObject
{
    private bool _enabled = true;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    /// <summary>The name of its object.</summary>
    [Transient]
    public override string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    /// <summary>A component that is switched off still wakes, but gets no frames.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            _enabled = value;
            if (_awake)
                CatchUp();
        }
    }

    /// <summary>True between <see cref="OnEnabled"/> and <see cref="OnDisabled"/>.</summary>
    public bool IsRunning { get; private set; }

    /// <summary>Routines started under an earlier number have been stopped.</summary>
    internal int RoutineGeneration { get; private set; }

    /// <inheritdoc cref="SceneObject.Get{T}"/>
    public T? Get<T>()
        where T : class => SceneObject.Get<T>();

    /// <inheritdoc cref="SceneObject.Require{T}"/>
    public T Require<T>()
        where T : class => SceneObject.Require<T>();

    /// <inheritdoc cref="SceneObject.GetInChildren{T}"/>
    public T? GetInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetInChildren<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.GetAllInChildren{T}(bool)"/>
    public List<T> GetAllInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetAllInChildren<T>(includeInactive);

    /// <inheritdoc cref="SceneObject.GetInParents{T}"/>
    public T? GetInParents<T>()
        where T : class => SceneObject.GetInParents<T>();

    /// <summary>Runs the first step at once.</summary>
    public Routine StartRoutine(IEnumerator steps) =>
        SceneObject.ActiveInHierarchy
            ? new Routine(this, steps)
            : throw new InvalidOperationException($"{this} is inactive and cannot start a routine.");

    /// <summary>Starts a routine that consists of one wait.</summary>
    public Routine StartRoutine(RoutineWait wait) => StartRoutine(new[] { wait }.GetEnumerator());

    public void StopRoutines() => RoutineGeneration++;

    /// <summary>It has been put on its object, which may be dormant.</summary>
    internal virtual void OnAttached() { }

    /// <summary>Once, when its object is first active. The rest of its template is already in place.</summary>
    protected virtual void OnWake() { }

    protected virtual void OnEnabled() { }

    /// <summary>Once, before its first frame.</summary>
    protected virtual void OnStart() { }

    /// <summary>Every <see cref="Clock.PhysicsStep"/> of game time.</summary>
    protected virtual void OnPhysicsStep() { }

    protected virtual void OnFrame() { }

    /// <summary>After all else has moved.</summary>
    protected virtual void OnLateFrame() { }

    /// <summary>A collider of this object has begun to touch <paramref name="other"/>.</summary>
    protected virtual void OnTriggerContact(Collision.Collider other) { }

    protected virtual void OnDisabled() { }

    /// <summary>Only for a component that woke.</summary>
    protected virtual void OnDestroyed() { }

    /// <summary>Last of all, whether or not the component woke: for letting go of what it was handed.</summary>
    protected virtual void OnDiscarded() { }

    protected virtual void OnQuit() { }
}
